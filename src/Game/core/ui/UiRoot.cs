/*
 * Builds the object tree that a scene's interface hangs on and returns its CanvasManager. The
 * layer roots come first, because the toast is then placed under the AlwaysOnTop one.
 */
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>Builds a scene's interface root: the canvas, the layer stack with one full-screen child per layer, and the toast.</summary>
public static class UiRoot
{
    public static CanvasManager Create()
    {
        var go = new GameObject("UIRoot");
        var canvas = go.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        var manager = go.AddComponent<CanvasManager>();
        // Enum values come in ascending order, so the roots are created from back to front, each
        // stored at the index equal to its layer's value.
        foreach (var layer in Enum.GetValues<eUILayer>())
            manager.LayerRoots[(int)layer] = UiFactory.FullScreen(layer.ToString(), go.Transform).Transform;
        CreateToast(manager.LayerRoots[(int)eUILayer.AlwaysOnTop]!);
        return manager;
    }

    private static void CreateToast(Transform parent)
    {
        // The ToastMgr sits on an object beside the panel, so hiding the panel leaves it active.
        var toastGo = new GameObject("Toast", parent);
        var toast = toastGo.AddComponent<ToastMgr>();
        var panel = UiFactory.Rect("ToastPanel", parent, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(820, 150));
        UiFactory.Art(panel, "ui/bar_back").RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.FullScreen("Text", panel.Transform), "", 54, Color.White);
        panel.GameObject.AddComponent<ToastPanelAnimation>();
        panel.GameObject.SetActive(false);
        toast.panel = panel.GameObject;
        toast.toastText = text;
    }
}
