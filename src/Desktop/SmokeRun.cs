namespace Fuzzo.Desktop;

/// <summary>A short run that draws some frames, saves the last as a PNG and quits (tests, benchmarks).</summary>
public sealed record SmokeRun(string ScreenshotPath, int Frames)
{
    public static SmokeRun? Parse(string[] args)
    {
        var shot = Value(args, "--screenshot");
        if (shot == null) return null;
        var frames = int.TryParse(Value(args, "--frames"), out var n) && n > 0 ? n : 30;
        return new SmokeRun(Path.GetFullPath(shot), frames);
    }

    private static string? Value(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
