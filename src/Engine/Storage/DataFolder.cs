namespace Toybox.Storage;

/// <summary>
/// The per-user folder for save files, settings and logs: LocalApplicationData/&lt;app&gt;,
/// which on Linux honours XDG_DATA_HOME so a test or a second profile can point elsewhere.
/// </summary>
public static class DataFolder
{
    private static string? _path;

    public static string Path => _path ?? throw new InvalidOperationException("DataFolder.Configure has not been called");

    public static bool IsConfigured => _path != null;

    public static void Configure(string appName) =>
        UseFolder(System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), appName));

    /// <summary>Points the data folder at an explicit directory (tests, tools).</summary>
    public static void UseFolder(string path)
    {
        Directory.CreateDirectory(path);
        _path = path;
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
