/*
 * Registers the builder of SpinManager's screen and hands the parts of the shared WheelLayout to
 * the manager's fields. Build also creates one ItemSpin label per sector angle, parented to the
 * turning circle so that the labels move with the picture.
 */
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>The spin screen as the fixed eight-sector picture with a label per sector.</summary>
public static class SpinManagerTemplate
{
    /// <summary>
    /// The id named SpinPopup opens SpinManager here, not the SpinPopup class.
    /// </summary>
    public static void Register() => Fuzzo.Screens.Kit.ScreenKit.Register<SpinManager>(GlobalUIInfo.SpinPopup, eUILayer.Popup, Build);

    private static void Build(SpinManager spin, RectTransform root)
    {
        var layout = WheelLayout.Build(spin, root);
        spin.Circle = layout.Circle.Transform;
        // Array position is the sector index, which SetLabels also uses to read the prize table.
        spin.listItemSpin = Enumerable.Range(0, spin.sectorsAngles.Length).Select(i => Label(layout.Circle, i, spin.sectorsAngles.Length)).ToArray();
        spin.btnSpin = layout.Spin;
        spin.btnSpinAds = layout.SpinAds;
        spin.closeButton = layout.Close;
        spin.lisBtn = layout.Buttons;
        spin.che = layout.Blocker;
        spin.txtNumberSpin = layout.Status;
        spin.countdown = layout.Countdown;
        var reward = layout.Reward;
        spin.RewardPanel = reward.Root;
        spin.imgReward = reward.ItemIcon;
        spin.txtReward = reward.ValueText;
        spin.skinReward = reward.Skin;
        spin.skinRewardFigure = reward.SkinFigure;
        spin.getSkinBtn = reward.Get;
        spin.x2Btn = reward.X2;
        spin.nothanksBtn = reward.NoThanks;
        spin.flight = layout.Flight;
        spin.coinTarget = layout.CoinTarget;
        spin.tapeTarget = layout.TapeTarget;
    }

    /// <summary>The label of sector <paramref name="index"/>, turned to read outward from the centre.</summary>
    private static ItemSpin Label(RectTransform circle, int index, int sectors)
    {
        var holder = UiFactory.Rect("Sector" + index, circle.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(10));
        // Points at the middle of the sector: with eight sectors, label 0 is turned 22.5 degrees
        // and label 7 is turned 337.5, in the same direction as the drawn sectors.
        holder.Transform.LocalRotation = (index + 0.5f) * 360f / sectors;
        var item = holder.GameObject.AddComponent<ItemSpin>();
        // Offsets run along the holder's own turned axis, so the same numbers suit each sector;
        // the icon sits at 262, further out than the amount at 168.
        var icon = UiFactory.Rect("Icon", holder.Transform, new Vector2(0.5f), new Vector2(0, 262), new Vector2(112));
        item.iconItem = icon.GameObject.AddComponent<Image>();
        item.iconItem.PreserveAspect = true;
        item.iconItem.RaycastTarget = false;
        var amount = UiFactory.Rect("Amount", holder.Transform, new Vector2(0.5f), new Vector2(0, 168), new Vector2(220, 70));
        item.amount = UiFactory.Label(amount, "", 52, Color.White, 5);
        return item;
    }
}
