/*
 * Builds the lottery popup's object tree in code and wires it to the popup's fields. Register
 * hands Build to ScreenKit; Build then copies the prize table into the popup, lays out the
 * best-prize zone, and calls Slot once per box. Slot in turn uses Amount and SkinPrize to make
 * hidden prize displays, one per prize type, and stores them on its LotterySlotController. Nothing
 * here draws a prize or reacts to a press: the buttons get empty callbacks, and the popup and
 * slots receive references to work with. PopTween components are only attached here; each plays
 * when its Restart is called.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Fuzzo.Core.UI.Widgets;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Lottery;

/// <summary>Layout of the lottery: the balances, the best-prize skin in its rays, four gift boxes and the close button.</summary>
public static class LotteryTemplate
{
    /// <summary>
    /// Sets both the number of slots built and the popup's turn limit. The anchor formula in Build
    /// knows two rows of two, so a fifth box (i = 4) would get the column 0.27 and row 0.17 of the
    /// third and lie on top of it.
    /// </summary>
    private const int Boxes = 4;

    /// <summary>Coins are likely, tapes less so, the best-prize skin rare (its amounts are unused: the best prize is the skin).</summary>
    private static readonly (float rate, TypeItemLottery type, int[] values)[] Prizes =
    [
        (0.55f, TypeItemLottery.COIN, [50, 100, 150, 200, 300]),
        (0.33f, TypeItemLottery.TAPE, [1, 2, 3, 5]),
        (0.12f, TypeItemLottery.SKIN, [0]),
    ];

    public static void Register() => ScreenKit.Register<LotteryPopup>(GlobalUIInfo.LotteryPopup, eUILayer.Popup, Build);

    private static void Build(LotteryPopup popup, RectTransform root)
    {
        // The rates add up to 0.55 + 0.33 + 0.12 = 1; keep that sum when changing one, so that
        // they still read as shares of a whole.
        foreach (var (rate, type, values) in Prizes)
            popup.listItemLotteryConfigs.Add(new ItemLotteryConfig { rate = rate, typeItemLottery = type, valueReward = values });
        // One turn per box, so the turn limit follows the box count if that changes.
        popup.maxOpenRewardTurn = Boxes;

        var panel = ScreenKit.Popup(popup, root, new Vector2(980, 1500), "LOTTERY", -60);
        var p = panel.Transform;
        (popup.coinTarget, popup.tapeTarget) = ScreenKit.Balances(root.Transform);

        BestPrize(popup, p);
        for (var i = 0; i < Boxes; i++)
        {
            // The remainder picks the column and i < 2 picks the row: i = 0 gives (0.27, 0.43),
            // top left, and i = 3 gives (0.73, 0.17), bottom right. On a 980 by 1500 panel the
            // centres are about 451 and 390 apart, which leaves the 410 by 380 cells roughly 41
            // and 10 units of gap.
            var anchor = new Vector2(i % 2 == 0 ? 0.27f : 0.73f, i < 2 ? 0.43f : 0.17f);
            // The delay grows by 0.12 s per box (0, 0.12, 0.24, 0.36), so the boxes pop in one
            // after another in list order.
            popup.listLottery.Add(Slot(p, "Box" + (i + 1), anchor, 0.12f * i));
        }

        popup.closeButton = ScreenKit.Round(p, "Close", new Vector2(1, 1), new Vector2(-10, -10), 120, ButtonColor.Red, GlyphIcons.Close, () => { });
        popup.closeButton.GameObject.AddComponent<PopTween>();

        // The holder hangs under the root and not the panel, because IconFlight parents its icons
        // to itself and they have to cross from a box to the balances, which are also built under
        // the root.
        var holder = UiFactory.FullScreen("PrizeFlight", root.Transform);
        popup.prizeFlight = holder.GameObject.AddComponent<IconFlight>();
    }

    /// <summary>The skin of this showing on the hero, turning rays behind it, and the promise that it is in the last box.</summary>
    private static void BestPrize(LotteryPopup popup, Transform panel)
    {
        var zone = UiFactory.Rect("BestPrize", panel, new Vector2(0.5f, 0.79f), Vector2.Zero, new Vector2(900, 420));
        var rays = ScreenKit.Picture(zone.Transform, "Rays", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(520), EffectArt.Rays);
        rays.Color = new Color(255, 210, 90, 170);
        rays.GameObject.AddComponent<RotateImg>().speed = 25;
        // The rect is a mere 10 units wide and acts as a standing point for the figure, 170 below
        // the zone's centre.
        var hero = UiFactory.Rect("Hero", zone.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(10));
        popup.bestPrizeImageDisplayCharacter = hero.GameObject.AddComponent<FigureGraphic>();
        popup.bestPrizeImageDisplayCharacter.ReferencePixelsPerUnit = 85;
        popup.bestPrizeImageDisplayCharacter.Show(HeroFigure.Data, "1");
        var tag = UiFactory.Rect("Tag", zone.Transform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(380, 90));
        UiFactory.Art(tag, InterfaceKit.BarFill(ButtonColor.Pink)).RaycastTarget = false;
        UiFactory.Label(UiFactory.FullScreen("Caption", tag.Transform), "BEST PRIZE", 50, Color.White, 5);
        ScreenKit.Text(zone.Transform, "Promise", new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(860, 60), "Guaranteed in the last box!", 44, ScreenColors.Ink);
        // The field gets the whole zone, so switching it off also removes the rays, the tag and
        // the promise, not just the hero.
        popup.bestPrizeImage = zone.GameObject;
    }

    private static LotterySlotController Slot(Transform panel, string name, Vector2 anchor, float delay)
    {
        var cell = UiFactory.Rect(name, panel, anchor, Vector2.Zero, new Vector2(410, 380));
        var slot = cell.GameObject.AddComponent<LotterySlotController>();
        // The tween sits on the cell itself, so it scales the card, box, prizes and buttons
        // together.
        slot.mainDoAnim = cell.GameObject.AddComponent<PopTween>();
        slot.mainDoAnim.delay = delay;
        var c = cell.Transform;
        UiFactory.Art(UiFactory.FullScreen("Card", c), InterfaceKit.InnerPanel).RaycastTarget = false;

        var box = UiFactory.Rect("Box", c, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(10));
        slot.boxSkeleton = box.GameObject.AddComponent<FigureGraphic>();
        slot.boxSkeleton.ReferencePixelsPerUnit = 125;
        slot.boxSkeleton.Show(GiftBoxFigure.Data).SetAnimation(0, GiftBoxFigure.Idle, true);
        // Kept as its own object beside the box figure, so the slot can hide the mark without
        // touching the box.
        slot.textQuestionMark = ScreenKit.Text(c, "Question", new Vector2(0.5f, 0.36f), new Vector2(0, 66), new Vector2(140, 130), "?", 110, Color.White, 7).GameObject;

        // The three displays share the space above the box and are all built inactive; the slot is
        // meant to switch on the one that was won.
        slot.rewardCoin = Amount(c, "RewardCoin", ItemIcons.Coin, out slot.rewardCoinValueText);
        slot.rewardTape = Amount(c, "RewardTape", ItemIcons.Tape, out slot.rewardTapeValueText);
        slot.rewardSkin = SkinPrize(c, out slot.characterSkeleton);

        // This button and the ad button below have the same anchor, offset and size, so just one
        // of them should be visible at a time.
        slot.openNormalButton = ScreenKit.Button(c, "OpenFree", new Vector2(0.5f, 0), new Vector2(0, 68), new Vector2(300, 110), "FREE", ButtonColor.Green, () => { }, 58);
        // The built-in caption stays empty because the icon and a separate label, placed side by
        // side, take its place.
        slot.openWithAdsButton = ScreenKit.Button(c, "OpenAds", new Vector2(0.5f, 0), new Vector2(0, 68), new Vector2(300, 110), "", ButtonColor.Orange, () => { });
        ScreenKit.Picture(slot.openWithAdsButton.Transform, "Ad", new Vector2(0.25f, 0.55f), Vector2.Zero, new Vector2(80), FeatureIcons.VideoAd);
        ScreenKit.Text(slot.openWithAdsButton.Transform, "Caption", new Vector2(0.62f, 0.55f), Vector2.Zero, new Vector2(180, 80), "OPEN", 54, Color.White, 5);
        return slot;
    }

    /// <summary>A prize of coins or tapes: its icon above the amount, popping out of the open box.</summary>
    private static GameObject Amount(Transform cell, string name, string icon, out Label? value)
    {
        var display = UiFactory.Rect(name, cell, new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(300, 260));
        // Keeps the default delay of 0, unlike the cell's tween, so a replay starts at once when
        // the prize appears.
        display.GameObject.AddComponent<PopTween>();
        var glow = ScreenKit.Picture(display.Transform, "Glow", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(260), EffectArt.Glow);
        glow.Color = new Color(255, 240, 160, 200);
        ScreenKit.Picture(display.Transform, "Icon", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(140), icon);
        value = ScreenKit.Text(display.Transform, "Value", new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(300, 90), "+0", 72, ScreenColors.Gold, 6);
        // Hidden once complete; the caller keeps the returned object to show it and the out label
        // to write the amount.
        display.GameObject.SetActive(false);
        return display.GameObject;
    }

    /// <summary>A skin prize: the hero wearing it, in a burst of rays.</summary>
    private static GameObject SkinPrize(Transform cell, out FigureGraphic? figure)
    {
        var display = UiFactory.Rect("RewardSkin", cell, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(300, 300));
        display.GameObject.AddComponent<PopTween>();
        var rays = ScreenKit.Picture(display.Transform, "Rays", new Vector2(0.5f), Vector2.Zero, new Vector2(380), EffectArt.Rays);
        rays.Color = new Color(255, 220, 120, 190);
        rays.GameObject.AddComponent<RotateImg>().speed = 40;
        var hero = UiFactory.Rect("Hero", display.Transform, new Vector2(0.5f), new Vector2(0, -120), new Vector2(10));
        // Handed out separately from the display, so the slot can dress the figure in the won skin
        // before showing it.
        figure = hero.GameObject.AddComponent<FigureGraphic>();
        figure.ReferencePixelsPerUnit = 60;
        figure.Show(HeroFigure.Data, "1");
        ScreenKit.Text(display.Transform, "New", new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(300, 70), "NEW SKIN!", 50, Color.White, 5);
        display.GameObject.SetActive(false);
        return display.GameObject;
    }
}
