/*
 * Registers the builder for the weighted wheel popup and wires the popup's fields when that
 * builder runs. Build takes the shared frame from WheelLayout, adds a PickerWheel to its circle,
 * then copies the frame's controls and prize panel to the popup, so those fields are set only once
 * Build has run. Piece is handed to the picker as a function and makes one empty segment per call;
 * its icon and texts are left for the caller to fill.
 */
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>The spin screen as the weighted wheel, its pieces made from the prize table when first shown.</summary>
public static class SpinPopupTemplate
{
    public static void Register() => Fuzzo.Screens.Kit.ScreenKit.Register<SpinPopup>(GlobalUIInfo.SpinPopup, eUILayer.Popup, Build);

    private static void Build(SpinPopup popup, RectTransform root)
    {
        var layout = WheelLayout.Build(popup, root);
        // Pieces are parented to the circle that also holds the disc, so rotating it carries both,
        // while the rim, hub and pointer are its siblings and stay still.
        var wheel = layout.Circle.GameObject.AddComponent<PickerWheel>();
        wheel.wheelCircle = layout.Circle.Transform;
        wheel.wheelDisc = layout.Disc;
        wheel.wheelPiecesParent = layout.Circle.Transform;
        wheel.notifText = layout.Status;
        wheel.wheelPiecePrefab = Piece;
        popup.wheel = wheel;
        popup.spinButton = layout.Spin;
        popup.spinAdsButton = layout.SpinAds;
        popup.closeButton = layout.Close;
        popup.lockClickSpinningPanel = layout.Blocker;
        popup.countdown = layout.Countdown;
        var reward = layout.Reward;
        popup.rewardPanel = reward.Root;
        popup.rewardItem = reward.Item;
        popup.rewardSkin = reward.Skin;
        popup.rewardItemIconImage = reward.ItemIcon;
        popup.rewardSkinIconImage = reward.SkinFigure;
        popup.rewardItemValueText = reward.ValueText;
        popup.getItRewardButton = reward.Get;
        popup.getX2RewardButton = reward.X2;
        popup.noThanksButton = reward.NoThanks;
        popup.flight = layout.Flight;
        popup.coinTarget = layout.CoinTarget;
        popup.tapeTarget = layout.TapeTarget;
    }

    /// <summary>One piece: at the wheel's centre, its icon near the rim and its amount under it, both reading outward.</summary>
    private static PieceController Piece(Transform parent)
    {
        // The holder sits at the circle's centre, so turning it swings its icon and texts around
        // the wheel. Offsets are distances from that centre: the icon at 262 with height 100
        // reaches about 312, inside the disc's radius of 380.
        var holder = UiFactory.Rect("Piece", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(120, 180));
        var piece = holder.GameObject.AddComponent<PieceController>();
        var icon = UiFactory.Rect("Icon", holder.Transform, new Vector2(0.5f), new Vector2(0, 262), new Vector2(100));
        piece.iconImage = icon.GameObject.AddComponent<Image>();
        piece.iconImage.PreserveAspect = true;
        piece.iconImage.RaycastTarget = false;
        var label = UiFactory.Rect("Label", holder.Transform, new Vector2(0.5f), new Vector2(0, 168), new Vector2(220, 70));
        piece.labelText = UiFactory.Label(label, "", 50, Color.White, 5);
        var amount = UiFactory.Rect("Amount", holder.Transform, new Vector2(0.5f), new Vector2(0, 110), new Vector2(220, 50));
        piece.amountText = UiFactory.Label(amount, "", 36, Color.White, 4);
        return piece;
    }
}
