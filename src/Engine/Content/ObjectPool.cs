using Toybox.Scenes;

namespace Toybox.Content;

/// <summary>
/// Spawns instances of templates, reusing despawned ones of the same scene. Despawned instances are hidden, not
/// destroyed; each scene keeps its own, and they go with it. A spawned object keeps whatever state it had, so
/// its components reset what they change when they are enabled.
/// </summary>
public static class ObjectPool
{
    public static GameObject Spawn(Template template, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene;
        if (scene.Pool.Take(template) is { } reused)
        {
            reused.Transform.SetParent(parent, false);
            reused.SetActive(true);
            return reused;
        }
        var made = template.Instantiate(parent);
        made.PooledFrom = template;
        made.PooledIn = made.Scene?.Pool;
        return made;
    }

    public static bool IsPooled(GameObject go) => go.PooledFrom != null;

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
        var pool = go.PooledIn;
        if (!go.ActiveSelf && pool != null && pool.Holds(go)) return;
        go.SetActive(false);
        pool?.Put(go);
    }
}
