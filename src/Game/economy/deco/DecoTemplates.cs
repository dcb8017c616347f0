/*
 * Builds the decoration shop's widget tree in code and hands each reference to DecoHomePopup.
 * Register ties Build to the popup's id. Build fills the icon arrays first, because Tabs and
 * Collection read them back through IconsOf, then adds the tabs, one card per variant and the
 * owned counts. It only lays things out: ItemDecoUI decides at run time which parts of a card show
 * and what its buttons do. A part left unset here is skipped there by null checks rather than
 * reported.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Economy.Offers;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Deco;

/// <summary>Layout of the decoration shop: a low panel so the room stays in view above it.</summary>
public static class DecoTemplates
{
    /// <summary>
    /// The furnishing types are values 0 to 5 cast to DecoType, one for each icon array Build
    /// fills. Tabs goes one step further, to value 6, while Collection stops at 5.
    /// </summary>
    private const int Furnishings = 6;
    private static readonly Color Ink = UiFactory.Ink;

    public static void Register() => ScreenKit.Register<DecoHomePopup>(GlobalUIInfo.DecoHomePopup, eUILayer.Popup, Build);

    private static void Build(DecoHomePopup popup, RectTransform root)
    {
        // No dimming, because a tap or purchase on a card calls DecoHomeBG.ChangeDeco at once and
        // the change should be visible while the panel is open.
        var panel = ScreenKit.Popup(popup, root, new Vector2(1000, 560), "DECORATE", -672, dim: false);
        var p = panel.Transform;
        popup.closeButton = ScreenKit.Round(p, "Close", new Vector2(1, 1), new Vector2(-40, -16), 104, ButtonColor.Red, GlyphIcons.Close, () => { });
        popup.iconWalls = Icons(v => RoomDecor.WallSwatch(v));
        popup.iconShelves = Icons(v => RoomDecor.Piece((int)DecoType.Shelf, v));
        popup.iconChairs = Icons(v => RoomDecor.Piece((int)DecoType.Chair, v));
        popup.iconTVs = Icons(v => RoomDecor.Piece((int)DecoType.TV, v));
        popup.iconPictures = Icons(v => RoomDecor.Piece((int)DecoType.Picture, v));
        popup.iconLights = Icons(v => RoomDecor.Piece((int)DecoType.Light, v));
        Tabs(popup, p);

        // One IconFlight serves every card. It hangs from root, not from a card or the panel, and
        // Celebrate uses it to send the price icons from the pressed button to the picture.
        var flight = UiFactory.FullScreen("Flight", root.Transform).GameObject.AddComponent<IconFlight>();
        var cards = UiFactory.FullScreen("Decoration", p);
        popup.contentDecoration = cards.GameObject;
        for (var i = 0; i < RoomDecor.Variants; i++)
            popup.listItemDecorations.Add(Card(cards.Transform, i, flight));
        popup.contentCollection = Collection(popup, p);
    }

    /// <summary>
    /// Entry v is the art name of variant v. Entry 0 also represents the whole furnishing on its
    /// tab and in the collection.
    /// </summary>
    private static string[] Icons(Func<int, string> art) => Enumerable.Range(0, RoomDecor.Variants).Select(art).ToArray();

    private static void Tabs(DecoHomePopup popup, Transform panel)
    {
        var row = UiFactory.Rect("Tabs", panel, new Vector2(0.5f, 0.735f), Vector2.Zero, new Vector2(940, 120));
        // The <= is deliberate: it gives seven tabs. Collections takes a star since it has no icon
        // array to take entry 0 from.
        for (var t = 0; t <= Furnishings; t++)
        {
            var type = (DecoType)t;
            var icon = type == DecoType.Collections ? ItemIcons.Star : popup.IconsOf(type)[0];
            // Centres each tab in an equal share of the row: with seven tabs, t = 0 lands at
            // 0.071, t = 3 at 0.5 and t = 6 at 0.929. A share is about 134 wide, leaving some 22
            // between the 112-wide buttons.
            var button = ScreenKit.Round(row.Transform, "Tab" + type, new Vector2((t + 0.5f) / (Furnishings + 1), 0.5f), Vector2.Zero, 112, ButtonColor.Blue, icon, () => { });
            popup.tabs.Add((type, button, button.GameObject.GetComponent<Image>()!));
        }
    }

    private static ItemDecoUI Card(Transform parent, int index, IconFlight flight)
    {
        // Cards step by 236 and are 222 wide, so the gap is 14. The 1.5 centres a row of four: x
        // is -354, -118, 118 and 354. Another number of variants needs another offset.
        var rect = UiFactory.Rect("Item" + index, parent, new Vector2(0.5f, 0.335f), new Vector2((index - 1.5f) * 236, 0), new Vector2(222, 292));
        UiFactory.Art(rect, InterfaceKit.InnerPanel);
        var item = rect.GameObject.AddComponent<ItemDecoUI>();
        // The whole card is the tap area for choosing an owned variant. ItemDecoUI.Awake attaches
        // the handlers, so this field and the two price buttons must be set before it runs.
        item.cardButton = rect.GameObject.AddComponent<Button>();
        item.flight = flight;
        var c = rect.Transform;

        // The glow marks a purchase, not the current choice: Celebrate shows it for 0.6 seconds,
        // and InitData and OnDisable switch it off.
        var glow = ScreenKit.Picture(c, "Selet", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(260), EffectArt.Glow);
        glow.Color = new Color(255, 236, 130);
        item.select = glow.GameObject;
        // InitData replaces this picture with the variant's own art when it is given a name.
        item.icon = ScreenKit.Picture(c, "Icon", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(156), RoomDecor.Piece(0, 0));
        var burst = UiFactory.Rect("Burst", c, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(10));
        item.purchaseBurst = burst.GameObject.AddComponent<UiParticleBurst>();
        item.iconLock = ScreenKit.Picture(c, "Lock", new Vector2(0.85f, 0.87f), Vector2.Zero, new Vector2(72), ItemIcons.Lock).GameObject;

        // The price buttons, the IN USE tag and the TAP TO USE hint share the anchor (0.5, 0.15).
        // They can overlap because CheckShowButton shows at most one: not owned, in use, or owned
        // but not in use.
        var buttons = UiFactory.Rect("Buttons", c, new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(204, 82));
        item.buttonList = buttons.GameObject;
        (item.buttonCoin, item.txtCoin) = PriceButton(buttons.Transform, "Coin", ButtonColor.Green, ItemIcons.Coin);
        (item.buttonTape, item.txtTape) = PriceButton(buttons.Transform, "Tape", ButtonColor.Blue, ItemIcons.Tape);

        var inUse = UiFactory.FullScreen("Seleted", c);
        var tag = UiFactory.Rect("Tag", inUse.Transform, new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(204, 80));
        // The tag is no raycast target, so it does not take the pointer from the card beneath it.
        UiFactory.Art(tag, InterfaceKit.Button(ButtonColor.Orange)).RaycastTarget = false;
        UiFactory.Label(UiFactory.FullScreen("Caption", tag.Transform), "IN USE", 42, Color.White, 4);
        ScreenKit.Picture(inUse.Transform, "Check", new Vector2(0.17f, 0.87f), Vector2.Zero, new Vector2(76), GlyphIcons.Check);
        item.selected = inUse.GameObject;
        item.ownedHint = ScreenKit.Text(c, "Owned", new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(204, 70), "TAP TO USE", 36, Ink).GameObject;
        return item;
    }

    /// <summary>
    /// Both currencies are built at the same spot with an empty click action. CheckShowButton
    /// activates the one matching the variant's currency and writes the price into the label;
    /// ItemDecoUI adds the purchase handler.
    /// </summary>
    private static (Button, Label) PriceButton(Transform parent, string name, ButtonColor color, string icon)
    {
        var button = ScreenKit.Button(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(204, 82), "", color, () => { });
        ScreenKit.Picture(button.Transform, "Icon", new Vector2(0.2f, 0.55f), Vector2.Zero, new Vector2(64), icon);
        var label = ScreenKit.Text(button.Transform, "Price", new Vector2(0.62f, 0.55f), Vector2.Zero, new Vector2(130, 64), "0", 44, Color.White, 4);
        return (button, label);
    }

    /// <summary>What is owned of each furnishing, as a small shelf of counts.</summary>
    private static GameObject Collection(DecoHomePopup popup, Transform panel)
    {
        var view = UiFactory.FullScreen("Collection", panel);
        for (var t = 0; t < Furnishings; t++)
        {
            var type = (DecoType)t;
            // Three columns at 0.2, 0.5 and 0.8, in two rows: t = 0 to 2 at height 0.49, t = 3 to
            // 5 at 0.2. For example t = 4 gives (0.5, 0.2).
            var anchor = new Vector2(0.2f + 0.3f * (t % 3), t < 3 ? 0.49f : 0.2f);
            var cell = UiFactory.Rect("Owned" + type, view.Transform, anchor, Vector2.Zero, new Vector2(280, 132));
            UiFactory.Art(cell, InterfaceKit.InnerPanel).RaycastTarget = false;
            ScreenKit.Picture(cell.Transform, "Icon", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(110), popup.IconsOf(type)[0]);
            var count = ScreenKit.Text(cell.Transform, "Count", new Vector2(0.72f, 0.5f), Vector2.Zero, new Vector2(140, 80), "0/0", 56, Ink, 0);
            popup.collectionCounts.Add((type, count));
        }
        // Starts hidden because it occupies the same panel area as the cards, which are left
        // active.
        view.GameObject.SetActive(false);
        return view.GameObject;
    }
}
