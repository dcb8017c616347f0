/*
 * Registers full-screen menu templates with Resources under the default UI path plus an
 * identifier, the same path HomeManager and ModeScenes pass to CanvasManager. Register only stores
 * builder callbacks; the objects come into being when a template is built under a parent. Screen
 * supplies the common frame and a fill callback adds the buttons, whose clicks go to
 * SceneLoadManager.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;

namespace Fuzzo.Core.Scenes;

/// <summary>
/// Main menus of the scenes whose own screens are not built yet: the scene's title and a way on.
/// Each is replaced by registering a real template under the same identifier.
/// </summary>
public static class PlaceholderScreens
{
    private static readonly Color Title = Color.White;

    public static void Register()
    {
        Screen(GlobalUIInfo.HomeMenu, "Home", root =>
        {
            // The router is looked up inside the click handler, so registration needs no live
            // SceneLoadManager. Anchors 0.12 apart leave room for the 170-unit buttons: on a
            // 1920-unit canvas the step is about 230.
            ModeButton(root, "Rope Rescue", 0.56f, ButtonColor.Blue, () => SceneLoadManager.Instance.LoadSceneRopeRescue());
            ModeButton(root, "Pin Pull", 0.44f, ButtonColor.Orange, () => SceneLoadManager.Instance.LoadScenePinPull());
            ModeButton(root, "Cut Rescue", 0.32f, ButtonColor.Green, () => SceneLoadManager.Instance.LoadSceneCutRescue());
        });
        Screen(GlobalUIInfo.RopeRescueMenu, "LATCHKIT RESCUE", HomeButton);
        Screen(GlobalUIInfo.CutRescueMenu, "CUT RESCUE", HomeButton);
        Screen(GlobalUIInfo.GameMenu, "", HomeButton);
        Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.DecoHomeBG, parent =>
        {
            var rect = UiFactory.FullScreen("DecoHomeBG", parent!);
            // HomeManager pushes this after the home menu, so the layer, not the push order, is
            // what marks it as background. Its images ignore raycasts so that the decoration takes
            // no clicks.
            rect.GameObject.AddComponent<BaseUIMenu>()._UILayer = eUILayer.Background;
            UiFactory.Image(rect, new Color(255, 226, 170)).RaycastTarget = false;
            var floor = UiFactory.Rect("Floor", rect.Transform);
            floor.AnchorMin = Vector2.Zero;
            floor.AnchorMax = new Vector2(1, 0.3f);
            // With a zero size delta the anchors alone set the size: full width, bottom 30% of the
            // screen.
            floor.SizeDelta = Vector2.Zero;
            UiFactory.Image(floor, new Color(214, 150, 98)).RaycastTarget = false;
            return rect.GameObject;
        });
    }

    private static void Screen(string identifier, string title, Action<Transform> fill)
    {
        Resources.Register(GlobalUIInfo.UIDefaultPath + identifier, parent =>
        {
            var rect = UiFactory.FullScreen(identifier, parent!);
            rect.GameObject.AddComponent<BaseUIMenu>();
            // An empty title adds no label; GameMenu relies on this because OpenMenus can show it
            // together with a mode's own menu.
            if (title.Length > 0)
                UiFactory.Label(UiFactory.Rect("Title", rect.Transform, new Vector2(0.5f, 0.82f), Vector2.Zero, new Vector2(1000, 200)), title, 110, Title, 8);
            fill(rect.Transform);
            return rect.GameObject;
        });
    }

    private static void HomeButton(Transform root) =>
        ModeButton(root, "Home", 0.12f, ButtonColor.Pink, () => SceneLoadManager.Instance.LoadSceneHome());

    private static void ModeButton(Transform root, string caption, float y, ButtonColor color, Action click)
    {
        var rect = UiFactory.Rect(caption, root, new Vector2(0.5f, y), Vector2.Zero, new Vector2(640, 170));
        UiFactory.Button(rect, caption, color, click);
    }
}
