using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Spin;
using Game.Tests.Screens;

namespace Game.Tests.Economy;

/// <summary>
/// The home scene headless for the wheel and the gacha: scripted ads, no network (the network clock never answers
/// unless told), a device clock the test sets, and a prize table of the test's own.
/// </summary>
public sealed class LuckyWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 23, 12, 0, 0);

    public LuckyWorld()
    {
        WorldTimeAPI.Fetch = _ => Task.FromResult<byte[]?>(null);
        SpinClock.LocalNow = () => Now;
        W.PlayPerMode();
        W.Load(GameScenes.Home);
    }

    public ScreenWorld W { get; } = new();

    /// <summary>The device clock.</summary>
    public DateTime Now { get; set; } = Start;

    /// <summary>Prizes in the fixed wheel's and the gacha's codes, with a six-hour cooldown.</summary>
    public void Prizes(int[] types, int[] values, float[] weights, int coinOnUnlockedSkin = 300)
    {
        var c = W.Config.spinConfig;
        c.ListTypeSpin = types;
        c.ListValueSpin = values;
        c.ListPercentageSpin = weights;
        c.TimeResetSpin = 6;
        c.CoinOnUnlockedSkin = coinOnUnlockedSkin;
    }

    /// <summary>One prize that always comes.</summary>
    public void OnlyPrize(int type, int value) => Prizes([type, 0], [value, 1], [100, 0]);

    /// <summary>A free turn taken <paramref name="ago"/> before now, so the cooldown runs.</summary>
    public void FreeTurnTaken(TimeSpan ago) => W.Data.TimeSpin = SpinCooldown.WriteStamp(Now - ago);

    public T Open<T>(string identifier) where T : BaseUIMenu
    {
        CanvasManager.Push(identifier);
        W.Host.Step();
        return W.Screen<T>(identifier);
    }

    public bool Active(Toybox.UI.Button? button) => button != null && button.GameObject.ActiveInHierarchy;

    public void Dispose() => W.Dispose();
}
