using Fuzzo.Core.Art;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>Small builders for interface trees, so screen code reads as layout.</summary>
public static class UiFactory
{
    public static readonly Color Ink = new(58, 36, 84);

    public static RectTransform Rect(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>An element anchored at one point of its parent (0..1), offset by <paramref name="position"/> reference pixels.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(name, parent);
        rect.At(anchor, position, size);
        return rect;
    }

    public static RectTransform FullScreen(string name, Transform parent)
    {
        var rect = Rect(name, parent);
        rect.Fill();
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float size, Color color, float outline = 0)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        if (outline > 0)
        {
            label.OutlineColor = Ink;
            label.OutlineWidth = outline;
        }
        return label;
    }

    /// <summary>An image of a named art piece, nine-sliced when the piece has borders.</summary>
    public static Image Art(RectTransform rect, string artName, float borderScale = 1)
    {
        var image = rect.GameObject.AddComponent<Image>();
        ArtLibrary.Sliced(artName).ApplyTo(image, borderScale);
        return image;
    }

    /// <summary>A rounded candy button of the kit with a white outlined caption.</summary>
    public static Button Button(RectTransform rect, string caption, ButtonColor color, Action onClick, float fontSize = 64)
    {
        Art(rect, "ui/button_" + color.ToString().ToLowerInvariant());
        var button = rect.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        if (caption.Length > 0)
        {
            var captionRect = FullScreen("Caption", rect.Transform);
            captionRect.AnchoredPosition = new Vector2(0, 6);
            Label(captionRect, caption, fontSize, Color.White, 5);
        }
        return button;
    }

    /// <summary>A round kit button carrying an icon.</summary>
    public static Button IconButton(RectTransform rect, ButtonColor color, string icon, Action onClick)
    {
        Art(rect, "ui/round_" + color.ToString().ToLowerInvariant());
        var glyph = Rect("Icon", rect.Transform);
        glyph.Fill(rect.SizeDelta.X * 0.2f);
        var image = Art(glyph, icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var button = rect.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A coloured button with a caption; the image catches the press, the button squashes.</summary>
    public static Button Button(RectTransform rect, string caption, Color color, Action onClick, Sprite? sprite = null, float fontSize = 64)
    {
        Image(rect, color, sprite);
        var button = rect.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        if (caption.Length > 0) Label(FullScreen("Caption", rect.Transform), caption, fontSize, Color.White, 5);
        return button;
    }
}
