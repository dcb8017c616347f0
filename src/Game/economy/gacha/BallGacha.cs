/*
 * Moves one prize capsule through a chain of tweens, each step started by the previous one's
 * completion: drop, jump to the front, open. GachaPopup calls Play with the show state when the
 * roll ends and with the idle state once the prize is taken. The drop lasts 0.4 seconds and the
 * jump 0.3, so opening starts at 0.7 and the lid is off at about 1.0, when the popup's PanelDelay
 * brings up the prize panel. Change these times together.
 */
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Gacha;

/// <summary>
/// The capsule that comes out: "BallGacha_Idle" keeps it away; "BallGacha_Show" drops it from the chute, bounces it
/// to the front, and pops it open with a flash. Real time.
/// </summary>
public sealed class BallGacha : Component
{
    public const string IdleState = "BallGacha_Idle", ShowState = "BallGacha_Show";

    public RectTransform? top;
    public Transform? burst;
    public Vector2 chute, front;

    public string State { get; private set; } = IdleState;

    public void Play(string state)
    {
        // Stops whatever an earlier Play left running, target by target, since position tweens
        // belong to the RectTransform and scale and rotation tweens to the Transform. Otherwise an
        // old step could fight the new state or open the capsule late.
        Tweens.Kill(Transform);
        Tweens.Kill(Rect);
        if (top != null)
        {
            Tweens.Kill(top);
            Tweens.Kill(top.Transform);
        }
        if (burst != null) Tweens.Kill(burst);
        if (state == ShowState) Show();
        else
        {
            if (state != IdleState) Log.Warning($"BallGacha: no state '{state}'; idle");
            State = IdleState;
            GameObject.SetActive(false);
        }
    }

    private void Show()
    {
        State = ShowState;
        GameObject.SetActive(true);
        // Undoes the previous showing, which leaves the capsule at the front at scale 1.6, its lid
        // shifted and tilted and the burst enlarged.
        Rect.AnchoredPosition = chute;
        Transform.LocalScale = new Vector2(0.5f);
        Transform.LocalRotation = 0;
        if (top != null)
        {
            top.AnchoredPosition = Vector2.Zero;
            top.Transform.LocalRotation = 0;
        }
        if (burst != null) burst.LocalScale = Vector2.Zero;
        var drop = new Vector2(chute.X, chute.Y - 90);
        Move(Rect, drop, 0.4f).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            Move(Rect, front, 0.3f).SetEase(Ease.OutBack);
            // The scale tween carries the chain on to Open; the move and the spin beside it last
            // the same 0.3 seconds.
            Transform.TweenScale(1.6f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(Open);
            Transform.TweenRotation(-360, 0.3f).SetUpdate(true);
        });
    }

    private RectTransform Rect => GetComponent<RectTransform>()!;

    /// <summary>
    /// Passing rect as the tween's target is what lets Play stop it with Tweens.Kill.
    /// SetUpdate(true) keeps it in real time; callers add their own easing.
    /// </summary>
    private static Tween Move(RectTransform rect, Vector2 to, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, seconds, rect).SetUpdate(true);

    private void Open()
    {
        // A full turn of -360 looks the same as 0, so this reset is not visible.
        Transform.LocalRotation = 0;
        if (top != null)
        {
            Move(top, new Vector2(-40, 90), 0.3f).SetEase(Ease.OutQuad);
            top.Transform.TweenRotation(35, 0.3f).SetUpdate(true);
        }
        if (burst == null) return;
        burst.TweenScale(2.4f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
        Fuzzo.Screens.Kit.ScreenKit.Sound("ChestOpenUI");
    }
}
