/*
 * Decides which poses appear on which contact sheet. All hands out the sheets one by one, each
 * built only when the caller asks for it. Build makes the regular sheets of one figure: its skins,
 * its animations, then chosen motions in five frames. Closeup makes small sheets of large poses,
 * and the sheet of enemies, bosses and people is filled by hand. Nothing is drawn here; a sheet
 * only holds its cells until Render is called.
 */
using Fuzzo.Core.Figures;
using Toybox.Figures;

namespace Fuzzo.Tools.FigureSheet;

/// <summary>The sheets: every skin in its idle pose, then every animation in mid play, then a few motions frame by frame.</summary>
internal static class Sheets
{
    public static IEnumerable<Sheet> All()
    {
        // Skins are named by number from 1 up to SkinCount, followed by five picked Char skins;
        // skin 1, being first, also wears all the animation and strip poses.
        yield return Build("hero", HeroFigure.Data, 6, 1, "Mode2/idle",
            Enumerable.Range(1, HeroFigure.SkinCount).Select(i => i.ToString()).Concat(new[] { "Char/B0", "Char/B5", "Char/B11", "Char/B17", "Char/B23" }),
            "Mode2/", new[] { "Mode2/run", "Mode2/win1", "Mode2/lose2" });
        yield return Build("fuzzo", FuzzoFigure.Data, 4, 1, "idle", Enumerable.Range(1, FuzzoFigure.SkinCount).Select(i => i.ToString()),
            "", new[] { "run", "tied2", "rope2" });
        var fuzzo = FuzzoFigure.Data;
        yield return Closeup("fuzzo", new Cell("skin 1", fuzzo, ["1"], "idle", 0.3f), new Cell("skin 2 win", fuzzo, ["2"], "win1", 0.35f),
            new Cell("rainbow", FuzzoFigure.RainbowData, ["1"], "idle", 0.3f), new Cell("skin 5 tied", fuzzo, ["5"], "tied_up", 0.3f),
            new Cell("skin 9 run", fuzzo, ["9"], "run", 0.1f));
        var enemy = EnemyFigure.Data;
        // The numbered enemy skin and the weapon are worn together; the first entry alone gives
        // the same enemy unarmed.
        string[] armed = [Fuzzo.Core.Figures.CharacterSkinPath.EnemyPath + "1", EnemyFigure.Weapon];
        var others = new Sheet("enemy-boss-people", 6, 10, 1);
        others.Cells.Add(new Cell("enemy default", enemy, ["default"], "idle", 0.3f));
        others.Cells.Add(new Cell("Enemy/E1", enemy, [armed[0]], "idle", 0.3f));
        foreach (var a in enemy.Animations) others.Cells.Add(new Cell("enemy " + a.Name, enemy, armed, a.Name, a.Duration * 0.45f));
        // Times in seconds rather than shares of the duration, closest together between 0.25 and
        // 0.4.
        foreach (var i in new[] { 0.1f, 0.25f, 0.32f, 0.4f, 0.6f }) others.Cells.Add(new Cell($"attack {i:0.00}s", enemy, armed, "attack", i));
        // The boss is drawn at 0.6 of the sheet's scale.
        foreach (var a in BossFigure.Data.Animations) others.Cells.Add(new Cell("boss " + a.Name, BossFigure.Data, ["default"], a.Name, a.Duration * 0.45f, 0.6f));
        var people = PeopleFigure.Data;
        foreach (var s in new[] { "skin/player", "skin/player2", "skin/player3", "skin/Bot_skin4", "skin/Bot_skin16" })
            others.Cells.Add(new Cell(s, people, [s], PeopleFigure.Fly, 0.3f));
        others.Cells.Add(new Cell("people idle", people, ["skin/player"], PeopleFigure.Idle, 0.3f));
        yield return others;
        yield return Closeup("enemy", new Cell("enemy idle", enemy, armed, "idle", 0.3f), new Cell("enemy run", enemy, armed, "run", 0.1f),
            new Cell("enemy attack", enemy, armed, "attack", 0.34f), new Cell("boss idle", BossFigure.Data, ["default"], "idle", 0.3f, 0.65f),
            new Cell("boss loser", BossFigure.Data, ["default"], "loser", 0.8f, 0.65f));
        var hero = HeroFigure.Data;
        // The final true on the left-facing cell mirrors the figure; the 1 before it is only the
        // default scale, given to reach that argument.
        yield return Closeup("hero", new Cell("skin 1", hero, ["1"], "Mode2/idle", 0.3f), new Cell("skin 3", hero, ["3"], "Mode2/win1", 0.5f),
            new Cell("skin 14 run", hero, ["14"], "Mode2/run", 0.1f), new Cell("skin 5 lose", hero, ["5"], "Mode2/lose2_loop", 0.3f),
            new Cell("skin 18 hug", hero, ["18"], "Mode2/hug", 0.9f), new Cell("skin 2 facing left", hero, ["2"], "Mode1/run", 0.1f, 1, true),
            new Cell("Mode1 idle", hero, ["6"], "Mode1/idle", 0.3f), new Cell("skin 11 coin", hero, ["11"], "Mode2/coin", 0.6f),
            new Cell("skin 7 sit", hero, ["7"], "Mode2/sit", 0.3f), new Cell("skin 16 freeze", hero, ["16"], "Mode2/freeze", 0.6f));
    }

    /// <summary>A few poses large, to judge the drawing itself.</summary>
    public static Sheet Closeup(string name, params Cell[] cells)
    {
        // The suffix keeps the file from overwriting the regular sheet of the same name. At 90
        // pixels a unit a cell is 540 pixels wide, so the hero's ten cells make two rows of five,
        // 2700 by 1080. At least one cell is required, because Render divides by the column count.
        var sheet = new Sheet(name + "-closeup", 6, Math.Min(5, cells.Length), 1, 90);
        sheet.Cells.AddRange(cells);
        return sheet;
    }

    private static Sheet Build(string name, FigureData data, float cell, float scale, string idle, IEnumerable<string> skins,
        string animationPrefix, string[] strips, string[]? baseSkins = null)
    {
        var sheet = new Sheet(name, cell, 10, scale);
        // The skin itself stays first, as Place also passes the first entry to CombineSkins on its
        // own.
        string[] Dress(string skin) => baseSkins == null ? [skin] : [skin, .. baseSkins];
        foreach (var skin in skins) sheet.Cells.Add(new Cell($"skin {skin}", data, Dress(skin), idle, 0.3f));
        // Walks the sequence a second time after the loop above, so it must be repeatable, and it
        // throws when there are no skins.
        var first = Dress(skins.First());
        // The prefix limits only this list: with "Mode2/" an animation named "Mode1/run" is left
        // out. Each is caught at 45% of its length.
        foreach (var a in data.Animations.Where(a => a.Name.StartsWith(animationPrefix, StringComparison.Ordinal)))
            sheet.Cells.Add(new Cell(a.Name, data, first, a.Name, a.Duration * 0.45f));
        foreach (var strip in strips)
        {
            // An animation that is not found counts as 0 s long, so its five cells would all ask
            // for time 0.
            var d = data.FindAnimation(strip)?.Duration ?? 0;
            // Five even steps from the start, without the end: a 2 s motion is shown at 0, 0.4,
            // 0.8, 1.2 and 1.6 s.
            for (var i = 0; i < 5; i++) sheet.Cells.Add(new Cell($"{strip} {i + 1}/5", data, first, strip, d * i / 5f));
        }
        return sheet;
    }
}
