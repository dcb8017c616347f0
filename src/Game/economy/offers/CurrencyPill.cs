using Fuzzo.Core.Art;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy;

/// <summary>A balance pill of the offer screens whose number counts up as a payout arrives.</summary>
public static class CurrencyPill
{
    /// <summary>Builds the pill; returns its icon (where flying rewards land) and its counting label.</summary>
    public static (RectTransform Icon, CountingLabel Counter) Build(Transform parent, string name, Vector2 anchor, Vector2 position, TextType type)
    {
        var pill = UiFactory.Rect(name, parent, anchor, position, new Vector2(300, 84));
        UiFactory.Art(pill, InterfaceKit.BarBack).RaycastTarget = false;
        var iconRect = UiFactory.Rect("Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(104));
        var image = UiFactory.Art(iconRect, type == TextType.Diamond ? ItemIcons.Tape : ItemIcons.Coin);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var textRect = UiFactory.Rect("Value", pill.Transform, new Vector2(0.58f, 0.5f), new Vector2(0, 2), new Vector2(190, 70));
        var counter = pill.GameObject.AddComponent<CountingLabel>();
        counter.textType = type;
        counter.label = UiFactory.Label(textRect, "0", 50, Color.White, 4);
        return (iconRect, counter);
    }
}
