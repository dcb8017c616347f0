using Fuzzo.Core.Art;
using Fuzzo.Core.Scenes;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>The round controls of the HUD's second row, the same in every mode: home on the left, the mode's own on the right.</summary>
public static class HudButtons
{
    /// <summary>A round button of the second row at <paramref name="anchorX"/> across the screen.</summary>
    public static Button Round(Transform parent, string name, float anchorX, ButtonColor color, string icon, Action click)
    {
        var rect = UiFactory.Rect(name, parent, new Vector2(anchorX, 1), new Vector2(0, HudLayout.Row2Y), new Vector2(HudLayout.RoundSize));
        var button = UiFactory.Button(rect, "", Color.White, click);
        ArtLibrary.Sliced(InterfaceKit.RoundButton(color)).ApplyTo(rect.GameObject.GetComponent<Image>()!);
        var glyph = UiFactory.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(HudLayout.RoundSize * 0.6f));
        UiFactory.Image(glyph, Color.White, ArtLibrary.Sprite(icon)).RaycastTarget = false;
        return button;
    }

    /// <summary>The home button: it turns itself off and goes to the home scene.</summary>
    public static Button Home(Transform parent)
    {
        Button? home = null;
        home = Round(parent, "Home", 0.1f, ButtonColor.Pink, "icon/home", () =>
        {
            home!.Interactable = false;
            SceneLoadManager.Instance.LoadSceneHome();
        });
        return home;
    }
}
