namespace Toybox.Storage;

/// <summary>
/// Writes taken off the frame: jobs run on a worker thread of their own (never the shared pool, which a busy process
/// can keep waiting), one at a time, in the order queued; a job queued under a key
/// whose previous job has not started yet replaces that one (only a file's latest state is worth writing). Every
/// engine has one (<see cref="BackgroundWrites"/>), and its shutdown waits for what is queued.
/// </summary>
public sealed class WriteQueue
{
    private sealed record Job(string Key, Action Write, long Sequence, long Covers);

    private readonly object _lock = new();
    private readonly List<Job> _pending = new();
    private bool _working;
    private long _queued;
    private long _done;

    /// <summary>The number of the latest job queued.</summary>
    public long Queued
    {
        get { lock (_lock) return _queued; }
    }

    /// <summary>Every job up to this number has run, or a later one of its key that replaced it has.</summary>
    public long Done
    {
        get { lock (_lock) return _done; }
    }

    /// <summary>Queues <paramref name="write"/> under <paramref name="key"/> and gives its number.</summary>
    public long Enqueue(string key, Action write)
    {
        lock (_lock)
        {
            var sequence = ++_queued;
            var covers = sequence;
            var replaced = _pending.FindIndex(j => j.Key == key);
            if (replaced >= 0)
            {
                covers = _pending[replaced].Covers;
                _pending.RemoveAt(replaced);
            }
            _pending.Add(new Job(key, write, sequence, covers));
            if (!_working)
            {
                _working = true;
                // The thread takes the flow's context along, so the jobs log to this engine and its listeners.
                new Thread(Drain) { IsBackground = true, Name = "background writes" }.Start();
            }
            return sequence;
        }
    }

    /// <summary>Waits until every job queued so far has run.</summary>
    public void Flush()
    {
        lock (_lock)
            while (_working) Monitor.Wait(_lock);
    }

    private void Drain()
    {
        while (true)
        {
            Job job;
            lock (_lock)
            {
                if (_pending.Count == 0)
                {
                    _working = false;
                    Monitor.PulseAll(_lock);
                    return;
                }
                job = _pending[0];
                _pending.RemoveAt(0);
            }
            try { job.Write(); }
            catch (Exception e) { Log.Error($"Background write '{job.Key}' failed: {e.Message}"); }
            lock (_lock)
            {
                var waiting = job.Sequence;
                foreach (var j in _pending) waiting = Math.Min(waiting, j.Covers - 1);
                _done = Math.Max(_done, waiting);
            }
        }
    }
}
