/*
 * Spreads replay jobs over child processes of this program, one text line per job and one per
 * answer. `Run` queues a job with a promise, and each worker's `Serve` loop takes one, sends it
 * and reads its answer before taking the next, so answers need no job number. Disposal drains the
 * queue before it ends the workers.
 */
using System.Diagnostics;
using System.Globalization;
using System.Threading.Channels;
using Fuzzo.Core.Levels;

namespace Fuzzo.Tools.LevelCheck.Grading;

/// <summary>The answer to one replay job.</summary>
public readonly record struct JobResult(LevelOutcome Outcome, float Seconds, string? Error)
{
    /// <summary>
    /// Turns `Win 3.25` into that outcome and time; failures come back as undecided at 0 seconds,
    /// so callers must check `Error` to tell them from a real undecided replay.
    /// </summary>
    public static JobResult Parse(string? line)
    {
        if (line == null) return new JobResult(LevelOutcome.Undecided, 0, "worker ended");
        if (line.StartsWith("error", StringComparison.Ordinal)) return new JobResult(LevelOutcome.Undecided, 0, line);
        var parts = line.Split(' ');
        return new JobResult(Enum.Parse<LevelOutcome>(parts[0]), float.Parse(parts[1], CultureInfo.InvariantCulture), null);
    }
}

/// <summary>Worker processes of this tool, each fed one job at a time from a shared queue.</summary>
public sealed class WorkerPool : IAsyncDisposable
{
    private readonly Channel<(string Job, TaskCompletionSource<JobResult> Done)> _queue = Channel.CreateUnbounded<(string, TaskCompletionSource<JobResult>)>();
    private readonly List<Process> _workers = new();
    private readonly List<Task> _loops = new();

    public WorkerPool(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var worker = Process.Start(StartInfo())!;
            _workers.Add(worker);
            _loops.Add(Task.Run(() => Serve(worker)));
        }
    }

    public Task<JobResult> Run(string job)
    {
        // Without this option, the code awaiting the answer could run inside `SetResult` and hold
        // up that worker's loop.
        var done = new TaskCompletionSource<JobResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Writer.TryWrite((job, done));
        return done.Task;
    }

    private async Task Serve(Process worker)
    {
        await foreach (var (job, done) in _queue.Reader.ReadAllAsync())
        {
            await worker.StandardInput.WriteLineAsync(job);
            // An unflushed job could stay in the buffer while both processes wait for each other.
            await worker.StandardInput.FlushAsync();
            done.SetResult(JobResult.Parse(await worker.StandardOutput.ReadLineAsync()));
        }
    }

    /// <summary>This same program in worker mode, whether it runs as its own executable or through the dotnet host.</summary>
    private static ProcessStartInfo StartInfo()
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // before the command.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        info.ArgumentList.Add(GradeWorker.Command);
        info.WorkingDirectory = Directory.GetCurrentDirectory();
        return info;
    }

    public async ValueTask DisposeAsync()
    {
        // Completing the queue lets the loops finish what is queued and then end.
        _queue.Writer.Complete();
        await Task.WhenAll(_loops);
        foreach (var worker in _workers)
        {
            // End of input is what makes the worker's read loop return.
            worker.StandardInput.Close();
            await worker.WaitForExitAsync();
            worker.Dispose();
        }
    }
}
