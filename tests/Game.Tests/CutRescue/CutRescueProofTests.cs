using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.CutRescue;
using Toybox.Content;

namespace Game.Tests.CutRescue;

/// <summary>Every shipped Cut Rescue level replays to the outcome each of its proof cases claims.</summary>
public class CutRescueProofTests
{
    public static IEnumerable<object[]> Cases()
    {
        var mode = new CutRescueProofMode();
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var level in mode.ShippedLevels)
        {
            var file = Path.Combine(Resources.ContentRoot, CutRescueProofMode.Folder, $"Level {level}.json");
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            yield return [level, "solution"];
            yield return [level, "nothing"];
            foreach (var seconds in mode.SwipePaces) yield return [level, LevelProof.PacedName(seconds)];
            foreach (var list in new[] { "wrong", "timing" })
                if (doc.RootElement.TryGetProperty(list, out var named))
                    foreach (var w in named.EnumerateArray()) yield return [level, w.GetProperty("name").GetString()!];
        }
    }

    [Fact]
    public void At_least_twelve_levels_ship()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        Assert.Equal(Enumerable.Range(1, 12), new CutRescueProofMode().ShippedLevels.Take(12));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Level_case_gives_its_outcome(int level, string caseName)
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var result = LevelProofRun.RunCase(new CutRescueProofMode(), level, caseName);
        Assert.True(result.Passed, result.Describe());
    }
}
