using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>
/// One frame as the engine hands it to the window: the draw list in drawing order, read by who drew each piece.
/// Figures are the level's renderers on the result screens' layer and figures drawn on the interface; texts and buttons
/// are what a player reads and presses.
/// </summary>
public sealed class DrawnFrame
{
    /// <summary>Overlaps thinner than this (screen pixels) are the soft edges of art, not a cover.</summary>
    private const float Tolerance = 3;

    private readonly List<(int Index, DrawCommand Command)> _commands;

    private DrawnFrame(IReadOnlyList<DrawCommand> commands) =>
        _commands = commands.Select((c, i) => (i, c)).ToList();

    public static DrawnFrame Capture()
    {
        var list = new DrawList();
        FrameRenderer.Build(list);
        return new DrawnFrame(list.Commands);
    }

    public static bool IsFigure(DrawCommand c) => c.Owner is Renderer { SortingLayerName: ScreenLayering.ResultFigures } or FigureGraphic;

    private static bool IsTextOrButton(DrawCommand c) =>
        c.Owner is Label || c.Owner is Image image && image.GetComponent<Button>() != null;

    /// <summary>Commands drawn by <paramref name="owner"/>'s object or anything under it.</summary>
    public IEnumerable<int> IndicesUnder(GameObject owner) =>
        _commands.Where(c => c.Command.Owner is { } o && IsUnder(o.Transform, owner.Transform)).Select(c => c.Index);

    public IReadOnlyList<int> FigureIndices => _commands.Where(c => IsFigure(c.Command)).Select(c => c.Index).ToList();

    /// <summary>Figures that are not part of <paramref name="root"/> (a popup's own pictures are its own business).</summary>
    public IEnumerable<int> FigureIndicesOutside(GameObject root) =>
        _commands.Where(c => IsFigure(c.Command) && !IsUnder(c.Command.Owner!.Transform, root.Transform)).Select(c => c.Index);

    /// <summary>
    /// Every figure piece drawn after a text or a button that it overlaps, named for the failure message. A picture on
    /// a button is the button's own face; a text or button that a later popup's backdrop or panel covers wholly lies
    /// behind that popup, whose own pictures may stand over it.
    /// </summary>
    public List<string> Covers()
    {
        var found = new List<string>();
        var readable = _commands.Where(c => IsTextOrButton(c.Command)).ToList();
        foreach (var (index, figure) in _commands.Where(c => IsFigure(c.Command)))
        {
            var box = figure.Bounds();
            foreach (var (under, thing) in readable)
            {
                if (under > index || !Overlap(box, thing.Bounds())) continue;
                if (IsUnder(figure.Owner!.Transform, thing.Owner!.Transform) || HiddenBetween(under, index)) continue;
                found.Add($"{Name(figure)} covers {Name(thing)}");
            }
        }
        return found.Distinct().ToList();
    }

    private bool HiddenBetween(int under, int over)
    {
        var box = _commands[under].Command.Bounds();
        for (var i = under + 1; i < over; i++)
        {
            var c = _commands[i].Command;
            if (c.Kind != DrawKind.Sprite || c.Owner is not Image) continue;
            var (min, max) = c.Bounds();
            if (min.X <= box.Min.X && min.Y <= box.Min.Y && max.X >= box.Max.X && max.Y >= box.Max.Y) return true;
        }
        return false;
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Tolerance &&
        MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Tolerance;

    private static string Name(DrawCommand c) => c.Kind == DrawKind.Text
        ? $"\"{c.Text}\""
        : c.Owner is { } o ? Path(o.Transform) : "?";

    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
