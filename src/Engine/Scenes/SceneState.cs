namespace Toybox.Scenes;

/// <summary>One engine's build order, its loaded scenes and the load it waits to perform, read through <see cref="SceneManager"/>.</summary>
internal sealed class SceneState
{
    public readonly List<(string name, Action<Scene> build)> Registered = new();
    public SceneLoadOperation? Pending;
    public Scene ActiveScene = new("Empty", -1);
    public readonly Scene PersistentScene = new("Persistent", -1);
    public Action<Scene>? SceneLoaded;

    public IEnumerable<GameObject> AllRoots() => ActiveScene.Roots.Concat(PersistentScene.Roots);
}
