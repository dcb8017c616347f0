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
    private static readonly HostSlot<T?> TheInstance = new();

    /// <summary>Folder of the template; empty by default.</summary>
    public static string ResourcePath { get; } = "";

    public static T Instance
    {
        get
        {
            if (TheInstance.Value != null && !TheInstance.Value.IsDestroyed) return TheInstance.Value;
            TheInstance.Value = Objects.FindObjectOfType<T>(includeInactive: true);
            if (TheInstance.Value != null) return TheInstance.Value;
            var template = Resources.Load(ResourcePath + typeof(T).Name);
            var go = template?.Instantiate() ?? new GameObject(typeof(T).Name);
            if (template == null) Log.Warning($"No template for {typeof(T).Name}; created an empty one");
            TheInstance.Value = go.GetComponent<T>() ?? go.AddComponent<T>();
            GameObject.DontDestroyOnLoad(go);
            return TheInstance.Value;
        }
    }

    public static bool Exists() => TheInstance.Value != null && !TheInstance.Value.IsDestroyed;

    protected override void Awake()
    {
        if (TheInstance.Value == null || TheInstance.Value.IsDestroyed) { TheInstance.Value = (T)this; return; }
        if (!ReferenceEquals(TheInstance.Value, this)) GameObject.Destroy(this);
    }
}
