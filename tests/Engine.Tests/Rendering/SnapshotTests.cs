/*
 * Builds a deactivated root with a red and a blue square, has Snapshot.Take draw it into a
 * texture, and reads single pixels back to see what was drawn. A small component on the red square
 * records whether taking the picture woke anything.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Engine.Tests.Rendering;

/// <summary>A still picture of a switched-off tree: what stands is drawn where the camera sees it, nothing wakes.</summary>
public class SnapshotTests
{
    private sealed class Waker : Component
    {
        public bool Woke;
        protected override void Awake() => Woke = true;
    }

    private static GameObject Square(string name, Transform parent, Vector2 at, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1);
        sprite.Size = new Vector2(2);
        sprite.Color = color;
        return go;
    }

    private static Color PixelAt(Texture t, int x, int y)
    {
        // Pixels are stored row by row with four bytes each, red first: (20, 50) at a width of 100
        // starts at (50 * 100 + 20) * 4 = 20080.
        var i = (y * t.Width + x) * 4;
        return new Color(t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void A_switched_off_tree_is_drawn_as_it_stands_without_waking_and_without_its_hidden_parts()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        root.SetActive(false);
        var waker = Square("left", root.Transform, new Vector2(-3, 0), Color.Red).AddComponent<Waker>();
        // This square is switched off itself, while the red one is off only through the root; the
        // picture must tell the two apart.
        Square("right", root.Transform, new Vector2(3, 0), Color.Blue).SetActive(false);

        // 10 × 10 units over 100 × 100 pixels: the red square spans x 10..30, y 40..60.
        var picture = Snapshot.Take(root, Vector2.Zero, 5, 100, 100, Color.Transparent, "test");

        Assert.Equal((100, 100), (picture.Width, picture.Height));
        Assert.Equal(Color.Red, PixelAt(picture, 20, 50));
        // If drawn, the blue square would cover x = 70 to 90, so its centre must have stayed
        // transparent.
        Assert.Equal(0, PixelAt(picture, 80, 50).A);
        Assert.Equal(0, PixelAt(picture, 50, 50).A);
        Assert.False(waker.Woke);
        Assert.Null(Camera.Main);
    }
}
