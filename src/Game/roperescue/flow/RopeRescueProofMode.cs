using Fuzzo.Core.Fitting;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.RopeRescue.Blocks;
using Toybox.Content;
using Toybox.Hosting;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>Plays Rope Rescue levels headless for the level check: the real scene, opened on the requested level.</summary>
public sealed class RopeRescueProofMode : IProofMode, ILevelLayout
{
    private const float MaxSecondsToPlayable = 10;

    public string Name => "roperescue";

    public PlayArea PlayArea => RopeRescueScene.PlayArea;

    public int GameMode => 0;

    public LevelInfo? LayOut(int number, Toybox.Scenes.Transform parent)
    {
        RopeBlocks.Install();
        return LevelLayout.Build(RopeLevelLinks.PerMode(number), parent);
    }

    /// <summary>Every level number that has a file of its own.</summary>
    public IReadOnlyList<int> ShippedLevels => Enumerable.Range(1, LevelRopeData.DefaultCount)
        .Where(n => File.Exists(Resources.FilePath(RopeLevelLinks.PerMode(n)))).ToList();

    /// <summary>
    /// A person steers a hand along its route no slower than the screen's height in 6 s and no quicker than in 3 s
    /// (the glove trails the finger more the quicker it goes): the solution must win at both ends.
    /// </summary>
    public static readonly IReadOnlyList<float> HumanDragSpeeds = [2.5f, 5f];

    public IReadOnlyList<ProofPace> Paces { get; } = HumanDragSpeeds.Select(ProofPace.Drags).ToList();

    public LevelOutcome Outcome => GameRopeManager.InstanceOrNull switch
    {
        { IsWin: true } => LevelOutcome.Win,
        { IsLose: true } => LevelOutcome.Lose,
        _ => LevelOutcome.Undecided,
    };

    public string LevelPath(int number) => RopeLevelLinks.PerMode(number);

    public MoveSpace Moves(LevelInfo level) => RopeRescueMoveSpace.Build(level);

    public LevelInfo? Open(HeadlessHost host, int number)
    {
        GameScenes.RegisterAll();
        PersistentObjects.EnsureBuilt();
        host.Step();
        if (GameData.IsInstanceValid())
        {
            // Proofs are per level number, so the run plays per-mode progression, not the mixed sequence.
            GameData.I!.IsOldUser = true;
            GameData.I!.CurrentLevelRope = number;
        }
        host.LoadScene(GameScenes.RopeRescue);
        if (!host.RunUntil(() => LoadLevelRopeManager.IsPlayingNow, MaxSecondsToPlayable)) return null;
        var level = LoadLevelRopeManager.Instance.ObjLevel?.GetComponent<LevelInfo>();
        return level != null && level.Path == RopeLevelLinks.PerMode(number) ? level : null;
    }
}
