using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens.Kit;

/// <summary>
/// Flies copies of an icon from one element into another (a balance), which bumps as each lands. A flight may pay on
/// each landing and report its end; cut short (disabled, or <see cref="Finish"/>), every piece still in the air lands
/// at once through the same callbacks, so nothing it carries is lost.
/// </summary>
public sealed class IconFlight : Component
{
    /// <summary>Called once a piece is down: its index in its flight, and true when it was cut short.</summary>
    public delegate void PieceLanded(int index, bool cutShort);

    private sealed class Flight
    {
        public readonly List<Piece> Pieces = new();
        public PieceLanded? Landed;
        public Action? Done;
    }

    private sealed class Piece
    {
        public required RectTransform Rect;
        public required int Index;
    }

    private readonly List<Flight> _flights = new();
    private readonly Stack<RectTransform> _spare = new();

    public int InFlight => _flights.Sum(f => f.Pieces.Count);

    /// <summary>Sends <paramref name="pieces"/> copies of <paramref name="icon"/> from <paramref name="from"/> into <paramref name="to"/>.</summary>
    public void Fly(string icon, int pieces, RectTransform from, RectTransform to, FlightStyle style, PieceLanded? landed = null, Action? done = null)
    {
        var flight = new Flight { Landed = landed, Done = done };
        if (!IsActiveAndEnabled)
        {
            for (var i = 0; i < pieces; i++) landed?.Invoke(i, true);
            done?.Invoke();
            return;
        }
        _flights.Add(flight);
        var start = Local(from);
        for (var i = 0; i < pieces; i++)
        {
            var piece = new Piece { Rect = Take(icon, style, start), Index = i };
            flight.Pieces.Add(piece);
            Launch(flight, piece, start, to, style, i * style.Stagger);
        }
        if (pieces <= 0) End(flight);
    }

    private void Launch(Flight flight, Piece piece, Vector2 start, RectTransform to, FlightStyle style, float delay)
    {
        var rect = piece.Rect;
        // Both points are drawn now, in launch order, so seeded runs repeat.
        var hop = style.Hop?.Invoke(start);
        var bend = style.Bend(piece.Index);
        if (style.GrowSeconds > 0)
            rect.Transform.TweenScale(1, style.GrowSeconds).SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(style.RealTime);
        if (hop is not { } point)
        {
            Arc(flight, piece, start, bend, to, style, delay + style.ArcDelay);
            return;
        }
        Tweens.Float(0, 1, style.HopSeconds, t =>
            {
                rect.AnchoredPosition = Vector2.Lerp(start, point, t);
                if (style.HopGrows) rect.Transform.LocalScale = new Vector2(t);
            }, rect)
            .SetDelay(delay)
            .SetEase(style.HopEase)
            .SetUpdate(style.RealTime)
            .OnComplete(() => Arc(flight, piece, point, bend, to, style, 0));
    }

    private void Arc(Flight flight, Piece piece, Vector2 from, Vector2 bendOffset, RectTransform to, FlightStyle style, float delay)
    {
        var rect = piece.Rect;
        var end = Local(to);
        var bend = (from + end) / 2 + bendOffset;
        Tweens.Float(0, 1, style.ArcSeconds, t =>
            {
                var u = 1 - t;
                rect.AnchoredPosition = u * u * from + 2 * u * t * bend + t * t * end;
                if (style.ArcScale != null) rect.Transform.LocalScale = new Vector2(style.ArcScale(t));
            }, rect)
            .SetDelay(delay)
            .SetEase(style.ArcEase)
            .SetUpdate(style.RealTime)
            .OnComplete(() => Land(flight, piece, to, style));
    }

    private void Land(Flight flight, Piece piece, RectTransform target, FlightStyle style)
    {
        ScreenKit.Sound(style.LandSound);
        flight.Pieces.Remove(piece);
        flight.Landed?.Invoke(piece.Index, false);
        Recycle(piece.Rect);
        Tweens.Kill(target.Transform, complete: true);
        target.Transform.LocalScale = Vector2.One;
        target.Transform.TweenScale(1.2f, style.BumpSeconds).SetLoops(2, LoopType.Yoyo).SetUpdate(style.RealTime);
        if (flight.Pieces.Count == 0) End(flight);
    }

    private void End(Flight flight)
    {
        foreach (var piece in flight.Pieces.ToArray())
        {
            Tweens.Kill(piece.Rect);
            Tweens.Kill(piece.Rect.Transform);
            flight.Pieces.Remove(piece);
            flight.Landed?.Invoke(piece.Index, true);
            Recycle(piece.Rect);
        }
        _flights.Remove(flight);
        var done = flight.Done;
        flight.Done = null;
        done?.Invoke();
    }

    /// <summary>Ends every flight now: pieces vanish and their landings run.</summary>
    public void Finish()
    {
        foreach (var flight in _flights.ToArray()) End(flight);
    }

    protected override void OnDisable() => Finish();

    private RectTransform Take(string icon, FlightStyle style, Vector2 start)
    {
        var rect = _spare.Count > 0 ? _spare.Pop() : NewPiece();
        ArtLibrary.Sliced(icon).ApplyTo(rect.GameObject.GetComponent<Image>()!);
        rect.SizeDelta = new Vector2(style.Size);
        rect.AnchoredPosition = start;
        rect.Transform.LocalScale = new Vector2(style.StartScale);
        rect.GameObject.SetActive(true);
        return rect;
    }

    private void Recycle(RectTransform rect)
    {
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
}
