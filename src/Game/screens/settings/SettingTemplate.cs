using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Fuzzo.Screens.Settings;

/// <summary>Layout of the settings (pause) popup: three switch rows, resume and home in a level, the version at the foot.</summary>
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
        popup.soundToggle = Row(p, "Sound", -240, GlyphIcons.SoundOn, GlyphIcons.SoundOff);
        popup.musicToggle = Row(p, "Music", -410, GlyphIcons.MusicOn, GlyphIcons.MusicOff);
        popup.vibrateToggle = Row(p, "Vibration", -580, GlyphIcons.Vibration, GlyphIcons.VibrationOff);
        popup.resumeButton = ScreenKit.Button(p, "Resume", new Vector2(0.5f, 1), new Vector2(0, -760), new Vector2(520, 140), "RESUME", ButtonColor.Green, () => { }, 64);
        popup.homeButton = ScreenKit.Button(p, "Home", new Vector2(0.5f, 1), new Vector2(0, -920), new Vector2(520, 140), "HOME", ButtonColor.Pink, () => { }, 64);
        // The panel art keeps a lip under its face: the version sits clear of it.
        popup.versionText = ScreenKit.Text(p, "Version", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(500, 50), "V", 38, ScreenColors.Ink);
    }

    /// <summary>A row: the setting's icon (its "off" glyph shows while the switch is off), its name and the switch.</summary>
    private static SwitchControl Row(Toybox.Scenes.Transform panel, string name, float fromTop, string onIcon, string offIcon)
    {
        var row = UiFactory.Rect(name, panel, new Vector2(0.5f, 1), new Vector2(0, fromTop), new Vector2(740, 150));
        UiFactory.Art(row, InterfaceKit.InnerPanel).RaycastTarget = false;
        ScreenKit.Picture(row.Transform, "Icon", new Vector2(0.1f, 0.5f), Vector2.Zero, new Vector2(100), onIcon);
        var off = ScreenKit.Picture(row.Transform, "IconOff", new Vector2(0.1f, 0.5f), Vector2.Zero, new Vector2(100), offIcon);
        ScreenKit.Text(row.Transform, "Name", new Vector2(0.42f, 0.5f), Vector2.Zero, new Vector2(360, 90), name.ToUpperInvariant(), 58, ScreenColors.Ink);
        var switchRect = UiFactory.Rect("Switch", row.Transform, new Vector2(0.82f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var track = UiFactory.Art(switchRect, InterfaceKit.ToggleOn);
        switchRect.GameObject.AddComponent<ButtonScaler>();
        var control = switchRect.GameObject.AddComponent<SwitchControl>();
        control.track = track;
        control.offImage = off.GameObject;
        control.onImage = row.Transform.Find("Icon")!.GameObject;
        return control;
    }
}
