using Toybox;
using Toybox.Hosting;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The time the wheel's cooldown is measured in: the network clock when it has answered, otherwise the local clock
/// (logged once), so the desktop without network still counts its cooldown down.
/// </summary>
public static class SpinClock
{
    /// <summary>The device clock; tests set a fixed one.</summary>
    public static Func<DateTime> LocalNow { get => LocalClock.Value; set => LocalClock.Value = value; }

    private static readonly HostSlot<Func<DateTime>> LocalClock = new(() => () => DateTime.Now);
    private static readonly HostSlot<bool> Warned = new();

    /// <summary>Network time when known, else the local clock.</summary>
    public static DateTime Now()
    {
        var network = WorldTimeAPI.InstanceOrNull;
        if (network is { IsTimeLoaded: true }) return network.GetCurrentDateTime();
        if (!Warned.Value)
        {
            Warned.Value = true;
            Log.Info("Spin cooldown: no network time; the local clock is used");
        }
        return LocalNow();
    }
}
