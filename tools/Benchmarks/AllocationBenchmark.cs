using Fuzzo.Core.Audio;
using Fuzzo.Core.Scenes;
using Fuzzo.PinPull.Pins;
using Fuzzo.Screens.Routing;
using System.Diagnostics.Tracing;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Benchmarks;

/// <summary>
/// Garbage in steady play: a level of each mode opened in the game's scene (HUD open, draw list built every frame),
/// its first second let pass, then the bytes the main thread allocates over 300 frames, the collections they cost,
/// and the types that the runtime's allocation samples (one about every 100 KB) name most.
/// </summary>
internal static class AllocationBenchmark
{
    private const int Warmup = 60;
    private const int Frames = 300;

    private sealed record Case(string Name, int Mode, string Scene, int Level, bool PullAllPins = false);

    public static int Run(string[] args)
    {
        var cases = new[]
        {
            new Case("pin pull flood, waiting", ModeCounters.PinPull, GameScenes.PinPull, PinPullBenchmark.FluidLevel),
            new Case("pin pull flood, all pins pulled", ModeCounters.PinPull, GameScenes.PinPull, PinPullBenchmark.FluidLevel, PullAllPins: true),
            new Case("rope rescue", ModeCounters.RopeRescue, GameScenes.RopeRescue, LevelArg(args, 0, 6)),
            new Case("cut rescue", ModeCounters.CutRescue, GameScenes.CutRescue, LevelArg(args, 1, 6)),
        };
        Toybox.Log.Enabled = false;
        // One untimed pass of each, so the JIT and the art bake are not counted.
        foreach (var c in cases) Measure(c, sample: false);
        Console.WriteLine($"allocation on the main thread over {Frames} frames after the first {Warmup} (the level's first second)");
        foreach (var c in cases)
        {
            var (bytes, collections, types) = Measure(c, sample: true);
            Console.WriteLine($"  {c.Name} (level {c.Level}): {bytes / (double)Frames:0} bytes a frame, {collections} collections of generation 0");
            foreach (var (type, share) in types.Take(8)) Console.WriteLine($"      {share,4:P0} {type}");
        }
        return 0;
    }

    private static int LevelArg(string[] args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], out var n) ? n : fallback;

    private static (long Bytes, int Collections, List<(string Type, double Share)> Types) Measure(Case c, bool sample)
    {
        using var host = new HeadlessHost { BuildsDrawList = true };
        if (!GameLevel.Open(host, c.Mode, c.Scene, c.Level)) throw new InvalidOperationException($"{c.Name}: level {c.Level} did not open");
        if (c.PullAllPins)
            foreach (var pin in Objects.FindObjectsOfType<StickBarrier>()) pin.MoveActivated();
        host.Step(Warmup);
        // The sounds are made in the background at start; those not made yet are made here, before the window,
        // so that no first play makes its clip inside it.
        foreach (var clip in AudioManager.Instance.AllClips) _ = clip.Samples;
        using var sampler = sample ? new AllocationSampler() : null;
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, GC.CollectionCount(0) - collections, sampler?.Ranked() ?? []);
    }

    /// <summary>Listens to the runtime's allocation ticks and counts the bytes each type stands for.</summary>
    private sealed class AllocationSampler : EventListener
    {
        private readonly Dictionary<string, long> _bytes = new();
        private readonly object _gate = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            // Keyword 0x1 is the runtime's garbage collector events; verbose brings the allocation ticks.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")]);
            lock (_gate) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
        }

        public List<(string, double)> Ranked()
        {
            lock (_gate)
            {
                var total = Math.Max(1, _bytes.Values.Sum());
                return _bytes.OrderByDescending(kv => kv.Value).Select(kv => (kv.Key, kv.Value / (double)total)).ToList();
            }
        }
    }
}
