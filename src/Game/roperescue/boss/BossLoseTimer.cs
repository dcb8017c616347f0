using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>Level content that starts the boss's timed win when a given map is reached.</summary>
public sealed class BossLoseTimer : Component
{
    public BossRopeRescueController? boss;
    public LevelBossManager? manager;
    public int map;
    public float seconds = 15;

    protected override void Awake() => WhileEnabled(ListenToMaps);

    // The maps are linked after the level is built, so the manager is read when listening opens, not at wake.
    private IDisposable ListenToMaps()
    {
        var maps = manager;
        if (maps != null) maps.MapReached += OnMapReached;
        return new Subscription(() =>
        {
            if (maps != null) maps.MapReached -= OnMapReached;
        });
    }

    private void OnMapReached(int index)
    {
        if (index == map) boss?.DelayShowLosePlayer(seconds);
    }
}
