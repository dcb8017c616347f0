using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.RopeRescue;

/// <summary>The template of "MainUI/RopeRescueMenu": home and skip under the HUD's top row, with the five-step progress strip between them.</summary>
public static class RopeRescueMenuScreen
{
    public static void Register() =>
        Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.RopeRescueMenu, parent => Build(parent!));

    private static GameObject Build(Transform parent)
    {
        var root = UiFactory.FullScreen(GlobalUIInfo.RopeRescueMenu, parent);
        var menu = root.GameObject.AddComponent<RopeResuceMenu>();
        // The game's HUD above it holds replay, pause and the level's name in the top row; this menu adds
        // home and a free skip in the row below, and the progress strip between them.
        menu.backHomeButton = RoundButton(root.Transform, "Home", new Vector2(0.1f, 1), new Vector2(0, -270), ButtonColor.Pink, "icon/home", menu.BackHome);
        menu.skipButton = RoundButton(root.Transform, "Skip", new Vector2(0.9f, 1), new Vector2(0, -270), ButtonColor.Green, "icon/skip", menu.SkipLevel);
        BuildStrip(root.Transform);
        return root.GameObject;
    }

    private static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, ButtonColor color, string icon, Action click)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, new Vector2(120));
        var button = UiFactory.Button(rect, "", Color.White, click);
        ArtLibrary.Sliced(InterfaceKit.RoundButton(color)).ApplyTo(rect.GameObject.GetComponent<Image>()!);
        var glyph = UiFactory.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(72));
        UiFactory.Image(glyph, Color.White, ArtLibrary.Sprite(icon)).RaycastTarget = false;
        return button;
    }

    private static void BuildStrip(Transform parent)
    {
        var strip = UiFactory.Rect("ProgressStrip", parent, new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(640, 130));
        var notes = strip.GameObject.AddComponent<LevelRopeProgressNotes>();
        var track = UiFactory.Rect("Track", strip.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(520, 18));
        UiFactory.Image(track, new Color(59, 37, 74, 140)).RaycastTarget = false;
        for (var i = 0; i < LevelRopeProgressNotes.Notes; i++)
            notes.levelNotes.Add(RopeLevelNote.Create(strip.Transform, new Vector2(0.1f + i * 0.2f, 0.5f), Vector2.Zero, 100));
    }
}
