using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.CutRescue.UI;

/// <summary>
/// The mode's title: pops in when the menu opens, stays a moment, then fades out of the way of the level's ropes
/// and rails, which share the top of the screen with it.
/// </summary>
public sealed class TitleFlash : Component
{
    public const float HoldSeconds = 1.6f, FadeSeconds = 0.5f;

    public CanvasGroup? group;

    protected override void OnEnable()
    {
        if (group == null) return;
        Tweens.Kill(group);
        Tweens.Kill(Transform);
        group.Alpha = 1;
        Transform.LocalScale = new Vector2(0.6f);
        Transform.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        var g = group;
        Tweens.Float(1, 0, FadeSeconds, a => g.Alpha = a, g).SetDelay(HoldSeconds).SetEase(Ease.InQuad);
    }

    protected override void OnDisable()
    {
        if (group != null) Tweens.Kill(group);
        Tweens.Kill(Transform);
    }
}
