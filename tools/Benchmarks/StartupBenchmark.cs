using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Fuzzo.Benchmarks;

/// <summary>
/// Time from process start to the first drawn frame of the real window, under a virtual display:
/// runs the built game a few times with a fresh data folder and prints each figure and the median.
/// </summary>
public static partial class StartupBenchmark
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5;
        var exe = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Desktop/bin/Release/net10.0/FuzzoRescue.dll"));
        if (!File.Exists(exe)) exe = exe.Replace("/Release/", "/Debug/");
        if (!File.Exists(exe))
        {
            Console.Error.WriteLine($"build the game first (dotnet build src/Desktop -c Release): {exe} not found");
            return 2;
        }
        var figures = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var folder = Directory.CreateTempSubdirectory("fuzzo-startup-").FullName;
            var start = new ProcessStartInfo("xvfb-run")
            {
                ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", exe, "--screenshot", Path.Combine(folder, "f.png"), "--frames", "2" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment["XDG_DATA_HOME"] = folder;
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var process = Process.Start(start)!;
            var log = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var match = FirstFrame().Match(log);
            if (!match.Success) { Console.Error.WriteLine("no first-frame line in:\n" + log); return 1; }
            var ms = double.Parse(match.Groups[1].Value);
            figures.Add(ms);
            Console.WriteLine($"run {i + 1}: first frame {ms:0} ms after process start");
            Directory.Delete(folder, true);
        }
        figures.Sort();
        Console.WriteLine($"median first frame: {figures[figures.Count / 2]:0} ms over {runs} runs");
        return 0;
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
