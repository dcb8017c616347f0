/*
 * Packs the chosen assets into rows of cells on a PNG of fixed width. Write runs Layout twice over
 * the same list: first with an empty action, only to learn the height, then with DrawCell on a
 * bitmap of that height, so both passes must see the same sizes. CellSize picks a cell from the
 * asset's kind and texture size, and DrawCell fills it with the picture above and the name below.
 */
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Content;

namespace Fuzzo.Tools.ArtGallery;

/// <summary>Lays every asset out on one sheet with its name; sliced assets are also shown stretched, as the interface uses them.</summary>
internal static class ContactSheet
{
    private const int Width = 1800;
    private const int Cell = 200;
    private const int Label = 30;
    private const int Gap = 16;

    /// <summary>Writes the sheet of every asset whose name starts with <paramref name="prefix"/> (all when empty).</summary>
    public static void Write(string path, string prefix)
    {
        // The match is case-sensitive. When nothing matches, the sheet is still made, 32 pixels
        // high from the two gaps.
        var items = ArtLibrary.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Select(n => (Name: n, Size: CellSize(n))).ToList();
        var height = Layout(items, (_, _) => { });
        using var sheet = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(sheet))
        {
            DrawChecker(canvas, Width, height);
            using var font = new SKFont(ArtFonts.FromFile(Path.Combine(Resources.ContentRoot, "fonts", "DejaVuSans-Bold.ttf")), 17);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            Layout(items, (name, cell) => DrawCell(canvas, name, cell, font, ink));
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    // Flows cells left to right in rows; returns the sheet height.
    private static int Layout(List<(string Name, SKSizeI Size)> items, Action<string, SKRect> place)
    {
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var (name, size) in items)
        {
            // Wraps when a cell would cross the right margin at 1784. Cells of 200 advance by 216
            // from x = 16, so the eighth ends at 1728 and the ninth starts a new row, below the
            // tallest cell of the row before.
            if (x + size.Width > Width - Gap) { x = Gap; y += rowHeight + Gap; rowHeight = 0; }
            place(name, new SKRect(x, y, x + size.Width, y + size.Height));
            x += size.Width + Gap;
            rowHeight = Math.Max(rowHeight, size.Height);
        }
        // The loop adds a row's height only on wrapping, so the last row is added here.
        return (int)(y + rowHeight + Gap);
    }

    /// <summary>
    /// The order of the tests matters: sliced assets get the wide cell whatever their size, and a
    /// texture that is both tall and wide counts as tall. The 300 × 533 picture area keeps 9:16, so
    /// a 1080 × 1920 background fills it.
    /// </summary>
    private static SKSizeI CellSize(string name)
    {
        var texture = ArtLibrary.Texture(name);
        if (ArtLibrary.IsSliced(name)) return new SKSizeI(Cell * 3, Cell + Label);
        if (texture.Height >= 900) return new SKSizeI(300, 533 + Label);
        if (texture.Width >= 600) return new SKSizeI(Cell * 3, Cell * 2 + Label);
        return new SKSizeI(Cell, Cell + Label);
    }

    private static void DrawCell(SKCanvas canvas, string name, SKRect cell, SKFont font, SKPaint ink)
    {
        // The bottom 30 pixels are kept for the name, whose baseline sits 8 above the cell's edge.
        var box = new SKRect(cell.Left, cell.Top, cell.Right, cell.Bottom - Label);
        if (ArtLibrary.IsSliced(name)) DrawSliced(canvas, name, box);
        else AssetDrawing.Fitted(canvas, name, box);
        canvas.DrawText(name, cell.MidX, cell.Bottom - 8, SKTextAlign.Center, font, ink);
    }

    // The baked texture on the left, and the same texture nine-sliced to a typical interface size on the right.
    private static void DrawSliced(SKCanvas canvas, string name, SKRect box)
    {
        var texture = ArtLibrary.Texture(name);
        var third = box.Width / 3;
        AssetDrawing.Fitted(canvas, name, new SKRect(box.Left, box.Top, box.Left + third, box.Bottom));
        var wide = box.Width - third - Gap;
        // Bars and buttons, told apart by name alone, grow to at most 1.1 times their baked
        // height: a texture 100 high is drawn 110 high in the 200 box. Other sliced assets fill
        // the box.
        var tall = name.Contains("bar") || name.Contains("button") ? Math.Min(box.Height, texture.Height * 1.1f) : box.Height;
        AssetDrawing.Sliced(canvas, name, SKRect.Create(box.Left + third + Gap, box.MidY - tall / 2, wide, tall));
    }

    private static void DrawChecker(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(0x8E, 0x8A, 0xA8));
        using var paint = new SKPaint { Color = new SKColor(0x99, 0x95, 0xB3) };
        // Odd rows start 32 pixels in and squares repeat every 64, which gives the checker pattern
        // that shows through transparent parts.
        for (var y = 0; y < height; y += 32)
        for (var x = (y / 32) % 2 * 32; x < width; x += 64)
            canvas.DrawRect(x, y, 32, 32, paint);
    }
}
