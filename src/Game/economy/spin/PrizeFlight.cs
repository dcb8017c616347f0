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
/// Flies coins or tapes from a prize into their balance, up to ten pieces a little apart; each piece pays its share
/// when it lands, so the bound balance counts up. Whatever is still in the air when the screen goes is paid at once.
/// </summary>
public sealed class PrizeFlight : Component
{
    public const int MaxPieces = 10;
    private const float LaunchEvery = 0.07f, FlightSeconds = 0.75f;

    public RectTransform? holder;
    private readonly List<Piece> _flying = new();

    private sealed class Piece
    {
        public required RectTransform Rect;
        public required PrizeKind Kind;
        public required int Amount;
        public bool Paid;
    }

    /// <summary>Sends <paramref name="amount"/> of <paramref name="kind"/> from <paramref name="from"/> into <paramref name="to"/>.</summary>
    public void Fly(PrizeKind kind, int amount, RectTransform from, RectTransform to)
    {
        if (amount <= 0) return;
        if (holder == null)
        {
            PrizePayout.Add(kind, amount);
            return;
        }
        var pieces = Math.Min(MaxPieces, amount);
        var share = amount / pieces;
        var start = Local(from);
        var end = Local(to);
        for (var i = 0; i < pieces; i++)
        {
            // The last piece carries the remainder, so the pieces add up to the prize exactly.
            var piece = new Piece { Rect = NewPiece(kind), Kind = kind, Amount = i == pieces - 1 ? amount - share * (pieces - 1) : share };
            _flying.Add(piece);
            Launch(piece, start, end, i * LaunchEvery, to);
        }
    }

    private void Launch(Piece piece, Vector2 start, Vector2 end, float delay, RectTransform target)
    {
        var rect = piece.Rect;
        rect.AnchoredPosition = start;
        rect.Transform.LocalScale = Vector2.Zero;
        var spread = new Vector2(GameRandom.Range(-160f, 160f), GameRandom.Range(60f, 220f));
        var bend = (start + end) / 2 + spread;
        Tweens.Float(0, 1, FlightSeconds, t =>
            {
                var u = 1 - t;
                rect.AnchoredPosition = u * u * start + 2 * u * t * bend + t * t * end;
                rect.Transform.LocalScale = new Vector2(Math.Min(1, t * 5) * (1 - 0.35f * t));
            }, rect)
            .SetDelay(delay)
            .SetEase(Ease.InOutQuad)
            .SetUpdate(true)
            .OnComplete(() => Land(piece, target));
    }

    private void Land(Piece piece, RectTransform target)
    {
        ScreenKit.Sound("CollectCoin");
        Pay(piece);
        _flying.Remove(piece);
        GameObject.Destroy(piece.Rect.GameObject);
        Tweens.Kill(target.Transform, complete: true);
        target.Transform.LocalScale = Vector2.One;
        target.Transform.TweenScale(1.2f, 0.04f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    private static void Pay(Piece piece)
    {
        if (piece.Paid) return;
        piece.Paid = true;
        PrizePayout.Add(piece.Kind, piece.Amount);
    }

    /// <summary>Pays everything still flying and clears the air.</summary>
    public void PayOutstanding()
    {
        foreach (var piece in _flying.ToArray())
        {
            Tweens.Kill(piece.Rect);
            Pay(piece);
            GameObject.Destroy(piece.Rect.GameObject);
        }
        _flying.Clear();
    }

    protected override void OnDisable() => PayOutstanding();

    private RectTransform NewPiece(PrizeKind kind)
    {
        var rect = UiFactory.Rect(kind == PrizeKind.Tapes ? "Tape" : "Coin", holder!.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(96));
        var image = UiFactory.Art(rect, kind == PrizeKind.Tapes ? ItemIcons.Tape : ItemIcons.Coin);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rect;
    }

    private Vector2 Local(RectTransform element) => holder!.Transform.InverseTransformPoint(element.CanvasCenter);
}
