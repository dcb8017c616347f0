using Fuzzo.Core.Singletons;
using Toybox.Scenes;
using Toybox.Hosting;

namespace Fuzzo.Core.Scenes;

/// <summary>Keeps its object across scene loads; a second copy in a later scene destroys its own object.</summary>
public sealed class DontDestroySceneObject : Component
{
    private static readonly HostSlot<DontDestroySceneObject?> TheInstance = new();

    protected override void Awake()
    {
        if (TheInstance.Value != null && !TheInstance.Value.IsDestroyed && !ReferenceEquals(TheInstance.Value, this))
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        TheInstance.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}

/// <summary>Keeps its object across scene loads, without a duplicate check.</summary>
public sealed class DontDestroySimple : Component
{
    protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);
}

/// <summary>After a delay (game time) loads, without transition, the scene after this one in the build order.</summary>
public sealed class LoadNextScene : Component
{
    public float withDelay = 2;

    protected override void Start() => Invoke(() =>
    {
        var next = SceneManager.NameAtBuildIndex(SceneManager.ActiveScene.BuildIndex + 1);
        if (next != null) SceneManager.LoadSceneAsync(next);
    }, withDelay);
}

/// <summary>A loading overlay that hides itself 20 s (game time) after each showing.</summary>
public sealed class LoadingPanel : Component
{
    private const float AutoHide = 20;

    protected override void OnEnable()
    {
        UI.CanvasManager.LoadingOverlayShown = true;
        Invoke(() => GameObject.SetActive(false), AutoHide);
    }

    protected override void OnDisable() => UI.CanvasManager.LoadingOverlayShown = false;
}

/// <summary>A scene-wide singleton with no behaviour of its own.</summary>
public sealed class KorvexSceneManager : SceneSingleton<KorvexSceneManager>
{
}
