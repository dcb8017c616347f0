using System.Collections;
using Fuzzo.Core;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens;

/// <summary>
/// Flies a reward into its counter as ten pieces, one every 0.2 s (game time): each rises to a random point near the
/// start, then curves into the counter, and pays its share and saves when it lands. Whatever has not landed when the
/// flight is cut short is paid at once, so no tap ever loses coins.
/// </summary>
public sealed class CoinFlight : Component
{
    public const int Pieces = 10;
    private const float LaunchEvery = 0.2f, RiseSeconds = 0.3f, CurveSeconds = 0.8f;

    public RectTransform? coinHolder;
    private readonly List<Piece> _flying = new();
    private readonly List<Batch> _batches = new();
    private readonly Stack<RectTransform> _spare = new();

    /// <summary>One reward on its way: the pieces still to launch.</summary>
    private sealed class Batch
    {
        public required int CoinStep;
        public int UnlaunchedCoins = Pieces;
        public bool TapePending;
        public Routine? Launching;
    }

    private sealed class Piece
    {
        public required RectTransform Rect;
        public required bool IsTape;
        public required int Amount;
        public bool Paid;
        public Tween? Motion;
    }

    /// <summary>
    /// Launches ten coins of <paramref name="coinStep"/> each from <paramref name="from"/> to <paramref name="to"/>, then
    /// one tape (when <paramref name="tapeTo"/> is given), then runs <paramref name="onLaunched"/>.
    /// </summary>
    public void Fly(int coinStep, RectTransform from, RectTransform to, (RectTransform from, RectTransform to)? tape, Action? onLaunched)
    {
        var batch = new Batch { CoinStep = coinStep, TapePending = tape != null };
        _batches.Add(batch);
        batch.Launching = StartRoutine(Launch(batch, from, to, tape, onLaunched));
    }

    private IEnumerator Launch(Batch batch, RectTransform from, RectTransform to, (RectTransform from, RectTransform to)? tape, Action? onLaunched)
    {
        while (batch.UnlaunchedCoins > 0)
        {
            yield return new WaitForSeconds(LaunchEvery);
            batch.UnlaunchedCoins--;
            Send(ItemIcons.Coin, batch.CoinStep, isTape: false, from, to, 0.8f);
        }
        if (tape is { } t)
        {
            batch.TapePending = false;
            Send(ItemIcons.Tape, 1, isTape: true, t.from, t.to, 1f);
        }
        _batches.Remove(batch);
        onLaunched?.Invoke();
    }

    private void Send(string art, int amount, bool isTape, RectTransform from, RectTransform to, float scale)
    {
        if (coinHolder == null) return;
        var rect = _spare.Count > 0 ? _spare.Pop() : NewPiece();
        ArtLibrary.Sliced(art).ApplyTo(rect.GameObject.GetComponent<Image>()!);
        rect.GameObject.SetActive(true);
        rect.Transform.LocalScale = new Vector2(scale);
        var start = Local(from);
        var rise = new Vector2(start.X + GameRandom.Range(0f, 100f), start.Y - GameRandom.Range(100f, 200f));
        rect.AnchoredPosition = start;
        var piece = new Piece { Rect = rect, IsTape = isTape, Amount = amount };
        _flying.Add(piece);
        piece.Motion = Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rise, RiseSeconds, rect)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() => piece.Motion = Curve(piece, rise, to));
    }

    /// <summary>The second leg: a bend through a point above the line, so the piece arcs into the counter.</summary>
    private Tween Curve(Piece piece, Vector2 from, RectTransform to)
    {
        var end = Local(to);
        var bend = (from + end) / 2 + new Vector2(-180, 120);
        return Tweens.Float(0, 1, CurveSeconds, t =>
            {
                var u = 1 - t;
                piece.Rect.AnchoredPosition = u * u * from + 2 * u * t * bend + t * t * end;
            }, piece.Rect)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() => Land(piece, to));
    }

    private void Land(Piece piece, RectTransform target)
    {
        ScreenKit.Sound("CollectCoin");
        Pay(piece);
        Recycle(piece);
        Tweens.Kill(target.Transform, complete: true);
        target.Transform.LocalScale = Vector2.One;
        target.Transform.TweenScale(1.2f, 0.03f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Pays at once everything not yet landed and stops the flight.</summary>
    public void PayOutstanding()
    {
        var d = GameData.I;
        if (d == null) return;
        var owed = false;
        foreach (var batch in _batches)
        {
            batch.Launching?.Stop();
            if (batch.UnlaunchedCoins > 0) d.Coin += batch.UnlaunchedCoins * batch.CoinStep;
            if (batch.TapePending) d.Diamond += 1;
            owed |= batch.UnlaunchedCoins > 0 || batch.TapePending;
        }
        _batches.Clear();
        foreach (var piece in _flying.ToArray())
        {
            piece.Motion?.Kill();
            Tweens.Kill(piece.Rect);
            owed |= !piece.Paid;
            Pay(piece, post: false);
            Recycle(piece);
        }
        if (owed) EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    private void Pay(Piece piece, bool post = true)
    {
        if (piece.Paid) return;
        piece.Paid = true;
        var d = GameData.I!;
        if (piece.IsTape) d.Diamond += piece.Amount;
        else d.Coin += piece.Amount;
        if (post) EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    private void Recycle(Piece piece)
    {
        _flying.Remove(piece);
        piece.Rect.GameObject.SetActive(false);
        _spare.Push(piece.Rect);
    }

    private RectTransform NewPiece()
    {
        var rect = UiFactory.Rect("Coin", coinHolder!.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(110));
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>A screen element's centre in the holder's space.</summary>
    private Vector2 Local(RectTransform element) => coinHolder!.Transform.InverseTransformPoint(element.CanvasCenter);

    protected override void OnDisable() => PayOutstanding();
}
