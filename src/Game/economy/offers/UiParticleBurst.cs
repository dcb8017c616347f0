/*
 * Play creates count spark images under this element and gives each its own tween, which moves,
 * shrinks and fades it, then destroys it. Overlapping calls simply add more sparks, and OnDisable
 * clears whatever is left.
 */
using Fuzzo.Core;
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Offers;

/// <summary>A burst of sparkles thrown out from this element's centre, fading as they fly (real time).</summary>
public sealed class UiParticleBurst : Component
{
    public int count = 10;
    public float distance = 170;
    public float seconds = 0.6f;
    public float size = 64;
    public Color tint = Color.White;
    public string art = EffectArt.Sparkle;

    public void Play()
    {
        for (var i = 0; i < count; i++)
        {
            var rect = UiFactory.Rect("Spark", Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size * GameRandom.Range(0.6f, 1.2f)));
            var image = UiFactory.Art(rect, art);
            image.RaycastTarget = false;
            image.Color = tint;
            // Each spark stays in its own slice of the circle: with count 10 a slice is 36
            // degrees, so spark 3 flies at 108 to 129.6 degrees.
            var angle = MathHelper.TwoPi * (i + GameRandom.Range(0f, 0.6f)) / count;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance * GameRandom.Range(0.6f, 1.1f);
            Tweens.Float(0, 1, seconds, t =>
            {
                rect.AnchoredPosition = to * t;
                rect.Transform.LocalScale = new Vector2(1.2f - t);
                // Squaring holds the spark bright early on: at t 0.5 alpha is still 0.75.
                image.Alpha = 1 - t * t;
            }, rect).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() => GameObject.Destroy(rect.GameObject));
        }
    }

    protected override void OnDisable()
    {
        // Sparks in flight are not worth keeping when the screen goes away.
        foreach (var child in Transform.Children.ToArray())
        {
            // The tween is registered on the RectTransform, hence the lookup. Every child goes, so
            // parent nothing lasting here.
            Tweens.Kill(child.GameObject.GetComponent<RectTransform>()!);
            GameObject.Destroy(child.GameObject);
        }
    }
}
