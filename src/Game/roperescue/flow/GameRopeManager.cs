/*
 * Decides when play opens and which result a level gets. Start either calls PlayGame or books the
 * tutorial, depending on the remote config and a saved flag for the level. Victory and Lose events
 * lead to LevelCompleted and LevelFailed, which close play, zoom the camera and bring up a popup.
 * A win that comes while the companion is still away is parked in WinOnceHome, which calls
 * LevelCompleted again after the landing or drops the win after a death. IsWin, IsLose and
 * _winWaiting are the shared guards.
 */
using System.Collections;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Cage;
using Fuzzo.Services.Config;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>
/// The game manager inside every level: the tutorial gate that opens input, and the win and lose sequences,
/// of which only the first result counts.
/// </summary>
public sealed class GameRopeManager : SceneSingleton<GameRopeManager>
{
    public const float TutorialDelay = 2;
    public const float WinZoomSeconds = 1.2f;
    public const float LoseZoomSeconds = 0.7f;
    public const float ZoomDelay = 0.9f;
    public const float PopupDelay = 1;
    public static readonly Vector2 ZoomOffset = new(0.35f, 0.343f);

    public bool IsWin;
    public bool IsLose;
    private bool _winWaiting;
    public GameObject? ObjTutorial;
    public bool canShowTut;

    protected override void Awake()
    {
        base.Awake();
        this.ListenWhileEnabled(EventID.Victory, OnVictory);
        this.ListenWhileEnabled(EventID.Lose, OnLose);
    }

    protected override void OnEnable()
    {
        if (GameData.IsInstanceValid())
        {
            GameData.I!.RopeCoinBonusReward = 0;
            GameData.I!.RopeTapeBonusReward = 0;
        }
    }

    private void OnVictory(Component? _, object? __) => LevelCompleted();
    private void OnLose(Component? _, object? __) => LevelFailed();

    protected override void Start()
    {
        var level = GameData.I?.CurrentLevelRope ?? 1;
        var config = RemoteConfig.InstanceOrNull;
        if (config != null)
        {
            // With no tutorial object play opens at once, and the level is not marked as seen.
            if (ObjTutorial == null) { PlayGame(); return; }
            var key = Core.Save.SettingsKeys.LevelTutorials(level);
            if (KeyValueSettings.GetInt(key) == 0)
            {
                // Marked before the list is consulted, so a level outside LevelTutorials is marked
                // too, and leaving during the 2 s delay still counts as seen.
                KeyValueSettings.SetInt(key, 1);
                if (config.gameConfig.LevelTutorials.Contains(level)) Invoke(ShowTutorial, TutorialDelay);
                else PlayGame();
            }
            else PlayGame();
            return;
        }
        // Without a remote config nothing is saved, so the tutorial comes up on each start of the
        // level.
        if (ObjTutorial != null) Invoke(ShowTutorial, TutorialDelay);
        else PlayGame();
    }

    public void PlayGame() => LoadLevelRopeManager.Instance.isPlaying = true;

    /// <summary>
    /// Only shows the object; isPlaying is left alone until PlayGame is called.
    /// </summary>
    public void ShowTutorial() => ObjTutorial?.SetActive(true);

    public void LevelCompleted()
    {
        // _winWaiting keeps a second Victory from starting another WinOnceHome beside the first.
        if (IsWin || IsLose || _winWaiting) return;
        // The win is the companion at the hero: a win reported while it is still away waits for it to land, and a
        // death on the way makes it a loss instead.
        if (CompanionAway() is { } fuzzo)
        {
            _winWaiting = true;
            StartRoutine(WinOnceHome(fuzzo));
            return;
        }
        IsWin = true;
        var loader = LoadLevelRopeManager.Instance;
        loader.isPlaying = false;
        var player = PlayerController.InstanceOrNull;
        if (player == null) { ZoomThenPopup(loader, Vector2.Zero, WinZoomSeconds, GlobalUIInfo.WinPopup); return; }
        player.SetAnimWin(() =>
        {
            // Each tenth level centres the zoom on the hero: level 20 gives the offset (0, 0.343),
            // level 21 gives (0.35, 0.343).
            var boss = (GameData.I?.CurrentLevelRope ?? 1) % 10 == 0;
            var offset = new Vector2(boss ? 0 : ZoomOffset.X, ZoomOffset.Y);
            ZoomThenPopup(loader, player.Transform.Position + offset, WinZoomSeconds, GlobalUIInfo.WinPopup);
        });
    }

    /// <summary>
    /// Null means the win can go ahead: there is no companion, or it has landed. One still locked
    /// in its cage has not landed and so counts as away.
    /// </summary>
    private static FuzzoMove? CompanionAway() =>
        Objects.FindObjectOfType<FuzzoMove>() is { HasLanded: false } fuzzo && !fuzzo.IsDestroyed ? fuzzo : null;

    private IEnumerator WinOnceHome(FuzzoMove fuzzo)
    {
        while (!fuzzo.IsDestroyed && !fuzzo.HasLanded && !fuzzo.isDead && !IsLose) yield return null;
        // Cleared before LevelCompleted is called again, as its guard would otherwise turn the win
        // down.
        _winWaiting = false;
        // A companion destroyed without dying does not cancel the win; LevelCompleted simply looks
        // for one again.
        if (fuzzo.isDead || IsLose) yield break;
        LevelCompleted();
    }

    public void LevelFailed()
    {
        // A loss after a counted win is ignored, but one during the wait for the companion goes
        // through and ends that wait.
        if (IsLose || IsWin) return;
        var loader = LoadLevelRopeManager.Instance;
        loader.isPlaying = false;
        IsLose = true;
        var player = PlayerController.InstanceOrNull;
        player?.SetAimLose();
        // Without a hero the camera goes to (0, 0.343).
        var at = (player?.Transform.Position ?? Vector2.Zero) + new Vector2(0, ZoomOffset.Y);
        // The lose popup is the zoom's own callback, while the win path adds PopupDelay after the
        // zoom.
        loader.ZoomCamera(at, LoseZoomSeconds, ZoomDelay, loader.ShowPopupLose);
    }

    private void ZoomThenPopup(LoadLevelRopeManager loader, Vector2 at, float seconds, string popup) =>
        loader.ZoomCamera(at, seconds, ZoomDelay, () => loader.Invoke(() =>
        {
            loader.canReSpawnGameMenu = true;
            // Posted before the popup is pushed; FuzzoMove answers it by moving its figure to the
            // result screen's layer.
            EventDispatcher.PostEvent(EventID.ShowPopupWin);
            CanvasManager.Push(popup);
        }, PopupDelay));
}
