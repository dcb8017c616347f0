/*
 * Opens a numbered level in a scene without menu or persistent objects, steps the host until the
 * level exists, and reports how play ends. Open must come first: Outcome reads the
 * GamePinPullManager which that scene creates and stays undecided without one. LayOut builds only
 * the level's objects under a given parent, with no managers.
 */
using Fuzzo.Core.Fitting;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Fuzzo.PinPull.Blocks;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Flow;

/// <summary>Plays Pin Pull levels headless for the level check and the proof tests.</summary>
public sealed class PinPullProofMode : IProofMode, ILevelLayout
{
    public const int LevelCount = 140;
    public string Name => "pinpull";
    public PlayArea PlayArea => PinPullScene.PlayArea;

    /// <summary>
    /// Must match levelPrefabPath in LevelPinPullManager, or the existence checks here would test
    /// other files than the ones spawned.
    /// </summary>
    private const string PathPrefix = "PinPullLevels/Level ";

    public int GameMode => 1;

    public LevelInfo? LayOut(int number, Transform parent)
    {
        PinPullBlocks.Register();
        return LevelLayout.Build(PathPrefix + number, parent);
    }
    /// <summary>
    /// Worked out once per instance; numbers without a file are left out, so the list may have
    /// gaps.
    /// </summary>
    public IReadOnlyList<int> ShippedLevels { get; } = Enumerable.Range(1, LevelCount).Where(n => Resources.Exists(PathPrefix + n)).ToList();

    public string LevelPath(int number) => PathPrefix + number;

    public MoveSpace Moves(LevelInfo level) => PinPullMoveSpace.Build(level);

    public LevelInfo? Open(HeadlessHost host, int number)
    {
        PinPullBlocks.Register();
        LevelTemplate.Install();
        if (!Resources.Exists(PathPrefix + number)) return null;
        SceneManager.Register("PinPullProof", _ =>
        {
            PinPullScene.BuildCore(withPersistent: false, openMenu: false);
            // Set while the scene is built, before the manager's Start spawns the level from it.
            GamePinPullManager.Instance.currentLevel = number;
        });
        SceneManager.LoadSceneAsync("PinPullProof");
        // The level is spawned by Start, not by the load call, so the host has to step before Info
        // can be read.
        host.Step(2);
        var level = LevelPinPullManager.InstanceOrNull?.Info;
        return level;
    }

    /// <summary>The solution's pulls are paced by <see cref="ReplayedProof"/>: a file's own swipes stay as written.</summary>
    public IReadOnlyList<ProofPace> Paces => Array.Empty<ProofPace>();

    /// <summary>The level's cases and its solution pulled by a person's quick and slow swipes.</summary>
    public LevelProof ReplayedProof(LevelInfo level) =>
        HumanPulls.With(level.Proof, LevelObjects.Of(level), PlayArea.DesignWorldRect(PlayArea.DesignCameraPosition), LevelProof.HumanSwipeSeconds);

    public LevelOutcome Outcome
    {
        get
        {
            var game = GamePinPullManager.InstanceOrNull;
            if (game == null) return LevelOutcome.Undecided;
            return game.IsWin ? LevelOutcome.Win : game.IsLose ? LevelOutcome.Lose : LevelOutcome.Undecided;
        }
    }
}
