using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>
/// Delivers a physics callback to the handlers on a collider's object and, when the body is another object's,
/// on the body's object. As the callbacks are reports rather than updates, disabled components hear them too;
/// destroyed ones and inactive objects do not. A handler that throws is logged and the rest still hear it.
/// </summary>
internal static class HandlerDispatch
{
    /// <summary>Calls <paramref name="call"/> with <paramref name="message"/> on each handler; a static call allocates nothing.</summary>
    public static void Send<T, TMessage>(Collider2D collider, TMessage message, Action<T, TMessage> call) where T : class
    {
        SendTo(collider.GameObject, message, call);
        var bodyObject = collider.Body?.Owner;
        if (bodyObject != null && bodyObject != collider.GameObject) SendTo(bodyObject, message, call);
    }

    /// <summary>True when a handler of <typeparamref name="T"/> would hear about this collider.</summary>
    public static bool HasHandler<T>(Collider2D collider) where T : class
    {
        if (HasHandlerOn<T>(collider.GameObject)) return true;
        var bodyObject = collider.Body?.Owner;
        return bodyObject != null && bodyObject != collider.GameObject && HasHandlerOn<T>(bodyObject);
    }

    private static bool HasHandlerOn<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && !components[i].IsDestroyed) return true;
        return false;
    }

    private static void SendTo<T, TMessage>(GameObject go, TMessage message, Action<T, TMessage> call) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || c.IsDestroyed || !c.Awoken) continue;
            try { call(handler, message); }
            catch (Exception e) { Log.Error($"Physics callback of {c} failed: {e}"); }
        }
    }
}
