using System.Diagnostics;

namespace Game.Tests.Fuzz;

/// <summary>
/// How many damaged inputs a fuzz test feeds and from which seed: a few hundred in an ordinary test run, as many
/// as FUZZ_INPUTS says in the long run (FUZZ_SEED repeats a run). Counts what it saw for the figures.
/// </summary>
internal sealed class FuzzRun
{
    /// <summary>
    /// A load that takes longer than this is a hang, not a slow machine: the suite runs its tests side by side, on a
    /// machine others may be loading too, so one input can wait long for a core.
    /// </summary>
    public static readonly TimeSpan HangBound = TimeSpan.FromSeconds(60);

    private readonly List<string> _escapes = new();

    public FuzzRun(string target, int ordinaryInputs, double shareOfLongRun)
    {
        Target = target;
        Seed = int.TryParse(Environment.GetEnvironmentVariable("FUZZ_SEED"), out var s) ? s : 17;
        Inputs = int.TryParse(Environment.GetEnvironmentVariable("FUZZ_INPUTS"), out var total) && total > 0
            ? Math.Max(1, (int)(total * shareOfLongRun))
            : ordinaryInputs;
    }

    public string Target { get; }
    public int Seed { get; }
    public int Inputs { get; }
    public TimeSpan Slowest { get; private set; }
    public int SlowestInput { get; private set; }
    public IReadOnlyList<string> Escapes => _escapes;

    /// <summary>The same damage for the same seed, target and input in every process (string hashes are not).</summary>
    public Mutator MutatorFor(int input)
    {
        var hash = 2166136261u;
        foreach (var c in $"{Seed}/{Target}/{input}") hash = (hash ^ c) * 16777619u;
        return new Mutator((int)hash);
    }

    /// <summary>
    /// Runs one input on a thread of its own, so a hang fails the test instead of stopping the run. The bound counts
    /// from when the input starts: with the tests in parallel a pool thread may take seconds to come free.
    /// </summary>
    public async Task Feed(int input, Action run)
    {
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = new Stopwatch();
        var task = Task.Factory.StartNew(() => { clock.Start(); started.SetResult(); run(); },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        await started.Task;
        if (await Task.WhenAny(task, Task.Delay(HangBound)) != task)
            throw new TimeoutException($"{Target} input {input} (seed {Seed}) still running after {HangBound.TotalSeconds} s");
        if (clock.Elapsed > Slowest) (Slowest, SlowestInput) = (clock.Elapsed, input);
        if (task.Exception is { } e) _escapes.Add($"{Target} input {input} (seed {Seed}): {e.InnerException}");
    }

    public void Escaped(int input, string what) => _escapes.Add($"{Target} input {input} (seed {Seed}): {what}");

    public string Figures() => $"{Target}: {Inputs} inputs from seed {Seed}, {_escapes.Count} escapes, no hang, slowest {Slowest.TotalMilliseconds:0} ms (input {SlowestInput})";
}
