using Toybox.Scenes;

namespace Toybox.Content;

/// <summary>
/// The despawned instances of one scene, by template. It belongs to its scene, so when the scene is replaced
/// its pooled objects go with it, whatever templates spawned them.
/// </summary>
internal sealed class ScenePool
{
    private readonly Dictionary<Template, Stack<GameObject>> _free = new();

    /// <summary>A despawned instance of <paramref name="template"/> that is still alive, or null.</summary>
    public GameObject? Take(Template template)
    {
        if (!_free.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.IsDestroyed) return go;
        }
        return null;
    }

    public bool Holds(GameObject go) => go.PooledFrom is { } t && _free.TryGetValue(t, out var stack) && stack.Contains(go);

    public void Put(GameObject go)
    {
        var template = go.PooledFrom!;
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<GameObject>();
        stack.Push(go);
    }
}
