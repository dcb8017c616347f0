/*
 * Covers the write queue at two levels. The first tests drive a WriteQueue of their own, whose
 * worker HeldQueue blocks so that later jobs pile up in a known state before Release lets them
 * run. The others go through the static BackgroundWrites under a HeadlessHost, for failing jobs
 * and for shutdown.
 */
using Toybox;
using Toybox.Hosting;
using Toybox.Storage;

namespace Engine.Tests.Storage;

/// <summary>Background writes: one at a time in order, a file's newer write replacing one not yet started, waited for at shutdown.</summary>
public class WriteQueueTests
{
    /// <summary>
    /// Bounds the waits on both sides, so a worker that never starts or is never released fails the
    /// test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A queue whose worker is held inside a first job until the test lets it go.</summary>
    private sealed class HeldQueue
    {
        private readonly ManualResetEventSlim _release = new();
        private readonly ManualResetEventSlim _holding = new();
        public readonly WriteQueue Queue = new();
        public readonly List<string> Ran = new();

        public HeldQueue()
        {
            Queue.Enqueue("hold", () =>
            {
                _holding.Set();
                Assert.True(_release.Wait(Patience));
            });
            // Returns only once the worker is inside the first job. Without this wait, a job added
            // next could be queued while the worker is still free, and what gets replaced would
            // depend on timing.
            Assert.True(_holding.Wait(Patience));
        }

        /// <summary>
        /// Gives back the number Enqueue assigned, which the tests compare with Queued and Done.
        /// The name is recorded on the worker thread, hence the lock.
        /// </summary>
        public long Add(string key, string name, Action? also = null) => Queue.Enqueue(key, () =>
        {
            lock (Ran) Ran.Add(name);
            also?.Invoke();
        });

        public void Release()
        {
            // The order matters: flushing before the release would wait on the held job. After the
            // flush, Ran can be read without the lock.
            _release.Set();
            Queue.Flush();
        }
    }

    [Fact]
    public void Writes_queued_while_one_runs_keep_their_order_and_only_the_latest_of_each_file_is_written()
    {
        var held = new HeldQueue();
        held.Add("a", "a1");
        held.Add("b", "b1");
        held.Add("a", "a2");
        var last = held.Add("a", "a3");

        held.Release();

        // a3 takes its place after b1 and does not inherit the earlier slot of a1.
        Assert.Equal(["b1", "a3"], held.Ran);
        // Replaced jobs count too: Done reaches a3's number although a1 and a2 never ran.
        Assert.Equal((last, last), (held.Queue.Queued, held.Queue.Done));
    }

    [Fact]
    public void A_write_is_not_counted_done_while_a_later_write_of_its_file_that_replaced_it_waits()
    {
        var held = new HeldQueue();
        long doneWhenALanded = -1;
        var a1 = held.Add("a", "a1");
        held.Add("b", "b1");
        // Done is read inside a2's own job, after b1 has finished but before a2 itself can count.
        var a2 = held.Add("a", "a2", () => doneWhenALanded = held.Queue.Done);

        held.Release();

        // When b1 had run, a1's state was still only queued (as a2): nothing after the held job counted as done.
        Assert.Equal(a1 - 1, doneWhenALanded);
        Assert.Equal(a2, held.Queue.Done);
    }

    [Fact]
    public void A_write_that_throws_is_logged_and_the_writes_after_it_still_run()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        Log.Written += (_, message) => { lock (lines) lines.Add(message); };
        var ran = false;

        BackgroundWrites.Enqueue("broken", () => throw new IOException("disk on fire"));
        BackgroundWrites.Enqueue("fine", () => ran = true);
        BackgroundWrites.Flush();

        Assert.True(ran);
        Assert.Contains(lines, l => l.Contains("'broken'") && l.Contains("disk on fire"));
    }

    [Fact]
    public void Shutting_an_engine_down_waits_for_the_writes_it_queued()
    {
        var folder = Directory.CreateTempSubdirectory("write-queue-").FullName;
        try
        {
            var host = new HeadlessHost(folder);
            var file = Path.Combine(folder, "late.txt");
            BackgroundWrites.Enqueue("late", () =>
            {
                // The delay keeps the write unfinished when Shutdown is called, so a shutdown that
                // did not wait would leave no file to read.
                Thread.Sleep(200);
                File.WriteAllText(file, "written");
            });

            host.Engine.Shutdown();

            Assert.Equal("written", File.ReadAllText(file));
            host.Engine.StopBeingCurrent();
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
