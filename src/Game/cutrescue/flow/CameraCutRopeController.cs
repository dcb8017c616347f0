/*
 * Eases the camera in on the actors once a level is decided and puts it back on the play area
 * before the next one. CutTheRopeManager drives both: MoveToCharacter a moment after a result,
 * ResetPosCamera whenever it reads the level number.
 */
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Tweens;

namespace Fuzzo.CutRescue.Flow;

/// <summary>The end-of-level camera: eases in on the actors (unless the player asked for calm motion), and back to the level's framing on a reload.</summary>
public sealed class CameraCutRopeController : SceneSingleton<CameraCutRopeController>
{
    public const float ZoomSize = 3;
    public const float MoveSeconds = 1;

    public Camera? mainCam;
    public float originalSizeCam;
    private Tween? _size;

    protected override void Awake()
    {
        base.Awake();
        mainCam ??= GetComponent<Camera>();
        originalSizeCam = mainCam?.OrthographicSize ?? 6;
    }

    public void MoveToCharacter(bool isWin)
    {
        var level = LevelCutRopeManager.InstanceOrNull;
        var fuzzo = level?.fuzzoBase is { IsDestroyed: false } f ? f.Transform.Position : (Vector2?)null;
        var hero = level?.mistressControl is { IsDestroyed: false } h ? h.Transform.Position : (Vector2?)null;
        Vector2 target;
        // The midpoint of the two actors: (0, 0) and (2, 4) give (1, 2).
        if (isWin && fuzzo is { } a && hero is { } b) target = (Vector2.Min(a, b) + Vector2.Max(a, b)) / 2;
        else if (isWin) target = hero ?? fuzzo ?? Vector2.Zero;
        else target = fuzzo ?? Vector2.Zero;
        // Runs before the calm-motion check, so those players still get the play area's framing.
        ResetPosCamera();
        if (mainCam == null || Accessibility.ReducedMotion) return;
        mainCam.Transform.TweenPosition(target + new Vector2(0, 0.5f), MoveSeconds).SetEase(Ease.InOutSine);
        var cam = mainCam;
        _size = Tweens.To(() => cam.OrthographicSize, s => cam.OrthographicSize = s, ZoomSize, MoveSeconds, cam).SetEase(Ease.InOutSine);
    }

    public void ResetPosCamera()
    {
        if (mainCam == null) return;
        // Position is tweened on the transform and size on the camera, so both are stopped; one
        // left running would overwrite the fit below.
        Tweens.Kill(mainCam.Transform);
        Tweens.Kill(mainCam);
        CutRescueScene.PlayArea.Fit(mainCam);
        originalSizeCam = mainCam.OrthographicSize;
    }
}
