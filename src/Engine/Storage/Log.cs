namespace Toybox;

/// <summary>
/// The engine log: standard error and, once a file is set, a log file. Debug lines are for the normal course of
/// things that can help to trace a problem later; they go to the file only, so the console shows what needs a look.
/// </summary>
public static class Log
{
    private static StreamWriter? _file;
    private static readonly object Gate = new();

    /// <summary>Switches output off or on (the game's remote debug switch).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Extra sink, for tests that assert on log lines.</summary>
    public static event Action<string, string>? Written;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            DropFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                _file = null;
                Console.Error.WriteLine($"[warning] log file '{path}' unavailable: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) DropFile();
    }

    private static void DropFile()
    {
        var file = _file;
        _file = null;
        // Disposing flushes, which fails again on a full disk; the handle is released all the same.
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public static void Debug(string message) => Write("debug", message, toConsole: false);
    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warning", message);
    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message, bool toConsole = true)
    {
        Written?.Invoke(level, message);
        if (!Enabled) return;
        var line = $"[{level}] {message}";
        lock (Gate)
        {
            if (toConsole) Console.Error.WriteLine(line);
            if (_file == null) return;
            try { _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk must not stop the game; the log goes on to standard error alone.
                DropFile();
                Console.Error.WriteLine($"[warning] log file not written: {e.Message}; logging to standard error only");
            }
        }
    }
}
