/*
 * Enforces the allowed dependencies between the game's parts by inspecting its compiled assembly.
 * PartOf maps a namespace to a part, Rules lists the forbidden pairs of parts, and the theory runs
 * each rule over the uses that TypeReferences finds. Two further tests check that the engine does
 * not reference the game and that no game namespace falls outside the known parts, since the rules
 * would not cover such a type.
 */
using System.Reflection;
using Fuzzo.Core.Scenes;
using Toybox.Scenes;

namespace Fuzzo.Tests.Architecture;

/// <summary>The arrows between the game's parts point one way; any type that breaks a rule is named.</summary>
public sealed class ArchitectureTests
{
    private static readonly Assembly Game = typeof(GameScenes).Assembly;
    private static readonly Assembly Engine = typeof(GameObject).Assembly;

    private static readonly string[] Modes = ["Fuzzo.RopeRescue", "Fuzzo.PinPull", "Fuzzo.CutRescue"];

    /// <summary>The part of the game a namespace belongs to: a mode, core, economy, screens, services, or the root that composes them.</summary>
    public static string PartOf(string? ns)
    {
        // Types without a namespace count as the root, which no rule restricts.
        if (ns == null) return "root";
        if (ns.StartsWith("Toybox", StringComparison.Ordinal)) return "engine";
        // The added dot makes a match stop at a whole segment: "Fuzzo.Core.UI" belongs to
        // "Fuzzo.Core", but "Fuzzo.CoreTools" does not.
        foreach (var part in Modes.Concat(["Fuzzo.Core", "Fuzzo.Economy", "Fuzzo.Screens", "Fuzzo.Services"]))
            if (ns == part || ns.StartsWith(part + ".", StringComparison.Ordinal)) return part;
        return ns == "Fuzzo" ? "root" : "other";
    }

    private static bool IsMode(string part) => Modes.Contains(part);

    /// <summary>
    /// Each function returns true for a forbidden use. In a pattern such as `from is A or B
    /// &amp;&amp; IsMode(to)`, the `or` belongs to the pattern, so the mode check applies to both
    /// names.
    /// </summary>
    public static TheoryData<string, Func<string, string, bool>> Rules => new()
    {
        { "core names no mode, no economy and no screen", (from, to) => from == "Fuzzo.Core" && (IsMode(to) || to is "Fuzzo.Economy" or "Fuzzo.Screens") },
        { "economy and screens reach no mode", (from, to) => from is "Fuzzo.Economy" or "Fuzzo.Screens" && IsMode(to) },
        { "a mode reaches no other mode", (from, to) => IsMode(from) && IsMode(to) && from != to },
        { "services name no mode, economy or screen", (from, to) => from == "Fuzzo.Services" && (IsMode(to) || to is "Fuzzo.Economy" or "Fuzzo.Screens") },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void No_type_breaks_the_rule(string rule, Func<string, string, bool> forbidden)
    {
        // Both ends are raised to their outermost type, so a use inside a closure is reported
        // under the class that contains it. Targets outside the game assembly are ignored, and
        // repeated uses are listed once.
        var edges = Game.GetTypes()
            .SelectMany(t => TypeReferences.Of(t).Select(used => (from: TypeReferences.Owner(t), to: TypeReferences.Owner(used))))
            .Where(e => e.to.Assembly == Game && forbidden(PartOf(e.from.Namespace), PartOf(e.to.Namespace)))
            .Select(e => $"{e.from.FullName} -> {e.to.FullName}")
            .Distinct()
            .Order()
            .ToList();
        Assert.True(edges.Count == 0, $"{rule}: {edges.Count} forbidden uses\n{string.Join("\n", edges)}");
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        Assert.DoesNotContain(Engine.GetReferencedAssemblies(), a => a.Name == Game.GetName().Name);
    }

    [Fact]
    public void Every_game_namespace_is_a_known_part()
    {
        // A new folder such as "Fuzzo.Tools" maps to "other" and fails here until PartOf knows it.
        var strays = Game.GetTypes().Where(t => t.Namespace?.StartsWith("Fuzzo", StringComparison.Ordinal) == true && PartOf(t.Namespace) == "other").Select(t => t.FullName).Distinct().ToList();
        Assert.True(strays.Count == 0, "types outside the game's parts:\n" + string.Join("\n", strays));
    }
}
