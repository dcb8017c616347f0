using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue.Boss;
using Fuzzo.Core.Levels.Grading;
using Microsoft.Xna.Framework;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>
/// A Rope Rescue level's moves for the grader: each hand to each device it can touch (scanner, buttons, switches,
/// the claw, fans, springs), and each hand carrying each item to each device, each other item, each glass pane, its
/// socket, high over each bomb and over the boss, along routes around the walls and the saws and spikes (doors count as open
/// and so does glass for a bare hand: a hand sent through a shut door or whole glass is stopped by it). Moves follow
/// each other after the previous one's hand is let go, and no sooner after the previous start than the widest gap of
/// the level's solution (or its "pause"): devices that take their time (a claw on its way, a door opening) show there.
/// A boss level has these moves once per map, from where the hero stands on it, each map's as its stage (a map is
/// played with one move), and its moves wait for the run to the next map. The naive try is the blue hand straight to the scanner.
/// </summary>
public static class RopeRescueMoveSpace
{
    public const float HandSpeed = 3f;
    public const float MinDragSeconds = 0.8f;
    public const float HoldSeconds = 0.5f;
    public const float Pause = 0.4f;
    public const float First = 0.2f;
    private static readonly Vector2 DropAbove = new(0, 0.5f);
    private static readonly Vector2 StackAbove = new(0, 0.9f);
    private static readonly Vector2 LiftAbove = new(0, 0.6f);
    /// <summary>Where a hand comes at an item from the side: it bumps into it there and holds it at that offset.</summary>
    private const float SideReach = 0.6f;
    private const float SideLift = 0.15f;
    /// <summary>How far in the hand pushes to be sure of the bump.</summary>
    private const float BumpReach = 0.4f;
    private const float PullOutStep = 0.5f;
    private const int PullOutSteps = 6;
    /// <summary>How far over a bomb's blast an item is let go, so the hand is clear when it goes off.</summary>
    private const float OverBlast = 1.2f;
    /// <summary>How far over the boss's head an item is let go.</summary>
    private const float OverBoss = 0.9f;
    /// <summary>From a let-go to the hit it brings: an item falling, a saw or a carriage on its way.</summary>
    private const float HitAfterLetGo = 2.5f;
    private static readonly HashSet<string> Reachable = ["rope.scanner", "rope.button", "rope.laserswitch", "rope.grabber", "rope.fan", "rope.spring", "rope.itemscanner"];
    private static readonly HashSet<string> Items = ["rope.box", "rope.stone", "rope.power", "rope.itemdrag", "rope.bomb"];
    private static readonly Vector2 WallSize = new(2, 0.4f);
    private static readonly Vector2 GlassSize = new(0.4f, 2);

    /// <summary>One place the player plays from: the camera's view and how far the hero has walked to it.</summary>
    private readonly record struct View(string Prefix, Vector2 Camera, Vector2 HeroShift, Vector2? Boss, int Stage);

