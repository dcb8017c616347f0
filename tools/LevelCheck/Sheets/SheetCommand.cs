/*
 * Renders levels without a window and lays the pictures out in a grid, one PNG per mode. `Run`
 * splits the arguments around the output name and shares one rasterizer between the modes. For
 * each level `Draw` gets two bitmaps from `Shots`, which plays the recorded solution in a fresh
 * host, and `Place` scales them into the cell. `Draw` owns those bitmaps and disposes them once
 * they are on the sheet.
 */
using Fuzzo.Core.Levels;
using SkiaSharp;
using Toybox.Hosting;
using Toybox.Rendering;

namespace Fuzzo.Tools.LevelCheck.Sheets;

/// <summary>
/// `sheet [mode] OUT.png [n…]`: every shipped level of a mode (or levels n… only) rendered headless, as the player
/// first sees it and as its recorded solution ends, numbered, on one sheet per mode (with every mode, OUT-mode.png for each).
/// </summary>
public static class SheetCommand
{
    /// <summary>
    /// Pixels, except `Columns`; width and height are the full render size before scaling.
    /// </summary>
    private const int Width = 540, Height = 960, Columns = 6, Gap = 16, Caption = 40;
    /// <summary>
    /// Scales a 540 by 960 shot down to 162 by 288.
    /// </summary>
    private const float Thumb = 0.3f;
    /// <summary>
    /// Seconds the level keeps running after the replay, before the second shot.
    /// </summary>
    private const float AfterDecided = 0.6f;

    public static int Run(string[] args)
    {
        // Only words after the output name count as level numbers; an empty set means the shipped
        // levels.
        var only = args.SkipWhile(a => !a.EndsWith(".png", StringComparison.OrdinalIgnoreCase)).Skip(1)
            .Select(a => int.TryParse(a, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0).Where(n => n > 0).ToHashSet();
        // Cuts off the words behind the last `.png`, so `m out.png 3 5` leaves `m out.png`.
        // Without a `.png` word nothing is left, which leads to the usage message.
        args = args.Take(args.Length - args.Reverse().TakeWhile(a => !a.EndsWith(".png", StringComparison.OrdinalIgnoreCase)).Count()).ToArray();
        if (args.Length is 0 or > 2 || !args[^1].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine($"usage: sheet [mode] OUT.png; modes: {Modes.Known}");
            return 2;
        }
        var modes = Modes.Select(args.Length == 2 ? args[0] : null);
        if (modes == null) return 2;
        var font = Path.Combine(Toybox.Content.Resources.ContentRoot, "fonts", "Quicksand-Bold.ttf");
        using var raster = new DrawListRasterizer(font);
        foreach (var mode in modes)
        {
            // Several modes need separate files, so `out.png` becomes `out-` plus the mode name; a
            // single mode keeps the name as given.
            var file = modes.Count == 1 ? args[^1] : Path.ChangeExtension(args[^1], null) + "-" + mode.Name + ".png";
            Draw(mode, mode.ShippedLevels.Where(n => only.Count == 0 || only.Contains(n)).ToList(), raster, font, Path.GetFullPath(file));
        }
        return 0;
    }

    private static void Draw(IProofMode mode, IReadOnlyList<int> levels, DrawListRasterizer raster, string font, string file)
    {
        // A cell holds two thumbnails side by side with half a gap between them and a caption
        // strip below: 332 by 328.
        int cellW = (int)(Width * Thumb) * 2 + Gap / 2, cellH = (int)(Height * Thumb) + Caption;
        // Rounds up, so 7 levels take (7 + 5) / 6 = 2 rows.
        var rows = (levels.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Gap + Columns * (cellW + Gap), Gap + rows * (cellH + Gap));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2A, 0x22, 0x36));
        using var face = SKTypeface.FromFile(font);
        using var captionFont = new SKFont(face, 24);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < levels.Count; i++)
        {
            var (first, last, outcome) = Shots(mode, levels[i], raster);
            // Cells fill row by row: index 7 falls in column 1 of row 1, at x 364 and y 360.
            var x = Gap + i % Columns * (cellW + Gap);
            var y = Gap + i / Columns * (cellH + Gap);
            Place(canvas, first, x, y);
            Place(canvas, last, x + (int)(Width * Thumb) + Gap / 2, y);
            canvas.DrawText($"{levels[i]}   start | solution: {outcome}", x + 4, y + cellH - 10, SKTextAlign.Left, captionFont, ink);
            first?.Dispose();
            last?.Dispose();
            Console.WriteLine($"{mode.Name} level {levels[i]}: {outcome}");
        }
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var stream = File.Create(file)) data.SaveTo(stream);
        Console.WriteLine($"sheet {file}");
    }

    /// <summary>The level as it opens, and as its solution leaves it a moment after the level decides.</summary>
    private static (SKBitmap? First, SKBitmap? Last, string Outcome) Shots(IProofMode mode, int number, DrawListRasterizer raster)
    {
        using var host = new HeadlessHost(width: Width, height: Height);
        var level = mode.Open(host, number);
        // A null level and a null solution both end here, and the null bitmaps become placeholders
        // on the sheet.
        if (level?.Proof.Solution is not { } solution) return (null, null, "did not open");
        // Must be rendered before the replay, which plays on in this same host and changes the
        // scene.
        var first = raster.Render(host.Render(), Width, Height);
        var replay = LevelReplayer.Play(host, level, () => mode.Outcome, solution);
        host.RunSeconds(AfterDecided);
        return (first, raster.Render(host.Render(), Width, Height), replay.Outcome.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// Fills the thumbnail's place with a dark red block when there is no shot, so the grid keeps
    /// its shape.
    /// </summary>
    private static void Place(SKCanvas canvas, SKBitmap? shot, int x, int y)
    {
        var rect = SKRect.Create(x, y, Width * Thumb, Height * Thumb);
        if (shot == null)
        {
            using var missing = new SKPaint { Color = new SKColor(90, 40, 50) };
            canvas.DrawRect(rect, missing);
            return;
        }
        using var image = SKImage.FromBitmap(shot);
        // Mipmaps smooth the picture, which shrinks to less than a third of its size.
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
