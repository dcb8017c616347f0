using Toybox;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Singletons;

/// <summary>
/// A component found in the loaded scenes, else instantiated from the template at
/// <see cref="ResourcePath"/> + type name and kept across scene loads.
/// </summary>
public abstract class SingletonResource<T> : Component where T : SingletonResource<T>, new()
{
    private static T? _instance;

    static SingletonResource() => EngineRuntime.OnReset(() => _instance = null);

    /// <summary>Folder of the template; empty by default.</summary>
    public static string ResourcePath { get; set; } = "";

    public static T Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = Objects.FindObjectOfType<T>(includeInactive: true);
            if (_instance != null) return _instance;
            var template = Resources.Load(ResourcePath + typeof(T).Name);
            var go = template?.Instantiate() ?? new GameObject(typeof(T).Name);
            if (template == null) Log.Warning($"No template for {typeof(T).Name}; created an empty one");
            _instance = go.GetComponent<T>() ?? go.AddComponent<T>();
            GameObject.DontDestroyOnLoad(go);
            return _instance;
        }
    }

    public static bool Exists() => _instance != null && !_instance.IsDestroyed;

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed) { _instance = (T)this; return; }
        if (!ReferenceEquals(_instance, this)) GameObject.Destroy(this);
    }
}