    public static MoveSpace Build(LevelInfo level)
    {
        var objects = LevelObjects.Of(level);
        var walls = objects.Where(o => o.Type == "rope.wall").Select(o => (o.Props.Vector("position"), o.Props.Vector("size", WallSize)))
            .Concat(objects.SelectMany(Hazard)).ToList();
        // A carried item would break glass on its way, so a carry goes round it unless the glass is where it is taken.
        var carryWalls = walls.Concat(objects.Where(o => o.Type == "rope.glass").Select(o => (o.Props.Vector("position"), o.Props.Vector("size", GlassSize)))).ToList();
        var half = new Vector2(level.CameraSize * 9 / 16, level.CameraSize);
        var views = Views(objects, level);
        var boss = objects.FirstOrDefault(o => o.Type == "rope.boss");
        var bossHeight = boss == null ? 0 : BossBlocks.FigureHeight * boss.Props.Float("scale", BossBlocks.DefaultScale);
        var moves = new List<LevelMove>();
        var naive = new List<int>();
        foreach (var view in views)
        {
            bool Seen(Vector2 p) => views.Count == 1 || MathF.Abs(p.X - view.Camera.X) <= half.X;
            var paths = new HandPaths(walls, view.Camera - half, view.Camera + half, HandPaths.HandClearance);
            var carrying = new HandPaths(carryWalls, view.Camera - half, view.Camera + half, HandPaths.CarryClearance);
            var targets = objects.Where(o => Reachable.Contains(o.Type)).Select(o => (o.Id, At: o.Props.Vector("position"))).Where(t => Seen(t.At)).ToList();
            var items = objects.Where(o => Items.Contains(o.Type) && Seen(o.Props.Vector("position"))).ToList();
            var glass = objects.Where(o => o.Type == "rope.glass").Select(o => (o.Id, At: o.Props.Vector("position"))).Where(t => Seen(t.At)).ToList();
            foreach (var hand in objects.Where(o => o.Type == "rope.hand"))
            {
                var start = hand.Props.Vector("position") + view.HeroShift;
                foreach (var (id, at) in targets)
                {
                    if (hand.Props.String("hand") == "BlueHand" && objects.First(o => o.Id == id).Type == "rope.scanner" && naive.Count == 0) naive.Add(moves.Count);
                    moves.Add(Drag($"{view.Prefix}{hand.Id} to {id}", hand.Id, paths.Route(start, at), id, view.Stage));
                }
                foreach (var item in items)
                {
                    var destinations = targets.Select(d => (d.Id, At: d.At + DropAbove))
                        .Concat(items.Where(i => i != item && i.Type != "rope.bomb").Select(i => (i.Id, At: i.Props.Vector("position") + StackAbove)))
                        .Concat(items.Where(i => i != item && i.Type == "rope.bomb").Select(i => ("high over " + i.Id, At: i.Props.Vector("position") + new Vector2(0, i.Props.Float("blast", 1.5f) + OverBlast))))
                        .Concat(glass)
                        .ToList();
                    if (view.Boss is { } bossAt) destinations.Add(("over the boss", bossAt + new Vector2(0, bossHeight + OverBoss)));
                    if (item.Type == "rope.power") destinations.Add(("its socket", item.Props.Vector("position") + item.Props.Vector("to", new Vector2(2, 0))));
                    foreach (var (id, at) in destinations)
                        moves.Add(Drag($"{view.Prefix}{hand.Id} carries {item.Id} to {id}", hand.Id, Carry(item, start, at, paths, carrying), null, view.Stage));
                }
            }
        }
        var pause = LevelObjects.Pause(level, Pause);
        var timing = views.Count > 1 ? new MoveTiming(First, pause, After: MapChangeSeconds(views)) : new MoveTiming(First, pause);
        return new MoveSpace(moves, timing, naive);
    }

    /// <summary>Where a saw or spikes can be, as a box that routes keep clear of like a wall: a player steers round them.</summary>
    private static IEnumerable<(Vector2 Center, Vector2 Size)> Hazard(LevelObject o)
    {
        var at = o.Props.Vector("position");
        var reach = new List<Vector2> { at };
        switch (o.Type)
        {
            case "rope.spikes":
                yield return (at, o.Props.Vector("size", new Vector2(1.6f, 0.4f)));
                yield break;
            case "rope.saw":
                reach.Add(o.Props.Vector("to", at));
                break;
            case "rope.sawtrack" when o.Props.String("look", "saw") == "saw":
                reach.AddRange(o.Props.Points("points"));
                break;
            default:
                yield break;
        }
        var radius = new Vector2(o.Props.Float("radius", 0.45f));
        var min = reach.Aggregate(Vector2.Min) - radius;
        var max = reach.Aggregate(Vector2.Max) + radius;
        yield return ((min + max) / 2, max - min);
    }

