/*
 * Drives the in-level HUD: Start fills the labels and connects the buttons, and two events later
 * reset the controls or disable skipping. Replay spawns the current level again, sometimes after
 * an interstitial, while skip waits for an earned reward and then routes onward. The two are
 * linked by the saved FirstPlayLevel flag: replaying clears it, which lets the skip button show,
 * and an earned skip sets it again. Buttons disabled during play stay so until ResetElements runs.
 */
using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Hud;

/// <summary>The controls over a level in every mode: the level number, replay, pause (the settings screen) and skip by rewarded ad.</summary>
public sealed class GameMenu : BaseUIMenu
{
    public Label? levelTxt, mixLevelTxt;
    public Button? replayButton, pauseButton, skipLevelButton;
    public GameObject? mix, nonMix;
    public BossText? bossTextSkeleton;
    private readonly AdRequest _replayAd = new();
    private readonly AdRequest _skipAd = new();

    /// <summary>The HUD of the loaded mode scene, if any.</summary>
    public static GameMenu? Instance => Objects.FindObjectOfType<GameMenu>(includeInactive: true);

    private static GameData D => GameData.I!;

    protected override void Awake()
    {
        // Subscribed in Awake, ahead of Start, so a reset or move event is not missed while the
        // buttons are still being connected.
        this.ListenWhileEnabled(EventID.ResetGameMenu, OnResetGameMenu);
        this.ListenWhileEnabled(EventID.FuzzoMove, OnFuzzoMove);
    }

    protected override void OnEnable()
    {
        // Read again on each enable, so the HUD shows the group that fits the current play rules.
        var mixed = PlayRules.IsMixed;
        mix?.SetActive(mixed);
        nonMix?.SetActive(!mixed);
    }

    protected override void Start()
    {
        ResetElements();
        replayButton?.AddListener(ReplayButtonClick);
        pauseButton?.AddListener(PauseButtonClick);
        skipLevelButton?.AddListener(SkipButtonClick);
        CheckShowBtSkipLevel();
    }

    private void OnResetGameMenu(Component? sender, object? param) => ResetElements();

    private void OnFuzzoMove(Component? sender, object? param) => DisableButtonOnFuzzoMove();

    public void ResetElements()
    {
        // A mode without counters gives 0 and so reads "LEVEL 0". Both labels are written
        // whichever group is visible.
        var level = ModeCounters.For(D.GameMode)?.Current ?? 0;
        if (levelTxt != null) levelTxt.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        // CurrentLevel counts from zero, so a stored 0 reads "LEVEL 1".
        if (mixLevelTxt != null) mixLevelTxt.Text = "LEVEL " + (D.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        // Undoes the disabling done by Replay and by the move event.
        foreach (var b in new[] { replayButton, pauseButton, skipLevelButton })
            if (b != null) b.Interactable = true;
        CheckShowBtSkipLevel();
    }

    /// <summary>Whether the skip button shows: never on a Rope Rescue boss level, otherwise once the level was lost or replayed.</summary>
    public static bool SkipVisible(int gameMode, int currentLevelRope, bool firstPlayLevel) =>
        !(gameMode == ModeCounters.RopeRescue && currentLevelRope % 10 == 0) && !firstPlayLevel;

    /// <summary>
    /// In Rope Rescue, level 20 hides the button even after a replay, because 20 % 10 is 0, while
    /// level 21 shows it once FirstPlayLevel is false. In other modes the rope level has no effect.
    /// </summary>
    public void CheckShowBtSkipLevel() => skipLevelButton?.GameObject.SetActive(SkipVisible(D.GameMode, D.CurrentLevelRope, D.FirstPlayLevel));

    public void DisableButtonOnFuzzoMove()
    {
        // The button stays visible but stops responding once the move event arrives.
        if (skipLevelButton != null) skipLevelButton.Interactable = false;
    }

    public void ReplayButtonClick()
    {
        // Cleared before the in-play check, so even a press that is turned down counts as a replay
        // for the skip button.
        D.FirstPlayLevel = false;
        var mode = D.GameMode;
        if (!ModeLevelSpawner.IsLevelInPlay(mode)) return;
        // Rope Rescue levels up to and including LevelShowInter restart without an ad.
        if (mode == ModeCounters.RopeRescue && D.CurrentLevelRope <= PlayRules.LevelShowInter)
        {
            Replay(mode);
            return;
        }
        _replayAd.Full(LocationTracking.ReplayLevel, _ =>
        {
            // The level may have ended during the ad, so modes other than Rope Rescue check again.
            // The mode itself was read before the ad.
            if (mode == ModeCounters.RopeRescue || ModeLevelSpawner.IsLevelInPlay(mode)) Replay(mode);
        });
    }

    private void Replay(int mode)
    {
        // Disabled before spawning, so a second press cannot start another spawn before the reset.
        if (replayButton != null) replayButton.Interactable = false;
        ModeLevelSpawner.SpawnCurrent(mode);
    }

    public void PauseButtonClick()
    {
        // Only Rope Rescue needs a level in play to pause; other modes open the settings at any
        // time.
        if (D.GameMode == ModeCounters.RopeRescue && !ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue)) return;
        CanvasManager.Push(GlobalUIInfo.SettingPopup);
    }

    /// <summary>The back key during play pauses, as the pause button does.</summary>
    public override void HandleSafeChoice() => PauseButtonClick();

    /// <summary>P and R during play press the pause and replay buttons, where a player could press them.</summary>
    public override void HandleShortcut(Shortcut shortcut)
    {
        if (shortcut == Shortcut.Pause) FirstShown(pauseButton)?.PressAndClick();
        if (shortcut == Shortcut.Replay) FirstShown(replayButton)?.PressAndClick();
    }

    public void SkipButtonClick()
    {
        if (D.GameMode == ModeCounters.RopeRescue && !ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue)) return;
        _skipAd.Reward(LocationTracking.SkipLevel, earned =>
        {
            if (!earned) return;
            // Set only after an earned reward, so the next level starts with skip hidden until it
            // is replayed or the flag is otherwise cleared.
            D.FirstPlayLevel = true;
            if (PlayRules.IsMixed)
            {
                Routes.Go(LevelSkip.Mixed(refuseWhenAllDone: true));
                return;
            }
            // Without counters or a loader for the mode there is nowhere to route, so the skip
            // ends here.
            if (ModeCounters.For(D.GameMode) is not { } mode || !ModeLevelSpawner.HasLoader(mode.Mode)) return;
            // The Cut Rescue HUD reports the unlocked count, the other modes the played count.
            Func<ModeCounters, int> eventNumber = mode.Mode == ModeCounters.CutRescue ? m => m.Unlocked - 1 : LevelSkip.PlayedLessOne;
            // Passes a function rather than a number, leaving the reading to LevelSkip. For Cut
            // Rescue with 8 unlocked it gives 7.
            Routes.Go(LevelSkip.InMode(mode, eventNumber));
        });
    }

    /// <summary>
    /// Show activates the text object, which the template leaves inactive, and stops any text still
    /// waiting, so a defeat call replaces a pending fight text.
    /// </summary>
    public void ShowTextBossFight(float delay) => bossTextSkeleton?.Show(BossText.Fight, delay);

    public void ShowTextBossDefeat(float delay) => bossTextSkeleton?.Show(BossText.Defeat, delay);
}
