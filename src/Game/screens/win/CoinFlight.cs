using System.Collections;
using Fuzzo.Core;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Screens.Win;

/// <summary>
/// Flies a reward into its counter as ten pieces, one every 0.2 s (game time): each rises to a random point near the
/// start, then curves into the counter, and pays its share and saves when it lands. Whatever has not landed when the
/// flight is cut short is paid at once, so no tap ever loses coins.
/// </summary>
public sealed class CoinFlight : Component
{
    public const int Pieces = 10;
    private const float LaunchEvery = 0.2f;

    private static readonly FlightStyle CoinStyle = new()
    {
        Size = 110,
        StartScale = 0.8f,
        Hop = start => new Vector2(start.X + GameRandom.Range(0f, 100f), start.Y - GameRandom.Range(100f, 200f)),
        HopSeconds = 0.3f,
        ArcSeconds = 0.8f,
        Bend = _ => new Vector2(-180, 120),
        BumpSeconds = 0.03f,
    };

    private static readonly FlightStyle TapeStyle = CoinStyle with { StartScale = 1 };

    /// <summary>Moves the pieces; sits on the same full-screen holder.</summary>
    public IconFlight? pieces;
    private readonly List<Batch> _batches = new();
    private bool _paidUnposted;

    /// <summary>One reward on its way: the pieces still to launch.</summary>
    private sealed class Batch
    {
        public required int CoinStep;
        public int UnlaunchedCoins = Pieces;
        public bool TapePending;
        public Routine? Launching;
    }

    /// <summary>
    /// Launches ten coins of <paramref name="coinStep"/> each from <paramref name="from"/> to <paramref name="to"/>, then
    /// one tape (when <paramref name="tape"/> is given), then runs <paramref name="onLaunched"/>.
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
            Send(ItemIcons.Coin, batch.CoinStep, isTape: false, from, to);
        }
        if (tape is { } t)
        {
            batch.TapePending = false;
            Send(ItemIcons.Tape, 1, isTape: true, t.from, t.to);
        }
        _batches.Remove(batch);
        onLaunched?.Invoke();
    }

    private void Send(string art, int amount, bool isTape, RectTransform from, RectTransform to) =>
        pieces?.Fly(art, 1, from, to, isTape ? TapeStyle : CoinStyle, (_, cutShort) => Pay(isTape, amount, post: !cutShort));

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
        pieces?.Finish();
        // The pieces may have been cut short already, when their holder was switched off before this.
        owed |= _paidUnposted;
        _paidUnposted = false;
        if (owed) EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    private void Pay(bool isTape, int amount, bool post)
    {
        var d = GameData.I;
        if (d == null) return;
        if (isTape) d.Diamond += amount;
        else d.Coin += amount;
        if (post) EventDispatcher.PostEvent(EventID.UpdateData, this);
        else _paidUnposted = true;
    }

    protected override void OnDisable() => PayOutstanding();
}
