/*
 * Builds the win screen's object tree in code and hands the finished pieces to the public fields
 * of `WinPopup` and `WinSkinProgress`, which run the screen from then on. `Register` passes
 * `Build` to `ScreenKit`; `Build` lays out the body and calls `SkinBar`, `Track` and `SkinOffer`
 * for the larger parts. Creation order matters: siblings made later cover earlier ones, and
 * `SkinOffer` completes the component that `SkinBar` created. Buttons get empty click actions here
 * because the `Awake` methods of those two classes attach the real handlers.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Win;

/// <summary>Layout of the win screen: balances, the victory title, the reward with its multiplier track, the bottom buttons.</summary>
public static class WinTemplate
{
    /// <summary>
    /// Band edges share the arrow's x units, running without gaps from `WinPopup.min` (-260) to
    /// `max` (260). This table only paints the track: the amount paid comes from `Multiplier.At`,
    /// so a changed edge or factor has to be changed there too, or the arrow will point at one
    /// factor and pay another.
    /// </summary>
    private static readonly (float from, float to, int times, ButtonColor color)[] Bands =
    [
        (-260, -175, 2, ButtonColor.Blue), (-175, -50, 3, ButtonColor.Green), (-50, 45, 5, ButtonColor.Orange),
        (45, 172, 3, ButtonColor.Green), (172, 260, 2, ButtonColor.Blue),
    ];

    /// <summary>
    /// Shared by the panel and the lower edge of the figure stage, so the figures move with the
    /// panel.
    /// </summary>
    private const float PanelAnchorY = 0.33f;
    /// <summary>
    /// Also sizes the figure stage. Half of 640 less 24 puts its floor 296 above the panel's
    /// anchor, just inside the top edge. `Build` then gets an offset of (296 - 110) / 2 = 93 and a
    /// height change of -(296 + 110) = -406, so the stage ends 110 below the title's anchor.
    /// </summary>
    private const float PanelHeight = 640;
    /// <summary>The bottom buttons' row: high enough that the banner under it never clips their circles.</summary>
    private const float ButtonRowAnchorY = 0.127f;
    /// <summary>
    /// Anchors both the title and the top of the figure stage.
    /// </summary>
    private const float TitleAnchorY = 0.87f;
    /// <summary>Half the title's text height and a little air: the figures stop below it.</summary>
    private const float TitleClearance = 110;

    public static void Register() => ScreenKit.Register<WinPopup>(GlobalUIInfo.WinPopup, eUILayer.Popup, Build);

    private static void Build(WinPopup win, RectTransform root)
    {
        // Keep this the first child under the root: `WinPopup.ActiveContent` shows and hides child
        // 0, while `content` reaches the same object by reference.
        var body = UiFactory.Rect("Body", root.Transform);
        body.Fill();
        win.content = body.GameObject;
        var b = body.Transform;
        UiFactory.Art(UiFactory.FullScreen("Dim", b), InterfaceKit.DimOverlay);
        // End point of both coin flights, the base reward's and the multiplied one's.
        win.coinTargetPos = ScreenKit.Balance(b, "Coins", new Vector2(0.27f, 1), new Vector2(0, -80), ItemIcons.Coin, TextType.Coin);
        win.tapeTargetPos = ScreenKit.Balance(b, "Tapes", new Vector2(0.73f, 1), new Vector2(0, -80), ItemIcons.Tape, TextType.Diamond);

        var title = UiFactory.Rect("Title", b, new Vector2(0.5f, TitleAnchorY), Vector2.Zero, new Vector2(900, 260));
        var rays = UiFactory.Rect("Rays", title.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(900));
        var raysImage = UiFactory.Art(rays, EffectArt.Rays);
        // The 900-unit square of rays reaches far beyond the 260-high title, so it must not catch
        // taps.
        raysImage.RaycastTarget = false;
        raysImage.Color = new Color(255, 240, 170, 160);
        UiFactory.Label(UiFactory.FullScreen("Text", title.Transform), "VICTORY!", 150, ScreenColors.Gold, 10);
        win.victoryTextSkeleton = title.GameObject.AddComponent<ResultTitle>();
        win.victoryTextSkeleton.rays = rays.GameObject;

        var panel = UiFactory.Rect("Panel", b, new Vector2(0.5f, PanelAnchorY), Vector2.Zero, new Vector2(880, PanelHeight));
        UiFactory.Art(panel, InterfaceKit.PopupPanel);
        ScreenKit.Animate(win, panel.GameObject);
        var p = panel.Transform;
        ScreenKit.Text(p, "Reward", new Vector2(0.5f, 0.89f), Vector2.Zero, new Vector2(700, 60), "REWARD", 48, ScreenColors.Ink);
        // The icon itself is the launch point of the base reward's coins.
        win.coinStartPos = UiFactory.Rect("Coin", p, new Vector2(0.36f, 0.72f), Vector2.Zero, new Vector2(120));
        UiFactory.Art(win.coinStartPos, ItemIcons.Coin).PreserveAspect = true;
        // Placeholder text; `WinPopup.Init` writes the real reward.
        win.coinTxt = ScreenKit.Text(p, "CoinText", new Vector2(0.6f, 0.72f), Vector2.Zero, new Vector2(300, 110), "+100", 88, ScreenColors.Gold, 7);
        var tape = UiFactory.Rect("TapeReward", p, new Vector2(0.86f, 0.72f), Vector2.Zero, new Vector2(110));
        UiFactory.Art(tape, ItemIcons.Tape).PreserveAspect = true;
        ScreenKit.Text(tape.Transform, "Plus", new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(120, 60), "+1", 48, Color.White, 4);
        win.tapeReward = tape.GameObject;
        win.tapeStartPos = tape;

        // The bar sits in the panel, but its offer has to cover the whole body, so `SkinOffer`
        // fills in the rest of this component later.
        win.skinProgress = SkinBar(win, p);
        Track(win, p);

        // The caption is empty because the ad icon, amount and coin are separate children.
        var x2 = ScreenKit.Button(p, "X2", new Vector2(0.5f, 0.14f), Vector2.Zero, new Vector2(600, 130), "", ButtonColor.Orange, () => { });
        ScreenKit.Picture(x2.Transform, "Ad", new Vector2(0.16f, 0.55f), Vector2.Zero, new Vector2(96), FeatureIcons.VideoAd);
        // Rewritten on each `Update` from the factor under the arrow, until a tap freezes the
        // arrow.
        win.x2RewardTxt = ScreenKit.Text(x2.Transform, "Amount", new Vector2(0.55f, 0.55f), Vector2.Zero, new Vector2(320, 100), "+200", 72, Color.White, 5);
        ScreenKit.Picture(x2.Transform, "Coin", new Vector2(0.87f, 0.55f), Vector2.Zero, new Vector2(80), ItemIcons.Coin);
        win.x2RewardBtn = x2;
        win.coinX2StartPos = x2.GameObject.GetComponent<RectTransform>();

        // Next and Home are hidden and shown together with the x2 button by `SetBottomButtons`;
        // the skin and gacha buttons in the same row are not part of that switch.
        win.nextLevelButton = ScreenKit.Button(b, "Next", new Vector2(0.56f, ButtonRowAnchorY), Vector2.Zero, new Vector2(420, 160), "NEXT", ButtonColor.Green, () => { }, 76);
        win.backHomeButton = ScreenKit.Round(b, "Home", new Vector2(0.25f, ButtonRowAnchorY), Vector2.Zero, 140, ButtonColor.Pink, GlyphIcons.Home, () => { });
        win.skinBtn = ScreenKit.Round(b, "Skin", new Vector2(0.1f, ButtonRowAnchorY), Vector2.Zero, 140, ButtonColor.Blue, FeatureIcons.Shirt, () => { });
        win.skinNotifi = ScreenKit.Badge(win.skinBtn.Transform);
        win.SpinBtn = ScreenKit.Round(b, "Gacha", new Vector2(0.89f, ButtonRowAnchorY), Vector2.Zero, 140, ButtonColor.Blue, FeatureIcons.Gacha, () => { });

        // The hero and the companion stand on the panel's top edge, under the title; the offers below cover them.
        ScreenLayering.FigureStage(b, new Vector2(0.5f, PanelAnchorY), new Vector2(0.5f, TitleAnchorY),
            new Vector2(0, (PanelHeight / 2 - 24 - TitleClearance) / 2), new Vector2(860, -(PanelHeight / 2 - 24 + TitleClearance)));

        SkinOffer(win.skinProgress, b);
        win.chest = WinChestTemplate.Build(win, b);

        // A sibling of the body, not a child, so flying coins are drawn over it and stay active
        // when `content` is hidden for the daily reward.
        var holder = UiFactory.Rect("CoinHolder", root.Transform);
        holder.Fill();
        win.coinFlight = holder.GameObject.AddComponent<CoinFlight>();
        win.coinFlight.pieces = holder.GameObject.AddComponent<IconFlight>();
    }

    /// <summary>The bar toward a free skin: a shirt, the fill and its percentage.</summary>
    private static WinSkinProgress SkinBar(WinPopup win, Transform panel)
    {
        // The component lives on the very object it hides as `objProgress`, so `Run` activates the
        // bar before starting its tween.
        var bar = UiFactory.Rect("SkinProgress", panel, new Vector2(0.5f, 0.54f), Vector2.Zero, new Vector2(600, 64));
        var progress = bar.GameObject.AddComponent<WinSkinProgress>();
        progress.win = win;
        progress.objProgress = bar.GameObject;
        UiFactory.Art(bar, InterfaceKit.BarBack).RaycastTarget = false;
        var fill = UiFactory.Rect("Fill", bar.Transform);
        fill.Fill(8);
        progress.skinProgressLine = UiFactory.Art(fill, InterfaceKit.BarFill(ButtonColor.Pink));
        // `FillAmount`, which `WinSkinProgress.Show` sets from 0 to 1, needs the filled image type
        // to have an effect.
        progress.skinProgressLine.Type = ImageType.Filled;
        progress.skinProgressLine.RaycastTarget = false;
        ScreenKit.Picture(bar.Transform, "Shirt", new Vector2(0, 0.5f), new Vector2(-10, 0), new Vector2(110), FeatureIcons.Shirt);
        progress.txt_ValueProgressSkin = ScreenKit.Text(bar.Transform, "Percent", new Vector2(0.5f), new Vector2(0, 2), new Vector2(300, 60), "0%", 46, Color.White, 4);
        return progress;
    }

    /// <summary>The offer of a full bar: the skin on the hero (or tapes), get it by ad, or no thanks.</summary>
    private static void SkinOffer(WinSkinProgress progress, Transform body)
    {
        var root = UiFactory.FullScreen("SkinOffer", body);
        UiFactory.Art(UiFactory.FullScreen("Dim", root.Transform), InterfaceKit.DimOverlay);
        var panel = UiFactory.Rect("Panel", root.Transform, new Vector2(0.5f), new Vector2(0, 40), new Vector2(820, 1000));
        UiFactory.Art(panel, InterfaceKit.PopupPanel);
        ScreenKit.Ribbon(panel.Transform, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(880, 170), "NEW SKIN!");
        var rays = ScreenKit.Picture(panel.Transform, "Rays", new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(620), EffectArt.Rays);
        rays.Color = new Color(255, 220, 120, 150);
        var hero = UiFactory.Rect("Hero", panel.Transform, new Vector2(0.5f, 0.58f), new Vector2(0, -230), new Vector2(10));
        progress.skeletonSkinReward = hero.GameObject.AddComponent<FigureGraphic>();
        progress.skeletonSkinReward.ReferencePixelsPerUnit = 110;
        // Skin "1" is only a starting look. `Offer` swaps the skin on the figure loaded here, and
        // skips the swap if there is none.
        progress.skeletonSkinReward.Show(Fuzzo.Core.Figures.HeroFigure.Data, "1").SetAnimation(0, "Mode2/idle", true);
        // Shares the hero's place; `Offer` shows one of the two, tapes when no skin is left.
        progress.imgTapeReward = ScreenKit.Picture(panel.Transform, "Tapes", new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(300), ItemIcons.Tape).GameObject;
        var get = ScreenKit.Button(panel.Transform, "Get", new Vector2(0.5f, 0.23f), Vector2.Zero, new Vector2(520, 150), "", ButtonColor.Green, () => { });
        ScreenKit.Picture(get.Transform, "Ad", new Vector2(0.2f, 0.55f), Vector2.Zero, new Vector2(96), FeatureIcons.VideoAd);
        ScreenKit.Text(get.Transform, "Caption", new Vector2(0.6f, 0.55f), Vector2.Zero, new Vector2(320, 100), "GET IT", 68, Color.White, 5);
        progress.getRewardSkinBtn = get;
        var noThanks = UiFactory.Rect("NoThanks", panel.Transform, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(360, 80));
        // Gives the text-only button a surface to tap without drawing a background.
        UiFactory.Image(noThanks, Color.Transparent);
        UiFactory.Label(UiFactory.FullScreen("Caption", noThanks.Transform), "No, thanks", 46, ScreenColors.Ink);
        progress.noThankRewardBtn = noThanks.GameObject.AddComponent<Button>();
        progress.rewardSkinPopup = root.GameObject;
        // Starts hidden until `Offer` activates it for a full bar.
        root.GameObject.SetActive(false);
    }

    /// <summary>The multiplier track: five coloured bands and the arrow that sweeps over them.</summary>
    private static void Track(WinPopup win, Transform panel)
    {
        var track = UiFactory.Rect("Track", panel, new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(540, 84));
        UiFactory.Art(track, InterfaceKit.BarBack).RaycastTarget = false;
        foreach (var (from, to, times, color) in Bands)
        {
            // Centre and width come from the edges, less 6 for a gap: -50 to 45 gives a centre of
            // -2.5 and a width of 89.
            var band = UiFactory.Rect("x" + times, track.Transform, new Vector2(0.5f), new Vector2((from + to) / 2, 0), new Vector2(to - from - 6, 70));
            UiFactory.Art(band, InterfaceKit.BarFill(color)).RaycastTarget = false;
            UiFactory.Label(UiFactory.FullScreen("Times", band.Transform), "x" + times, 44, Color.White, 4);
        }
        // Anchored to the track's centre like the bands, so its x can be compared directly with
        // their edges. The sweep changes x alone and keeps the height of 78.
        var arrow = UiFactory.Rect("Arrow", track.Transform, new Vector2(0.5f), new Vector2(win.min, 78), new Vector2(70));
        var image = UiFactory.Art(arrow, GlyphIcons.Play);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = ScreenColors.Coral;
        // A quarter turn makes the play glyph point down at the bands.
        arrow.Transform.LocalRotation = -90;
        win.arrowTrans = arrow;
    }
}
