using Fuzzo.Core.Art;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>A label on the fixed wheel: the sector's icon and its amount.</summary>
public sealed class ItemSpin : Component
{
    public Image? iconItem;
    public Label? amount;

    public void SetData(string _img, string _amount, bool showtext)
    {
        if (iconItem != null) SpinArt.ApplyTo(iconItem, _img);
        if (amount == null) return;
        amount.Text = _amount;
        amount.GameObject.SetActive(showtext);
    }
}
