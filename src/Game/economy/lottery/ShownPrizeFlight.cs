using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy;

/// <summary>
/// Flies a few copies of a prize icon from where it was won into its balance counter, which bounces as each lands.
/// Only the picture moves: the prize is already paid, and each flight's <c>landed</c> runs once when its last piece
/// arrives, or at once when the flight is cut short, so the counter never misses its refresh.
/// </summary>
public sealed class ShownPrizeFlight : Component
{
    private const int Pieces = 5;
    private const float Every = 0.08f, Seconds = 0.7f;

    private sealed class Flight
    {
        public readonly List<RectTransform> Pieces = new();
        public Action? Landed;
    }

    private readonly List<Flight> _flights = new();

    public void Fly(string icon, RectTransform from, RectTransform to, Action landed)
    {
        if (!IsActiveAndEnabled)
        {
            landed();
            return;
        }
        var flight = new Flight { Landed = landed };
        _flights.Add(flight);
        var start = Local(from);
        var end = Local(to);
        for (var i = 0; i < Pieces; i++)
        {
            var piece = UiFactory.Rect("Prize", Transform, new Vector2(0.5f), start, new Vector2(90));
            var image = UiFactory.Art(piece, icon);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            piece.Transform.LocalScale = Vector2.Zero;
            flight.Pieces.Add(piece);
            var bend = (start + end) / 2 + new Vector2((i - Pieces / 2) * 50 - 160, 220 + 30 * (i % 2));
            piece.Transform.TweenScale(1, 0.15f).SetDelay(i * Every).SetEase(Ease.OutBack);
            Tweens.Float(0, 1, Seconds, t =>
                {
                    var u = 1 - t;
                    piece.AnchoredPosition = u * u * start + 2 * u * t * bend + t * t * end;
                }, piece)
                .SetDelay(i * Every + 0.1f)
                .SetEase(Ease.InOutQuad)
                .OnComplete(() => Land(flight, piece, to));
        }
    }

    private void Land(Flight flight, RectTransform piece, RectTransform target)
    {
        Fuzzo.Screens.ScreenKit.Sound("CollectCoin");
        flight.Pieces.Remove(piece);
        GameObject.Destroy(piece.GameObject);
        Tweens.Kill(target.Transform, complete: true);
        target.Transform.LocalScale = Vector2.One;
        target.Transform.TweenScale(1.2f, 0.05f).SetLoops(2, LoopType.Yoyo);
        if (flight.Pieces.Count == 0) End(flight);
    }

    private void End(Flight flight)
    {
        foreach (var piece in flight.Pieces)
        {
            Tweens.Kill(piece);
            Tweens.Kill(piece.Transform);
            GameObject.Destroy(piece.GameObject);
        }
        flight.Pieces.Clear();
        _flights.Remove(flight);
        var landed = flight.Landed;
        flight.Landed = null;
        landed?.Invoke();
    }

    /// <summary>Ends every flight now: pieces vanish and their landings run.</summary>
    public void Finish()
    {
        foreach (var flight in _flights.ToArray()) End(flight);
    }

    private Vector2 Local(RectTransform element) => Transform.InverseTransformPoint(element.CanvasCenter);

    protected override void OnDisable() => Finish();
}
