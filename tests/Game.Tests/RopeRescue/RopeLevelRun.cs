/*
 * Opens a level in a headless host, records chosen events with their game time, and offers pointer
 * gestures in world coordinates. The constructor does the whole set-up, so a test can act at once;
 * disposing the run disposes the host.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Game.Tests.RopeRescue;

/// <summary>A shipped Rope Rescue level running headless in the real scene, with steps a player would take.</summary>
internal sealed class RopeLevelRun : IDisposable
{
    private readonly List<(EventID Id, float At)> _events = new();

    public RopeLevelRun(int level)
    {
        Host = new HeadlessHost();
        // Must be set before Open, which loads the level's content from the folder beside the test
        // assembly.
        Toybox.Content.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        Level = Mode.Open(Host, level) ?? throw new InvalidOperationException($"level {level} did not open");
        // Listening starts after the level has opened, so events posted during opening are not in
        // the log. Entries stay in posting order.
        foreach (var id in new[] { EventID.WithdrawHand, EventID.Victory, EventID.Lose, EventID.ShowPopupWin, EventID.FuzzoMove })
            EventDispatcher.RegisterListener(id, (_, _) => _events.Add((id, Time.time)));
    }

    public RopeRescueProofMode Mode { get; } = new();
    public HeadlessHost Host { get; }
    public LevelInfo Level { get; }
    public IReadOnlyList<(EventID Id, float At)> Events => _events;

    /// <summary>
    /// Single throws unless exactly one hand has this type, so an ambiguous level fails loudly.
    /// </summary>
    public HandTarget Hand(TypeHand type) => Objects.FindObjectsOfType<HandTarget>().Single(h => h.typeHand == type);
    public Vector2 At(string id) => Level.Find(id)!.Transform.Position;
    public static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>Presses at one world point, moves to another over the time given, holds there, lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 1, float hold = 0.4f)
    {
        Host.PointerDown(Screen(from));
        Host.Step();
        // Rounds down to whole frames. The last pass has i equal to frames, so the pointer ends
        // exactly on the target; a time shorter than one frame gives no moves at all.
        var frames = (int)(seconds / HeadlessHost.FrameSeconds);
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Screen(Vector2.Lerp(from, to, i / (float)frames)));
            Host.Step();
        }
        Host.RunSeconds(hold);
        Host.PointerUp(Screen(to));
        Host.Step();
    }

    public void DragBlueToScanner() => Drag(Hand(TypeHand.BlueHand).Transform.Position, At("scanner"));

    public bool RunUntil(Func<bool> condition, float seconds = 20) => Host.RunUntil(condition, seconds);

    public float FirstAt(EventID id) => _events.First(e => e.Id == id).At;

    public void Dispose() => Host.Dispose();
}
