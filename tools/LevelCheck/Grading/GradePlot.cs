/*
 * Draws one PNG chart per mode from the grade table, with two vertical scales over the same plot
 * area: win share on the left and move count on the right. `DrawAll` groups and sorts the grades,
 * and `Draw` turns levels, shares and moves into pixels through three local functions. Later
 * shapes cover earlier ones, so the grid and limit come first, then bars, line and dots.
 */
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using SkiaSharp;

namespace Fuzzo.Tools.LevelCheck.Grading;

/// <summary>Per mode, a chart of the share of sequences that win (line) and the shortest win (bars) against the level number.</summary>
public static class GradePlot
{
    /// <summary>
    /// Pixels; the margins leave a plot area of 860 by 400.
    /// </summary>
    private const int Width = 1000, Height = 520, Left = 70, Right = 70, Top = 60, Bottom = 60;
    private static readonly SKColor Share = new(40, 120, 220), Shortest = new(250, 160, 60), Limit = new(220, 60, 60), Ink = new(40, 40, 50);

    /// <summary>
    /// Runs lazily: a chart is drawn only when the caller asks for the next file name, so the
    /// result must be enumerated to the end.
    /// </summary>
    public static IEnumerable<string> DrawAll(IEnumerable<LevelGrade> grades, string folder)
    {
        foreach (var mode in grades.GroupBy(g => g.Mode))
        {
            var file = Path.Combine(folder, $"grades-{mode.Key}.png");
            // The line joins neighbours in the list, so the grades must be in level order.
            Draw(mode.Key, mode.OrderBy(g => g.Level).ToList(), file);
            yield return file;
        }
    }

    /// <summary>
    /// Needs at least one grade, because `Max` throws on an empty list; the groups from `DrawAll`
    /// hold at least one.
    /// </summary>
    public static void Draw(string mode, IReadOnlyList<LevelGrade> grades, string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        using var face = SKTypeface.FromFile(Path.Combine(Toybox.Content.Resources.ContentRoot, "fonts", "Quicksand-Bold.ttf")) ?? SKTypeface.Default;
        using var font = new SKFont(face, 16);
        using var title = new SKFont(face, 22);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        // The floor of 1 keeps the divisions by `lastLevel` valid.
        var lastLevel = Math.Max(grades.Max(g => g.Level), 1);
        var maxMoves = Math.Max(3, grades.Max(g => g.ShortestWin));
        // Puts a level at the middle of its slot: with 10 levels a slot is 86 wide, so level 1
        // sits at 113 and level 10 at 887.
        float X(float level) => Left + (level - 0.5f) / lastLevel * (Width - Left - Right);
        // Pixel y grows downward, so share 0 is at 460, 0.5 at 260 and 1 at 60.
        float YShare(double share) => Height - Bottom - (float)share * (Height - Top - Bottom);
        // The cast to float prevents integer division, which would flatten every bar below the
        // maximum to zero.
        float YMoves(int moves) => Height - Bottom - moves / (float)maxMoves * (Height - Top - Bottom);

        c.DrawText($"{mode}: winning share of the sequences tried (line) and shortest win in moves (bars)", Left, 34, SKTextAlign.Left, title, ink);
        using var grid = new SKPaint { Color = new SKColor(225, 225, 232), StrokeWidth = 1 };
        for (var s = 0; s <= 4; s++)
        {
            var y = YShare(s / 4.0);
            c.DrawLine(Left, y, Width - Right, y, grid);
            c.DrawText($"{s * 25}%", Left - 8, y + 5, SKTextAlign.Right, font, ink);
        }
        for (var m = 0; m <= maxMoves; m++) c.DrawText($"{m}", Width - Right + 8, YMoves(m) + 5, SKTextAlign.Left, font, ink);
        using var limit = new SKPaint { Color = Limit, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash([8, 6], 0), IsAntialias = true };
        // Subtracting half a level starts the dashes at the left edge of that level's slot, not at
        // its middle.
        c.DrawLine(X(GradeRules.UnderHalfFrom - 0.5f), YShare(0.5), Width - Right, YShare(0.5), limit);

        var barWidth = (Width - Left - Right) / (float)lastLevel * 0.5f;
        using var bar = new SKPaint { Color = Shortest.WithAlpha(200), IsAntialias = true };
        // A shortest win of 0 means the search found none, so there is no bar.
        foreach (var g in grades.Where(g => g.ShortestWin > 0))
            c.DrawRect(X(g.Level) - barWidth / 2, YMoves(g.ShortestWin), barWidth, YMoves(0) - YMoves(g.ShortestWin), bar);
        using var line = new SKPaint { Color = Share, StrokeWidth = 3, IsAntialias = true, Style = SKPaintStyle.Stroke };
        // A single grade gives no line, only its dot; levels missing from the table are bridged by
        // a straight segment.
        for (var i = 1; i < grades.Count; i++)
            c.DrawLine(X(grades[i - 1].Level), YShare(grades[i - 1].WinShare), X(grades[i].Level), YShare(grades[i].WinShare), line);
        using var dot = new SKPaint { Color = Share, IsAntialias = true };
        using var broken = new SKPaint { Color = Limit, IsAntialias = true };
        foreach (var g in grades)
        {
            c.DrawCircle(X(g.Level), YShare(g.WinShare), 5, g.BrokenRules.Count > 0 ? broken : dot);
            c.DrawText($"{g.Level}", X(g.Level), Height - Bottom + 22, SKTextAlign.Center, font, ink);
        }
        c.DrawText("level (red dot: breaks a rule; dashed: the half-win limit)", Width / 2f, Height - 14, SKTextAlign.Center, font, ink);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // `File.Create` replaces the chart of an earlier run.
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
