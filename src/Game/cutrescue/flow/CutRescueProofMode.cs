/*
 * Plays a level in the real scene with no player and reports how it ended. Open loads the scene,
 * points the save data at the level and steps the host until play is on; Outcome then reads the
 * flags CutTheRopeManager keeps. LayOut builds a level under a given parent without loading the
 * scene.
 */
using System.Globalization;
using Fuzzo.Core.Fitting;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Toybox.Content;
using Toybox.Hosting;

namespace Fuzzo.CutRescue.Flow;

/// <summary>Plays Cut Rescue levels headless for the level check: the real scene, one level, its outcome.</summary>
public sealed class CutRescueProofMode : IProofMode, ILevelLayout
{
    public const string Folder = "CutRopeLevels";

    public string Name => "cutrescue";

    public PlayArea PlayArea => CutRescueScene.PlayArea;

    public int GameMode => 2;

    public LevelInfo? LayOut(int number, Toybox.Scenes.Transform parent)
    {
        // The scene's own Prepare has not necessarily run here, so the blocks are registered
        // first.
        Blocks.CutRescueBlocks.Register();
        return LevelLayout.Build(Folder + "/Level " + number, parent);
    }

    public IReadOnlyList<int> ShippedLevels
    {
        get
        {
            var dir = Path.Combine(Resources.ContentRoot, Folder);
            if (!Directory.Exists(dir)) return Array.Empty<int>();
            // "Level 12.json" gives 12. NumberStyles.None refuses signs and spaces; names that do
            // not parse become -1 and are dropped, and sorting by number puts 2 before 10.
            return Directory.GetFiles(dir, "Level *.json")
                .Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f)["Level ".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1)
                .Where(n => n > 0).Order().ToList();
        }
    }

    public string LevelPath(int number) => $"{Folder}/Level {number}";

    public MoveSpace Moves(LevelInfo level) => CutRescueMoveSpace.Build(level);

    public LevelInfo? Open(HeadlessHost host, int number)
    {
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.CutRescue);
        host.Step(2);
        if (!GameData.IsInstanceValid()) return null;
        // Per-mode play, so the number asked for is the level loaded.
        GameData.I!.IsOldUser = true;
        // An old user skips the mixed sequence in ChooseLevel, which would swap the number.
        GameData.I!.CurrentLevelCutRope = number;
        var level = LevelCutRopeManager.Instance;
        level.SpawnLevel(number);
        if (!host.RunUntil(() => CutTheRopeManager.Instance is { WaitingSpawnLevel: false, IsPlaying: true }, 5)) return null;
        // A missing level may be replaced by a fallback; null is returned then, so another level
        // is not judged under this number.
        return level.LoadedLevel == number ? level.levelSpawn?.GetComponent<LevelInfo>() : null;
    }

    /// <summary>A swipe is the blade: the level must play the same at a quick and at a slow stroke.</summary>
    public IReadOnlyList<ProofPace> Paces { get; } = LevelProof.HumanSwipeSeconds.Select(ProofPace.Swipes).ToList();

    public LevelOutcome Outcome
    {
        get
        {
            var game = CutTheRopeManager.InstanceOrNull;
            return game == null ? LevelOutcome.Undecided : game.IsWin ? LevelOutcome.Win : game.IsLose ? LevelOutcome.Lose : LevelOutcome.Undecided;
        }
    }
}
