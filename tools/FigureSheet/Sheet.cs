/*
 * Lays poses out as a grid in a headless scene and turns that scene's draw list into one bitmap.
 * The caller fills Cells first; Render then sizes the image from their count, aims a camera at the
 * grid and has Place build a tile, a figure and a label for each cell. The scene lives only as
 * long as the host inside Render, so each call builds it anew.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Tools.FigureSheet;

/// <summary>One pose on a sheet: a figure in some skins playing an animation at a time.</summary>
internal sealed record Cell(string Label, FigureData Data, string[] Skins, string? Animation, float Time, float Scale = 1, bool Mirrored = false);

/// <summary>A grid of poses of one figure, laid out in the world and drawn through the engine's draw list.</summary>
internal sealed class Sheet(string name, float cellSize, int columns, float scale, int pixelsPerUnit = 36)
{

    public string Name { get; } = name;
    public List<Cell> Cells { get; } = new();

    public SKBitmap Render(DrawListRasterizer rasterizer)
    {
        // Rounds up, so a part-filled last row still gets its space: 23 cells in 10 columns make
        // (23 + 9) / 10 = 3 rows.
        var rows = (Cells.Count + columns - 1) / columns;
        var width = (int)(columns * cellSize * pixelsPerUnit);
        var height = (int)(rows * cellSize * pixelsPerUnit);
        using var host = new HeadlessHost(width: width, height: height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        // Half the grid's height, which makes the view cover exactly the image: 3 rows of 6 units
        // give 9, for 18 units at 36 pixels each, or 648 pixels.
        camera.OrthographicSize = rows * cellSize / 2;
        camera.BackgroundColor = new Color(255, 236, 200);
        camera.Transform.Position = new Vector2(columns * cellSize / 2, -rows * cellSize / 2);
        for (var i = 0; i < Cells.Count; i++)
        {
            var cell = Cells[i];
            // The cell's top left corner; rows run downwards, hence the minus. With 10 columns of
            // 6 units, cell 13 is in column 3, row 1, at (18, -6).
            var corner = new Vector2(i % columns * cellSize, -(i / columns) * cellSize);
            Place(cell, corner);
        }
        return rasterizer.Render(host.Render(), width, height);
    }

    private void Place(Cell cell, Vector2 corner)
    {
        var tile = new GameObject("tile").AddComponent<SpriteRenderer>();
        tile.Sprite = Sprite.WhitePixel;
        // Slightly smaller than the cell, so the camera's background shows as a line between
        // neighbours.
        tile.Size = new Vector2(cellSize * 0.96f, cellSize * 0.96f);
        tile.Color = new Color(255, 250, 240);
        tile.SortingLayerName = "Background";
        tile.Transform.Position = corner + new Vector2(cellSize / 2, -cellSize / 2);

        var go = new GameObject(cell.Label);
        // The figure's origin is 80% of the way down the cell, which leaves the strip below for
        // the label at 91%.
        go.Transform.Position = corner + new Vector2(cellSize / 2, -cellSize * 0.8f);
        go.Transform.LocalScale = new Vector2(scale * cell.Scale);
        var renderer = go.AddComponent<FigureRenderer>();
        var figure = renderer.Show(cell.Data);
        figure.FlipX = cell.Mirrored;
        // A cell needs at least one skin, as the first is read without a check.
        figure.SetSkin(figure.CombineSkins(cell.Skins[0], cell.Skins));
        if (cell.Animation != null) figure.SetAnimation(0, cell.Animation, true);
        // Must follow SetAnimation, since it moves the chosen animation on to the cell's time.
        figure.Update(cell.Time);

        var label = new GameObject("label").AddComponent<TextRenderer>();
        label.Text = cell.Label;
        label.Size = cellSize * 0.075f;
        label.Color = new Color(70, 50, 80);
        label.Transform.Position = corner + new Vector2(cellSize / 2, -cellSize * 0.91f);
    }
}
