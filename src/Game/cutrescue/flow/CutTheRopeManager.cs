/*
 * Runs a level from loading to its result. StartGame makes the first load and SpawnNextLevel the
 * later ones; both raise WaitingSpawnLevel, which LevelCutRopeManager lowers once the level has
 * settled. Win and Lose set the flags that close CanCheck, then schedule the camera move and the
 * popup. Resume clears those flags for the next level.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;

namespace Fuzzo.CutRescue.Flow;

/// <summary>
/// The mode's game manager: first load, reloads behind the fade, and the win and lose sequences. Only the first
/// result of a level counts; the popup follows the camera move.
/// </summary>
public sealed class CutTheRopeManager : SceneSingleton<CutTheRopeManager>, ILevelHost
{
    public const string MenuIdentifier = "MainUI/CutRescueMenu";
    public const float CameraDelay = 1;
    public const float LosePopupDelay = 2;
    public const float ReloadWithoutFadeDelay = 0.5f;

    public bool canReSpawnGameMenu;
    public int currentLevel;
    public bool WaitingSpawnLevel;
    public bool IsWin { get; private set; }
    public bool IsLose { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Gameplay reacts only while a level runs undecided.</summary>
    public bool CanCheck() => IsPlaying && !IsWin && !IsLose;

    void ILevelHost.SpawnCurrent() => SpawnNextLevel();

    bool ILevelHost.InPlay => CanLoadLevel();

    void ILevelHost.SetShown(bool shown) => LevelCutRopeManager.InstanceOrNull?.ActiveChild(shown);

    /// <summary>
    /// Unlike CanCheck this does not ask for IsPlaying, only that no load is pending and no result
    /// stands.
    /// </summary>
    public bool CanLoadLevel() => !WaitingSpawnLevel && !IsWin && !IsLose;

    protected override void Start()
    {
        ModeScenes.OpenMenus(MenuIdentifier);
        LevelHosts.Register(ModeCounters.CutRescue, this, this);
        StartGame();
    }

    public void StartGame()
    {
        if (IsPlaying) return;
        // Raised before the spawn, because the loading routine is what lowers it.
        WaitingSpawnLevel = true;
        ReadCurrentLevel();
        LevelCutRopeManager.Instance.SpawnLevel(currentLevel);
        IsPlaying = true;
    }

    public void SpawnNextLevel()
    {
        StopAllRoutines();
        // The menu is rebuilt only after a result popup has been shown; a plain reload keeps it.
        if (canReSpawnGameMenu) CanvasManager.Init(GlobalUIInfo.UIDefaultPath, MenuIdentifier);
        canReSpawnGameMenu = false;
        // Closes CanCheck at once, so nothing that happens in the old level during the fade can
        // count as a result.
        IsPlaying = false;
        WaitingSpawnLevel = true;
        if (TransitionFX.Exists())
        {
            TransitionFX.Instance.StartFade(() =>
            {
                ReadCurrentLevel();
                // With 40 levels, 40 still plays and 41 goes home. Resume is not reached on that
                // path, so play stays off.
                if (GameData.IsInstanceValid() && currentLevel > GameData.I!.NumberCutRopeLevel)
                {
                    SceneLoadManager.Instance.LoadSceneHome();
                    return;
                }
                LevelCutRopeManager.Instance.SpawnLevel(currentLevel);
                EventDispatcher.PostEvent(EventID.ResetGameMenu, this);
                EventDispatcher.PostEvent(EventID.UpdatePinPullProgress, this);
                TransitionFX.Instance.EndFade(Resume);
            });
            return;
        }
        ReadCurrentLevel();
        LevelCutRopeManager.Instance.SpawnLevel(currentLevel);
        // The 0.5 s outlasts the loader's 0.1 s settle time, so the level is in place before play
        // resumes.
        Invoke(Resume, ReloadWithoutFadeDelay);
    }

    private void ReadCurrentLevel()
    {
        // Also the point where a reload undoes the result's camera move. Without save data
        // currentLevel keeps its value.
        CameraCutRopeController.InstanceOrNull?.ResetPosCamera();
        if (GameData.IsInstanceValid()) currentLevel = GameData.I!.CurrentLevelCutRope;
    }

    private void Resume()
    {
        IsPlaying = true;
        IsWin = false;
        IsLose = false;
    }

    /// <summary>Fuzzo reached the hero: counts only while the level is still undecided.</summary>
    public void Win(float delayTime)
    {
        // A second result, or one during a reload, is dropped here, so IsWin and IsLose are not
        // both set.
        if (!CanCheck()) return;
        IsWin = true;
        // The camera starts after 1 s whatever delayTime is, so a caller must pass more than that
        // for the popup to follow it.
        Invoke(() => MoveCamera(true), CameraDelay);
        Invoke(() => ShowResult(GlobalUIInfo.WinPopup), delayTime);
        EventDispatcher.PostEvent(EventID.Victory, this);
    }

    public void Lose()
    {
        if (!CanCheck()) return;
        IsLose = true;
        Invoke(() => MoveCamera(false), CameraDelay);
        Invoke(() => ShowResult(GlobalUIInfo.LosePopup), LosePopupDelay);
        EventDispatcher.PostEvent(EventID.Lose, this);
    }

    private static void MoveCamera(bool isWin) => CameraCutRopeController.InstanceOrNull?.MoveToCharacter(isWin);

    private void ShowResult(string popup)
    {
        var level = LevelCutRopeManager.InstanceOrNull;
        if (level?.fuzzoBase is { IsDestroyed: false } fuzzo) fuzzo.SetSortingLayer(ScreenLayering.ResultFigures);
        // The hero is raised to the result layer only on a win; Fuzzo is raised for both results.
        // Either may have been destroyed by now.
        if (popup == GlobalUIInfo.WinPopup && level?.mistressControl is { IsDestroyed: false } hero) hero.SetSortingLayer(ScreenLayering.ResultFigures);
        canReSpawnGameMenu = true;
        EventDispatcher.PostEvent(EventID.ShowPopupWin, this);
        CanvasManager.Push(popup);
    }
}
