using System.Diagnostics;
using System.Globalization;
using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.Benchmarks;

/// <summary>
/// What one <see cref="GameData"/> setter costs the frame, in a temp data folder: the setter alone (it copies the
/// record and queues the write), and the setter waiting for its write (serialise, scramble, atomic write with flush),
/// which is what the frame paid when the setter wrote the file itself. Rounds of the two alternate.
/// </summary>
internal static class SaveBenchmark
{
    private const int DefaultRuns = 500;
    private const int WarmUpRuns = 20;
    private const int Rounds = 5;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultRuns;
        Toybox.Log.Enabled = false;
        using var host = new HeadlessHost();
        var data = new GameObject("GameData").AddComponent<GameData>();

        for (var i = 0; i < WarmUpRuns; i++)
        {
            data.Coin = i;
            BackgroundWrites.Flush();
        }
        var perRound = Math.Max(1, runs / Rounds);
        var setter = new List<double>();
        var written = new List<double>();
        var coin = 0;
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < perRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                data.Coin = ++coin;
                setter.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            BackgroundWrites.Flush();
            for (var i = 0; i < perRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                data.Coin = ++coin;
                BackgroundWrites.Flush();
                written.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        var size = new FileInfo(Path.Combine(host.DataFolder, SaveGameManager.MANDATORY_SAVE_NAME)).Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"save: file {size} bytes, {setter.Count} setter calls of each kind in {Rounds} alternating rounds"));
        Print("setter on the frame now (copy and queue)", setter);
        Print("setter waiting for its write (the old cost)", written);
        var ratio = Stats.Median(written) / Math.Max(1e-9, Stats.Median(setter));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  the frame pays {ratio:F0} × less per setter"));
        Console.WriteLine("  " + MachineLoad.Describe());
        return 0;
    }

    private static void Print(string what, List<double> samples) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what}: median {Stats.Median(samples):F4} ms, p10 {Stats.Percentile(samples, 0.1):F4} ms, p90 {Stats.Percentile(samples, 0.9):F4} ms, worst {samples.Max():F3} ms"));
}
