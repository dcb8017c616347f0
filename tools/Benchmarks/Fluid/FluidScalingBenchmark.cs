/*
 * Run parses the options, writes one scaled copy of the flood level per size, and times each copy
 * in pairs of runs. The two runs of a pair share one PinPath: the game run records where the pins
 * went and the bare run replays it, so their order cannot be swapped. Results gather in one Row
 * per size, which Print turns into a table and ScalingPlot into a picture. The copies live in
 * temporary folders, which Run disposes of even when a timed run throws.
 */
using Fuzzo.Core.Levels;
using Fuzzo.PinPull.Blocks;
using Figures = Fuzzo.Benchmarks.PinPullBenchmark.Figures;
using Kind = Fuzzo.Benchmarks.PinPullBenchmark.Kind;

namespace Fuzzo.Benchmarks.Fluid;

/// <summary>
/// How the fluid's cost grows with its size: the flood level scaled to hold from a few hundred to thousands of
/// particles, every pin pulled at once, each frame timed in the game's scene (HUD and draw list) and in the bare solver
/// world stepping the same bodies with the pins driven along the game's path. Rounds over the sizes are interleaved and
/// medians reported with their spread; the figures are drawn into a PNG.
/// </summary>
internal static class FluidScalingBenchmark
{
    /// <summary>
    /// Wanted counts only: scaling lands near them, and the table shows the count each level really
    /// holds.
    /// </summary>
    private static readonly int[] DefaultSizes = [150, 300, 600, 1000, 1500, 2500, 3500, 5000];
    public const int Goal = 2500;

    /// <summary>
    /// Game and Bare gain one entry each per round, so equal indices come from the same round and
    /// the same pin path; the ratios in Print rely on that pairing.
    /// </summary>
    internal sealed record Row(int Particles, float Scale, List<Figures> Game, List<Figures> Bare);

