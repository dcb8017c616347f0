using Fuzzo.Core.Levels;
using Game.Tests.Support;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Game.Tests.Fitting;

/// <summary>
/// Every shipped level of every mode, opened as a player gets it: nothing it draws (walls and floors aside) lies under
/// the HUD bar or the banner, its solution touches only the play area, and the hero and Fuzzo stay in it while the
/// solution is played.
/// </summary>
public abstract class PlayAreaLevelCases<TShard> where TShard : IShard
{
    public static TheoryData<string, int> Levels() => Shards.Of<TShard, string, int>(AllLevels());

    private static TheoryData<string, int> AllLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (var mode in ProofCatalog.All())
            foreach (var level in mode.ShippedLevels)
                data.Add(mode.Name, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Everything_the_player_needs_lies_inside_the_play_area(string modeName, int number)
    {
        var mode = ProofCatalog.Find(modeName)!;
        using var host = new HeadlessHost();
        var level = mode.Open(host, number);
        Assert.NotNull(level);
        var camera = Camera.Main!;
        var found = PlayAreaCheck.DrawnOutside(level, mode.PlayArea, camera);
        found.AddRange(PlayAreaCheck.TouchedOutside(level, mode.PlayArea, camera));

        var watch = new GameObject("PlayAreaWatch").AddComponent<ActorWatch>();
        watch.Level = level;
        watch.Area = mode.PlayArea;
        watch.InPlay = () => mode.Outcome == LevelOutcome.Undecided;
        var solution = level.Proof.Solution!;
        var result = LevelReplayer.Play(host, level, () => mode.Outcome, solution);
        found.AddRange(watch.Found.Distinct());

        Assert.True(result.Passed, $"{modeName} {number}: the solution gave {result.Outcome}");
        Assert.True(found.Count == 0, $"{modeName} level {number}:\n" + string.Join("\n", found));
    }

    /// <summary>Notes, each frame until the level is decided, every actor seen outside the play area.</summary>
    private sealed class ActorWatch : Component
    {
        public LevelInfo? Level;
        public Fuzzo.Core.Fitting.PlayArea? Area;
        public Func<bool> InPlay = () => false;
        public readonly List<string> Found = new();

        protected override void LateUpdate()
        {
            if (Level == null || Level.IsDestroyed || Area == null || Camera.Main is not { } cam || !InPlay()) return;
            // The rule holds while the level is played with the camera at rest; a boss level's camera travels between maps.
            if (Tweens.IsTweening(cam.Transform) || Tweens.IsTweening(cam)) return;
            Found.AddRange(PlayAreaCheck.ActorsOutside(Level, Area, cam));
        }
    }
}

public sealed class PlayAreaLevels0 : PlayAreaLevelCases<Shard0>;
public sealed class PlayAreaLevels1 : PlayAreaLevelCases<Shard1>;
public sealed class PlayAreaLevels2 : PlayAreaLevelCases<Shard2>;
public sealed class PlayAreaLevels3 : PlayAreaLevelCases<Shard3>;
public sealed class PlayAreaLevels4 : PlayAreaLevelCases<Shard4>;
public sealed class PlayAreaLevels5 : PlayAreaLevelCases<Shard5>;
