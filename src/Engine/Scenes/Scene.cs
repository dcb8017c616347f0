namespace Toybox.Scenes;

/// <summary>A named set of root objects; one is active at a time, plus the persistent scene.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The despawned instances of this scene's pooled templates.</summary>
    internal Content.ScenePool Pool { get; } = new();

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);
    internal void MoveRootToEnd(GameObject go) { if (_roots.Remove(go)) _roots.Add(go); }

    public override string ToString() => $"Scene '{Name}'";
}
