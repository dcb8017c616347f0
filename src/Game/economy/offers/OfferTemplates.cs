/*
 * Builds the object trees of the top-up popup and the event offer. Register gives ScreenKit one
 * builder per popup; each builder creates the widgets and stores them in the popup's public
 * fields, using shared helpers for the dim, close button, ad button, rays and icon flight. The
 * popups attach their click handlers in Awake and fill in titles and amounts in Init, so buttons
 * are made here with empty callbacks. Those popups skip unset fields through null checks, so a
 * forgotten assignment shows up as a dead button or missing effect and not as an error.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Fuzzo.Core.UI.Widgets;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Offers;

/// <summary>Layouts of the event offer and of the currency top-up popup.</summary>
public static class OfferTemplates
{
    private static readonly Color RayTint = new(255, 220, 120, 150);

    public static void Register()
    {
        ScreenKit.Register<NotEnoughCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup, eUILayer.Popup, BuildTopUp);
        ScreenKit.Register<EventPopup>(GlobalUIInfo.EventPopup, eUILayer.Popup, BuildEvent);
    }

    private static void BuildTopUp(NotEnoughCoinPopup popup, RectTransform root)
    {
        // Created before the panel so that it comes earlier among the root's children; it brings
        // its own dim, which is why the panel is built with dim: false.
        popup.outsideCloseButton = Outside(root);
        var panel = ScreenKit.Popup(popup, root, new Vector2(820, 940), "MORE COINS", 0, dim: false);
        // Looked up by path inside the panel that ScreenKit.Popup made, so renaming the ribbon or
        // title there breaks this line. The popup needs the label because Init switches it between
        // coins and tapes.
        popup.title = panel.Transform.Find("Ribbon/Title")!.GameObject.GetComponent<Label>();
        popup.closeButton = Close(panel);
        (popup.moneyContent, popup.coinPrize, popup.coinBalance, popup.txtcoin, popup.getMoneyBtn) = TopUpContent(panel, "Coins", TextType.Coin, ItemIcons.Coin);
        (popup.diamondContent, popup.diamondPrize, popup.diamondBalance, popup.txtDiamond, popup.getDiamondBtn) = TopUpContent(panel, "Tapes", TextType.Diamond, ItemIcons.Tape);
        // One holder serves both currencies, as Init shows just one variant at a time.
        popup.flight = Flight(root);
    }

    /// <summary>
    /// Makes one currency's variant of the popup. The result is unpacked by position into the
    /// popup's fields, and two of its items are both RectTransforms, so swapping prize and balance
    /// would compile and make the icons fly backwards.
    /// </summary>
    private static (GameObject, RectTransform, RectTransform, Label, Button) TopUpContent(RectTransform panel, string name, TextType type, string icon)
    {
        // Both variants fill the same panel and are built active; Init leaves on the one that
        // matches isMoney.
        var content = UiFactory.FullScreen(name, panel.Transform);
        var c = content.Transform;
        var (balance, _) = CurrencyPill.Build(c, "Balance", new Vector2(0.5f, 0.84f), Vector2.Zero, type);
        Rays(c, new Vector2(0.5f, 0.55f), 560);
        // This picture is also where the paid icons take off, so its rect is returned along with
        // the balance icon they land on.
        var prize = ScreenKit.Picture(c, "Prize", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(280), icon);
        prize.GameObject.AddComponent<BadgeBob>();
        var amount = ScreenKit.Text(c, "Amount", new Vector2(0.5f, 0.34f), Vector2.Zero, new Vector2(500, 120), "+0", 96, ScreenColors.Gold, 7);
        var get = AdButton(c, new Vector2(0.5f, 0.15f), "FREE");
        return (content.GameObject, prize.Rect, balance, amount, get);
    }

    private static void BuildEvent(EventPopup popup, RectTransform root)
    {
        popup.outsideCloseButton = Outside(root);
        var panel = ScreenKit.Popup(popup, root, new Vector2(880, 1240), "SPECIAL OFFER", 20, dim: false);
        var p = panel.Transform;
        popup.closeButton = Close(panel);
        var (coinBalance, _) = CurrencyPill.Build(p, "Coins", new Vector2(0.29f, 0.885f), Vector2.Zero, TextType.Coin);
        var (tapeBalance, _) = CurrencyPill.Build(p, "Tapes", new Vector2(0.71f, 0.885f), Vector2.Zero, TextType.Diamond);
        // These are the pills' icons, not the pills, so the flying rewards land on, and bump, the
        // icon alone.
        popup.coinBalance = coinBalance;
        popup.tapeBalance = tapeBalance;
        // The balances are currency buttons: a tap offers a top-up of that currency.
        var currencies = panel.GameObject.AddComponent<CurrencyMgr>();
        // Steps from the icon up to its parent to make the whole pill pressable, which relies on
        // the pill holding its icon as a direct child with an Image of its own on the pill.
        currencies.moneyButton = Pressable(coinBalance.Transform.Parent!);
        currencies.diamondButton = Pressable(tapeBalance.Transform.Parent!);

        var stage = UiFactory.Rect("Stage", p, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(700, 460));
        UiFactory.Art(stage, InterfaceKit.InnerPanel).RaycastTarget = false;
        Rays(stage.Transform, new Vector2(0.5f, 0.5f), 620);
        popup.celebration = Celebration(stage.Transform);
        var hero = UiFactory.Rect("Hero", stage.Transform, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(10));
        popup.characterSkeleton = hero.GameObject.AddComponent<FigureGraphic>();
        popup.characterSkeleton.ReferencePixelsPerUnit = 104;
        // Starts in skin "1" with the looping idle; ShowSkin later swaps in the chosen skin, or
        // hides the figure when idSkin is 0.
        popup.characterSkeleton.Show(HeroFigure.Data, "1").SetAnimation(0, EventPopup.HeroAnimation, true);
        var tag = UiFactory.Rect("NewSkin", stage.Transform, new Vector2(0.16f, 0.86f), Vector2.Zero, new Vector2(200, 80));
        UiFactory.Art(tag, InterfaceKit.Button(ButtonColor.Pink)).RaycastTarget = false;
        UiFactory.Label(UiFactory.FullScreen("Caption", tag.Transform), "NEW!", 44, Color.White, 4);
        tag.Transform.LocalRotation = 12;
        // Stored so that ShowSkin can hide the tag together with the hero when no unowned skin is
        // left.
        popup.newSkinTag = tag.GameObject;

        ScreenKit.Text(p, "Pitch", new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(760, 70), "Watch a video for a bundle!", 46, ScreenColors.Ink);
        (popup.coinPrize, popup.coinAdsValueText) = Bundle(p, "CoinBundle", new Vector2(0.3f, 0.26f), ItemIcons.Coin);
        (popup.tapePrize, popup.tapeAdsValueText) = Bundle(p, "TapeBundle", new Vector2(0.7f, 0.26f), ItemIcons.Tape);
        popup.getAdsButton = AdButton(p, new Vector2(0.5f, 0.1f), "GET");
        popup.flight = Flight(root);
    }

    /// <summary>
    /// Returns the icon's rect, where the payout flight starts, and the label, into which Init
    /// writes the configured amount, such as X50 for a value of 50.
    /// </summary>
    private static (RectTransform, Label) Bundle(Transform panel, string name, Vector2 anchor, string icon)
    {
        var cell = UiFactory.Rect(name, panel, anchor, Vector2.Zero, new Vector2(320, 150));
        UiFactory.Art(cell, InterfaceKit.InnerPanel).RaycastTarget = false;
        var image = ScreenKit.Picture(cell.Transform, "Icon", new Vector2(0.27f, 0.5f), Vector2.Zero, new Vector2(120), icon);
        var label = ScreenKit.Text(cell.Transform, "Value", new Vector2(0.66f, 0.5f), Vector2.Zero, new Vector2(200, 90), "X0", 64, ScreenColors.Gold, 5);
        return (image.Rect, label);
    }

    private static RandomPosVFXUI Celebration(Transform stage)
    {
        var spot = UiFactory.Rect("Celebration", stage, new Vector2(0.5f), Vector2.Zero, new Vector2(10));
        var burst = spot.GameObject.AddComponent<UiParticleBurst>();
        burst.count = 9;
        burst.distance = 120;
        burst.tint = new Color(255, 190, 60);
        burst.size = 84;
        var vfx = spot.GameObject.AddComponent<RandomPosVFXUI>();
        vfx.particle = burst;
        // The burst and the component that places it share this one object, so moving the spot
        // moves the burst with it.
        vfx.rectTransform = spot;
        // The two limits are opposite corners of a 600 by 340 area around the stage's centre. The
        // stage is 700 by 460, so this leaves 50 at each side, 40 at the top and 80 at the bottom;
        // adjust them if the stage is resized.
        vfx.posLimitTop = new Vector2(-300, 190);
        vfx.posLimitBot = new Vector2(300, -150);
        vfx.timeDelayStart = 0.4f;
        vfx.timePlayVFX = 0.9f;
        vfx.timeRandomMin = 0.1f;
        vfx.timeRandomMax = 0.6f;
        return vfx;
    }

    /// <summary>A full-screen dim that closes the popup when pressed outside the panel.</summary>
    private static Button Outside(RectTransform root)
    {
        var outside = UiFactory.FullScreen("Outside", root.Transform);
        // Unlike the decorative art in these layouts, this one keeps its RaycastTarget setting,
        // because it has to catch the press.
        UiFactory.Art(outside, InterfaceKit.DimOverlay);
        var button = outside.GameObject.AddComponent<Button>();
        // A scale of 1 keeps the full-screen dim from changing size while pressed, which would
        // bare the screen's edges.
        button.PressScale = 1;
        return button;
    }

    private static Button Close(RectTransform panel) =>
        ScreenKit.Round(panel.Transform, "Close", new Vector2(1, 1), new Vector2(-20, -10), 110, ButtonColor.Red, GlyphIcons.Close, () => { });

    /// <summary>
    /// Callers pass only the place and caption; the popup's Awake decides what the returned button
    /// does.
    /// </summary>
    private static Button AdButton(Transform parent, Vector2 anchor, string caption)
    {
        var button = ScreenKit.Button(parent, "Get", anchor, Vector2.Zero, new Vector2(500, 150), "", ButtonColor.Green, () => { });
        ScreenKit.Picture(button.Transform, "Ad", new Vector2(0.22f, 0.55f), Vector2.Zero, new Vector2(96), FeatureIcons.VideoAd);
        ScreenKit.Text(button.Transform, "Caption", new Vector2(0.6f, 0.55f), Vector2.Zero, new Vector2(300, 100), caption, 68, Color.White, 5);
        return button;
    }

    private static void Rays(Transform parent, Vector2 anchor, float size)
    {
        var rays = ScreenKit.Picture(parent, "Rays", anchor, Vector2.Zero, new Vector2(size), EffectArt.Rays);
        rays.Color = RayTint;
        rays.GameObject.AddComponent<RotateImg>().speed = 20;
    }

    private static Button Pressable(Transform pill)
    {
        var image = pill.GameObject.GetComponent<Image>()!;
        // Turned on explicitly so the pill's background can receive the press for its new Button.
        image.RaycastTarget = true;
        var button = pill.GameObject.AddComponent<Button>();
        pill.GameObject.AddComponent<ButtonScaler>();
        return button;
    }

    /// <summary>
    /// Spans the root and not the panel, and is added last in both builders, after the panel whose
    /// icons it copies in flight.
    /// </summary>
    private static IconFlight Flight(RectTransform root) => UiFactory.FullScreen("Flight", root.Transform).GameObject.AddComponent<IconFlight>();
}
