using Fuzzo.Core.Art;
using Fuzzo.Core.Text;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Offers;

/// <summary>A balance pill of the offer screens whose number counts up as a payout arrives.</summary>
public static class CurrencyPill
{
    /// <summary>Builds the pill; returns its icon (where flying rewards land) and its counting label.</summary>
    public static (RectTransform Icon, CountingLabel Counter) Build(Transform parent, string name, Vector2 anchor, Vector2 position, TextType type)
    {
        var (pill, icon, value) = ScreenKit.BalancePill(parent, name, anchor, position, type == TextType.Diamond ? ItemIcons.Tape : ItemIcons.Coin);
        var counter = pill.GameObject.AddComponent<CountingLabel>();
        counter.textType = type;
        counter.label = value;
        return (icon, counter);
    }
}
