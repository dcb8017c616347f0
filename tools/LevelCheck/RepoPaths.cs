namespace Fuzzo.Tools.LevelCheck;

/// <summary>Finds the checkout this tool runs from, so it reads and writes the source files, not the build's copies.</summary>
public static class RepoPaths
{
    public const string SolutionFile = "FuzzoRescue.slnx";

    public static string Root
    {
        get
        {
            foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
                for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                    if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
            throw new DirectoryNotFoundException($"no {SolutionFile} above {Directory.GetCurrentDirectory()}: run the tool inside the checkout");
        }
    }

    public static string Content => Path.Combine(Root, "content");

    /// <summary>The committed grades of every shipped level.</summary>
    public static string Grades => Path.Combine(Root, "tools", "LevelCheck", Fuzzo.Core.Levels.GradeTable.FileName);
}
