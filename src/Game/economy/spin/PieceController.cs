/*
 * Draws one wheel prize from its stored data, choosing icon, size and text by prize kind. SetData
 * stores the prize and redraws; UpdateDisplay can run again alone, and must once a skin becomes
 * owned, because ownership is read from the save only while drawing.
 */
using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>One drawn piece of the weighted wheel: the prize's icon and its amount ("SKIN" for a skin not owned yet).</summary>
public sealed class PieceController : Component
{
    private static readonly Vector2 IconSize = new(100), SkinIconSize = new(120);

    public Image? iconImage;
    public Label? labelText, amountText;
    public ItemSpinInfo? itemSpin;

    /// <summary>Coins paid for a skin already owned, shown in its place.</summary>
    public int coinOnUnlockedSkin;

    public void SetData(ItemSpinInfo item, int coinsForOwnedSkin)
    {
        itemSpin = item;
        coinOnUnlockedSkin = coinsForOwnedSkin;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        // Before SetData there is no prize, so the piece is left as it was.
        if (itemSpin == null) return;
        if (amountText != null) amountText.Text = "";
        var icon = ItemIcons.Coin;
        var size = IconSize;
        var text = itemSpin.rewardValue.ToString(CultureInfo.InvariantCulture);
        switch (itemSpin.itemType)
        {
            case ItemResourceType.Diamond:
                icon = ItemIcons.Tape;
                break;
            // For skins rewardValue is the skin id, not an amount. This guarded case must precede
            // the plain Skin case; with coinOnUnlockedSkin at 500, an owned skin shows "500"
            // beside the default coin icon.
            case ItemResourceType.Skin when GameData.I!.CheckSkinUnlock(itemSpin.rewardValue):
                text = coinOnUnlockedSkin.ToString(CultureInfo.InvariantCulture);
                break;
            case ItemResourceType.Skin:
                icon = FeatureIcons.Shirt;
                size = SkinIconSize;
                text = "SKIN";
                break;
            case ItemResourceType.Coin:
                break;
            default:
                text = "";
                icon = ItemIcons.Star;
                break;
        }
        if (iconImage != null)
        {
            SpinArt.ApplyTo(iconImage, icon);
            // Set on every redraw, so a skin that has become owned shrinks from 120 back to 100.
            iconImage.GetComponent<RectTransform>()!.SizeDelta = size;
        }
        if (labelText != null) labelText.Text = text;
    }
}
