using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Toybox.Content;

/// <summary>
/// Spawns instances of templates, reusing despawned ones. Despawned instances are hidden, not destroyed;
/// instances that died with their scene are forgotten. A spawned object keeps whatever state it had, so
/// its components reset what they change when they are enabled.
/// </summary>
public static class ObjectPool
{
    private static readonly Dictionary<Template, Stack<GameObject>> Free = new();
    private static readonly Dictionary<GameObject, Template> Owner = new();

    static ObjectPool() => EngineRuntime.OnReset(() => { Free.Clear(); Owner.Clear(); });

    public static GameObject Spawn(Template template, Transform? parent = null)
    {
        if (Free.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (go.IsDestroyed) { Owner.Remove(go); continue; }
                go.Transform.SetParent(parent, false);
                go.SetActive(true);
                return go;
            }
        }
        var made = template.Instantiate(parent);
        Owner[made] = template;
        return made;
    }

    public static bool IsPooled(GameObject go) => Owner.ContainsKey(go);

    /// <summary>Hides the object and returns it to its template's pool, after <paramref name="delay"/> seconds of game time when above 0.</summary>
    public static void Despawn(GameObject? go, float delay = 0)
    {
        if (go == null || go.IsDestroyed) return;
        if (delay > 0)
        {
            Tweens.Tweens.DelayedCall(delay, () => Despawn(go), go);
            return;
        }
        Tweens.Tweens.Kill(go);
        if (!go.ActiveSelf && Owner.TryGetValue(go, out var t) && Free.TryGetValue(t, out var s) && s.Contains(go)) return;
        go.SetActive(false);
        if (!Owner.TryGetValue(go, out var template)) return;
        if (!Free.TryGetValue(template, out var stack)) Free[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }
}
