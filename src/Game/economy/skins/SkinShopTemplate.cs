using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// Layout of the skin shop: the title and page tabs above the figure, the slot cards below it (where the home
/// screen's hero stands, so the preview needs no room of its own), and the backdrop and stage used over the win screen.
/// </summary>
public static class SkinShopTemplate
{
    private const int Columns = 4;
    private static readonly Vector2 CardSize = new(200, 220);
    private static readonly Vector2 Cell = new(236, 250);
    // Rows of cards and the row of arrows and dots, from the centre of the slot panel.
    private const float TopRow = 168, ControlsRow = -242, ArrowsApart = 190;
    // Where the home screen's hero stands, and how large it is drawn.
    private static readonly Vector2 FigurePlace = new(0, -235);

    public static void Register() => ScreenKit.Register<SkinShopPopup>(GlobalUIInfo.SkinPopup, eUILayer.Popup, Build);

    private static void Build(SkinShopPopup shop, RectTransform root)
    {
        // Catches presses so nothing behind the shop reacts.
        UiFactory.Image(UiFactory.FullScreen("Blocker", root.Transform), Color.Transparent);
        shop.homeMenu2 = Backdrop(shop, root.Transform);

        var header = ScreenKit.Popup(shop, root, new Vector2(960, 300), "SKINS", 600, dim: false);
        shop.closeBtn = ScreenKit.Round(header.Transform, "Close", new Vector2(1, 1), new Vector2(-10, -5), 110, ButtonColor.Red, GlyphIcons.Close, () => { });
        (shop.charPageToggle, shop.txtchar) = Tab(header.Transform, "HeroTab", 0.27f, "HERO", true);
        (shop.fuzzoPageToggle, shop.txtFuzzo) = Tab(header.Transform, "FuzzoTab", 0.73f, "FUZZO", false);

        // From just under the figure's feet down to the foot of the screen (the banner is hidden meanwhile).
        var slots = ScreenKit.Popup(shop, root, new Vector2(1040, 690), "", -585, dim: false);
        shop.contentCharacter = Page(shop, slots.Transform, typeSkin.Character, GameData.totalSkinCharacter);
        shop.conTentFuzzo = Page(shop, slots.Transform, typeSkin.Fuzzo, GameData.totalSkinFuzzo);
    }

    /// <summary>The room, the balances and the shop's own hero and companion, shown when no home screen is behind.</summary>
    private static GameObject Backdrop(SkinShopPopup shop, Transform root)
    {
        var backdrop = UiFactory.FullScreen("HomeMenu2", root);
        UiFactory.Art(backdrop, Backgrounds.Home);
        var b = backdrop.Transform;
        ScreenKit.Balances(b);
        var stage = backdrop.GameObject.AddComponent<SkinStage>();
        stage.hero = StageFigure(b, "Hero", HeroFigure.Data, 100, 1);
        stage.fuzzo = StageFigure(b, "Fuzzo", FuzzoFigure.Data, 90, 1.2f);
        shop.stage = stage;
        backdrop.GameObject.SetActive(false);
        return backdrop.GameObject;
    }

    private static FigureGraphic StageFigure(Transform parent, string name, FigureData data, float pixelsPerUnit, float scale)
    {
        var rect = UiFactory.Rect(name, parent, new Vector2(0.5f), FigurePlace, new Vector2(10));
        rect.Transform.LocalScale = new Vector2(scale);
        var figure = rect.GameObject.AddComponent<FigureGraphic>();
        figure.ReferencePixelsPerUnit = pixelsPerUnit;
        figure.Show(data, "1");
        return figure;
    }

    /// <summary>A page tab: orange and white-lettered while its page is open, cream while not.</summary>
    private static (Toggle, Label) Tab(Transform header, string name, float x, string caption, bool on)
    {
        var rect = UiFactory.Rect(name, header, new Vector2(x, 0.45f), Vector2.Zero, new Vector2(400, 120));
        var onLook = UiFactory.FullScreen("On", rect.Transform);
        UiFactory.Art(onLook, InterfaceKit.Button(ButtonColor.Orange));
        var offLook = UiFactory.FullScreen("Off", rect.Transform);
        UiFactory.Art(offLook, InterfaceKit.InnerPanel);
        var label = ScreenKit.Text(rect.Transform, "Caption", new Vector2(0.5f), new Vector2(0, 6), new Vector2(380, 90), caption, 58, Color.White);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.OnLook = onLook.GameObject;
        toggle.OffLook = offLook.GameObject;
        toggle.SetIsOnWithoutNotify(on);
        return (toggle, label);
    }

