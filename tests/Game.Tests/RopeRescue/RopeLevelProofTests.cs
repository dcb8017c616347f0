using Fuzzo.Core.Levels;

namespace Game.Tests.RopeRescue;

/// <summary>Every shipped Rope Rescue level: its solution wins, doing nothing does not, each wrong way gives its outcome.</summary>
public sealed class RopeLevelProofTests
{
    public static TheoryData<int, string> Cases()
    {
        var data = new TheoryData<int, string>();
        var mode = ProofCatalog.Find("roperescue")!;
        foreach (var level in mode.ShippedLevels)
        {
            using var host = new Toybox.Hosting.HeadlessHost();
            foreach (var proof in mode.Open(host, level)?.Proof.Cases ?? [])
                data.Add(level, proof.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Level_case_gives_its_outcome(int level, string caseName)
    {
        var result = LevelProofRun.RunCase(ProofCatalog.Find("roperescue")!, level, caseName);
        Assert.True(result.Passed, result.Describe());
    }
}
