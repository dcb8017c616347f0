/*
 * Draw works in three stages: it fits logarithmic axes to the measured values, paints from back to
 * front (grid and labels, the frame limit, then each series with its legend entry), and encodes
 * the canvas as a PNG. The local functions X and Y carry all data into pixels, so curves, grid and
 * limit line stay aligned when the ranges or margins change. Ticks picks the labelled values of
 * the vertical axis.
 */
using SkiaSharp;
using Row = Fuzzo.Benchmarks.Fluid.FluidScalingBenchmark.Row;

namespace Fuzzo.Benchmarks.Fluid;

/// <summary>Frame cost against particle count on log-log axes: game and bare world, mean and 95th percentile, with each mean's spread.</summary>
internal static class ScalingPlot
{
    /// <summary>
    /// Pixels. The margins leave a plot area of 880 by 480 for the data.
    /// </summary>
    private const int Width = 1000, Height = 620, Left = 80, Right = 40, Top = 70, Bottom = 70;
    private static readonly SKColor GameColor = new(40, 120, 220), BareColor = new(240, 140, 40), Limit = new(220, 60, 60), Ink = new(40, 40, 50);

    /// <summary>
    /// Needs at least one row, and particle counts above zero because the axes take logarithms. An
    /// existing file is overwritten.
    /// </summary>
    public static void Draw(IReadOnlyList<Row> rows, string file, string subtitle)
    {
        // Values gives one number per round; the medians, the spread bars and the axis range are
        // all taken from it.
        var series = new (string Name, SKColor Color, bool Dashed, Func<Row, List<double>> Values)[]
        {
            ("game, mean", GameColor, false, r => r.Game.Select(f => f.Mean).ToList()),
            ("game, 95th percentile", GameColor, true, r => r.Game.Select(f => f.P95).ToList()),
            ("bare solver, mean", BareColor, false, r => r.Bare.Select(f => f.Mean).ToList()),
            ("bare solver, 95th percentile", BareColor, true, r => r.Bare.Select(f => f.P95).ToList()),
        };
        // 16.7 joins the data so that the limit line stays inside the chart even when all runs are
        // far faster or slower.
        var all = rows.SelectMany(r => series.SelectMany(s => s.Values(r))).Append(16.7).ToList();
        // The padding also keeps the range open for a single row: 1000 particles give 800 to 1250,
        // and the point lands in the middle, at x = 520.
        double minX = rows.Min(r => r.Particles) * 0.8, maxX = rows.Max(r => r.Particles) * 1.25;
        // The floor keeps the lower bound above zero, where a logarithm exists.
        double minY = Math.Max(0.01, all.Min() * 0.7), maxY = all.Max() * 1.4;
        float X(double n) => Left + (float)(Math.Log(n / minX) / Math.Log(maxX / minX)) * (Width - Left - Right);
        // Canvas y grows downwards, so the share of the height is subtracted from the bottom edge:
        // minY lands at 550 and maxY at 70.
        float Y(double ms) => Height - Bottom - (float)(Math.Log(ms / minY) / Math.Log(maxY / minY)) * (Height - Top - Bottom);

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        // FromFile gives null when the font cannot be loaded; the default typeface then keeps the
        // plot readable.
        using var face = SKTypeface.FromFile(Path.Combine(GameLevel.ShippedContent, "fonts", "Quicksand-Bold.ttf")) ?? SKTypeface.Default;
        using var font = new SKFont(face, 15);
        using var title = new SKFont(face, 22);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        c.DrawText("Fluid frame cost against particles (log-log)", Left, 32, SKTextAlign.Left, title, ink);
        c.DrawText(subtitle, Left, 54, SKTextAlign.Left, font, ink);

        using var grid = new SKPaint { Color = new SKColor(225, 225, 232), StrokeWidth = 1 };
        foreach (var ms in Ticks(minY, maxY))
        {
            c.DrawLine(Left, Y(ms), Width - Right, Y(ms), grid);
            c.DrawText($"{ms:0.##}", Left - 8, Y(ms) + 5, SKTextAlign.Right, font, ink);
        }
        // Vertical lines stand at the measured counts, not at round numbers.
        foreach (var row in rows)
        {
            c.DrawLine(X(row.Particles), Top, X(row.Particles), Height - Bottom, grid);
            c.DrawText($"{row.Particles}", X(row.Particles), Height - Bottom + 22, SKTextAlign.Center, font, ink);
        }
        c.DrawText("particles", Width / 2f, Height - 20, SKTextAlign.Center, font, ink);
        // The rotation applies to everything drawn after it, so it is undone once the axis label
        // is written.
        c.Save();
        c.RotateDegrees(-90, 22, Height / 2f);
        c.DrawText("ms a frame", 22, Height / 2f, SKTextAlign.Center, font, ink);
        c.Restore();

        using var limit = new SKPaint { Color = Limit, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash([8, 6], 0), IsAntialias = true };
        c.DrawLine(Left, Y(16.7), Width - Right, Y(16.7), limit);
        c.DrawText("16.7 ms: one 60 Hz frame", Width - Right - 4, Y(16.7) - 6, SKTextAlign.Right, font, new SKPaint { Color = Limit, IsAntialias = true });

        var legendY = Top + 10f;
        foreach (var (name, color, dashed, values) in series)
        {
            using var line = new SKPaint { Color = color, StrokeWidth = 3, IsAntialias = true, Style = SKPaintStyle.Stroke, PathEffect = dashed ? SKPathEffect.CreateDash([10, 6], 0) : null };
            using var dot = new SKPaint { Color = color, IsAntialias = true };
            // One median per row, joined in row order, which is the order the sizes were given in.
            // A single row gives a dot and no line.
            var points = rows.Select(r => new SKPoint(X(r.Particles), Y(Stats.Median(values(r))))).ToArray();
            for (var i = 1; i < points.Length; i++) c.DrawLine(points[i - 1], points[i], line);
            foreach (var (row, point) in rows.Zip(points))
            {
                c.DrawCircle(point, 4.5f, dot);
                // The spread of the rounds, lowest to highest.
                var v = values(row);
                c.DrawLine(point.X, Y(v.Min()), point.X, Y(v.Max()), new SKPaint { Color = color, StrokeWidth = 2, IsAntialias = true });
            }
            c.DrawLine(Left + 20, legendY, Left + 60, legendY, line);
            c.DrawText(name, Left + 68, legendY + 5, SKTextAlign.Left, font, ink);
            legendY += 22;
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives a bare file name its folder, which is created if missing.
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder != null) Directory.CreateDirectory(folder);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>1, 2 and 5 of each power of ten inside the range.</summary>
    private static IEnumerable<double> Ticks(double min, double max)
    {
        // Starts at the power of ten at or below min and filters each step. A range of 3 to 40
        // starts at 1 and yields 5, 10 and 20. Min must be above zero.
        for (var power = Math.Pow(10, Math.Floor(Math.Log10(min))); power <= max; power *= 10)
            foreach (var step in new[] { 1, 2, 5 })
                if (power * step >= min && power * step <= max) yield return power * step;
    }
}