    /// <summary>One page: its cards on a grid of four columns, eight to a view, with arrows and dots when it has more.</summary>
    private static GameObject Page(SkinShopPopup shop, Transform panel, typeSkin kind, int capacity)
    {
        var page = UiFactory.FullScreen(kind + "Page", panel);
        var pager = page.GameObject.AddComponent<SlotPager>();
        pager.kind = kind;
        for (var i = 0; i < capacity; i++)
        {
            var cell = i % SlotPager.PerPage;
            var position = new Vector2((cell % Columns - (Columns - 1) / 2f) * Cell.X, cell < Columns ? TopRow : TopRow - Cell.Y);
            pager.slots.Add(Card(shop, page.Transform, kind, i, position));
        }
        pager.prevBtn = ScreenKit.Round(page.Transform, "Prev", new Vector2(0.5f), new Vector2(-ArrowsApart, ControlsRow), 84, ButtonColor.Blue, GlyphIcons.Play, () => { });
        pager.prevBtn.Transform.Find("Icon")!.LocalRotation = 180;
        pager.nextBtn = ScreenKit.Round(page.Transform, "Next", new Vector2(0.5f), new Vector2(ArrowsApart, ControlsRow), 84, ButtonColor.Blue, GlyphIcons.Play, () => { });
        var pages = (capacity + SlotPager.PerPage - 1) / SlotPager.PerPage;
        for (var i = 0; i < pages; i++)
        {
            var dot = UiFactory.Rect("Dot" + i, page.Transform, new Vector2(0.5f), new Vector2((i - (pages - 1) / 2f) * 52, ControlsRow), new Vector2(34));
            var image = UiFactory.Art(dot, InterfaceKit.RoundButton(ButtonColor.Orange));
            image.RaycastTarget = false;
            pager.dots.Add(image);
        }
        page.GameObject.SetActive(kind == typeSkin.Character);
        return page.GameObject;
    }

    /// <summary>A slot card: frame, body, portrait, lock and equipped badges, and the price tags.</summary>
    private static ItemSkinUI Card(SkinShopPopup shop, Transform page, typeSkin kind, int idItem, Vector2 position)
    {
        var card = UiFactory.Rect("Slot" + idItem, page, new Vector2(0.5f), position, CardSize);
        var slot = card.GameObject.AddComponent<ItemSkinUI>();
        slot.shop = shop;
        slot.typeskin = kind;
        slot.idItem = idItem;
        var c = card.Transform;

        // The kit's button art has a soft margin, so the frame is drawn well larger than the card to show round it.
        var frame = UiFactory.Rect("Frame", c, new Vector2(0.5f), Vector2.Zero, CardSize + new Vector2(96));
        UiFactory.Art(frame, InterfaceKit.Button(ButtonColor.Orange)).RaycastTarget = false;
        slot.select = frame.GameObject;

        var body = UiFactory.FullScreen("Body", c);
        UiFactory.Art(body, InterfaceKit.InnerPanel);
        slot.cardButton = body.GameObject.AddComponent<Button>();
        body.GameObject.AddComponent<ButtonScaler>();
        var glow = ScreenKit.Picture(body.Transform, "Glow", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(190), EffectArt.Glow);
        glow.Color = new Color(255, 255, 255, 150);

        var portrait = UiFactory.Rect("Portrait", body.Transform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(10));
        slot.icon = portrait.GameObject.AddComponent<FigureGraphic>();
        slot.icon.ReferencePixelsPerUnit = kind == typeSkin.Character ? 31 : 44;

        slot.iconLock = ScreenKit.Picture(c, "Lock", new Vector2(0.14f, 0.86f), Vector2.Zero, new Vector2(62), ItemIcons.Lock).GameObject;
        var equipped = UiFactory.Rect("Equipped", c, new Vector2(0.86f, 0.86f), Vector2.Zero, new Vector2(64));
        UiFactory.Art(equipped, InterfaceKit.RoundButton(ButtonColor.Green)).RaycastTarget = false;
        ScreenKit.Picture(equipped.Transform, "Check", new Vector2(0.5f), Vector2.Zero, new Vector2(40), GlyphIcons.Check);
        slot.selected = equipped.GameObject;

        var tags = UiFactory.Rect("Price", c, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(190, 66));
        slot.buttonList = tags.GameObject;
        (slot.buttonCoin, slot.txtCoin) = PriceTag(tags.Transform, "Coin", ButtonColor.Green, LoadIconSkinById.spriteCoin);
        (slot.buttonTape, slot.txtTape) = PriceTag(tags.Transform, "Tape", ButtonColor.Blue, LoadIconSkinById.spriteTape);
        return slot;
    }

    private static (Button, Label) PriceTag(Transform tags, string name, ButtonColor color, string currencyIcon)
    {
        var rect = UiFactory.FullScreen(name, tags);
        var button = UiFactory.Button(rect, "", color, () => { });
        ScreenKit.Picture(rect.Transform, "Icon", new Vector2(0.2f, 0.55f), Vector2.Zero, new Vector2(54), currencyIcon);
        var label = ScreenKit.Text(rect.Transform, "Amount", new Vector2(0.62f, 0.55f), Vector2.Zero, new Vector2(120, 56), "0", 40, Color.White, 4);
        return (button, label);
    }
}
