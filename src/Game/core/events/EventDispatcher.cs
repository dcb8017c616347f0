using Toybox;
using Toybox.Scenes;
using Toybox.Hosting;

namespace Fuzzo.Core.Events;

/// <summary>
/// The event bus: listeners per event, called in registration order with (sender, param).
/// A listener is a subscription: disposing it removes exactly that registration. Components do not hold one
/// by hand: <see cref="ListenWhileEnabled"/> ties it to the component's enabled lifetime.
/// A post works on the listeners present when it starts; one removed or dropped during the post
/// is skipped if not yet called, and no other listener is skipped or called twice because of it.
/// </summary>
public static class EventDispatcher
{
    // An entry knows its host's table, so it is removed from there whichever host is current when it is disposed.
    private sealed class Entry(Dictionary<EventID, List<Entry>> table, EventID id, Action<Component?, object?> callback) : IDisposable
    {
        public readonly EventID Id = id;
        public readonly Action<Component?, object?> Callback = callback;
        public bool Removed;

        public void Dispose()
        {
            if (Removed || !table.TryGetValue(Id, out var list)) return;
            var index = list.IndexOf(this);
            if (index >= 0) Remove(table, Id, list, index);
        }
    }

    // Each host has its own listeners, so two games side by side never hear each other.
    private static readonly HostSlot<Dictionary<EventID, List<Entry>>> ListenerTable = new(() => new());

    private static Dictionary<EventID, List<Entry>> Listeners => ListenerTable.Value;

    /// <summary>Appends a listener to the event's list; dispose the result to remove it.</summary>
    public static IDisposable RegisterListener(EventID id, Action<Component?, object?> callback)
    {
        var listeners = Listeners;
        if (!listeners.TryGetValue(id, out var list)) listeners[id] = list = new List<Entry>();
        var entry = new Entry(listeners, id, callback);
        list.Add(entry);
        return entry;
    }

    /// <summary>
    /// Listens to <paramref name="id"/> exactly while <paramref name="owner"/> is enabled: removed on every disable and
    /// on destroy, registered again on every enable. Declare it once, in Awake or Start.
    /// </summary>
    public static void ListenWhileEnabled(this Component owner, EventID id, Action<Component?, object?> callback) =>
        owner.WhileEnabled(() => RegisterListener(id, callback));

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
                entry.Dispose();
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

    private static void Remove(Dictionary<EventID, List<Entry>> table, EventID id, List<Entry> list, int index)
    {
        list[index].Removed = true;
        list.RemoveAt(index);
        if (list.Count == 0) table.Remove(id);
    }

    // Component form of a post: the sender comes first.
    public static void PostEvent(this Component sender, EventID id, object? param = null) => PostEvent(id, sender, param);
}
