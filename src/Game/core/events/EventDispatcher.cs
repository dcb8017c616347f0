using Toybox;
using Toybox.Scenes;

namespace Fuzzo.Core.Events;

/// <summary>
/// The event bus: listeners per event, called in registration order with (sender, param).
/// A post works on the listeners present when it starts; one removed or dropped during the post
/// is skipped if not yet called, and no other listener is skipped or called twice because of it.
/// </summary>
public static class EventDispatcher
{
    private sealed class Entry(Action<Component?, object?> callback)
    {
        public readonly Action<Component?, object?> Callback = callback;
        public bool Removed;
    }

    private static readonly Dictionary<EventID, List<Entry>> Listeners = new();

    static EventDispatcher() => Toybox.Hosting.EngineRuntime.OnReset(ClearAllListener);

    public static void RegisterListener(EventID id, Action<Component?, object?> callback)
    {
        if (!Listeners.TryGetValue(id, out var list)) Listeners[id] = list = new List<Entry>();
        list.Add(new Entry(callback));
    }

    public static void RemoveListener(EventID id, Action<Component?, object?> callback)
    {
        if (!Listeners.TryGetValue(id, out var list))
        {
            // Normal: a scene change empties the bus, and the old scene's components still remove their listeners as they go.
            Log.Debug(string.Format("RemoveListener, event : {0}, no listener found", id));
            return;
        }
        var index = list.FindIndex(e => e.Callback == callback);
        if (index < 0) return;
        Remove(id, list, index);
    }

    public static void PostEvent(EventID id, Component? sender = null, object? param = null)
    {
        if (!Listeners.TryGetValue(id, out var list))
        {
            // Normal: many events are posted for whoever may be listening in this scene.
            Log.Debug(string.Format("PostEvent, event : {0}, no listener for this event", id));
            return;
        }
        foreach (var entry in list.ToArray())
        {
            if (entry.Removed) continue;
            try { entry.Callback(sender, param); }
            catch (Exception e)
            {
                Log.Warning(string.Format("Error when PostEvent : {0}, message : {1}", id, e.Message));
                var index = list.IndexOf(entry);
                if (index >= 0) Remove(id, list, index);
            }
        }
    }

    /// <summary>Empties the whole map; the router does this before every scene change.</summary>
    public static void ClearAllListener()
    {
        foreach (var list in Listeners.Values)
            foreach (var e in list) e.Removed = true;
        Listeners.Clear();
    }

    public static int ListenerCount(EventID id) => Listeners.TryGetValue(id, out var list) ? list.Count : 0;

    private static void Remove(EventID id, List<Entry> list, int index)
    {
        list[index].Removed = true;
        list.RemoveAt(index);
        if (list.Count == 0) Listeners.Remove(id);
    }

    // Component forms: the sender or registering component comes first and is only forwarded.
    public static void RegisterListener(this Component _, EventID id, Action<Component?, object?> callback) => RegisterListener(id, callback);
    public static void RemoveListener(this Component _, EventID id, Action<Component?, object?> callback) => RemoveListener(id, callback);
    public static void PostEvent(this Component sender, EventID id, object? param = null) => PostEvent(id, sender, param);
}
