/*
 * Replays every shipped level of the mode once per proof case and compares the result with what
 * the case claims. AllCases builds the list from the level files, and each small sealed class runs
 * the share picked by its shard type through the generic base. As separate xUnit classes, the
 * shares can run in parallel.
 */
using Fuzzo.CutRescue.Flow;
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.CutRescue;
using Game.Tests.Support;
using Toybox.Content;

namespace Game.Tests.CutRescue;

/// <summary>Every shipped Cut Rescue level replays to the outcome each of its proof cases claims.</summary>
public abstract class CutRescueProofCases<TShard> where TShard : IShard
{
    /// <summary>
    /// Evaluated while xUnit is still collecting cases, before any test body runs, which is why
    /// AllCases sets the content root itself.
    /// </summary>
    public static TheoryData<int, string> Cases() => Shards.Of<TShard, int, string>(CutRescueProofTests.AllCases());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Level_case_gives_its_outcome(int level, string caseName)
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var result = LevelProofRun.RunCase(new CutRescueProofMode(), level, caseName);
        Assert.True(result.Passed, result.Describe());
    }
}

/// <summary>
/// The cases of a shard are only listed through a class closed over that shard type, so a new shard
/// type needs a class here.
/// </summary>
public sealed class CutRescueProofs0 : CutRescueProofCases<Shard0>;
public sealed class CutRescueProofs1 : CutRescueProofCases<Shard1>;
public sealed class CutRescueProofs2 : CutRescueProofCases<Shard2>;
public sealed class CutRescueProofs3 : CutRescueProofCases<Shard3>;
public sealed class CutRescueProofs4 : CutRescueProofCases<Shard4>;
public sealed class CutRescueProofs5 : CutRescueProofCases<Shard5>;

public class CutRescueProofTests
{
    public static TheoryData<int, string> AllCases()
    {
        var data = new TheoryData<int, string>();
        var mode = new CutRescueProofMode();
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var level in mode.ShippedLevels)
        {
            var file = Path.Combine(Resources.ContentRoot, CutRescueProofMode.Folder, $"Level {level}.json");
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // These two apply to every level and are added without looking at the file.
            data.Add(level, "solution");
            data.Add(level, "nothing");
            foreach (var pace in mode.Paces) data.Add(level, pace.Name);
            // Either list may be absent and is then skipped, but an entry without a name throws. A
            // level with two wrong cases and one timing case yields five rows plus one for each
            // pace.
            foreach (var list in new[] { "wrong", "timing" })
                if (doc.RootElement.TryGetProperty(list, out var named))
                    foreach (var w in named.EnumerateArray()) data.Add(level, w.GetProperty("name").GetString()!);
        }
        return data;
    }

    [Fact]
    public void At_least_twelve_levels_ship()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        // Compares the numbers themselves, so a gap or a wrong order among the first twelve fails
        // even when more levels ship.
        Assert.Equal(Enumerable.Range(1, 12), new CutRescueProofMode().ShippedLevels.Take(12));
    }
}
