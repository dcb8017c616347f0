/*
 * Replays shipped Pin Pull levels through LevelProofRun and checks that each recorded case ends as
 * the level file says. AllCases builds the full list of level and case name, and Shards.Of narrows
 * it for the shard type that a sealed subclass closes the generic base over, so the one theory
 * body runs under several test classes. Two further tests look at the levels themselves:
 * explosives must still be there after some idle time, and a wrong order must be on record.
 * Whatever reads a level sets Resources.ContentRoot first, because the level paths are resolved
 * against it.
 */
using Fuzzo.Core.Levels;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Hazards;
using Game.Tests.Support;
using Toybox.Content;

namespace Game.Tests.PinPull;

/// <summary>Every shipped Pin Pull level: its solution wins, also pulled at a person's pace; doing nothing does not; each wrong order gives its outcome.</summary>
public abstract class PinPullProofCases<TShard> where TShard : IShard
{
    /// <summary>
    /// Static, so xunit can call it while it is still collecting cases, before a test body has run.
    /// That is why AllCases sets the content root itself instead of relying on the theory to do it.
    /// </summary>
    public static TheoryData<int, string> Cases() => Shards.Of<TShard, int, string>(PinPullProofTests.AllCases());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Level_case_gives_its_outcome(int level, string caseName)
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var result = LevelProofRun.RunCase(new PinPullProofMode(), level, caseName);
        Assert.True(result.Passed, result.Describe());
    }
}

public sealed class PinPullProofs0 : PinPullProofCases<Shard0>;
public sealed class PinPullProofs1 : PinPullProofCases<Shard1>;
public sealed class PinPullProofs2 : PinPullProofCases<Shard2>;
public sealed class PinPullProofs3 : PinPullProofCases<Shard3>;
public sealed class PinPullProofs4 : PinPullProofCases<Shard4>;
public sealed class PinPullProofs5 : PinPullProofCases<Shard5>;

public sealed class PinPullProofTests
{
    /// <summary>
    /// A level with two wrong orders adds four recorded names (solution, nothing and the two
    /// orders), then one more case for each entry in HumanSwipeSeconds.
    /// </summary>
    public static TheoryData<int, string> AllCases()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var data = new TheoryData<int, string>();
        var mode = new PinPullProofMode();
        foreach (var level in mode.ShippedLevels)
        {
            foreach (var name in RecordedCaseNames(level)) data.Add(level, name);
            foreach (var seconds in LevelProof.HumanSwipeSeconds) data.Add(level, HumanPulls.Name(seconds));
        }
        return data;
    }

    /// <summary>
    /// A lazy iterator: the level file is read and parsed when the caller enumerates, so the
    /// content root must be set by then. The "wrong" array may be absent, but an entry in it
    /// without a "name" property makes GetProperty throw.
    /// </summary>
    private static IEnumerable<string> RecordedCaseNames(int level)
    {
        var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Resources.FilePath("PinPullLevels/Level " + level)));
        yield return "solution";
        yield return "nothing";
        if (doc.RootElement.TryGetProperty("wrong", out var wrong))
            foreach (var w in wrong.EnumerateArray()) yield return w.GetProperty("name").GetString()!;
    }

    public static TheoryData<int> Levels()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        return new TheoryData<int>(new PinPullProofMode().ShippedLevels);
    }

    /// <summary>A blast before the first pin would decide the level for the player (dynamite and TNT must rest until released).</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void No_explosive_goes_off_while_the_player_has_not_touched_anything(int level)
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        using var host = new Toybox.Hosting.HeadlessHost();
        new PinPullProofMode().Open(host, level);
        host.RunSeconds(3);
        // An exploded TNT is switched off, so the search has to include inactive objects;
        // otherwise the very object that should fail the check could be missed.
        Assert.All(Toybox.Scenes.Objects.FindObjectsOfType<TNTObstacleController>(includeInactive: true), t => Assert.True(t.GameObject.ActiveSelf, t.GameObject.Name));
        Assert.All(Toybox.Scenes.Objects.FindObjectsOfType<DynamitePinPullController>(includeInactive: true), d => Assert.True(d.GameObject.ActiveSelf, d.GameObject.Name));
    }

    [Fact]
    public void Every_level_carries_a_wrong_order()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        // The first two recorded names are the same for any level, so only a name beyond them
        // shows that the file holds a wrong order.
        foreach (var level in new PinPullProofMode().ShippedLevels)
            Assert.Contains(RecordedCaseNames(level), n => n is not ("solution" or "nothing"));
    }
}
