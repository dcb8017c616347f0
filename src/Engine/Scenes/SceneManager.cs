using Toybox.Hosting;

namespace Toybox.Scenes;

/// <summary>Scenes by name in a build order; loading replaces the active scene at the end of a frame.</summary>
public static class SceneManager
{
    private static SceneState S => Engine.Current.Scenes;
    private static List<(string name, Action<Scene> build)> Registered => S.Registered;

    public static Scene ActiveScene => S.ActiveScene;
    public static Scene PersistentScene => S.PersistentScene;

    /// <summary>Raised after a scene was built, with the new scene.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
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
        var s = S;
        s.Pending?.Fail();
        s.Pending = op;
        return op;
    }

    /// <summary>Performs a requested load; called by the loop at the end of a frame.</summary>
    internal static void ProcessPendingLoad(Engine engine)
    {
        var s = engine.Scenes;
        var op = s.Pending;
        if (op == null) return;
        s.Pending = null;
        var index = s.Registered.FindIndex(r => r.name == op.SceneName);
        foreach (var root in s.ActiveScene.Roots.ToArray()) engine.Lifecycle.DestroyNow(root);
        s.ActiveScene = new Scene(op.SceneName, index);
        using (engine.Lifecycle.Batch())
        {
            try { s.Registered[index].build(s.ActiveScene); }
            catch (Exception e) { Log.Error($"Building scene '{op.SceneName}' failed: {e}"); }
        }
        op.Complete();
        s.SceneLoaded?.Invoke(s.ActiveScene);
    }

    public static IEnumerable<GameObject> AllRoots() => S.AllRoots();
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
