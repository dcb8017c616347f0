using System.Collections;
using Fuzzo.Core.Singletons;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Rendering;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>
/// The map sequence of a boss level: one hit point per map; after each hit the boss runs on, the hero walks
/// after it and the camera follows. <see cref="camMoving"/> is true while the camera travels.
/// </summary>
public sealed class LevelBossManager : SceneSingleton<LevelBossManager>
{
    public const float WalkDelay = 0.7f;
    public const float CameraDelay = 0.5f;
    public const float HeroSpeed = 4;
    public const float CameraSpeed = 4;
    public const float FightTextDelay = 1;

    public List<MapBossInfo> infoMaps = new();
    public Camera? cameraMain;
    public BossRopeRescueController? bossController;
    public PlayerController? playerController;
    public bool camMoving;

    public int TotalHeathBoss => infoMaps.Count;

    /// <summary>True while a boss level's camera travels to its next map.</summary>
    public static bool CamMovingNow => InstanceOrNull is { IsDestroyed: false, camMoving: true };

    /// <summary>Raised when a map is reached and playable (map 0 at the start).</summary>
    public event Action<int>? MapReached;

    private Camera? Cam => cameraMain is { IsDestroyed: false } ? cameraMain : Camera.Main;

    /// <summary>The maps' camera positions are for the design screen; the fit of this screen moves them alike.</summary>
    private static Vector2 FitOffset => LoadLevelRopeManager.InstanceOrNull?.CameraFitOffset ?? Vector2.Zero;

    protected override void Start()
    {
        cameraMain = Cam;
        if (infoMaps.Count == 0)
        {
            Log.Error("A boss level needs at least one map; the camera stays where the level put it");
            return;
        }
        if (cameraMain != null && infoMaps[0].transCamera is { } first) cameraMain.Transform.Position = first.Position + FitOffset;
        GameMenu.Instance?.ShowTextBossFight(FightTextDelay);
        MapReached?.Invoke(0);
    }

    public void MoveMap(int indexMap)
    {
        if (indexMap < 0 || indexMap >= infoMaps.Count)
        {
            Log.Warning($"Boss level has no map {indexMap}");
            return;
        }
        var map = infoMaps[indexMap];
        if (bossController != null && map.transBossMove.Count > 0) bossController.MoveToPos(map.transBossMove[0].Position);
        StartRoutine(CameraRoutine(indexMap, map));
    }

    private IEnumerator CameraRoutine(int index, MapBossInfo map)
    {
        yield return new WaitForSeconds(WalkDelay);
        if (playerController != null && map.transCharMove.Count > 0) playerController.MoveToPos(map.transCharMove[0].Position, HeroSpeed, null);
        yield return new WaitForSeconds(CameraDelay);
        var cam = Cam;
        if (cam != null && map.transCamera != null)
        {
            camMoving = true;
            var arrived = false;
            cam.Transform.TweenPosition(map.transCamera.Position + FitOffset, CameraSpeed).SetSpeedBased().SetEase(Ease.Linear)
                .OnComplete(() => arrived = true).OnKill(() => arrived = true);
            yield return new WaitUntil(() => arrived);
            camMoving = false;
        }
        MapReached?.Invoke(index);
    }
}
