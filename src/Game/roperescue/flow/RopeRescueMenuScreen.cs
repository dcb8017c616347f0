using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.RopeRescue;

/// <summary>The template of "MainUI/RopeRescueMenu": a top bar with home, the level name, replay and skip, and the progress strip.</summary>
public static class RopeRescueMenuScreen
{
    public static void Register() =>
        Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.RopeRescueMenu, parent => Build(parent!));

    private static GameObject Build(Transform parent)
    {
        var root = UiFactory.FullScreen(GlobalUIInfo.RopeRescueMenu, parent);
        var menu = root.GameObject.AddComponent<RopeResuceMenu>();
        menu.backHomeButton = RoundButton(root.Transform, "Home", new Vector2(0.09f, 0.955f), ButtonColor.Orange, "icon/home", menu.BackHome);
        menu.replayButton = RoundButton(root.Transform, "Replay", new Vector2(0.76f, 0.955f), ButtonColor.Green, "icon/replay", menu.ReplayLevel);
        menu.skipButton = RoundButton(root.Transform, "Skip", new Vector2(0.91f, 0.955f), ButtonColor.Blue, "icon/skip", menu.SkipLevel);
        var ribbon = UiFactory.Rect("LevelRibbon", root.Transform, new Vector2(0.43f, 0.955f), Vector2.Zero, new Vector2(440, 130));
        var ribbonImage = UiFactory.Image(ribbon, Color.White);
        ribbonImage.RaycastTarget = false;
        ArtLibrary.Sliced(InterfaceKit.HeaderRibbon).ApplyTo(ribbonImage);
        menu.levelNameText = UiFactory.Label(UiFactory.FullScreen("LevelName", ribbon.Transform), "LEVEL 1", 64, Color.White, 6);
        BuildStrip(root.Transform);
        return root.GameObject;
    }

    private static Button RoundButton(Transform parent, string name, Vector2 anchor, ButtonColor color, string icon, Action click)
    {
        var rect = UiFactory.Rect(name, parent, anchor, Vector2.Zero, new Vector2(140));
        var button = UiFactory.Button(rect, "", Color.White, click);
        ArtLibrary.Sliced(InterfaceKit.RoundButton(color)).ApplyTo(rect.GameObject.GetComponent<Image>()!);
        var glyph = UiFactory.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(84));
        UiFactory.Image(glyph, Color.White, ArtLibrary.Sprite(icon)).RaycastTarget = false;
        return button;
    }

    private static void BuildStrip(Transform parent)
    {
        var strip = UiFactory.Rect("ProgressStrip", parent, new Vector2(0.5f, 0.875f), Vector2.Zero, new Vector2(760, 130));
        var notes = strip.GameObject.AddComponent<LevelRopeProgressNotes>();
        var track = UiFactory.Rect("Track", strip.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(640, 22));
        UiFactory.Image(track, new Color(59, 37, 74, 140)).RaycastTarget = false;
        for (var i = 0; i < LevelRopeProgressNotes.Notes; i++)
            notes.levelNotes.Add(RopeLevelNote.Create(strip.Transform, new Vector2(0.1f + i * 0.2f, 0.5f), Vector2.Zero));
    }
}
