using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;

namespace Fuzzo.CutRescue.UI;

/// <summary>Builds "MainUI/CutRescueMenu": the mode's title ribbon, the level label and round home and replay buttons.</summary>
public static class CutRescueMenuTemplate
{
    public static void Register() => Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.CutRescueMenu, parent =>
    {
        var root = UiFactory.FullScreen(GlobalUIInfo.CutRescueMenu, parent!);
        var menu = root.GameObject.AddComponent<CutRopeMenu>();
        var title = UiFactory.Rect("Title", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(900, 120));
        UiFactory.Label(title, "CUT RESCUE", 86, Color.White, 8);
        var level = UiFactory.Rect("Level", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(600, 90));
        menu.levelText = UiFactory.Label(level, "LEVEL 1", 60, new Color(255, 236, 150), 6);
        var home = UiFactory.Rect("Home", root.Transform, new Vector2(0, 1), new Vector2(110, -150), new Vector2(150, 150));
        UiFactory.IconButton(home, ButtonColor.Pink, GlyphIcons.Home, menu.HomeClick);
        var replay = UiFactory.Rect("Replay", root.Transform, new Vector2(1, 1), new Vector2(-110, -150), new Vector2(150, 150));
        UiFactory.IconButton(replay, ButtonColor.Orange, GlyphIcons.Replay, menu.ReplayClick);
        return root.GameObject;
    });
}
