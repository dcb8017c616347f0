/*
 * Compares the namespace declared in each source file under src/Game with the one its folder path
 * calls for. Expected builds the name from the folder, Agrees compares it without regard to case,
 * and Declaration reads the name from the file's text. The theory pins down that comparison with
 * fixed examples, and the last test applies it to the whole source tree and lists every mismatch.
 */
using System.Text.RegularExpressions;
using Fuzzo.Core.Levels;

namespace Fuzzo.Tests.Architecture;

/// <summary>A game file's namespace is its folder path under src/Game, each folder's name in PascalCase (ui → UI).</summary>
public sealed partial class NamespaceRuleTests
{
    /// <summary>
    /// Multiline lets ^ match below the using lines. Only file-scoped declarations match; any other
    /// file yields an empty name, which never agrees and is therefore reported.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    /// <summary>
    /// Folder case is kept, so "core/ui" gives "Fuzzo.core.ui", and an empty path gives just
    /// "Fuzzo".
    /// </summary>
    public static string Expected(string relativeFolder) =>
        string.Join('.', new[] { "Fuzzo" }.Concat(relativeFolder.Split('/', StringSplitOptions.RemoveEmptyEntries)));

    /// <summary>Folder and namespace agree when every segment is the same word, whatever its case.</summary>
    public static bool Agrees(string relativeFolder, string declared) =>
        string.Equals(Expected(relativeFolder), declared, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The false rows show a missing last segment, as in "pinpull/flow" against "Fuzzo.PinPull",
    /// and a different word, "timing" against "Time".
    /// </summary>
    [Theory]
    [InlineData("", "Fuzzo", true)]
    [InlineData("core/ui", "Fuzzo.Core.UI", true)]
    [InlineData("services/crosspromo", "Fuzzo.Services.CrossPromo", true)]
    [InlineData("pinpull/flow", "Fuzzo.PinPull", false)]
    [InlineData("economy/skins", "Fuzzo.Economy", false)]
    [InlineData("core/timing", "Fuzzo.Core.Time", false)]
    public void A_namespace_agrees_with_its_folder_only_word_for_word(string folder, string declared, bool agrees) =>
        Assert.Equal(agrees, Agrees(folder, declared));

    [Fact]
    public void Every_game_file_declares_the_namespace_of_its_folder()
    {
        var root = SourceCheckout.Root();
        Assert.True(root != null, "the tests run inside the source checkout");
        var game = Path.Combine(root!, "src", "Game");
        // Skips build output, with separators on both sides so that only folders named exactly obj
        // or bin match. Backslashes become slashes because Expected splits on '/' alone.
        var wrong = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(f => (file: Path.GetRelativePath(game, f).Replace('\\', '/'), declared: Declaration().Match(File.ReadAllText(f)).Groups[1].Value))
            .Where(x => !Agrees(Path.GetDirectoryName(x.file)!.Replace('\\', '/'), x.declared))
            .Select(x => $"{x.file}: namespace {x.declared}, folder says {Expected(Path.GetDirectoryName(x.file)!.Replace('\\', '/'))}")
            .ToList();
        Assert.True(wrong.Count == 0, "files whose namespace is not their folder:\n" + string.Join("\n", wrong));
    }
}
