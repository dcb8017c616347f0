using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Microsoft.Xna.Framework;

namespace Fuzzo.PinPull.Flow;

/// <summary>
/// A Pin Pull level's moves for the grader: pull each pin (plain or on a track), or cut each rope by holding on
/// a link a third of the way down; moves follow each other at the level's pause. The naive try pulls everything
/// from the top down.
/// </summary>
public static class PinPullMoveSpace
{
    public const float CutHoldSeconds = 0.3f;

    public static MoveSpace Build(LevelInfo level)
    {
        var objects = LevelObjects.Of(level);
        var byId = objects.ToDictionary(o => o.Id);
        var moves = new List<(LevelMove Move, Vector2 At)>();
        foreach (var o in objects)
        {
            var at = o.Props.Vector("position");
            switch (o.Type)
            {
                case "pp.pin":
                case "pp.trackpin":
                    moves.Add((new LevelMove("pull " + o.Id, [new ProofStep(0, "tap", [new StepTarget(at, o.Id)], 0, 0)]), at));
                    break;
                case "pp.rope":
                    var weight = o.Props.Ref("weight");
                    var end = weight != null && byId.TryGetValue(weight, out var w) ? w.Props.Vector("position") : at - new Vector2(0, 2);
                    var link = Vector2.Lerp(at, end, 1 / 3f);
                    moves.Add((new LevelMove("cut " + o.Id, [new ProofStep(0, "hold", [new StepTarget(link, null)], 0, CutHoldSeconds)]), link));
                    break;
            }
        }
        var timing = new MoveTiming(LevelObjects.FirstMove(level, 1.5f), LevelObjects.Pause(level));
        var naive = Enumerable.Range(0, moves.Count).OrderByDescending(i => moves[i].At.Y).ThenBy(i => moves[i].At.X).ToList();
        return new MoveSpace(moves.Select(m => m.Move).ToList(), timing, naive);
    }
}
