/*
 * Animates pooled icons through a chain of tweens: Fly bursts each piece out of the source, Arc
 * curves it to the target, and Land bumps the target and returns the piece to the pool. Each step
 * starts from the previous tween's OnComplete. Every piece tween is owned by the piece's rect,
 * which lets OnDisable stop a flight midway with one Kill per piece.
 */
using Fuzzo.Core;
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy;

/// <summary>
/// Flies a handful of coin or tape icons from one element to another, for show: they burst out, then arc into the
/// target, which bumps as each lands. Nothing is paid here; the payer has already paid.
/// </summary>
public sealed class IconFlight : Component
{
    /// <summary>
    /// Piece i lands i * 0.06 + 0.25 + 0.55 s after the call, so the last of 8 lands at 1.22 s.
    /// </summary>
    private const float Spread = 0.06f, BurstSeconds = 0.25f, ArcSeconds = 0.55f;

    /// <summary>
    /// A piece is in exactly one of these two collections: Fly moves it to _flying and Recycle
    /// moves it back.
    /// </summary>
    private readonly Stack<RectTransform> _spare = new();
    private readonly List<RectTransform> _flying = new();

    public int InFlight => _flying.Count;

    public void Fly(string icon, int pieces, RectTransform from, RectTransform to, float size = 96)
    {
        var start = Local(from);
        for (var i = 0; i < pieces; i++)
        {
            var rect = _spare.Count > 0 ? _spare.Pop() : NewPiece();
            // The icon and size are set again on each use, since a recycled piece may have flown
            // as another currency.
            ArtLibrary.Sliced(icon).ApplyTo(rect.GameObject.GetComponent<Image>()!);
            rect.SizeDelta = new Vector2(size);
            rect.AnchoredPosition = start;
            rect.Transform.LocalScale = Vector2.Zero;
            rect.GameObject.SetActive(true);
            _flying.Add(rect);
            var burst = start + new Vector2(GameRandom.Range(-120f, 120f), GameRandom.Range(-60f, 120f));
            var delay = i * Spread;
            // OutBack overshoots, so t briefly passes 1 and the piece swells and flies slightly
            // beyond its burst point before settling.
            Tweens.Float(0, 1, BurstSeconds, t =>
                {
                    rect.AnchoredPosition = Vector2.Lerp(start, burst, t);
                    rect.Transform.LocalScale = new Vector2(t);
                }, rect).SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(true)
                .OnComplete(() => Arc(rect, burst, to));
        }
    }

    private void Arc(RectTransform rect, Vector2 from, RectTransform to)
    {
        var end = Local(to);
        // Control point of a quadratic curve; halfway along, the piece is (-70, 45) off the
        // straight line.
        var bend = (from + end) / 2 + new Vector2(-140, 90);
        Tweens.Float(0, 1, ArcSeconds, t =>
            {
                var u = 1 - t;
                rect.AnchoredPosition = u * u * from + 2 * u * t * bend + t * t * end;
                rect.Transform.LocalScale = new Vector2(1 - 0.3f * t);
            }, rect).SetEase(Ease.InOutQuad).SetUpdate(true)
            .OnComplete(() => Land(rect, to));
    }

    private void Land(RectTransform rect, RectTransform target)
    {
        ScreenKit.Sound("LittleCollectCoin");
        Recycle(rect);
        // Landings come 0.06 s apart but a bump lasts 0.1 s, so the running bump is finished and
        // the scale reset first; otherwise bumps would build on each other.
        Tweens.Kill(target.Transform, complete: true);
        target.Transform.LocalScale = Vector2.One;
        target.Transform.TweenScale(1.2f, 0.05f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    private void Recycle(RectTransform rect)
    {
        _flying.Remove(rect);
        rect.GameObject.SetActive(false);
        _spare.Push(rect);
    }

    private RectTransform NewPiece()
    {
        var rect = UiFactory.Rect("Piece", Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(96));
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>An element's centre in this holder's space.</summary>
    private Vector2 Local(RectTransform element) => Transform.InverseTransformPoint(element.CanvasCenter);

    protected override void OnDisable()
    {
        // Iterates over a copy because Recycle removes from _flying.
        foreach (var rect in _flying.ToArray())
        {
            Tweens.Kill(rect);
            Recycle(rect);
        }
    }
}
