using Fuzzo.Core.Singletons;
using Toybox.Hosting;

namespace Fuzzo.Core.Audio;

/// <summary>
/// Short haptic pulses when vibration is switched on. The desktop has no vibration motor, so a pulse is only raised
/// through <see cref="Pulsed"/> for whatever device output a host attaches.
/// </summary>
public sealed class VibrationManager : SceneSingleton<VibrationManager>
{
    /// <summary>Raised for every pulse that would be felt.</summary>
    public static event Action<HapticType>? Pulsed
    {
        add => PulseListeners.Value += value;
        remove => PulseListeners.Value -= value;
    }

    private static readonly HostSlot<Action<HapticType>?> PulseListeners = new();

    public void Vibrate(HapticType type)
    {
        if (!SavedSettings.Vibrate) return;
        if ((int)type is < 0 or > (int)HapticType.None) type = HapticType.None;
        if (type == HapticType.None) return;
        PulseListeners.Value?.Invoke(type);
    }
}
