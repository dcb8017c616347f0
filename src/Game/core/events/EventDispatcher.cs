using Toybox.Scenes;

namespace Fuzzo.Core.Events;

/// <summary>Minimal bus for this branch (register, remove, post); the full bus replaces it.</summary>
public static class EventDispatcher
{
    private static readonly Dictionary<EventID, List<Action<Component?, object?>>> Listeners = new();

    public static void RegisterListener(EventID id, Action<Component?, object?> callback)
    {
        if (!Listeners.TryGetValue(id, out var list)) Listeners[id] = list = new();
        list.Add(callback);
    }

    public static void RemoveListener(EventID id, Action<Component?, object?> callback)
    {
        if (!Listeners.TryGetValue(id, out var list)) return;
        list.Remove(callback);
        if (list.Count == 0) Listeners.Remove(id);
    }

    public static void PostEvent(EventID id, Component? sender = null, object? param = null)
    {
        if (!Listeners.TryGetValue(id, out var list)) return;
        foreach (var listener in list.ToArray()) listener(sender, param);
    }

    public static void ClearAllListener() => Listeners.Clear();
}
