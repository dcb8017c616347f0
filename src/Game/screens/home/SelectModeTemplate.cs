/*
 * Builds the mode-selection popup in code and hands its controls to the SelectModePopup component.
 * Register stores Build with ScreenKit, whose factory creates the full-screen root, adds the popup
 * component and then calls Build to fill it. Build lays out the balance, the panel and the
 * settings button, then calls Card for each of the three modes. Card wires one
 * ItemSelectModeController to its pieces, adds it to the popup's list and returns the card's
 * button, which Build keeps in the field for that mode.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Fuzzo.Screens.Home;

/// <summary>Layout of the mode-selection popup: one card per mode, open or locked with its tape price.</summary>
public static class SelectModeTemplate
{
    public static void Register() => ScreenKit.Register<SelectModePopup>(GlobalUIInfo.SelectModePopup, eUILayer.Popup, Build);

    private static void Build(SelectModePopup popup, RectTransform root)
    {
        ScreenKit.Balance(root.Transform, "Tapes", new Vector2(0.53f, 1), new Vector2(0, -80), ItemIcons.Tape, TextType.Diamond);
        var panel = ScreenKit.Popup(popup, root, new Vector2(940, 1330), "SELECT MODE", -40);
        popup.settingBtn = ScreenKit.Round(panel.Transform, "Settings", new Vector2(1, 1), new Vector2(-20, -20), 110, ButtonColor.Blue, GlyphIcons.Gear, () => { });
        // The last argument is the card's vertical anchor as a fraction of the panel height.
        // Neighbours are 0.275 apart, which on the 1330 high panel is about 366, so cards 340 high
        // keep a gap of about 26. Changing either height means working these fractions out again.
        popup.ropeRescueModeButton = Card(popup, panel, ModeGameType.RopeRescue, "LATCHKIT RESCUE", Backgrounds.RopeRescue, 0.755f);
        popup.pinPullModeButton = Card(popup, panel, ModeGameType.PinPull, "PULL & PIN", Backgrounds.PinPull, 0.48f);
        popup.cutRescueButton = Card(popup, panel, ModeGameType.CutRescue, "CUT RESCUE", Backgrounds.CutRescue, 0.205f);
    }

    private static Button Card(SelectModePopup popup, RectTransform panel, ModeGameType type, string title, string picture, float y)
    {
        var card = UiFactory.Rect(type.ToString(), panel.Transform, new Vector2(0.5f, y), Vector2.Zero, new Vector2(840, 340));
        UiFactory.Art(card, InterfaceKit.InnerPanel);
        var button = card.GameObject.AddComponent<Button>();
        card.GameObject.AddComponent<Fuzzo.Core.Audio.ButtonScaler>();
        var item = card.GameObject.AddComponent<ItemSelectModeController>();
        // The controller learns its mode only from this field, so it has to match the popup field
        // that receives the returned button.
        item.modeGameType = type;
        // Portrait like the levels, so the first level's picture fills the backdrop.
        var thumb = UiFactory.Rect("Picture", card.Transform, new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(176, 313));
        // The picture lets presses through, so a press on it still reaches the Button on the card
        // behind it.
        UiFactory.Art(thumb, picture).RaycastTarget = false;
        var preview = UiFactory.Rect("Level", thumb.Transform);
        preview.Fill();
        item.preview = preview.GameObject.AddComponent<Image>();
        item.preview.RaycastTarget = false;
        // The title hangs on the card itself, not on the open or locked group, so it stays when
        // either group is switched off.
        ScreenKit.Text(card.Transform, "Title", new Vector2(0.62f, 0.78f), Vector2.Zero, new Vector2(560, 80), title, 62, ScreenColors.Ink);

        // Everything for the open state sits under one object that fills the card, so a single
        // SetActive on unlockedObject shows or hides it all. The locked group below works the same
        // way through lockObject. Both are left active here.
        var open = UiFactory.Rect("Open", card.Transform);
        open.Fill();
        var play = UiFactory.Rect("Play", open.Transform, new Vector2(0.62f, 0.38f), Vector2.Zero, new Vector2(360, 130));
        UiFactory.Art(play, InterfaceKit.Button(ButtonColor.Green)).RaycastTarget = false;
        UiFactory.Label(UiFactory.FullScreen("Caption", play.Transform), "PLAY", 64, Color.White, 5);
        item.unlockedObject = open.GameObject;

        var locked = UiFactory.Rect("Locked", card.Transform);
        locked.Fill();
        ScreenKit.Picture(locked.Transform, "Lock", new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(150), ItemIcons.Lock);
        item.infoLockText = ScreenKit.Text(locked.Transform, "Info", new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(560, 70), "", 42, ScreenColors.Ink);
        var progress = UiFactory.Rect("Progress", locked.Transform, new Vector2(0.62f, 0.22f), Vector2.Zero, new Vector2(300, 80));
        UiFactory.Art(progress, InterfaceKit.BarBack).RaycastTarget = false;
        ScreenKit.Picture(progress.Transform, "Tape", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(90), ItemIcons.Tape);
        item.progressValueText = ScreenKit.Text(progress.Transform, "Value", new Vector2(0.58f, 0.5f), Vector2.Zero, new Vector2(200, 70), "0/0", 46, Color.White, 4);
        item.lockObject = locked.GameObject;

        // The list follows the order of the Card calls: Rope Rescue, Pin Pull, Cut Rescue. The
        // item is added last, when its references are all set.
        popup.listItemSelectMode.Add(item);
        return button;
    }
}
