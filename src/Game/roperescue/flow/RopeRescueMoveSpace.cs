using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Microsoft.Xna.Framework;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>
/// A Rope Rescue level's moves for the grader: each hand to each device it can touch (scanner, buttons, switches,
/// the claw, fans, springs), and each hand carrying each item to each device, each other item, each glass pane or its socket,
/// along routes around the walls (doors count as open: a hand sent through a shut one is stopped by it). Moves follow each other after the previous one's hand is let go.
/// The naive try is the blue hand straight to the scanner.
/// </summary>
public static class RopeRescueMoveSpace
{
    public const float HandSpeed = 3f;
    public const float MinDragSeconds = 0.8f;
    public const float HoldSeconds = 0.5f;
    public const float Pause = 0.4f;
    public const float First = 0.2f;
    private static readonly Vector2 ItemGrip = new(0, 0.35f);
    private static readonly Vector2 DropAbove = new(0, 0.5f);
    private static readonly Vector2 LiftAbove = new(0, 0.6f);
    private const float SideReach = 0.6f;
    private const float SideLift = 0.15f;
    private static readonly HashSet<string> Reachable = ["rope.scanner", "rope.button", "rope.laserswitch", "rope.grabber", "rope.fan", "rope.spring", "rope.itemscanner"];
    private static readonly HashSet<string> Items = ["rope.box", "rope.stone", "rope.power", "rope.itemdrag", "rope.bomb"];
    private static readonly Dictionary<string, Vector2> WallSizes = new() { ["rope.wall"] = new(2, 0.4f), ["rope.glass"] = new(0.4f, 2) };

    public static MoveSpace Build(LevelInfo level)
    {
        var objects = LevelObjects.Of(level);
        var walls = objects.Where(o => WallSizes.ContainsKey(o.Type)).Select(o => (o.Props.Vector("position"), o.Props.Vector("size", WallSizes[o.Type]))).ToList();
        var half = new Vector2(level.CameraSize * 9 / 16, level.CameraSize);
        var paths = new HandPaths(walls, level.CameraPosition - half, level.CameraPosition + half, HandPaths.HandClearance);
        var carrying = new HandPaths(walls, level.CameraPosition - half, level.CameraPosition + half, HandPaths.CarryClearance);
        var hands = objects.Where(o => o.Type == "rope.hand").ToList();
        var targets = objects.Where(o => Reachable.Contains(o.Type)).Select(o => (o.Id, At: o.Props.Vector("position"))).ToList();
        var items = objects.Where(o => Items.Contains(o.Type)).ToList();
        var glass = objects.Where(o => o.Type == "rope.glass").Select(o => (o.Id, At: o.Props.Vector("position"))).ToList();
        var moves = new List<LevelMove>();
        var naive = new List<int>();
        foreach (var hand in hands)
        {
            var start = hand.Props.Vector("position");
            foreach (var (id, at) in targets)
            {
                if (hand.Props.String("hand") == "BlueHand" && objects.First(o => o.Id == id).Type == "rope.scanner" && naive.Count == 0) naive.Add(moves.Count);
                moves.Add(Drag($"{hand.Id} to {id}", hand.Id, paths.Route(start, at), id));
            }
            foreach (var item in items)
            {
                var grip = Grip(item);
                // An item hangs below the hand, so it is let go a little above where it should land.
                var destinations = targets.Concat(items.Where(i => i != item).Select(i => (i.Id, At: Grip(i)))).Concat(glass).Select(d => (d.Id, At: d.At + DropAbove)).ToList();
                if (item.Type == "rope.power") destinations.Add(("its socket", item.Props.Vector("position") + item.Props.Vector("to", new Vector2(2, 0))));
                foreach (var (id, at) in destinations)
                {
                    // Come at it from the side it faces the hand, take its top, lift it off, then carry it.
                    var lift = grip + LiftAbove;
                    var side = item.Props.Vector("position") + new Vector2(start.X < grip.X ? -SideReach : SideReach, SideLift);
                    var route = item.Type == "rope.power" ? paths.Route(start, grip) : [.. paths.Route(start, side), grip];
                    route.AddRange(carrying.Route(lift, at));
                    moves.Add(Drag($"{hand.Id} carries {item.Id} to {id}", hand.Id, route, null));
                }
            }
        }
        return new MoveSpace(moves, new MoveTiming(First, Pause), naive);
    }

    /// <summary>Where a hand takes hold of an item: the plug of a power cable, the top of anything else.</summary>
    private static Vector2 Grip(LevelObject item) => item.Props.Vector("position") + (item.Type == "rope.power" ? Vector2.Zero : ItemGrip);

    private static LevelMove Drag(string name, string handId, List<Vector2> route, string? endId)
    {
        var length = 0f;
        for (var i = 1; i < route.Count; i++) length += Vector2.Distance(route[i - 1], route[i]);
        var points = new List<StepTarget> { new(route[0], handId) };
        points.AddRange(route.Skip(1).Take(route.Count - 2).Select(p => new StepTarget(p, null)));
        points.Add(new StepTarget(route[^1], endId));
        return new LevelMove(name, [new ProofStep(0, "swipe", points, MathF.Max(MinDragSeconds, length / HandSpeed), HoldSeconds)]);
    }
}
