using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.UI;

/// <summary>A screen that exists once: found in the loaded scenes or created and kept across loads.</summary>
public abstract class SingletonUI<T> : BaseUIMenu where T : SingletonUI<T>, new()
{
    private static readonly HostSlot<T?> TheInstance = new();
    private static readonly HostSlot<bool> Quitting = new();

    /// <summary>Set when the application is closing: no screen is created any more.</summary>
    public static bool ApplicationQuitting { get => Quitting.Value; set => Quitting.Value = value; }

    public static T? I
    {
        get
        {
            if (TheInstance.Value != null && !TheInstance.Value.IsDestroyed) return TheInstance.Value;
            TheInstance.Value = Objects.FindObjectOfType<T>(includeInactive: true);
            if (TheInstance.Value != null) return TheInstance.Value;
            if (ApplicationQuitting)
            {
                Log.Warning($"{typeof(T).Name} asked for while quitting; none created");
                return null;
            }
            var go = new GameObject(typeof(T).Name);
            TheInstance.Value = go.AddComponent<T>();
            GameObject.DontDestroyOnLoad(go);
            Log.Info($"{typeof(T).Name} created and kept across scenes");
            return TheInstance.Value;
        }
    }

    protected override void Awake()
    {
        if (TheInstance.Value == null || TheInstance.Value.IsDestroyed) TheInstance.Value = (T)this;
    }
}
