using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Fuzzo.Benchmarks;

/// <summary>
/// Time from process start to the first drawn frame, under a virtual display: the game (fresh data folder each run)
/// and a bare MonoGame window (tools/BareWindow), run in turns so that both see the same machine; each figure, the
/// medians with their spread, and the ratio of the medians.
/// </summary>
public static partial class StartupBenchmark
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
        var game = Built("src/Desktop", "FuzzoRescue.dll");
        var bare = Built("tools/BareWindow", "BareWindow.dll");
        if (game == null || bare == null) return 2;
        var gameFigures = new List<double>();
        var bareFigures = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            // Alternating, so a spell of load on the shared machine falls on both.
            if (FirstFrame(bare, _ => []) is not { } b || FirstFrame(game, folder => ["--screenshot", Path.Combine(folder, "f.png"), "--frames", "2"]) is not { } g) return 1;
            bareFigures.Add(b);
            gameFigures.Add(g);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {i + 1}: bare window {b:0} ms, game {g:0} ms"));
        }
        var bareMedian = Stats.Median(bareFigures);
        var gameMedian = Stats.Median(gameFigures);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first frame after process start, median of {runs}: bare window {bareMedian:0} ms ({bareFigures.Min():0}–{bareFigures.Max():0}), game {gameMedian:0} ms ({gameFigures.Min():0}–{gameFigures.Max():0})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game / bare window: {gameMedian / bareMedian:0.00} ×"));
        Console.WriteLine(MachineLoad.Describe());
        return 0;
    }

    /// <summary>The Release build of a project (the Debug one when there is no Release build), or null with a line saying how to build it.</summary>
    private static string? Built(string project, string dll)
    {
        var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../.."));
        var release = Path.Combine(root, project, "bin/Release/net10.0", dll);
        var debug = release.Replace("/Release/", "/Debug/");
        if (File.Exists(release)) return release;
        if (File.Exists(debug)) return debug;
        Console.Error.WriteLine($"build it first (dotnet build {project} -c Release): {release} not found");
        return null;
    }

    /// <summary>Milliseconds from process start to the first frame, as the program logs it; null (with its log) when it did not.</summary>
    private static double? FirstFrame(string dll, Func<string, string[]> arguments)
    {
        var folder = Directory.CreateTempSubdirectory("fuzzo-startup-").FullName;
        try
        {
            var start = new ProcessStartInfo("xvfb-run")
            {
                ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in arguments(folder)) start.ArgumentList.Add(a);
            start.Environment["XDG_DATA_HOME"] = folder;
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var log = process.StandardError.ReadToEnd() + stdout.Result;
            process.WaitForExit();
            var match = FirstFrameLine().Match(log);
            if (match.Success) return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            Console.Error.WriteLine($"no first-frame line from {Path.GetFileName(dll)}:\n{log}");
            return null;
        }
        finally { Directory.Delete(folder, true); }
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
