/*
 * Moves and zooms the camera towards the cast when a level ends, and puts it back to the full play
 * area. MoveToCharacter picks a target, always resets the view first and then starts two
 * one-second tweens, which ResetPosCamera can stop.
 */
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Tweens;

namespace Fuzzo.PinPull.Flow;

/// <summary>Zooms on the hero (and the companion) when a level ends, unless the player asked for calm motion; resets the view for the next one.</summary>
public sealed class CameraPinPullController : SceneSingleton<CameraPinPullController>
{
    public Camera? mainCam;
    public float originalSizeCam = 6;
    public const float ZoomSize = 3;

    protected override void Awake()
    {
        base.Awake();
        mainCam ??= GetComponent<Camera>();
        if (mainCam != null) originalSizeCam = mainCam.OrthographicSize;
    }

    /// <summary>
    /// A win with both alive aims at the midpoint: hero (0, 0) and companion (4, 2) give (2, 1).
    /// With one left it aims at that one, on a loss only at the hero, and with nobody at the
    /// origin.
    /// </summary>
    public void MoveToCharacter(bool isWin)
    {
        if (mainCam == null) return;
        var level = LevelPinPullManager.InstanceOrNull;
        var hero = level?.charBase is { IsDestroyed: false } h ? h : null;
        var fuzzo = level?.fuzzoControl is { IsDestroyed: false } f ? f : null;
        var target = Vector2.Zero;
        if (isWin)
        {
            if (hero != null && fuzzo != null)
                target = (Vector2.Min(hero.Transform.Position, fuzzo.Transform.Position) + Vector2.Max(hero.Transform.Position, fuzzo.Transform.Position)) / 2;
            else
            {
                if (hero != null) target = hero.Transform.Position;
                if (fuzzo != null) target = fuzzo.Transform.Position;
            }
        }
        else if (hero != null) target = hero.Transform.Position;
        // Comes before the motion check, so calm motion still gets the full view.
        ResetPosCamera();
        if (Accessibility.ReducedMotion) return;
        var cam = mainCam;
        Transform.TweenPosition(new Vector2(target.X, target.Y + 0.5f), 1).SetEase(Ease.InOutSine);
        // Tied to the camera, so killing the camera's tweens ends it.
        Tweens.To(() => cam.OrthographicSize, v => cam.OrthographicSize = v, ZoomSize, 1, cam).SetEase(Ease.InOutSine);
    }

    public void ResetPosCamera()
    {
        Tweens.Kill(Transform);
        if (mainCam != null) Tweens.Kill(mainCam);
        if (mainCam == null) return;
        PinPullScene.PlayArea.Fit(mainCam);
        originalSizeCam = mainCam.OrthographicSize;
    }
}
