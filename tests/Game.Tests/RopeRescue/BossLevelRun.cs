using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Boss;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;

namespace Game.Tests.RopeRescue;

/// <summary>A shipped boss level running headless, with the steps that bring hazards to the boss.</summary>
internal sealed class BossLevelRun : IDisposable
{
    private readonly List<(EventID Id, object? Param, float At)> _bus = new();

    public BossLevelRun(int level)
    {
        Run = new RopeLevelRun(level);
        foreach (var id in new[] { EventID.WithdrawHand, EventID.NextBoss, EventID.Victory, EventID.Lose })
            EventDispatcher.RegisterListener(id, (_, param) => _bus.Add((id, param, Time.time)));
    }

    public RopeLevelRun Run { get; }
    public BossRopeRescueController Boss => Objects.FindObjectOfType<BossRopeRescueController>()!;
    public LevelBossManager Maps => LevelBossManager.Instance;
    public GameObject Object(string id) => Run.Level.Find(id)!;
    public int Count(EventID id) => _bus.Count(e => e.Id == id);
    public IEnumerable<object?> Params(EventID id) => _bus.Where(e => e.Id == id).Select(e => e.Param);

    /// <summary>Centre of the boss's body.</summary>
    public Vector2 BossBody => Boss.Transform.Position + new Vector2(0, 1.1f);

    /// <summary>Lets a loose item fall onto the boss from above.</summary>
    public void DropOnBoss(string itemId) => Object(itemId).Transform.Position = Boss.Transform.Position + new Vector2(0, 3.6f);

    /// <summary>Presses on an object (or point), drags through the points over <paramref name="seconds"/>, holds and lets go.</summary>
    public void Swipe(float seconds, string from, params Vector2[] through)
    {
        var path = new List<StepTarget> { new(Vector2.Zero, from) };
        path.AddRange(through.Select(p => new StepTarget(p, null)));
        var step = new ProofStep(0, "swipe", path, seconds, 0.3f);
        LevelReplayer.Play(Run.Host, Run.Level, () => LevelOutcome.Undecided, new ProofCase("steps", [step], LevelOutcome.Undecided), seconds + 0.5f);
    }

    public bool RunUntil(Func<bool> condition, float seconds = 10) => Run.RunUntil(condition, seconds);
    public void RunSeconds(float seconds) => Run.Host.RunSeconds(seconds);

    public void Dispose() => Run.Dispose();
}
