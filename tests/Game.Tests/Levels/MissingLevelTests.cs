/*
 * Tests which level is played when the number asked for has no file, first on the bare rule in
 * MissingLevel.Choose and then through the loader of each mode and the mixed sequence. The loader
 * tests narrow the existing levels with OnlyTheseLevels and may then register levels 23 and 27
 * through StandInsFrom. That order leaves those two as the only candidates between 21 and 29. Each
 * loader is then asked for the missing number and checked by the path or number it really loaded.
 */
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Services.Config;
using Game.Tests.CutRescue;
using Game.Tests.PinPull;
using Game.Tests.RopeRescue;
using Game.Tests.Support;
using Toybox.Content;
using Toybox.Hosting;

namespace Game.Tests.Levels;

/// <summary>
/// A level number with no file plays a stand-in of the same kind from 21 to 29, picked from the number so a
/// replay is the same level, else the kind's first level: the same rule in every mode and the mixed sequence.
/// </summary>
public class MissingLevelTests
{
    /// <summary>
    /// The order matters, because the tests index this with the missing number modulo 2. The odd 51
    /// gives index 1, level 27, and the even 52 gives index 0, level 23.
    /// </summary>
    private static readonly int[] StandIns = [23, 27];

    /// <summary>
    /// With 23 and 27 present, 40 takes the first and 41 the second. A single candidate, 22, is
    /// taken whatever the number. Level 30 lies outside the range, so the fourth case falls back to
    /// level 1, and without a level 1 the answer is null.
    /// </summary>
    public static IEnumerable<object?[]> RuleCases() =>
    [
        // number, levels that exist, stand-in
        [5, new[] { 5, 23, 27 }, 5],
        [40, new[] { 1, 23, 27 }, 23],
        [41, new[] { 1, 23, 27 }, 27],
        [41, new[] { 1, 22 }, 22],
        [41, new[] { 1, 2, 30 }, 1],
        [41, new[] { 2, 3 }, null],
    ];

    [Theory]
    [MemberData(nameof(RuleCases))]
    public void A_missing_number_plays_a_stand_in_from_21_to_29_picked_by_the_number(int number, int[] existing, int? expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, MissingLevel.Choose("Test", number, existing.Contains));
        // The second call must give the same answer, so the choice may depend on nothing but its
        // arguments.
        Assert.Equal(expected, MissingLevel.Choose("Test", number, existing.Contains));
    }

    [Fact]
    public void A_boss_number_never_plays_a_normal_level()
    {
        using var run = new RopeLevelRun(1);
        using var only = new OnlyTheseLevels(("SortLevels/Level_", [1]), ("LevelBoss/Level_", [10]));
        StandInsFrom("SortLevels/Level_", "SortLevels/Level_1");
        var loader = LoadLevelRopeManager.Instance;
        loader.LoadLevel(40);
        run.Host.Step(3);
        Assert.Equal("LevelBoss/Level_10", loader.linkLevel);
        loader.LoadLevel(41);
        run.Host.Step(3);
        Assert.Equal("SortLevels/Level_27", loader.linkLevel);
    }

    [Theory]
    [InlineData(51, true)]
    [InlineData(52, true)]
    [InlineData(51, false)]
    public void Rope_rescue_follows_the_rule(int missing, bool withStandIns)
    {
        using var run = new RopeLevelRun(1);
        using var only = new OnlyTheseLevels(("SortLevels/Level_", [1]), ("LevelBoss/Level_", [10]));
        if (withStandIns) StandInsFrom("SortLevels/Level_", "SortLevels/Level_1");
        var loader = LoadLevelRopeManager.Instance;
        var expected = withStandIns ? StandIns[missing % 2] : 1;
        // Loading twice shows that a replay lands on the same level.
        for (var replay = 0; replay < 2; replay++)
        {
            loader.LoadLevel(missing);
            run.Host.Step(3);
            Assert.Equal($"SortLevels/Level_{expected}", loader.linkLevel);
        }
    }

    [Theory]
    [InlineData(101, true)]
    [InlineData(102, true)]
    [InlineData(101, false)]
    public void Pin_pull_follows_the_rule(int missing, bool withStandIns)
    {
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-1.5,-4.0]}""");
        using var only = new OnlyTheseLevels(("PinPullLevels/Level ", [1, 2]));
        if (withStandIns) StandInsFrom("PinPullLevels/Level ", "PinPullLevels/Level 2");
        var expected = withStandIns ? StandIns[missing % 2] : 1;
        for (var replay = 0; replay < 2; replay++)
        {
            stage.Level.SpawnLevel(missing);
            stage.Run(0.2f);
            Assert.Equal($"PinPullLevels/Level {expected}", stage.Level.Info?.Path);
        }
    }

    [Theory]
    [InlineData(51, true, false)]
    [InlineData(52, true, false)]
    [InlineData(51, false, false)]
    [InlineData(51, true, true)]
    [InlineData(52, false, true)]
    public void Cut_rescue_and_the_mixed_sequence_follow_the_rule(int missing, bool withStandIns, bool mixed)
    {
        using var world = new CutRescueWorld();
        using var only = new OnlyTheseLevels(("CutRopeLevels/Level ", [1, 2]));
        if (withStandIns) StandInsFrom("CutRopeLevels/Level ", "CutRopeLevels/Level 2");
        var data = GameData.I!;
        // The mixed sequence takes its level numbers from NameLevel. The missing number is its
        // only entry, so level 1 of the sequence leads to it, and the loop below asks for 1
        // instead of the missing number.
        if (mixed)
        {
            data.IsOldUser = false;
            RemoteConfig.Instance.levelConfig2.Mixlevel = true;
            RemoteConfig.Instance.levelConfig2.NameLevel = [missing];
            data.CurrentLevel = 0;
        }
        var expected = withStandIns ? StandIns[missing % 2] : 1;
        for (var replay = 0; replay < 2; replay++)
        {
            world.Level.SpawnLevel(mixed ? 1 : missing);
            world.Run(0.3f);
            Assert.Equal(expected, world.Level.LoadedLevel);
            Assert.NotNull(world.Level.levelSpawn);
        }
    }

    [Fact]
    public void The_mixed_sequence_in_rope_rescue_follows_the_rule()
    {
        using var run = new RopeLevelRun(1);
        using var only = new OnlyTheseLevels(("SortLevels/Level_", [1]), ("LevelBoss/Level_", [10]));
        StandInsFrom("SortLevels/Level_", "SortLevels/Level_1");
        GameData.I!.IsOldUser = false;
        RemoteConfig.Instance.levelConfig2.Mixlevel = true;
        RemoteConfig.Instance.levelConfig2.NameLevel = [61];
        GameData.I!.CurrentLevel = 0;
        var loader = LoadLevelRopeManager.Instance;
        loader.LoadLevel(1);
        run.Host.Step(3);
        Assert.Equal("SortLevels/Level_27", loader.linkLevel);
    }

    /// <summary>Levels 23 and 27 of a folder, each a copy of a shipped level under its own path.</summary>
    private static void StandInsFrom(string folder, string shipped)
    {
        var root = JsonDocument.Parse(File.ReadAllText(Resources.FilePath(shipped))).RootElement.Clone();
        foreach (var n in StandIns)
        {
            var template = LevelTemplate.Read(folder + n, root)!;
            Resources.Register(folder + n, parent => template.Instantiate(parent));
        }
    }
}
