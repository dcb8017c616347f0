/*
 * Builds the object trees of the home room, the main menu and the home popup in code. Register
 * ties each screen id to its layer and to a builder, which receives the screen's component and
 * root, creates the children and stores them in the component's fields. The buttons get empty
 * actions here; what a press does is left to the components that hold the references. Those fields
 * are the link between layout and behaviour, and many of their users skip a null quietly, so a
 * forgotten assignment may show only as a dead button or a missing figure.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Deco;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Home;

/// <summary>Layouts of the home scene's room, main menu and home popup.</summary>
public static class HomeTemplates
{
    public static void Register()
    {
        ScreenKit.Register<DecoHomeBG>(GlobalUIInfo.DecoHomeBG, eUILayer.Background, BuildRoom);
        ScreenKit.Register<HomeMenu>(GlobalUIInfo.HomeMenu, eUILayer.Menu, BuildHomeMenu);
        ScreenKit.Register<HomePopupController>(GlobalUIInfo.HomePopup, eUILayer.Popup, BuildHomePopup);
    }

    /// <summary>
    /// The picture takes no raycasts, so it does not catch presses in the room. DecoRoomLayout gets
    /// the room component to build the rest.
    /// </summary>
    private static void BuildRoom(DecoHomeBG room, RectTransform root)
    {
        UiFactory.Art(UiFactory.FullScreen("Room", root.Transform), Backgrounds.Home).RaycastTarget = false;
        DecoRoomLayout.Build(room, root);
    }

    /// <summary>
    /// One root carries several cooperating components: HomeMenu for the figures, StartContent for
    /// the button references, HomeCentralPanel to bring back the central panel, and HomeSideButtons
    /// to hide the feature buttons.
    /// </summary>
    private static void BuildHomeMenu(HomeMenu menu, RectTransform root)
    {
        var t = root.Transform;
        var start = root.GameObject.AddComponent<StartContent>();
        root.GameObject.AddComponent<HomeCentralPanel>();
        ScreenKit.Balances(t);
        start.settingBtn = ScreenKit.Round(t, "Settings", new Vector2(0.9f, 1), new Vector2(0, -80), 120, ButtonColor.Blue, GlyphIcons.Gear, () => { });
        ScreenKit.Picture(t, "Logo", new Vector2(0.5f, 0.83f), Vector2.Zero, new Vector2(460), LogoArt.Logo);

        // The same position as HomeMenu's StandPosition; change the two together, or the hero will
        // jump when he is first posed.
        menu.rectChar = UiFactory.Rect("Hero", t, new Vector2(0.5f), new Vector2(0, -235), new Vector2(10));
        menu.character = menu.rectChar.GameObject.AddComponent<FigureGraphic>();
        menu.character.ReferencePixelsPerUnit = 100;
        menu.character.Show(HeroFigure.Data, "1");
        menu.handRed = Hand(menu.rectChar.Transform, "HandRed", -170, ButtonColor.Red);
        menu.handBlue = Hand(menu.rectChar.Transform, "HandBlue", 170, ButtonColor.Blue);
        menu.rectFuzzo = UiFactory.Rect("Fuzzo", t, new Vector2(0.5f), new Vector2(0, -235), new Vector2(10));
        menu.fuzzo = menu.rectFuzzo.GameObject.AddComponent<FigureGraphic>();
        menu.fuzzo.ReferencePixelsPerUnit = 90;
        // Idle is started here, while the hero gets his animation later from HomeMenu.SetAnimSit.
        menu.fuzzo.Show(FuzzoFigure.Data, "1").SetAnimation(0, "idle", true);

        // Feature buttons stand in columns at 0.11 and 0.89 of the width, with rows 0.11 of the
        // height apart from 0.64 down to 0.42. The mode button adds a row at 0.75 on the left.
        start.skinButton = ScreenKit.Feature(t, "Skins", new Vector2(0.11f, 0.64f), Vector2.Zero, FeatureIcons.Shirt, "Skins", () => { });
        start.spinButton = ScreenKit.Feature(t, "Gacha", new Vector2(0.11f, 0.53f), Vector2.Zero, FeatureIcons.Gacha, "Gacha", () => { });
        start.decoButton = ScreenKit.Feature(t, "Decor", new Vector2(0.11f, 0.42f), Vector2.Zero, FeatureIcons.Sofa, "Decor", () => { });
        start.dailyButton = ScreenKit.Feature(t, "Daily", new Vector2(0.89f, 0.64f), Vector2.Zero, FeatureIcons.Calendar, "Daily", () => { });
        start.lotteryButton = ScreenKit.Feature(t, "Lottery", new Vector2(0.89f, 0.53f), Vector2.Zero, FeatureIcons.Ticket, "Lottery", () => { });
        start.eventButton = ScreenKit.Feature(t, "Event", new Vector2(0.89f, 0.42f), Vector2.Zero, ItemIcons.Gift, "Event", () => { });
        // The badges are listed as gacha, skins, decor, which is not the order in which the
        // buttons are made. Code that reads the list by index depends on this order.
        start.listNotifi.Add(ScreenKit.Badge(start.spinButton.Transform));
        start.listNotifi.Add(ScreenKit.Badge(start.skinButton.Transform));
        start.listNotifi.Add(ScreenKit.Badge(start.decoButton.Transform));
        start.selectModeButton = ScreenKit.Feature(t, "Modes", new Vector2(0.11f, 0.75f), Vector2.Zero, GlyphIcons.Play, "Modes", () => { });
        start.selectModeButtonReferences.Add(start.selectModeButton.GameObject);
        // These seven buttons disappear while the skin shop or the gacha is open. The settings
        // button is not in the list, so it stays; a new feature button must be added here to step
        // aside too.
        root.GameObject.AddComponent<HomeSideButtons>().buttons.AddRange(
            new[] { start.skinButton, start.spinButton, start.decoButton, start.dailyButton, start.lotteryButton, start.eventButton, start.selectModeButton }.Select(b => b.GameObject));
    }

    /// <summary>One of the grab hands the hero holds in the Rope Rescue pose.</summary>
    private static GameObject Hand(Transform hero, string name, float x, ButtonColor color)
    {
        // As a child of the hero, the hand moves with him when he slides. HomeMenu switches it on
        // and off.
        var rect = UiFactory.Rect(name, hero, new Vector2(0.5f), new Vector2(x, 210), new Vector2(90));
        UiFactory.Art(rect, InterfaceKit.RoundButton(color)).RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>
    /// The mode name and level number set here are placeholders that HomePopupController.Refresh
    /// overwrites. Its Awake adds the listeners for Play and Levels, so both buttons must be
    /// assigned before it runs.
    /// </summary>
    private static void BuildHomePopup(HomePopupController popup, RectTransform root)
    {
        var panel = ScreenKit.Popup(popup, root, new Vector2(860, 360), " ", -600, dim: false);
        // The ribbon's title label doubles as the mode name. The lookup relies on the path
        // "Ribbon/Title" inside the popup panel; if that changes, this line fails with a null
        // reference.
        popup.modeName = panel.Transform.Find("Ribbon/Title")!.GameObject.GetComponent<Label>();
        popup.levelTxt = ScreenKit.Text(panel.Transform, "Level", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(700, 110), "Level 1", 80, ScreenColors.Ink);
        popup.playBtn = ScreenKit.Button(panel.Transform, "Play", new Vector2(0.4f, 0.3f), Vector2.Zero, new Vector2(440, 150), "PLAY", ButtonColor.Green, () => { }, 76);
        popup.selectLevelBtn = ScreenKit.Button(panel.Transform, "Levels", new Vector2(0.81f, 0.3f), Vector2.Zero, new Vector2(230, 120), "LEVELS", ButtonColor.Blue, () => { }, 42);
    }
}
