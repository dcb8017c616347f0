/*
 * Opens each shipped level with its hint requested and lets GhostFollower play until the level is
 * decided or time runs out; only a win passes. The generic base holds the test and its data, and
 * each sealed class at the end runs the share of levels its shard type selects.
 */
using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Game.Tests.Support;
using Toybox.Content;
using Toybox.Hosting;

namespace Game.Tests.Hints;

/// <summary>Every shipped level of every mode is won by a player who only copies what the hint's ghost shows.</summary>
public abstract class GhostFollowerCases<TShard> where TShard : IShard
{
    /// <summary>The ghost waits for each move, so following it may take a little longer than the solution's own replay.</summary>
    private const float SlackSeconds = 15;

    public static TheoryData<string, int> Cases() => Shards.Of<TShard, string, int>(AllLevels());

    private static TheoryData<string, int> AllLevels()
    {
        // The test data is built before any test body runs, so the root has to be set here as well
        // as in the test.
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var data = new TheoryData<string, int>();
        foreach (var mode in ProofCatalog.All())
            foreach (var level in mode.ShippedLevels) data.Add(mode.Name, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Following_the_ghost_wins(string modeName, int number)
    {
        // The root is static and other tests may redirect it, so it is set again before the level
        // is opened.
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var mode = ProofCatalog.Find(modeName)!;
        using var host = new HeadlessHost();
        // The hint is asked for by level path before the level opens.
        HintOffer.Ask(mode.LevelPath(number));
        var level = mode.Open(host, number);
        Assert.NotNull(level);
        Assert.True(level.Proof.Solution != null, "no solution");

        // The limit grows with the level's own solution, plus the slack.
        var outcome = GhostFollower.Play(host, () => mode.Outcome, LevelReplayer.MaxSecondsFor(level.Proof.Solution!) + SlackSeconds);

        Assert.True(outcome == LevelOutcome.Win, $"{modeName} level {number}: {outcome} after following the ghost to move {Describe(HintGuide.InScene?.View)}");
    }

    /// <summary>
    /// Index counts from zero, so the first of three moves reads "1 of 3"; a missing view means no
    /// move was left to show.
    /// </summary>
    private static string Describe(HintView? view) => view is { } v ? $"{v.Index + 1} of {v.Count} ({v.Step.Action} at {v.Step.At} s)" : "the end";
}

/// <summary>
/// The test runner needs concrete classes. A further shard needs its own class here, or its levels
/// would not be run.
/// </summary>
public sealed class GhostFollower0 : GhostFollowerCases<Shard0>;
public sealed class GhostFollower1 : GhostFollowerCases<Shard1>;
public sealed class GhostFollower2 : GhostFollowerCases<Shard2>;
public sealed class GhostFollower3 : GhostFollowerCases<Shard3>;
public sealed class GhostFollower4 : GhostFollowerCases<Shard4>;
public sealed class GhostFollower5 : GhostFollowerCases<Shard5>;
