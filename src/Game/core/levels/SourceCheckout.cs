namespace Fuzzo.Core.Levels;

/// <summary>The source checkout a program runs from, if any: its level files are the ones a designer edits.</summary>
public static class SourceCheckout
{
    public const string SolutionFile = "FuzzoRescue.slnx";

    /// <summary>The nearest folder holding the solution file above the working folder or the program; null outside a checkout.</summary>
    public static string? Root()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        return null;
    }

    /// <summary>The checkout's content folder, or null when not run inside a checkout.</summary>
    public static string? Content() => Root() is { } root && Directory.Exists(Path.Combine(root, "content")) ? Path.Combine(root, "content") : null;
}
