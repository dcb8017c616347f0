using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Skins;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Win;
using Game.Tests.Screens;

namespace Game.Tests.Economy;

/// <summary>
/// The game headless with a small shop catalogue (per kind: slot 0 sold for coins, slot 1 for tapes) and the steps
/// that open the skin shop as a player does: from the home screen's Skins button, or from the win screen's.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    public const int HeroCoinPrice = 400, HeroTapePrice = 20, FuzzoCoinPrice = 500, FuzzoTapePrice = 35;

    public ShopWorld(bool smallCatalogue = true)
    {
        W.Config.gameConfig.useInterPopup = false;
        W.Config.eventConfig.ShowEvent = false;
        if (!smallCatalogue) return;
        var shop = W.Config.skinshopConfigNew2;
        shop.ListSkinIDCharacter = [2, 3];
        shop.ListTypeUnlock = [0, 1];
        shop.ListPirceRandom = [HeroCoinPrice, HeroTapePrice];
        shop.ListSkinIDFuzzo = [2, 3];
        shop.ListTypeUnlockFuzzo = [0, 1];
        shop.ListPirceRandomFuzzo = [FuzzoCoinPrice, FuzzoTapePrice];
    }

    public ScreenWorld W { get; } = new();

    public SkinShopPopup OpenFromHome()
    {
        W.PlayMixed(0, 0, 0);
        W.Load(GameScenes.Home);
        W.Until("the home popup opens", () => W.Shown(GlobalUIInfo.HomePopup));
        W.Tap(W.Screen<HomeMenu>(GlobalUIInfo.HomeMenu), "Skins");
        return Shop();
    }

    public (WinPopup Win, SkinShopPopup Shop) OpenFromWin()
    {
        var win = Win();
        W.Tap(win.skinBtn);
        return (win, Shop());
    }

    /// <summary>The win screen of a won Rope Rescue level, in per-mode play.</summary>
    public WinPopup Win()
    {
        W.PlayPerMode();
        W.Load(GameScenes.RopeRescue);
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        return W.Screen<WinPopup>(GlobalUIInfo.WinPopup);
    }

    public SkinShopPopup Shop()
    {
        W.Until("the shop opens", () => W.Shown(GlobalUIInfo.SkinPopup), 2);
        return W.Screen<SkinShopPopup>(GlobalUIInfo.SkinPopup);
    }

    /// <summary>A slot of a page, after turning to that page.</summary>
    public ItemSkinUI Slot(SkinShopPopup shop, typeSkin kind, int idItem)
    {
        if (kind == typeSkin.Fuzzo && shop.tab != 1) W.TapOn(shop.fuzzoPageToggle);
        if (kind == typeSkin.Character && shop.tab != 0) W.TapOn(shop.charPageToggle);
        var page = kind == typeSkin.Character ? shop.contentCharacter : shop.conTentFuzzo;
        return page!.GetComponent<SlotPager>()!.slots[idItem];
    }

    /// <summary>The "SkinTracking" events sent so far, as "key=value".</summary>
    public List<string> SkinTracking() => W.Analytics.Events
        .Where(e => e.Name == Fuzzo.Economy.Skins.SkinTracking.EventName)
        .Select(e => e.Parameters[0].Key + "=" + e.Parameters[0].Value.Text)
        .ToList();

    public void Dispose() => W.Dispose();
}

/// <summary>Stands in for the top-up popup that another screen provides: it records what it was opened with.</summary>
public sealed class NotEnoughProbe : BaseUIMenu
{
    public object[]? Opened;

    public static void Install() =>
        ScreenKit.Register<NotEnoughProbe>(GlobalUIInfo.NotEnoughCoinPopup, eUILayer.Popup, (_, _) => { });

    public override void Init(object[]? initParams) => Opened = initParams;
}
