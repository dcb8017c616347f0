/*
 * Builds the object tree of the boss chest panel and hands its parts to a WinChest, which drives
 * them later. Build creates the parts under one full-screen root, using Marker for bare positions
 * and Chest for the two chests. The root is returned switched off, and WinChest.Run switches it
 * on. Positions are shared between markers, chests and the reward panel, so their anchors have to
 * agree.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Fuzzo.Core.UI.Widgets;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Win;

/// <summary>Layout of the win screen's boss chest: the two chests, their glow, the reward they pay, the won skin and the buttons.</summary>
public static class WinChestTemplate
{
    private const float ChestSize = 440;

    public static WinChest Build(WinPopup win, Transform body)
    {
        var root = UiFactory.FullScreen("Chest", body);
        var chest = root.GameObject.AddComponent<WinChest>();
        chest.win = win;
        // The panel object is also the one that carries WinChest, so hiding the panel deactivates
        // the component with it.
        chest.objChest = root.GameObject;
        var t = root.Transform;
        UiFactory.Art(UiFactory.FullScreen("Dim", t), InterfaceKit.DimOverlay);
        ScreenKit.Ribbon(t, new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(880, 170), "BOSS CHEST!");

        var rays = ScreenKit.Picture(t, "Light", new Vector2(0.5f), new Vector2(0, 40), new Vector2(980), EffectArt.Rays);
        rays.Color = new Color(255, 220, 120, 170);
        rays.GameObject.AddComponent<RotateImg>().speed = 30;
        chest.lightEff = rays.GameObject;

        // WinChest copies AnchoredPosition from these markers to the chests and the reward, which
        // works because all of them are anchored at the centre (0.5). The chests enter from
        // mirrored sides, x = -760 and x = 760, and land on the same point.
        chest.chestEndPos = Marker(t, "ChestEnd", new Vector2(0, 0));
        chest.chestStartPos = Marker(t, "ChestStart", new Vector2(-760, 620));
        chest.chestStartPosAds = Marker(t, "ChestStartAds", new Vector2(760, 620));
        chest.skeletonChestFree = Chest(t, "FreeChest", Color.White, ad: false);
        chest.skeletonChestAds = Chest(t, "AdChest", new Color(255, 190, 240), ad: true);

        // The reward travels 330 units, from y = 40 to y = 370. The panel below is created at the
        // start position, and ResetReward returns it there.
        chest.freeChestRewardStart = Marker(t, "RewardStart", new Vector2(0, 40));
        chest.freeChestRewardEnd = Marker(t, "RewardEnd", new Vector2(0, 370));
        var reward = UiFactory.Rect("Reward", t, new Vector2(0.5f), new Vector2(0, 40), new Vector2(600, 150));
        UiFactory.Art(reward, InterfaceKit.BarBack).RaycastTarget = false;
        ScreenKit.Picture(reward.Transform, "Coin", new Vector2(0.12f, 0.5f), Vector2.Zero, new Vector2(110), ItemIcons.Coin);
        // PickAmounts overwrites this text and the tape text before the panel is shown.
        chest.coinChestTxt = ScreenKit.Text(reward.Transform, "Coins", new Vector2(0.33f, 0.5f), Vector2.Zero, new Vector2(200, 100), "+100", 72, ScreenColors.Gold, 6);
        ScreenKit.Picture(reward.Transform, "Tape", new Vector2(0.6f, 0.5f), Vector2.Zero, new Vector2(110), ItemIcons.Tape);
        chest.tapChestTxt = ScreenKit.Text(reward.Transform, "Tapes", new Vector2(0.82f, 0.5f), Vector2.Zero, new Vector2(200, 100), "+1", 72, Color.White, 6);
        chest.freeChestReward = reward;

        var skin = UiFactory.Rect("WonSkin", t, new Vector2(0.5f), new Vector2(0, 200), new Vector2(10));
        chest.skeletonSkin = skin.GameObject.AddComponent<FigureGraphic>();
        chest.skeletonSkin.ReferencePixelsPerUnit = 90;
        // The figure loops its win animation with skin "1" until GrantSkin sets the won id; Run
        // keeps it hidden before that.
        chest.skeletonSkin.Show(HeroFigure.Data, "1").SetAnimation(0, "Mode2/win1", true);

        // The click handlers given here are empty because WinChest.Awake adds the real ones. This
        // button and the ad button share one spot, which works because OpenFreeChest hides the
        // first before the second can appear.
        chest.btnFreeChest = ScreenKit.Button(t, "Open", new Vector2(0.5f), new Vector2(0, -390), new Vector2(460, 150), "OPEN", ButtonColor.Green, () => { }, 72);
        var ad = ScreenKit.Button(t, "OpenAd", new Vector2(0.5f), new Vector2(0, -390), new Vector2(520, 150), "", ButtonColor.Orange, () => { });
        ScreenKit.Picture(ad.Transform, "Ad", new Vector2(0.18f, 0.55f), Vector2.Zero, new Vector2(96), FeatureIcons.VideoAd);
        ScreenKit.Text(ad.Transform, "Caption", new Vector2(0.6f, 0.55f), Vector2.Zero, new Vector2(340, 100), "OPEN x2", 68, Color.White, 5);
        chest.btnAdsChest = ad;
        var giveUp = UiFactory.Rect("GiveUp", t, new Vector2(0.5f), new Vector2(0, -540), new Vector2(360, 80));
        // A transparent image gives the button its 360 by 80 area while only the caption is seen.
        UiFactory.Image(giveUp, Color.Transparent);
        UiFactory.Label(UiFactory.FullScreen("Caption", giveUp.Transform), "No, thanks", 46, Color.White, 4);
        chest.btnLoseChest = giveUp.GameObject.AddComponent<Button>();

        root.GameObject.SetActive(false);
        return chest;
    }

    /// <summary>
    /// Holds a position only: it has no art, and WinChest reads nothing but its AnchoredPosition.
    /// </summary>
    private static RectTransform Marker(Transform parent, string name, Vector2 position) =>
        UiFactory.Rect(name, parent, new Vector2(0.5f), position, new Vector2(10));

    /// <summary>A chest with its closed and open looks; the ad chest is tinted and carries the video badge.</summary>
    private static ChestAnimation Chest(Transform parent, string name, Color tint, bool ad)
    {
        var rect = UiFactory.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(ChestSize));
        var chest = rect.GameObject.AddComponent<ChestAnimation>();
        // Both looks have the same size and centre, so the chest does not shift when
        // ChestAnimation swaps them.
        var closed = ScreenKit.Picture(rect.Transform, "Closed", new Vector2(0.5f), Vector2.Zero, new Vector2(ChestSize), ItemIcons.Chest);
        var open = ScreenKit.Picture(rect.Transform, "Open", new Vector2(0.5f), Vector2.Zero, new Vector2(ChestSize), ItemIcons.ChestOpen);
        // The tint goes on both looks, so the colour stays when the lid opens.
        closed.Color = open.Color = tint;
        chest.closedLook = closed.GameObject;
        chest.openLook = open.GameObject;
        // The badge hangs on the chest itself and not on a look, so it stays visible through the
        // swap and moves with the chest.
        if (ad) ScreenKit.Picture(rect.Transform, "Ad", new Vector2(0.82f, 0.8f), Vector2.Zero, new Vector2(110), FeatureIcons.VideoAd);
        // Needs both looks assigned; until this call the closed and open pictures are both active.
        chest.ShowClosed();
        return chest;
    }
}
