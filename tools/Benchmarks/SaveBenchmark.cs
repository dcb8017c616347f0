using System.Diagnostics;
using System.Globalization;
using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Benchmarks;

/// <summary>Times one <see cref="GameData"/> setter (serialise, scramble, atomic write with backup) in a temp data folder.</summary>
internal static class SaveBenchmark
{
    private const int DefaultRuns = 500;
    private const int WarmUpRuns = 20;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultRuns;
        Toybox.Log.Enabled = false;
        using var host = new HeadlessHost();
        var data = new GameObject("GameData").AddComponent<GameData>();

        for (var i = 0; i < WarmUpRuns; i++) data.Coin = i;
        var samples = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            data.Coin = i;
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);

        var size = new FileInfo(Path.Combine(host.DataFolder, SaveGameManager.MANDATORY_SAVE_NAME)).Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"save: {runs} setter calls, file {size} bytes, median {Percentile(samples, 0.5):F3} ms, p10 {Percentile(samples, 0.1):F3} ms, p90 {Percentile(samples, 0.9):F3} ms"));
        return 0;
    }

    private static double Percentile(double[] sorted, double p) => sorted[(int)Math.Round(p * (sorted.Length - 1))];
}