    /// <summary>
    /// A cable's plug is taken where it is and led to the point. Anything else is bumped from the side that faces the
    /// hand, so it rides beside the hand: lifted off, it is carried so that the item itself (not the hand) ends over the point.
    /// </summary>
    private static List<Vector2> Carry(LevelObject item, Vector2 start, Vector2 itemTo, HandPaths paths, HandPaths carrying)
    {
        var at = item.Props.Vector("position");
        if (item.Type == "rope.power")
        {
            var plug = paths.Route(start, at);
            plug.AddRange(carrying.Route(at + LiftAbove, itemTo));
            return plug;
        }
        var facing = start.X < at.X ? -1 : 1;
        var side = at + new Vector2(facing * SideReach, SideLift);
        var bump = at + new Vector2(facing * BumpReach, SideLift);
        var held = at - side;
        var route = paths.Route(start, side);
        route.Add(bump);
        // The carried pair is steered by its middle, which the carrying clearance keeps off the walls. Lifted where
        // there is room, else first drawn straight out the way the hand came in (out of a closet, from under a roof).
        var middle = held / 2;
        var to = itemTo - held + middle;
        var outs = new[] { bump + LiftAbove }.Concat(Enumerable.Range(1, PullOutSteps).Select(k => side + new Vector2(facing * k * PullOutStep, 0)));
        foreach (var from in outs)
        {
            if (carrying.TryRoute(from + middle, to) is not { } carried) continue;
            route.AddRange(carried.Select(p => p - middle));
            return route;
        }
        route.AddRange(carrying.Route(bump + LiftAbove + middle, to).Select(p => p - middle));
        return route;
    }

    /// <summary>One view per boss map (the hero walks with the maps), else the level's own camera.</summary>
    private static List<View> Views(List<LevelObject> objects, LevelInfo level)
    {
        var maps = objects.FirstOrDefault(o => o.Type == "rope.bossmaps");
        var hero = objects.FirstOrDefault(o => o.Type == "rope.hero")?.Props.Vector("position") ?? Vector2.Zero;
        if (maps == null) return [new View("", level.CameraPosition, Vector2.Zero, null, -1)];
        var cameras = maps.Props.Points("cameras");
        var heroAt = maps.Props.Points("heroAt");
        var bossAt = maps.Props.Points("bossAt");
        return cameras.Select((camera, i) => new View(
            cameras.Count > 1 ? $"map {i}: " : "", camera,
            i < heroAt.Count ? heroAt[i] - hero : Vector2.Zero,
            i < bossAt.Count ? bossAt[i] : null,
            cameras.Count > 1 ? i : -1)).ToList();
    }

    /// <summary>Seconds from a let-go that hits the boss until the next map can be played: the boss's waits, the hero's and the camera's.</summary>
    private static float MapChangeSeconds(List<View> views)
    {
        var travel = views.Zip(views.Skip(1), (a, b) => Vector2.Distance(a.Camera, b.Camera)).DefaultIfEmpty(0).Max() / LevelBossManager.CameraSpeed;
        return HitAfterLetGo + BossRopeRescueController.BarSeconds + BossRopeRescueController.NextMapDelay + BossRopeRescueController.MoveDelay
            + LevelBossManager.WalkDelay + LevelBossManager.CameraDelay + travel;
    }

    private static LevelMove Drag(string name, string handId, List<Vector2> route, string? endId, int stage)
    {
        var length = 0f;
        for (var i = 1; i < route.Count; i++) length += Vector2.Distance(route[i - 1], route[i]);
        var points = new List<StepTarget> { new(route[0], handId) };
        points.AddRange(route.Skip(1).Take(route.Count - 2).Select(p => new StepTarget(p, null)));
        points.Add(new StepTarget(route[^1], endId));
        return new LevelMove(name, [new ProofStep(0, "swipe", points, MathF.Max(MinDragSeconds, length / HandSpeed), HoldSeconds)], stage);
    }
}
