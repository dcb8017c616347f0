using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>Level content that starts the boss's timed win when a given map is reached.</summary>
public sealed class BossLoseTimer : Component
{
    public BossRopeRescueController? boss;
    public LevelBossManager? manager;
    public int map;
    public float seconds = 15;

    protected override void OnEnable()
    {
        if (manager != null) manager.MapReached += OnMapReached;
    }

    protected override void OnDisable()
    {
        if (manager != null) manager.MapReached -= OnMapReached;
    }

    private void OnMapReached(int index)
    {
        if (index == map) boss?.DelayShowLosePlayer(seconds);
    }
}
