using System.Collections.Immutable;
using Toybox.Hosting;
using Toybox.Storage;

namespace Toybox;

/// <summary>
/// The engine log: standard error and, once a file is set, the current engine's log file. Debug lines are for the
/// normal course of things that can help to trace a problem later; they go to the file only, so the console shows
/// what needs a look.
/// </summary>
public static class Log
{
    // Listeners belong to the flow that added them (a test and the tasks it starts), so runs side by side never
    // hear each other's lines.
    private static readonly AsyncLocal<ImmutableList<Action<string, string>>?> Listeners = new();
    private static readonly object Gate = new();

    private static LogState S => Engine.Current.Log;

    /// <summary>Switches the current engine's output off or on (the game's remote debug switch).</summary>
    public static bool Enabled { get => S.Enabled; set => S.Enabled = value; }

    /// <summary>Whether engines made from now on log; a tool that makes a host per run (the level check) sets it once.</summary>
    public static bool EnabledInNewEngines { get; set; } = true;

    /// <summary>Extra sink, for tests that assert on log lines: hears the lines logged in the flow that subscribed.</summary>
    public static event Action<string, string>? Written
    {
        add { if (value != null) Listeners.Value = (Listeners.Value ?? ImmutableList<Action<string, string>>.Empty).Add(value); }
        remove { if (value != null && Listeners.Value is { } list) Listeners.Value = list.Remove(value); }
    }

    public static void OpenFile(string path)
    {
        var s = S;
        lock (Gate)
        {
            DropFile(s);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                s.File = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                s.File = null;
                Console.Error.WriteLine($"[warning] log file '{path}' unavailable: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        var s = S;
        lock (Gate) DropFile(s);
    }

    private static void DropFile(LogState s)
    {
        var file = s.File;
        s.File = null;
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
        if (Listeners.Value is { } listeners)
            foreach (var listener in listeners) listener(level, message);
        var s = S;
        if (!s.Enabled) return;
        var line = $"[{level}] {message}";
        lock (Gate)
        {
            if (toConsole) Console.Error.WriteLine(line);
            if (s.File == null) return;
            try { s.File.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk must not stop the game; the log goes on to standard error alone.
                DropFile(s);
                Console.Error.WriteLine($"[warning] log file not written: {e.Message}; logging to standard error only");
            }
        }
    }
}
