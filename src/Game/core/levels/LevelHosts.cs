using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Levels;

/// <summary>
/// The level host of each mode, registered by the mode when its scene wakes. A host lives as long as the object that
/// registered it: once that is destroyed (its scene was left) the mode has no host until it registers again.
/// </summary>
public static class LevelHosts
{
    private sealed record Entry(Component Owner, ILevelHost Host);

    private static readonly HostSlot<Dictionary<int, Entry>> Table = new(() => new());
    private static Dictionary<int, Entry> Hosts => Table.Value;

    public static void Register(int mode, Component owner, ILevelHost host) => Hosts[mode] = new Entry(owner, host);

    /// <summary>The mode's host while its owner is alive.</summary>
    public static ILevelHost? For(int mode) => Hosts.TryGetValue(mode, out var e) && !e.Owner.IsDestroyed ? e.Host : null;

    /// <summary>The host of the level in the loaded scene, if a mode's scene is loaded.</summary>
    public static ILevelHost? InScene => Hosts.Values.FirstOrDefault(e => !e.Owner.IsDestroyed)?.Host;
}
