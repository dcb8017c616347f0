using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Fuzzo.Screens.Settings;

/// <summary>
/// Layout of the settings (pause) popup: the sound switches, then the accessibility ones (calm motion, big text, hazard
/// shapes), resume and home in a level, the version at the foot.
/// </summary>
public static class SettingTemplate
{
    public static void Register() => ScreenKit.Register<SettingPopup>(GlobalUIInfo.SettingPopup, eUILayer.Popup, Build);

    private static void Build(SettingPopup popup, RectTransform root)
    {
        var outside = UiFactory.FullScreen("Outside", root.Transform);
        UiFactory.Art(outside, InterfaceKit.DimOverlay);
        popup.outsideCloseButton = outside.GameObject.AddComponent<Button>();
        popup.outsideCloseButton.PressScale = 1;
        var panel = ScreenKit.Popup(popup, root, new Vector2(860, SettingPopup.LevelPanelHeight), "SETTINGS", 20, dim: false);
        popup.content = panel.GameObject;
        var p = panel.Transform;
        popup.closeBtn = ScreenKit.Round(p, "Close", new Vector2(1, 1), new Vector2(-20, -10), 110, ButtonColor.Red, GlyphIcons.Close, () => { });
        // Laid out from the top down, so the panel can end right under its last control: the level adds resume and home.
        popup.soundToggle = Row(p, "Sound", RowTop(0), GlyphIcons.SoundOn, GlyphIcons.SoundOff);
        popup.musicToggle = Row(p, "Music", RowTop(1), GlyphIcons.MusicOn, GlyphIcons.MusicOff);
        popup.vibrateToggle = Row(p, "Vibration", RowTop(2), GlyphIcons.Vibration, GlyphIcons.VibrationOff);
        popup.calmMotionToggle = Row(p, "Calm motion", RowTop(3), GlyphIcons.MotionCalm, GlyphIcons.MotionLively);
        popup.bigTextToggle = Row(p, "Big text", RowTop(4), GlyphIcons.TextLarge, GlyphIcons.TextSmall);
        popup.hazardShapesToggle = Row(p, "Hazard shapes", RowTop(5), GlyphIcons.HazardShapes, GlyphIcons.HazardShapesOff);
        popup.resumeButton = ScreenKit.Button(p, "Resume", new Vector2(0.5f, 1), new Vector2(0, ResumeTop), new Vector2(520, 130), "RESUME", ButtonColor.Green, () => { }, 60);
        popup.homeButton = ScreenKit.Button(p, "Home", new Vector2(0.5f, 1), new Vector2(0, ResumeTop - 150), new Vector2(520, 130), "HOME", ButtonColor.Pink, () => { }, 60);
        // The panel art keeps a lip under its face: the version sits clear of it.
        popup.versionText = ScreenKit.Text(p, "Version", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(500, 50), "V", 38, ScreenColors.Ink);
    }

    /// <summary>Rows of switches, from the panel's top: the first under the title, then one every <see cref="RowPitch"/>.</summary>
    private const float FirstRowTop = -220, RowPitch = 140;

    private static float RowTop(int row) => FirstRowTop - row * RowPitch;

    private const float ResumeTop = FirstRowTop - 6 * RowPitch - 30;

    /// <summary>A row: the setting's icon (its "off" glyph shows while the switch is off), its name and the switch.</summary>
    private static SwitchControl Row(Toybox.Scenes.Transform panel, string name, float fromTop, string onIcon, string offIcon)
    {
        var row = UiFactory.Rect(name, panel, new Vector2(0.5f, 1), new Vector2(0, fromTop), new Vector2(740, 124));
        UiFactory.Art(row, InterfaceKit.InnerPanel).RaycastTarget = false;
        ScreenKit.Picture(row.Transform, "Icon", new Vector2(0.1f, 0.5f), Vector2.Zero, new Vector2(90), onIcon);
        var off = ScreenKit.Picture(row.Transform, "IconOff", new Vector2(0.1f, 0.5f), Vector2.Zero, new Vector2(90), offIcon);
        ScreenKit.Text(row.Transform, "Name", new Vector2(0.44f, 0.5f), Vector2.Zero, new Vector2(400, 84), name.ToUpperInvariant(), 48, ScreenColors.Ink);
        var switchRect = UiFactory.Rect("Switch", row.Transform, new Vector2(0.84f, 0.5f), Vector2.Zero, new Vector2(180, 90));
        var track = UiFactory.Art(switchRect, InterfaceKit.ToggleOn);
        switchRect.GameObject.AddComponent<ButtonScaler>();
        var control = switchRect.GameObject.AddComponent<SwitchControl>();
        control.track = track;
        control.offImage = off.GameObject;
        control.onImage = row.Transform.Find("Icon")!.GameObject;
        return control;
    }
}
