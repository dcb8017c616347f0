/*
 * Takes a Pin Pull level from its spawn to the result popup and decides which events count in
 * between. Start opens the menu and has LevelPinPullManager spawn the first level; Win or Lose
 * then sets its flag at once, while the camera move and the popup follow after delays.
 * SpawnNextLevel closes play, swaps the level and reopens play through SetPlaying, behind a fade
 * when the scene has one. WaitingSpawnLevel is shared: it is raised here before a spawn and
 * lowered by LevelPinPullManager shortly after it.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Analytics;

namespace Fuzzo.PinPull.Flow;

/// <summary>The state of the running Pin Pull level and the order of events at its end.</summary>
public sealed class GamePinPullManager : SceneSingleton<GamePinPullManager>, ILevelHost
{
    public const string MenuIdentifier = "MainUI/PinPullMenu";
    public const float LoseDelay = 2;
    public const float FollowDelay = 1;

    public bool IsWin { get; private set; }
    public bool IsLose { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>
    /// Without save data this value is used as set, which lets PinPullProofMode pick its level;
    /// with save data the saved number replaces it before each spawn.
    /// </summary>
    public int currentLevel = 1;
    public bool WaitingSpawnLevel;
    /// <summary>
    /// Raised when a result popup is shown, so that the next SpawnNextLevel sets up the menu again,
    /// once.
    /// </summary>
    public bool canReSpawnGameMenu;
    /// <summary>Off in headless proofs, which need no menu.</summary>
    public bool openMenu = true;

    private static readonly Dictionary<string, object> NoParameters = new();

    protected override void Start()
    {
        if (openMenu) ModeScenes.OpenMenus(MenuIdentifier);
        LevelHosts.Register(ModeCounters.PinPull, this, this);
        if (GameData.IsInstanceValid()) GameData.I!.FirstPlayLevel = true;
        StartGame();
    }

    public void StartGame()
    {
        // A call during play spawns nothing and only repeats the tracking.
        if (!IsPlaying)
        {
            WaitingSpawnLevel = true;
            if (GameData.IsInstanceValid()) currentLevel = GameData.I!.CurrentLevelPinPull;
            CameraPinPullController.InstanceOrNull?.ResetPosCamera();
            LevelPinPullManager.Instance.SpawnLevel(currentLevel);
            IsPlaying = true;
        }
        StartLevelTracking();
    }

    public void StartLevelTracking()
    {
        if (!GameData.IsInstanceValid()) return;
        var data = GameData.I!;
        var n = data.CurrentLevel + 1;
        // Raising the maximum keeps a replay from counting as a new start. With CurrentLevel and
        // MaxUnlockedLV both 4, Lv_Start_5 and Lv_Play_5 are sent and the maximum becomes 5; the
        // next try at that level sends only Lv_Play_5.
        if (data.CurrentLevel == data.MaxUnlockedLV)
        {
            data.MaxUnlockedLV++;
            TrackingManager.Instance.TrackEvent("Lv_Start_" + n, NoParameters);
        }
        TrackingManager.Instance.TrackEvent("Lv_Play_" + n, NoParameters);
    }

    public void SpawnNextLevel()
    {
        StopAllRoutines();
        if (canReSpawnGameMenu && openMenu) CanvasManager.Init(GlobalUIInfo.UIDefaultPath, MenuIdentifier);
        // Win and Lose do nothing while this is false, so the outgoing level cannot produce a
        // result during the change.
        IsPlaying = false;
        WaitingSpawnLevel = true;
        canReSpawnGameMenu = false;
        StartLevelTracking();
        var fade = TransitionFX.InstanceOrNull;
        if (fade != null)
        {
            fade.StartFade(() =>
            {
                ReplaceLevel();
                fade.EndFade(SetPlaying);
            });
            return;
        }
        ReplaceLevel();
        Invoke(WaitPlayingGame, 0.5f);
    }

    /// <summary>
    /// The new level, then the menus told of it, with or without a fade: without the events the menu would keep
    /// the old level number and strip.
    /// </summary>
    private void ReplaceLevel()
    {
        CameraPinPullController.InstanceOrNull?.ResetPosCamera();
        if (GameData.IsInstanceValid()) currentLevel = GameData.I!.CurrentLevelPinPull;
        LevelPinPullManager.Instance.SpawnLevel(currentLevel);
        EventDispatcher.PostEvent(EventID.ResetGameMenu, this);
        EventDispatcher.PostEvent(EventID.UpdatePinPullProgress, this);
    }

    private void WaitPlayingGame() => SetPlaying();

    private void SetPlaying()
    {
        IsPlaying = true;
        // The old result is cleared only here, after the new level is in place, so CanLoadLevel
        // stays false from a result until play reopens.
        IsWin = false;
        IsLose = false;
    }

    public void Win(float delayTime)
    {
        if (IsWin || !IsPlaying) return;
        IsWin = true;
        Invoke(DelayFollowCharacter, FollowDelay);
        Invoke(DelayShowWin, delayTime);
        EventDispatcher.PostEvent(EventID.Victory, this);
    }

    public void Lose()
    {
        // A win already counted stands: a hero hurt afterwards does not turn it into a loss.
        if (IsLose || IsWin || !IsPlaying) return;
        IsLose = true;
        Invoke(DelayFollowCharacter, FollowDelay);
        Invoke(DelayShowLose, LoseDelay);
        EventDispatcher.PostEvent(EventID.Lose, this);
    }

    public bool CanCheck() => IsPlaying && !IsWin && !IsLose;

    void ILevelHost.SpawnCurrent() => SpawnNextLevel();

    bool ILevelHost.InPlay => CanLoadLevel();

    void ILevelHost.SetShown(bool shown) => LevelPinPullManager.InstanceOrNull?.ActiveChild(shown);

    public bool CanLoadLevel() => !WaitingSpawnLevel && !IsWin && !IsLose;

    private void DelayFollowCharacter() => CameraPinPullController.InstanceOrNull?.MoveToCharacter(IsWin);

    private void DelayShowWin()
    {
        var level = LevelPinPullManager.InstanceOrNull;
        // The delay leaves time for a figure to be destroyed, so each is checked before it is
        // raised to the result layer.
        if (level?.charBase is { IsDestroyed: false } hero) hero.SetSortingLayer(ScreenLayering.ResultFigures);
        if (level?.fuzzoControl is { IsDestroyed: false } fuzzo) fuzzo.SetSortingLayer(ScreenLayering.ResultFigures);
        ShowResult("Popups/WinPopup");
    }

    private void DelayShowLose()
    {
        if (LevelPinPullManager.InstanceOrNull?.charBase is { IsDestroyed: false } hero) hero.SetSortingLayer(ScreenLayering.ResultFigures);
        ShowResult("Popups/LosePopup");
    }

    private void ShowResult(string popup)
    {
        canReSpawnGameMenu = true;
        // Posted for a loss as well as a win, so a listener must not take it as proof of victory.
        EventDispatcher.PostEvent(EventID.ShowPopupWin, this);
        CanvasManager.Push(popup);
    }
}
