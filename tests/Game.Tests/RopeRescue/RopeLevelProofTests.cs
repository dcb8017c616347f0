/*
 * Turns the proof cases of the shipped levels into xUnit theory rows and spreads them over six
 * classes. AllCases opens each level to learn its case names, Cases keeps the rows of one shard,
 * and the theory runs each row by level number and name.
 */
using Fuzzo.Core.Levels;
using Game.Tests.Support;

namespace Game.Tests.RopeRescue;

/// <summary>
/// The base is abstract and generic, so xUnit runs its theory only through these classes. A shard
/// without a class here would have its rows left out.
/// </summary>
public sealed class RopeLevelProofs0 : RopeLevelProofCases<Shard0>;
public sealed class RopeLevelProofs1 : RopeLevelProofCases<Shard1>;
public sealed class RopeLevelProofs2 : RopeLevelProofCases<Shard2>;
public sealed class RopeLevelProofs3 : RopeLevelProofCases<Shard3>;
public sealed class RopeLevelProofs4 : RopeLevelProofCases<Shard4>;
public sealed class RopeLevelProofs5 : RopeLevelProofCases<Shard5>;

/// <summary>Every shipped Rope Rescue level: its solution wins, doing nothing does not, each wrong way gives its outcome, and the solution wins at a person's quickest and slowest pace.</summary>
public abstract class RopeLevelProofCases<TShard> where TShard : IShard
{
    public static TheoryData<int, string> Cases() => Shards.Of<TShard, int, string>(AllCases());

    private static TheoryData<int, string> AllCases()
    {
        var data = new TheoryData<int, string>();
        var mode = ProofCatalog.Find("roperescue")!;
        foreach (var level in mode.ShippedLevels)
        {
            // Each level gets a host of its own, disposed before the next one opens. Only the
            // number and case name outlive it, which is why RunCase is given those and not the
            // opened level.
            using var host = new Toybox.Hosting.HeadlessHost();
            var opened = mode.Open(host, level);
            if (opened == null) continue;
            foreach (var proof in LevelProofRun.Proof(mode, opened).Cases)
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