    /// <summary>
    /// Gives exit code 2 for arguments it cannot read and 0 once the plot is written; a level that
    /// does not open ends it with an exception.
    /// </summary>
    public static int Run(string[] args)
    {
        var options = Options.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: fluid [--sizes 150,300,...] [--frames N] [--rounds N] [--plot FILE.png]");
            return 2;
        }
        Toybox.Log.Enabled = false;
        FluidBlocks.Register();
        var shipped = GameLevel.ShippedContent;
        // ToList makes the folders once, here. Left lazy, each pass over floods would write new
        // ones, and the finally block would dispose of copies other than those timed.
        var floods = options.Sizes.Select(n => ScaledFlood.Make(shipped, PinPullBenchmark.FluidLevel, n)).ToList();
        try
        {
            var loadBefore = LoadAverage();
            // One untimed pass first, so no timed run pays for the JIT or the art bake.
            PinPullBenchmark.Measure(PinPullBenchmark.FluidLevel, Kind.AllAtOnce, 30, null, floods[0].ContentRoot);
            var rows = floods.Select(f => new Row(f.Particles, f.Scale, new List<Figures>(), new List<Figures>())).ToList();
            // Rounds are the outer loop, so a slow spell of the machine falls on several sizes
            // instead of on all the runs of one. Sizes 150 and 300 run as 150 game, 150 bare, 300
            // game, 300 bare, then again.
            for (var round = 0; round < options.Rounds; round++)
                for (var i = 0; i < floods.Count; i++)
                {
                    // A new path for each pair, as recording appends: a reused one would replay
                    // the steps of an earlier run first.
                    var path = new PinPath();
                    rows[i].Game.Add(Measured(floods[i], Kind.AllAtOnce, options.Frames, path));
                    rows[i].Bare.Add(Measured(floods[i], Kind.Bare, options.Frames, path));
                }
            Print(rows, options, loadBefore, LoadAverage());
            ScalingPlot.Draw(rows, options.Plot, $"{options.Frames} frames after every pin is pulled, median of {options.Rounds} rounds");
            Console.WriteLine($"plot: {Path.GetFullPath(options.Plot)}");
            return 0;
        }
        finally
        {
            foreach (var f in floods) f.Dispose();
        }
    }

    /// <summary>
    /// Turns a missing result into an exception, so the Game and Bare lists cannot drift apart in
    /// length.
    /// </summary>
    private static Figures Measured(ScaledFlood flood, Kind kind, int frames, PinPath path) =>
        PinPullBenchmark.Measure(PinPullBenchmark.FluidLevel, kind, frames, path, flood.ContentRoot)
        ?? throw new InvalidOperationException($"the flood level scaled by {flood.Scale:0.000} did not open");

    private static void Print(List<Row> rows, Options options, string loadBefore, string loadAfter)
    {
        Console.WriteLine($"fluid scaling: pinpull level {PinPullBenchmark.FluidLevel} scaled (particles' radius kept), every pin pulled at once, " +
                          $"{options.Frames} frames of 60 Hz; a 60 Hz frame is 16.7 ms");
        Console.WriteLine($"game: the level's scene with its HUD and draw list; bare: the solver stepping a copy of the same bodies, pins on the game's path");
        Console.WriteLine($"median of {options.Rounds} interleaved rounds (lowest to highest round); load average {loadBefore} before, {loadAfter} after, {Environment.ProcessorCount} cores");
        Console.WriteLine("physics: the game's whole physics step a frame (our layer, the particle pass, the solver); solver: the solver's own part of it");
        Console.WriteLine($"{"particles",9} {"scale",6} | {"game mean ms",20} {"game p95 ms",20} {"physics",8} {"solver",8} | {"bare mean ms",20} {"bare p95 ms",20} | {"game/bare mean",20}");
        foreach (var row in rows)
        {
            // Divides round by round before taking the median, so both sides of a ratio ran close
            // together in time. A game mean of 6 ms against a bare 12 ms gives 0.50, below 1
            // meaning the game is cheaper.
            var ratios = row.Game.Zip(row.Bare, (g, b) => g.Mean / b.Mean).ToList();
            Console.WriteLine($"{row.Particles,9} {row.Scale,6:0.00} | {Spread(row.Game.Select(f => f.Mean)),20} {Spread(row.Game.Select(f => f.P95)),20} " +
                              $"{Stats.Median(row.Game.Select(f => f.Physics).ToList()),8:0.00} {Stats.Median(row.Game.Select(f => f.Solver).ToList()),8:0.00} | " +
                              $"{Spread(row.Bare.Select(f => f.Mean)),20} {Spread(row.Bare.Select(f => f.P95)),20} | {Spread(ratios),20}");
        }
        // The goal is judged at the nearest size measured, which can be far from 2500 when other
        // sizes are asked for. Parse lets no empty size list through, so there is a row to find.
        var goal = rows.MinBy(r => Math.Abs(r.Particles - Goal))!;
        var goalRatio = Stats.Median(goal.Game.Zip(goal.Bare, (g, b) => g.Mean / b.Mean).ToList());
        var goalP95 = Stats.Median(goal.Game.Select(f => f.P95).ToList());
        Console.WriteLine($"at {goal.Particles} particles: game / bare mean {goalRatio:0.00} (goal at most 0.50), game 95th percentile {goalP95:0.00} ms (goal under 16.7)");
        // Like heights suggest that the fluid ended up in much the same place in both worlds, so
        // that their costs can be compared.
        Console.WriteLine($"dynamic bodies' mean height at the end, game / bare: " +
                          string.Join(", ", rows.Select(r => $"{r.Particles}: {Stats.Median(r.Game.Select(f => f.EndHeight).ToList()):0.0} / {Stats.Median(r.Bare.Select(f => f.EndHeight).ToList()):0.0}")));
    }

    /// <summary>
    /// Rounds of 5.1, 4.8 and 6.0 come out as "5.10 (4.80-6.00)". Needs at least one value, which a
    /// round count above zero ensures.
    /// </summary>
    private static string Spread(IEnumerable<double> values)
    {
        var list = values.ToList();
        return $"{Stats.Median(list):0.00} ({list.Min():0.00}-{list.Max():0.00})";
    }

    /// <summary>
    /// The first three fields are the averages over 1, 5 and 15 minutes. Where the file does not
    /// exist, the exception is an IOException too, so the benchmark goes on with "unknown".
    /// </summary>
    private static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    private sealed record Options(int[] Sizes, int Frames, int Rounds, string Plot)
    {
        /// <summary>
        /// Reads flag and value pairs over the defaults, a repeated flag taking its last value.
        /// Null means the usage text should be shown.
        /// </summary>
        public static Options? Parse(string[] args)
        {
            var options = new Options(DefaultSizes, 300, 3, "fluid-scaling.png");
            for (var i = 0; i + 1 < args.Length; i += 2)
            {
                var value = args[i + 1];
                switch (args[i])
                {
                    case "--sizes":
                        // Anything but a positive whole number becomes -1, so "150,x,600" is
                        // refused as a whole and not run with two sizes.
                        var sizes = value.Split(',').Select(s => int.TryParse(s, out var n) && n > 0 ? n : -1).ToArray();
                        if (sizes.Length == 0 || sizes.Any(n => n < 0)) return null;
                        options = options with { Sizes = sizes };
                        break;
                    // A value that fails the guard falls through to the default case, so "--frames
                    // 0" is refused just like an unknown flag.
                    case "--frames" when int.TryParse(value, out var frames) && frames > 0: options = options with { Frames = frames }; break;
                    case "--rounds" when int.TryParse(value, out var rounds) && rounds > 0: options = options with { Rounds = rounds }; break;
                    case "--plot": options = options with { Plot = value }; break;
                    default: return null;
                }
            }
            // The loop never looks at a last argument without a partner; an odd count is caught
            // here.
            return args.Length % 2 == 0 ? options : null;
        }
    }
}
