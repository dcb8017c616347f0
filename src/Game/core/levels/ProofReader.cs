/*
 * Checks and converts the proof part of a level's JSON into the cases a level is replayed against.
 * Validate must pass before Read is called, because Read fetches required properties without
 * checking them and would throw where Validate reports an error. Both go through Targets,
 * ParseOutcome and CaseName, so a change to the format there affects the check and the result
 * together. ReadSteps turns each step list into ProofStep records sorted by time.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Levels;

/// <summary>
/// Reads a level's proof: "solution" (steps that win), "nothing" (the outcome of no input: "lose" or "none")
/// "wrong" (named step lists with the outcome each must give) and "timing" (named step lists that must win too: the
/// earliest and the latest winning moment of a timed move). Steps: tap, press, move, release, drag, swipe.
/// </summary>
internal static class ProofReader
{
    /// <summary>
    /// A step is recognised by having one of these as a property name, in exactly this lower-case
    /// spelling. The set also supplies the list shown in the error for a step without an action.
    /// </summary>
    private static readonly HashSet<string> Actions = ["tap", "press", "move", "release", "drag", "swipe", "hold"];

    /// <summary>
    /// The ids must be those of the whole level, since steps may refer to any object. Errors are
    /// returned, not logged; the caller adds them to its own list.
    /// </summary>
    public static List<string> Validate(string path, JsonElement root, HashSet<string> ids)
    {
        var errors = new List<string>();
        if (!root.TryGetProperty("solution", out var solution) || solution.ValueKind != JsonValueKind.Array || solution.GetArrayLength() == 0)
            errors.Add($"{path}: 'solution' must be a non-empty list of steps");
        else ValidateSteps($"{path}: solution", solution, ids, errors);
        // ParseOutcome gives null for a missing meaning, such as a number or an unknown word, and
        // null fails this pattern just as "win" does.
        if (!root.TryGetProperty("nothing", out var nothing) || ParseOutcome(nothing) is not (LevelOutcome.Lose or LevelOutcome.Undecided))
            errors.Add($"{path}: 'nothing' must be \"lose\" or \"none\" (doing nothing must not win)");
        // Optional, but when present each case needs a step list and an outcome other than "win".
        // The list may be empty, unlike the solution's.
        if (root.TryGetProperty("wrong", out var wrong))
        {
            if (wrong.ValueKind != JsonValueKind.Array) errors.Add($"{path}: 'wrong' must be a list");
            else
                foreach (var w in wrong.EnumerateArray())
                {
                    var name = CaseName(w, "?");
                    if (!w.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array) errors.Add($"{path}: wrong '{name}' needs steps");
                    else ValidateSteps($"{path}: wrong '{name}'", steps, ids, errors);
                    if (!w.TryGetProperty("outcome", out var o) || ParseOutcome(o) is not (LevelOutcome.Lose or LevelOutcome.Undecided))
                        errors.Add($"{path}: wrong '{name}' outcome must be \"lose\" or \"none\"");
                }
        }
        // Also optional. No outcome is asked for because Read gives every timing case a win as its
        // expected result.
        if (root.TryGetProperty("timing", out var timing))
        {
            if (timing.ValueKind != JsonValueKind.Array) errors.Add($"{path}: 'timing' must be a list");
            else
                foreach (var w in timing.EnumerateArray())
                {
                    var name = CaseName(w, "?");
                    if (!w.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array) errors.Add($"{path}: timing '{name}' needs steps");
                    else ValidateSteps($"{path}: timing '{name}'", steps, ids, errors);
                }
        }
        return errors;
    }

    private static void ValidateSteps(string where, JsonElement steps, HashSet<string> ids, List<string> errors)
    {
        var i = 0;
        foreach (var s in steps.EnumerateArray())
        {
            // The counter advances before any check, so step numbers in messages are zero-based
            // places in the file's list, even after a bad step.
            var at = $"{where} step {i++}";
            // A time of 0 is accepted. A step failing here is skipped, so it gets one error and
            // its action is not examined.
            if (s.ValueKind != JsonValueKind.Object || !s.TryGetProperty("at", out var t) || t.ValueKind != JsonValueKind.Number || t.GetSingle() < 0)
            {
                errors.Add($"{at}: needs a time 'at' ≥ 0");
                continue;
            }
            // The first property in file order whose name is an action decides. ReadSteps picks it
            // the same way, so the action checked is the one replayed.
            var action = s.EnumerateObject().Select(p => p.Name).FirstOrDefault(Actions.Contains);
            if (action == null) { errors.Add($"{at}: needs one of {string.Join(", ", Actions)}"); continue; }
            // Targets flattens nested shapes, so an id inside "from", "to" or "points" is checked
            // as well. Plain points have no id and pass.
            foreach (var target in Targets(s.GetProperty(action)))
                if (target.ObjectId != null && !ids.Contains(target.ObjectId)) errors.Add($"{at}: unknown object '{target.ObjectId}'");
        }
    }

    public static LevelProof Read(JsonElement root)
    {
        // The solution comes first and must win; "nothing" follows as a case without steps. The
        // wrong and timing cases come after, in file order.
        var cases = new List<ProofCase> { new("solution", ReadSteps(root.GetProperty("solution")), LevelOutcome.Win) };
        cases.Add(new ProofCase("nothing", Array.Empty<ProofStep>(), ParseOutcome(root.GetProperty("nothing")) ?? LevelOutcome.Undecided));
        if (root.TryGetProperty("wrong", out var wrong))
            foreach (var w in wrong.EnumerateArray())
                cases.Add(new ProofCase(CaseName(w, "wrong"), ReadSteps(w.GetProperty("steps")), ParseOutcome(w.GetProperty("outcome")) ?? LevelOutcome.Undecided));
        if (root.TryGetProperty("timing", out var timing))
            foreach (var w in timing.EnumerateArray())
                cases.Add(new ProofCase(CaseName(w, "timing"), ReadSteps(w.GetProperty("steps")), LevelOutcome.Win));
        return new LevelProof(cases);
    }

    private static List<ProofStep> ReadSteps(JsonElement steps)
    {
        var list = new List<ProofStep>();
        foreach (var s in steps.EnumerateArray())
        {
            var action = s.EnumerateObject().Select(p => p.Name).First(Actions.Contains);
            var body = s.GetProperty(action);
            // A drag or swipe without its own "seconds" takes 0.4 s; other actions take 0.
            var seconds = Number(body, "seconds", action is "drag" or "swipe" ? 0.4f : 0);
            // For a hold action the length may stand beside the action: {"at": 1, "hold": "a",
            // "seconds": 2} holds for 2 s, and for 1 s without "seconds". A "hold" number inside
            // the body wins over both. Other actions hold for 0 unless their body says otherwise.
            var hold = Number(body, "hold", action == "hold" ? Number(s, "seconds", 1) : 0);
            list.Add(new ProofStep(s.GetProperty("at").GetSingle(), action, Targets(body), seconds, hold));
        }
        // The file may list steps in any order. OrderBy is stable, so steps with equal times keep
        // their file order.
        return list.OrderBy(s => s.At).ToList();
    }

    // A case's name is optional: the check names an unnamed case by its list, as the reader does.
    private static string CaseName(JsonElement proofCase, string fallback) =>
        proofCase.ValueKind == JsonValueKind.Object && proofCase.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : fallback;

    /// <summary>
    /// A body that is a bare id or point has no named fields, so the short forms of a step get the
    /// fallback.
    /// </summary>
    private static float Number(JsonElement e, string name, float fallback) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    /// <summary>A step's points: a point, an id, {"from","to"} or {"points": [...]}.</summary>
    private static List<StepTarget> Targets(JsonElement body)
    {
        // Object bodies are read recursively, always in the order from, to, points, at, which
        // fixes the order of the path: {"from": "a", "to": [3, 2]} gives object a, then point (3,
        // 2). Other shapes add nothing.
        var list = new List<StepTarget>();
        switch (body.ValueKind)
        {
            case JsonValueKind.String:
                // With an id the point is only a filler; users of the target look at ObjectId
                // first and take the object's position.
                list.Add(new StepTarget(Vector2.Zero, body.GetString()));
                break;
            // The number test separates a point from other arrays: [1.5, -2] becomes the point
            // (1.5, -2).
            case JsonValueKind.Array when body.GetArrayLength() == 2 && body[0].ValueKind == JsonValueKind.Number:
                list.Add(new StepTarget(new Vector2(body[0].GetSingle(), body[1].GetSingle()), null));
                break;
            case JsonValueKind.Object:
                if (body.TryGetProperty("from", out var from)) list.AddRange(Targets(from));
                if (body.TryGetProperty("to", out var to)) list.AddRange(Targets(to));
                if (body.TryGetProperty("points", out var points)) foreach (var p in points.EnumerateArray()) list.AddRange(Targets(p));
                if (body.TryGetProperty("at", out var point)) list.AddRange(Targets(point));
                break;
        }
        return list;
    }

    /// <summary>
    /// Case-sensitive. "none" means the level stays undecided, while null means the value was not
    /// understood.
    /// </summary>
    private static LevelOutcome? ParseOutcome(JsonElement e) => e.ValueKind != JsonValueKind.String ? null : e.GetString() switch
    {
        "win" => LevelOutcome.Win,
        "lose" => LevelOutcome.Lose,
        "none" => LevelOutcome.Undecided,
        _ => null,
    };
}
