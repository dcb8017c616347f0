using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Singletons;

/// <summary>
/// A hand-made process-wide singleton: the first component of the type to wake records itself as <see cref="I"/>;
/// later ones leave the record alone. The record is cleared when the recorded component is destroyed.
/// </summary>
public abstract class ManualSingletonMono<T> : Component where T : ManualSingletonMono<T>
{
    private static readonly HostSlot<T?> TheInstance = new();

    /// <summary>The recorded instance, or null before one has woken (test <see cref="IsInstanceValid"/> where that can happen).</summary>
    public static T? I => IsInstanceValid() ? TheInstance.Value : null;

    public static bool IsInstanceValid() => TheInstance.Value is { IsDestroyed: false };

    /// <summary>True when this component is the recorded instance.</summary>
    protected bool IsRecordedInstance => ReferenceEquals(TheInstance.Value, this);

    protected override void Awake()
    {
        if (!IsInstanceValid()) TheInstance.Value = (T)this;
    }

    protected override void OnDestroy()
    {
        if (IsRecordedInstance) TheInstance.Value = null;
    }
}
