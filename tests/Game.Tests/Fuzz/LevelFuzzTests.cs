/*
 * Damages one level file at a time in a temporary copy of the content folder, then opens the mode
 * that its folder belongs to and presses and releases the pointer at random points. The test
 * method picks and damages the file, Play does the opening on FuzzRun's thread, and the file is
 * restored before the next input. Both draw from the same Mutator, so the order of draws is part
 * of what a seed repeats.
 */
using System.Globalization;
using Fuzzo.Core.Levels;
using Toybox.Content;
using Toybox.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Fuzz;

/// <summary>
/// Damaged copies of shipped level files, each opened by its mode and played for a second: no exception may escape
/// and nothing may hang, whatever numbers the file holds.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class LevelFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Dictionary<string, string> ModeOfFolder = new()
    {
        ["SortLevels"] = "roperescue", ["LevelBoss"] = "roperescue", ["PinPullLevels"] = "pinpull", ["CutRopeLevels"] = "cutrescue",
    };

    /// <summary>
    /// Read at construction, before Play redirects the static root, so that Dispose can put it back
    /// for other tests.
    /// </summary>
    private readonly string _shipped = Resources.ContentRoot;
    private readonly string _content = Directory.CreateTempSubdirectory("fuzz-content-").FullName;

    public void Dispose()
    {
        Resources.ContentRoot = _shipped;
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public async Task Damaged_level_files_never_escape_or_hang_in_their_mode()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        CopyFolder(shipped, _content);
        // Only names such as "Level_12.json" or "Level 12.json" pass, since Play needs a number
        // after the separator. The sort matters because the file is picked by index and the file
        // system promises no order.
        var levels = ModeOfFolder.Keys.SelectMany(f => Directory.GetFiles(Path.Combine(_content, f), "Level*.json"))
            .Where(f => System.Text.RegularExpressions.Regex.IsMatch(Path.GetFileName(f), @"^Level[ _]\d+\.json$")).Order().ToList();
        var run = new FuzzRun("levels", ordinaryInputs: 40, shareOfLongRun: 0.02);
        for (var i = 0; i < run.Inputs; i++)
        {
            var input = i;
            var m = run.MutatorFor(input);
            var file = levels[m.Next(levels.Count)];
            var original = File.ReadAllText(file);
            File.WriteAllText(file, m.Json(original));
            // Setting FUZZ_SHOW to an input's number prints that damaged file, for looking into a
            // single failure.
            if (Environment.GetEnvironmentVariable("FUZZ_SHOW") == input.ToString(CultureInfo.InvariantCulture))
                output.WriteLine($"{file}:\n{File.ReadAllText(file)}");
            try
            {
                await run.Feed(input, () => Play(run, input, file, m));
            }
            finally { File.WriteAllText(file, original); }
        }
        // Restoring in the finally block keeps damage from piling up across inputs, even when Feed
        // throws on a hang.
        output.WriteLine(run.Figures());
        Assert.True(run.Escapes.Count == 0, string.Join("\n", run.Escapes.Take(5)));
    }

    private void Play(FuzzRun run, int input, string file, Mutator m)
    {
        using var host = new HeadlessHost();
        using var _ = StoredFilesFuzzTests.WatchEscapes(run, input);
        Resources.ContentRoot = _content;
        var mode = ProofCatalog.Find(ModeOfFolder[Path.GetFileName(Path.GetDirectoryName(file))!])!;
        var name = Path.GetFileNameWithoutExtension(file);
        // "Level_12" has its last separator at index 5, so the text from index 6, "12", is parsed.
        var number = int.Parse(name[(name.LastIndexOfAny([' ', '_']) + 1)..], CultureInfo.InvariantCulture);
        mode.Open(host, number);
        // Points lie within 540 by 960 pixels; pressing and releasing at separate points makes a
        // drag, with 30 frames stepped after each.
        host.PointerDown(new Microsoft.Xna.Framework.Vector2(m.Next(540), m.Next(960)));
        host.Step(30);
        host.PointerUp(new Microsoft.Xna.Framework.Vector2(m.Next(540), m.Next(960)));
        host.Step(30);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made first because File.Copy does not create missing ones.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(f, Path.Combine(to, Path.GetRelativePath(from, f)));
    }
}
