using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;

namespace Fuzzo.Tools.LevelCheck;

/// <summary>Where this tool reads and writes: the checkout's own files, not the build's copies.</summary>
public static class RepoPaths
{
    public static string Root => SourceCheckout.Root()
        ?? throw new DirectoryNotFoundException($"no {SourceCheckout.SolutionFile} above {Directory.GetCurrentDirectory()}: run the tool inside the checkout");

    public static string Content => Path.Combine(Root, "content");

    /// <summary>The committed grades of every shipped level.</summary>
    public static string Grades => Path.Combine(Root, "tools", "LevelCheck", GradeTable.FileName);
}
