using Toybox.Hosting;

namespace Toybox.Storage;

/// <summary>
/// The per-user folder for save files, settings and logs: LocalApplicationData/&lt;app&gt;,
/// which on Linux honours XDG_DATA_HOME so a test or a second profile can point elsewhere.
/// </summary>
public static class DataFolder
{
    public static string Path => Engine.Current.Storage.DataFolder ?? throw new InvalidOperationException("DataFolder.Configure has not been called");

    public static bool IsConfigured => Engine.Current.Storage.DataFolder != null;

    public static void Configure(string appName) => UseFolder(DefaultPath(appName));

    /// <summary>
    /// Points the data folder at <paramref name="path"/>; false, with one line saying what is wrong and where, when
    /// the folder cannot be made (its path is a file, its parent is read-only).
    /// </summary>
    public static bool TryUseFolder(string path, out string problem)
    {
        problem = "";
        try
        {
            UseFolder(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = System.IO.File.Exists(path)
                ? $"data folder '{path}' cannot be created: a file of that name is in the way"
                : $"data folder '{path}' cannot be created: {e.Message}";
            return false;
        }
    }

    /// <summary>LocalApplicationData/&lt;app&gt;: XDG_DATA_HOME/&lt;app&gt; on Linux when that is set.</summary>
    public static string DefaultPath(string appName) =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), appName);

    /// <summary>Points the data folder at an explicit directory (tests, tools).</summary>
    public static void UseFolder(string path)
    {
        Directory.CreateDirectory(path);
        Engine.Current.Storage.DataFolder = path;
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
