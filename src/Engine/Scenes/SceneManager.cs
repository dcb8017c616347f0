namespace Toybox.Scenes;

/// <summary>Scenes by name in a build order; loading replaces the active scene at the end of a frame.</summary>
public static class SceneManager
{
    private static readonly List<(string name, Action<Scene> build)> Registered = new();
    private static SceneLoadOperation? _pending;

    public static Scene ActiveScene { get; private set; } = new("Empty", -1);
    public static Scene PersistentScene { get; private set; } = new("Persistent", -1);

    /// <summary>Raised after a scene was built, with the new scene.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static void Reset()
    {
        Registered.Clear();
        _pending = null;
        SceneLoaded = null;
        ActiveScene = new Scene("Empty", -1);
        PersistentScene = new Scene("Persistent", -1);
    }

    /// <summary>Adds a scene to the build order; its builder creates the scene's objects.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        Registered.RemoveAll(s => s.name == name);
        Registered.Add((name, build));
    }

    public static IReadOnlyList<string> BuildOrder => Registered.Select(r => r.name).ToList();

    public static bool Exists(string name) => Registered.Any(r => r.name == name);

    public static string? NameAtBuildIndex(int index) => index >= 0 && index < Registered.Count ? Registered[index].name : null;

    /// <summary>Starts loading; the scene is replaced at the end of this frame and the operation is done from the next.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!Exists(name))
        {
            Log.Error($"Scene '{name}' is not in the build order");
            op.Fail();
            return op;
        }
        _pending?.Fail();
        _pending = op;
        return op;
    }

    /// <summary>Performs a requested load; called by the loop at the end of a frame.</summary>
    internal static void ProcessPendingLoad()
    {
        var op = _pending;
        if (op == null) return;
        _pending = null;
        var index = Registered.FindIndex(r => r.name == op.SceneName);
        foreach (var root in ActiveScene.Roots.ToArray()) Lifecycle.DestroyNow(root);
        ActiveScene = new Scene(op.SceneName, index);
        using (Lifecycle.Batch())
        {
            try { Registered[index].build(ActiveScene); }
            catch (Exception e) { Log.Error($"Building scene '{op.SceneName}' failed: {e}"); }
        }
        op.Complete();
        SceneLoaded?.Invoke(ActiveScene);
    }

    public static IEnumerable<GameObject> AllRoots() => ActiveScene.Roots.Concat(PersistentScene.Roots);
}

/// <summary>Progress of an asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }

    internal void Complete() => IsDone = true;

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
