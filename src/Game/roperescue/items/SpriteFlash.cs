using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Items;

/// <summary>The press effect of a pad: a glow that pops in on "EffPress_Show" and fades on "EffPress_Hide".</summary>
public sealed class SpriteFlash : Component
{
    public SpriteRenderer? glow;

    public void Show() => Fade(1, 1.15f);
    public void Hide() => Fade(0, 0.8f);

    public void Play(string state)
    {
        if (state == "EffPress_Show") Show();
        else if (state == "EffPress_Hide") Hide();
    }

    private void Fade(float alpha, float scale)
    {
        if (glow == null) return;
        Tweens.Kill(glow);
        Tweens.To(() => glow.Alpha, a => glow.Alpha = a, alpha, 0.25f, glow);
        glow.Transform.TweenScale(new Vector2(scale), 0.25f).SetEase(Ease.OutBack);
    }
}
