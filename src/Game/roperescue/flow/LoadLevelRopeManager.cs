using System.Collections;
using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Boss;
using Fuzzo.Services.Analytics;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Content;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>
/// Loads the numbered level under itself, replaces it behind the screen fade, owns the mode's input switch
/// <see cref="isPlaying"/> and the camera move that ends a level.
/// </summary>
public sealed class LoadLevelRopeManager : SceneSingleton<LoadLevelRopeManager>, ILevelHost
{
    public const float ZoomFactor = 0.7f;

    public Camera? cameraMain;
    public bool canReSpawnGameMenu;
    public Component? canvasFollowDevice;
    public string CommonLinkLevel = RopeLevelLinks.CommonLinkLevel;
    public string CommonLinkLevelBoss = RopeLevelLinks.CommonLinkLevelBoss;
    public bool isPlaying;
    public string linkLevel = "";
    public GameObject? ObjLevel;

    /// <summary>How far the play-area fit moved the camera from the level's own camera position (boss maps add it to theirs).</summary>
    public Vector2 CameraFitOffset { get; private set; }
    private Routine? _losePopup;

    /// <summary>The mode's input switch, false when there is no loader.</summary>
    public static bool IsPlayingNow => InstanceOrNull is { isPlaying: true };

    public Transform? transLevel => ObjLevel is { IsDestroyed: false } ? ObjLevel.Transform : null;

    /// <summary>Raised after each new level object is in place.</summary>
    public event Action<GameObject>? LevelSpawned;

    private static int NumberOfLevels => GameData.I?.NumberRopeLevel ?? 70;
    private static int CurrentLevelRope => GameData.I?.CurrentLevelRope ?? 1;

    public string GetLinkLevel(int indexLevel) => RopeLevelLinks.GetLinkLevel(indexLevel, CommonLinkLevel, CommonLinkLevelBoss);

    public void SpawnLevelStart()
    {
        linkLevel = GetLinkLevel(CurrentLevelRope);
        ReplaceLevel();
        TrackLevel();
    }

    public void SpawnLevel()
    {
        if (canReSpawnGameMenu) CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.RopeRescueMenu);
        canReSpawnGameMenu = false;
        isPlaying = false;
        if (TransitionFX.Exists())
        {
            var fx = TransitionFX.Instance;
            fx.StartFade(() =>
            {
                LoadLevel(CurrentLevelRope);
                var cam = MainCamera;
                if (cam != null)
                {
                    Tweens.Kill(cam);
                    Tweens.Kill(cam.Transform);
                    cam.Transform.Position = Vector2.Zero;
                }
                EventDispatcher.PostEvent(EventID.ResetGameMenu);
                EventDispatcher.PostEvent(EventID.UpdateRopeProgress);
                StopRoutine(_losePopup);
                fx.EndFade(null);
            });
        }
        else LoadLevel(CurrentLevelRope);
        TrackLevel();
    }

    public void LoadLevel(int indexLevel)
    {
        foreach (var name in new[] { "LineBlue", "LineRed" })
        {
            var line = Objects.Find(name);
            if (line != null) GameObject.Destroy(line);
        }
        linkLevel = GetLinkLevel(indexLevel);
        ReplaceLevel();
    }

    private void ReplaceLevel()
    {
        var old = ObjLevel;
        if (old is { IsDestroyed: false })
        {
            old.SetActive(false);
            GameObject.Destroy(old);
            StartRoutine(LoadWhenGone(old));
        }
        else Spawn();
    }

    private IEnumerator LoadWhenGone(GameObject old)
    {
        while (!old.IsDestroyed) yield return null;
        Spawn();
    }

    private void Spawn()
    {
        var link = RopeLevelLinks.Existing(linkLevel, CommonLinkLevel, CommonLinkLevelBoss);
        if (link == null) { ObjLevel = null; return; }
        linkLevel = link;
        ObjLevel = Resources.Load(link)!.Instantiate(Transform);
        FitCamera(ObjLevel);
        LevelSpawned?.Invoke(ObjLevel);
    }

    private void FitCamera(GameObject level)
    {
        var cam = MainCamera;
        var info = level.GetComponent<LevelInfo>();
        if (cam == null || info == null) return;
        RopeRescueScene.PlayArea.Fit(cam, info.CameraPosition, info.CameraSize);
        CameraFitOffset = cam.Transform.Position - info.CameraPosition;
    }

    private static void TrackLevel()
    {
        var data = GameData.I;
        if (data == null) return;
        if (data.CurrentLevel == data.MaxUnlockedLV)
        {
            data.MaxUnlockedLV += 1;
            TrackingManager.Instance.TrackEvent("Lv_Start_" + (data.CurrentLevel + 1));
        }
        TrackingManager.Instance.TrackEvent("Lv_Play_" + (data.CurrentLevel + 1));
    }

    private Camera? MainCamera => cameraMain is { IsDestroyed: false } ? cameraMain : Camera.Main;

    /// <summary>
    /// The level-end camera move; without a camera, or when the player asked for calm motion, the camera stays and the
    /// callback still runs when the move would have ended, so the result popup opens as usual.
    /// </summary>
    public void ZoomCamera(Vector2 posCamMove, float timeZoom, float timeDelay, Action? callback)
    {
        var cam = MainCamera;
        if (cam == null || Accessibility.ReducedMotion)
        {
            if (cam == null) Log.Warning("No main camera for the level-end zoom; going on without it");
            if (callback != null) Invoke(callback, timeDelay + timeZoom);
            return;
        }
        Tweens.To(() => cam.OrthographicSize, v => cam.OrthographicSize = v, cam.OrthographicSize * ZoomFactor, timeZoom, cam)
            .SetDelay(timeDelay).SetEase(Ease.InOutQuad);
        cam.Transform.TweenPosition(posCamMove, timeZoom).SetDelay(timeDelay).SetEase(Ease.InOutQuad)
            .OnComplete(() => callback?.Invoke());
    }

    public void ShowPopupLose()
    {
        StopRoutine(_losePopup);
        _losePopup = Invoke(() =>
        {
            canReSpawnGameMenu = true;
            EventDispatcher.PostEvent(EventID.ShowPopupWin);
            CanvasManager.Push(GlobalUIInfo.LosePopup);
        }, GameRopeManager.PopupDelay);
    }

    void ILevelHost.SpawnCurrent() => SpawnLevel();

    /// <summary>A level may be replayed or skipped while it plays and no boss camera move is under way.</summary>
    bool ILevelHost.InPlay => isPlaying && !LevelBossManager.CamMovingNow;

    void ILevelHost.SetShown(bool shown) => ActiveChild(shown);

    public void ActiveChild(bool active)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(active);
    }
}
