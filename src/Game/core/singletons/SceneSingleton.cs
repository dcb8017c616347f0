using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Singletons;

/// <summary>
/// A scene-wide singleton: <see cref="Instance"/> finds the component in the loaded scenes, or creates an object
/// carrying a new one when none exists (logged). A second component that wakes while one is recorded destroys itself.
/// Subclasses that override Awake or OnDestroy call the base first.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    static SceneSingleton() => EngineRuntime.OnReset(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (Exists()) return _instance!;
            _instance = Objects.FindObjectOfType<T>(includeInactive: true);
            if (_instance != null) return _instance;
            Toybox.Log.Error(typeof(T).Name + "is nothing");
            return _instance = new GameObject(typeof(T).Name).AddComponent<T>();
        }
    }

    public static bool Exists() => _instance is { IsDestroyed: false };

    /// <summary>The live instance if there is one, without creating it.</summary>
    public static T? InstanceOrNull => Exists() ? _instance : _instance = Objects.FindObjectOfType<T>(includeInactive: true);

    /// <summary>True when this component is the recorded instance (false for a duplicate that is destroying itself).</summary>
    protected bool IsRecordedInstance => ReferenceEquals(_instance, this);

    /// <summary>Forgets the recorded instance; the next <see cref="Instance"/> looks it up again.</summary>
    public static void Reset() => _instance = null;

    protected override void Awake()
    {
        if (Exists() && !ReferenceEquals(_instance, this))
        {
            GameObject.Destroy(this);
            return;
        }
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (IsRecordedInstance) _instance = null;
    }
}
