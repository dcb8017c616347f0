using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.UI;

namespace Fuzzo.CutRescue.UI;

/// <summary>Builds "MainUI/CutRescueMenu": home and the mode's title, shown briefly, in the second row under the in-game HUD (which has the level, replay, pause and skip).</summary>
public static class CutRescueMenuTemplate
{
    public static void Register() => Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.CutRescueMenu, parent =>
    {
        var root = UiFactory.FullScreen(GlobalUIInfo.CutRescueMenu, parent!);
        var menu = root.GameObject.AddComponent<CutRopeMenu>();
        HudButtons.Home(root.Transform);
        var title = UiFactory.Rect("Title", root.Transform, new Vector2(0.5f, 1), new Vector2(0, HudLayout.Row2Y), new Vector2(640, 120));
        UiFactory.Label(title, "CUT RESCUE", 76, Color.White, 8).RaycastTarget = false;
        var flash = title.GameObject.AddComponent<TitleFlash>();
        flash.group = title.GameObject.AddComponent<CanvasGroup>();
        flash.group.BlocksRaycasts = false;
        return root.GameObject;
    });
}
