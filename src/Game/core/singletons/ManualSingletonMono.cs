using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Singletons;

/// <summary>
/// A hand-made process-wide singleton: the first component of the type to wake records itself as <see cref="I"/>;
/// later ones leave the record alone. The record is cleared when the recorded component is destroyed.
/// </summary>
public abstract class ManualSingletonMono<T> : Component where T : ManualSingletonMono<T>
{
    private static T? _instance;

    static ManualSingletonMono() => EngineRuntime.OnReset(() => _instance = null);

    /// <summary>The recorded instance, or null before one has woken (test <see cref="IsInstanceValid"/> where that can happen).</summary>
    public static T? I => IsInstanceValid() ? _instance : null;

    public static bool IsInstanceValid() => _instance is { IsDestroyed: false };

    /// <summary>True when this component is the recorded instance.</summary>
    protected bool IsRecordedInstance => ReferenceEquals(_instance, this);

    protected override void Awake()
    {
        if (!IsInstanceValid()) _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (IsRecordedInstance) _instance = null;
    }
}
