using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Singletons;

/// <summary>
/// A component of which one instance serves the loaded scenes. <see cref="Instance"/> finds it (or, logging an error,
/// creates an empty one); a later duplicate destroys itself when it wakes. Subclasses that override Awake call the base
/// first and stop when <see cref="IsInstance"/> is false.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    static SceneSingleton() => EngineRuntime.OnReset(Reset);

    public static T Instance
    {
        get
        {
            if (Exists()) return _instance!;
            _instance = Objects.FindObjectOfType<T>();
            if (_instance != null) return _instance;
            Log.Error(typeof(T).Name + "is nothing");
            _instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    /// <summary>An instance is recorded and still alive.</summary>
    public static bool Exists() => _instance != null && !_instance.IsDestroyed;

    /// <summary>Forgets the recorded instance; the next <see cref="Instance"/> searches again.</summary>
    public static void Reset() => _instance = null;

    protected bool IsInstance => ReferenceEquals(_instance, this);

    protected override void Awake()
    {
        if (!Exists()) _instance = (T)this;
        else if (!IsInstance) GameObject.Destroy(this);
    }
}
