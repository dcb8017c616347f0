/*
 * Builds the widgets of the daily reward popup and stores the parts it drives in public fields of
 * PopDailyRewardManager. Build makes the panel, calls Card for day indices 0 to 6, then Buttons,
 * and adds the prize flight layer. Player progress and configured rewards are not read here: the
 * popup sets texts, skins and visibility in CheckCollectInDay. The fields must be set before the
 * popup's Awake, whose null-conditional listener calls would silently skip a missing button.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Fuzzo.Economy.Lottery;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Daily;

/// <summary>Layout of the daily reward: six day cards in two rows, the wide seventh day, and the claim buttons.</summary>
public static class DailyRewardTemplate
{
    private static readonly Vector2 CardSize = new(280, 330);

    public static void Register() => ScreenKit.Register<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup, eUILayer.Popup, Build);

    private static void Build(PopDailyRewardManager popup, RectTransform root)
    {
        var panel = ScreenKit.Popup(popup, root, new Vector2(980, 1460), "DAILY REWARD", -40);
        popup.content = panel.GameObject;
        (popup.coinTarget, popup.tapeTarget) = ScreenKit.Balances(root.Transform);
        var p = panel.Transform;
        ScreenKit.Text(p, "Hint", new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(860, 60), "Come back every day for a gift!", 44, ScreenColors.Ink);
        for (var k = 0; k < 6; k++)
        {
            // For k = 4, 4 % 3 is 1, so the card lands at (0.5, 0.51). Columns are 0.3 of 980, or
            // 294, apart, which leaves 14 between cards 280 wide.
            var anchor = new Vector2(0.2f + 0.3f * (k % 3), k < 3 ? 0.75f : 0.51f);
            Card(popup, p, k, anchor, CardSize);
        }
        // Index 6 selects the wide layout in Card. The popup's arrays are sized by
        // DailyCalendar.DayCount, which must therefore be at least seven.
        Card(popup, p, 6, new Vector2(0.5f, 0.27f), new Vector2(880, 320));
        Buttons(popup, p);
        // Added last, on the root rather than the panel, so flying prizes are drawn over the
        // cards.
        popup.prizeFlight = UiFactory.FullScreen("PrizeFlight", root.Transform).GameObject.AddComponent<IconFlight>();
    }

    /// <summary>One day: its glow when it is today, the card, the reward (skin, coins, tapes), and the covers for claimed and later days.</summary>
    private static void Card(PopDailyRewardManager popup, Transform panel, int k, Vector2 anchor, Vector2 size)
    {
        var wide = k == 6;
        var card = UiFactory.Rect("Day" + (k + 1), panel, anchor, Vector2.Zero, size);
        popup.dayCards[k] = card;
        var c = card.Transform;

        // Made before the card's back, which covers its middle, so the orange frame shows only as
        // a rim 14 wide.
        var today = UiFactory.Rect("Today", c, new Vector2(0.5f), Vector2.Zero, size + new Vector2(28));
        var glow = ScreenKit.Picture(today.Transform, "Glow", new Vector2(0.5f), Vector2.Zero, size + new Vector2(160), EffectArt.Glow);
        glow.PreserveAspect = false;
        glow.Color = new Color(255, 226, 80, 255);
        UiFactory.Art(UiFactory.FullScreen("Frame", today.Transform), InterfaceKit.BarFill(ButtonColor.Orange)).RaycastTarget = false;
        today.GameObject.AddComponent<BadgeBob>();
        // CheckCollectInDay switches on exactly one of canGetObj, dimObject and blackObject per
        // card: with index 2 claimable, cards 0 and 1 are ticked, card 2 glows and the rest are
        // dimmed.
        popup.canGetObj[k] = today.GameObject;

        var back = UiFactory.Art(UiFactory.FullScreen("Back", c), InterfaceKit.InnerPanel);
        back.RaycastTarget = false;
        if (wide) back.Color = new Color(255, 196, 222);
        popup.dayTxt[k] = ScreenKit.Text(c, "Day", new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(260, 60), "Day " + (k + 1), 44, ScreenColors.Ink);

        // The last day can show its skin and amounts together, so the wide card sets them side by
        // side. On small cards they overlap, which works because the popup shows one or the other.
        var skin = UiFactory.Rect("Skin", c, new Vector2(wide ? 0.27f : 0.5f, 0.5f), new Vector2(0, -20), new Vector2(220, 220));
        var rays = ScreenKit.Picture(skin.Transform, "Rays", new Vector2(0.5f), new Vector2(0, 20), new Vector2(wide ? 320 : 240), EffectArt.Rays);
        rays.Color = new Color(255, 220, 120, 160);
        var hero = UiFactory.Rect("Hero", skin.Transform, new Vector2(0.5f), new Vector2(0, wide ? -110 : -95), new Vector2(10));
        var figure = hero.GameObject.AddComponent<FigureGraphic>();
        figure.ReferencePixelsPerUnit = wide ? 52 : 44;
        // The popup's ShowSkin reuses this figure, swaps in the configured skin and starts the
        // idle loop if track 0 is empty.
        figure.Show(HeroFigure.Data, "1");
        popup.skinImg[k] = figure;
        popup.skinDay[k] = skin.GameObject;

        var coinAt = wide ? new Vector2(0.68f, 0.62f) : new Vector2(0.5f, 0.55f);
        var tapeAt = wide ? new Vector2(0.68f, 0.3f) : new Vector2(0.5f, 0.25f);
        popup.coinDay[k] = Amount(c, "Coins", coinAt, ItemIcons.Coin, out popup.coinTxt[k]);
        popup.diamondDay[k] = Amount(c, "Tapes", tapeAt, ItemIcons.Tape, out popup.diamondTxt[k]);

        var later = UiFactory.FullScreen("Later", c);
        var veil = UiFactory.Art(later, InterfaceKit.InnerPanel);
        veil.Color = new Color(255, 255, 255, 150);
        veil.RaycastTarget = false;
        popup.dimObject[k] = later.GameObject;

        var claimed = UiFactory.FullScreen("Claimed", c);
        var cover = UiFactory.Art(claimed, InterfaceKit.InnerPanel);
        cover.Color = new Color(90, 70, 110, 190);
        cover.RaycastTarget = false;
        // Must sit on the object stored in blackObject, because Celebrate looks for the PopTween
        // there to replay it after a claim.
        claimed.GameObject.AddComponent<PopTween>().from = 0.6f;
        var tick = UiFactory.Rect("Tick", claimed.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(150));
        UiFactory.Art(tick, InterfaceKit.RoundButton(ButtonColor.Green)).RaycastTarget = false;
        ScreenKit.Picture(tick.Transform, "Check", new Vector2(0.5f), Vector2.Zero, new Vector2(100), GlyphIcons.Check);
        popup.blackObject[k] = claimed.GameObject;
    }

    /// <summary>
    /// Returns the row so the popup can hide a zero amount, and the label through text so it can
    /// replace "+0".
    /// </summary>
    private static GameObject Amount(Transform card, string name, Vector2 anchor, string icon, out Label? text)
    {
        var row = UiFactory.Rect(name, card, anchor, Vector2.Zero, new Vector2(260, 90));
        ScreenKit.Picture(row.Transform, "Icon", new Vector2(0.22f, 0.5f), Vector2.Zero, new Vector2(86), icon);
        text = ScreenKit.Text(row.Transform, "Value", new Vector2(0.64f, 0.5f), Vector2.Zero, new Vector2(170, 80), "+0", 52, ScreenColors.Gold, 5);
        return row.GameObject;
    }

    private static void Buttons(PopDailyRewardManager popup, Transform panel)
    {
        var row = UiFactory.Rect("Buttons", panel, new Vector2(0.5f, 0.08f), Vector2.Zero, new Vector2(900, 180));
        // ClaimClick hides this whole row at once, come-back text included; OnEnable shows it
        // again.
        popup.listBtn = row.GameObject;
        var r = row.Transform;
        // The callbacks are empty because the popup's Awake adds the listeners. ShowBtnOnHasSkin
        // never shows this button beside the other two claims, so it can take the centre.
        popup.getSkinBtn = ScreenKit.Button(r, "ClaimSkin", new Vector2(0.5f), Vector2.Zero, new Vector2(480, 150), "CLAIM", ButtonColor.Green, () => { }, 72);
        popup.claimX2Button = ScreenKit.Button(r, "ClaimX2", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(440, 150), "", ButtonColor.Orange, () => { });
        ScreenKit.Picture(popup.claimX2Button.Transform, "Ad", new Vector2(0.2f, 0.55f), Vector2.Zero, new Vector2(92), FeatureIcons.VideoAd);
        ScreenKit.Text(popup.claimX2Button.Transform, "Caption", new Vector2(0.62f, 0.55f), Vector2.Zero, new Vector2(260, 100), "CLAIM x2", 58, Color.White, 5);
        popup.claimButton = ScreenKit.Button(r, "Claim", new Vector2(0.78f, 0.5f), Vector2.Zero, new Vector2(300, 130), "CLAIM", ButtonColor.Green, () => { }, 58);
        // Restarted by the popup when the plain claim appears, three seconds after the ad button.
        popup.claimButton.GameObject.AddComponent<PopTween>();
        popup.comeBackText = ScreenKit.Text(r, "ComeBack", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, 80), "Come back tomorrow!", 56, ScreenColors.Ink).GameObject;
        // Parented to the panel, so hiding the button row leaves it alone.
        popup.closeButton = ScreenKit.Round(panel, "Close", new Vector2(1, 1), new Vector2(-10, -10), 120, ButtonColor.Red, GlyphIcons.Close, () => { });
    }
}

