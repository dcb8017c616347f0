using Fuzzo.Core.Figures;
using Toybox.Figures;

namespace Fuzzo.Tools.FigureSheet;

/// <summary>The sheets: every skin in its idle pose, then every animation in mid play, then a few motions frame by frame.</summary>
internal static class Sheets
{
    public static IEnumerable<Sheet> All()
    {
        yield return Build("hero", HeroFigure.Data, 6, 1, "Mode2/idle",
            Enumerable.Range(1, HeroFigure.SkinCount).Select(i => i.ToString()).Concat(new[] { "Char/B0", "Char/B5", "Char/B11", "Char/B17", "Char/B23" }),
            "Mode2/", new[] { "Mode2/run", "Mode2/win1", "Mode2/lose2" });
    }

    private static Sheet Build(string name, FigureData data, float cell, float scale, string idle, IEnumerable<string> skins,
        string animationPrefix, string[] strips, string[]? baseSkins = null)
    {
        var sheet = new Sheet(name, cell, 10, scale);
        string[] Dress(string skin) => baseSkins == null ? [skin] : [skin, .. baseSkins];
        foreach (var skin in skins) sheet.Cells.Add(new Cell($"skin {skin}", data, Dress(skin), idle, 0.3f));
        var first = Dress(skins.First());
        foreach (var a in data.Animations.Where(a => a.Name.StartsWith(animationPrefix, StringComparison.Ordinal)))
            sheet.Cells.Add(new Cell(a.Name, data, first, a.Name, a.Duration * 0.45f));
        foreach (var strip in strips)
        {
            var d = data.FindAnimation(strip)?.Duration ?? 0;
            for (var i = 0; i < 5; i++) sheet.Cells.Add(new Cell($"{strip} {i + 1}/5", data, first, strip, d * i / 5f));
        }
        return sheet;
    }
}
