using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Singletons;

/// <summary>
/// A component found once per scene: the recorded instance, else the first in the loaded scenes,
/// else a new object carrying an empty one (logged). A later duplicate destroys itself when it wakes.
/// Subclasses that override Awake call base.Awake() first.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    static SceneSingleton() => EngineRuntime.OnReset(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = Objects.FindObjectOfType<T>(includeInactive: true);
            if (_instance != null) return _instance;
            Log.Error(typeof(T).Name + "is nothing");
            _instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    /// <summary>An instance is recorded and alive.</summary>
    public static bool Exists() => _instance != null && !_instance.IsDestroyed;

    /// <summary>The live instance if there is one, without creating it.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            if (Exists()) return _instance;
            _instance = Objects.FindObjectOfType<T>(includeInactive: true);
            return _instance;
        }
    }

    public static void Reset() => _instance = null;

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed) { _instance = (T)this; return; }
        if (!ReferenceEquals(_instance, this)) GameObject.Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
