/*
 * Checks how a WorldLayerView shows world sprites inside the interface, by building the frame's
 * draw commands and looking at their order and bounds. WorldBox and Element create the world and
 * canvas pieces, Frame collects the commands, and IndexOf finds the one a component owns. The same
 * figure is examined twice, with the view shown and then hidden.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Engine.Tests.UI;

public class WorldLayerViewTests
{
    private static SpriteRenderer WorldBox(string name, string layer, Vector2 at, Vector2 size)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.WhitePixel;
        renderer.Size = size;
        renderer.SortingLayerName = layer;
        renderer.Transform.Position = at;
        return renderer;
    }

    private static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.At(new Vector2(0.5f), position, size);
        return rect;
    }

    /// <summary>
    /// Builds the commands without advancing the engine, so a change made just before is visible
    /// without a step.
    /// </summary>
    private static List<DrawCommand> Frame()
    {
        var list = new DrawList();
        FrameRenderer.Build(list);
        return list.Commands.ToList();
    }

    /// <summary>
    /// Commands are listed in drawing order, so a lower index lies further back. A component that
    /// drew nothing gives -1.
    /// </summary>
    private static int IndexOf(List<DrawCommand> frame, Component owner) => frame.FindIndex(c => c.Owner == owner);

    [Fact]
    public void A_view_draws_its_world_layer_between_the_canvas_pieces_around_it_inside_its_rectangle_and_gives_it_back_when_hidden()
    {
        using var host = new HeadlessHost();
        // Half the view height is 5 units, so 960 pixels show 10 units, or 96 pixels a unit.
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 5;
        var scenery = WorldBox("Scenery", "Default", Vector2.Zero, new Vector2(4));
        var figure = WorldBox("Figure", "UI", new Vector2(3, -2), new Vector2(1, 2));
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = Element(canvas.Transform, "Panel", Vector2.Zero, new Vector2(800)).GameObject.AddComponent<Image>();
        var stage = Element(canvas.Transform, "Stage", new Vector2(0, 300), new Vector2(400, 300)).GameObject.AddComponent<WorldLayerView>();
        var popup = Element(canvas.Transform, "Popup", Vector2.Zero, new Vector2(1000)).GameObject.AddComponent<Image>();
        host.Step();

        var frame = Frame();
        Assert.True(IndexOf(frame, scenery) < IndexOf(frame, panel));
        Assert.True(IndexOf(frame, panel) < IndexOf(frame, figure));
        Assert.True(IndexOf(frame, figure) < IndexOf(frame, popup));
        // The stage is 200 × 150 screen pixels around (270, 330); the figure, 1 × 2 units with a quarter of headroom,
        // is fitted to its height and stands on its bottom edge, centred.
        var (min, max) = frame[IndexOf(frame, figure)].Bounds();
        // The stage spans y 255 to 405. Its 150 pixels hold 2 × 1.25 = 2.5 units, or 60 pixels a
        // unit, so the figure is 60 × 120: x 240 to 300, y 285 to 405.
        Assert.Equal(new Vector2(240, 285), min, new Vector2Comparer(0.5f));
        Assert.Equal(new Vector2(300, 405), max, new Vector2Comparer(0.5f));

        stage.GameObject.SetActive(false);
        frame = Frame();
        // With the view hidden, the figure's layer goes back to being drawn with the world, behind
        // the canvas.
        Assert.True(IndexOf(frame, figure) < IndexOf(frame, panel));
        var (worldMin, _) = frame[IndexOf(frame, figure)].Bounds();
        // World y points up and screen y down, so the figure at (3, -2) is centred at (558, 672).
        // Subtracting half its 96 × 192 pixels gives (510, 576).
        Assert.Equal(new Vector2(270 + 3 * 96 - 48, 480 + 2 * 96 - 96), worldMin, new Vector2Comparer(0.5f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within tolerance count as equal and must share a hash code, which only a constant
        /// can guarantee.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
