using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.UI;

/// <summary>A screen that exists once: found in the loaded scenes or created and kept across loads.</summary>
public abstract class SingletonUI<T> : BaseUIMenu where T : SingletonUI<T>, new()
{
    private static T? _instance;

    static SingletonUI() => EngineRuntime.OnReset(() => { _instance = null; ApplicationQuitting = false; });

    /// <summary>Set when the application is closing: no screen is created any more.</summary>
    public static bool ApplicationQuitting { get; set; }

    public static T? I
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = Objects.FindObjectOfType<T>(includeInactive: true);
            if (_instance != null) return _instance;
            if (ApplicationQuitting)
            {
                Log.Warning($"{typeof(T).Name} asked for while quitting; none created");
                return null;
            }
            var go = new GameObject(typeof(T).Name);
            _instance = go.AddComponent<T>();
            GameObject.DontDestroyOnLoad(go);
            Log.Info($"{typeof(T).Name} created and kept across scenes");
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed) _instance = (T)this;
    }
}
