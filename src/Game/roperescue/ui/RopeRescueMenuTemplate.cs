using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.RopeRescue.UI;

/// <summary>The template of "MainUI/RopeRescueMenu": home and skip under the HUD's top row, with the five-step progress strip between them.</summary>
public static class RopeRescueMenuTemplate
{
    public static void Register() =>
        Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.RopeRescueMenu, parent => Build(parent!));

    private static GameObject Build(Transform parent)
    {
        var root = UiFactory.FullScreen(GlobalUIInfo.RopeRescueMenu, parent);
        var menu = root.GameObject.AddComponent<RopeRescueMenu>();
        // The game's HUD above it holds replay, pause and the level's name in the top row; this menu adds
        // home and a free skip in the row below, and the progress strip between them.
        menu.backHomeButton = HudButtons.Round(root.Transform, "Home", 0.1f, ButtonColor.Pink, "icon/home", menu.BackHome);
        menu.skipButton = HudButtons.Round(root.Transform, "Skip", 0.9f, ButtonColor.Green, "icon/skip", menu.SkipLevel);
        BuildStrip(root.Transform);
        return root.GameObject;
    }

    private static void BuildStrip(Transform parent)
    {
        var strip = UiFactory.Rect("ProgressStrip", parent, new Vector2(0.5f, 1), new Vector2(0, HudLayout.Row2Y), new Vector2(640, HudLayout.StripHeight));
        var notes = strip.GameObject.AddComponent<LevelRopeProgressNotes>();
        notes.animator = strip.GameObject.AddComponent<StripAnimator>();
        notes.animator.introDone = notes.SetCanDeactivate;
        var track = UiFactory.Rect("Track", strip.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(520, 18));
        UiFactory.Image(track, new Color(59, 37, 74, 140)).RaycastTarget = false;
        for (var i = 0; i < LevelRopeProgressNotes.Notes; i++)
            notes.levelNotes.Add(RopeLevelNote.Create(strip.Transform, new Vector2(0.1f + i * 0.2f, 0.5f), Vector2.Zero, 100));
    }
}
