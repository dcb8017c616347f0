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
    private static readonly HostSlot<T?> TheInstance = new();

    public static T Instance
    {
        get
        {
            if (Exists()) return TheInstance.Value!;
            TheInstance.Value = Objects.FindObjectOfType<T>(includeInactive: true);
            if (TheInstance.Value != null) return TheInstance.Value;
            Toybox.Log.Error(typeof(T).Name + "is nothing");
            return TheInstance.Value = new GameObject(typeof(T).Name).AddComponent<T>();
        }
    }

    public static bool Exists() => TheInstance.Value is { IsDestroyed: false };

    /// <summary>The live instance if there is one, without creating it.</summary>
    public static T? InstanceOrNull => Exists() ? TheInstance.Value : TheInstance.Value = Objects.FindObjectOfType<T>(includeInactive: true);

    /// <summary>True when this component is the recorded instance (false for a duplicate that is destroying itself).</summary>
    protected bool IsRecordedInstance => ReferenceEquals(TheInstance.Value, this);

    /// <summary>Forgets the recorded instance; the next <see cref="Instance"/> looks it up again.</summary>
    public static void Reset() => TheInstance.Value = null;

    protected override void Awake()
    {
        if (Exists() && !ReferenceEquals(TheInstance.Value, this))
        {
            GameObject.Destroy(this);
            return;
        }
        TheInstance.Value = (T)this;
    }

    protected override void OnDestroy()
    {
        if (IsRecordedInstance) TheInstance.Value = null;
    }
}
