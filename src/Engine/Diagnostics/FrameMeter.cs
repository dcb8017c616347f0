using System.Diagnostics;

namespace Toybox.Diagnostics;

/// <summary>
/// Times each frame of one engine: the engine loop marks where a frame begins and how long its fixed-step systems
/// took, the draw-list build counts its commands, and the host ends the frame once it has drawn it (a frame not ended
/// by its host ends where the next one begins). Keeps the last frames in a ring, so measuring allocates nothing.
/// </summary>
public sealed class FrameMeter(Func<long>? clock = null, long ticksPerSecond = 0)
{
    // More frames than a second holds at any rate a window reaches.
    private const int Capacity = 1024;

    private readonly Func<long> _clock = clock ?? Stopwatch.GetTimestamp;
    private readonly long _second = ticksPerSecond > 0 ? ticksPerSecond : Stopwatch.Frequency;
    private readonly long[] _starts = new long[Capacity];
    private readonly long[] _work = new long[Capacity];
    private readonly long[] _physics = new long[Capacity];
    private readonly int[] _collections = new int[Capacity];
    private int _recorded;
    private long _open = -1;
    private long _openPhysics;
    private int _drawCommands;

    public long Now => _clock();

    public void BeginFrame()
    {
        var now = _clock();
        if (_open >= 0) Close(now);
        _open = now;
        _openPhysics = 0;
    }

    /// <summary>Adds the ticks spent in the fixed-step systems to the open frame.</summary>
    public void AddPhysics(long ticks) => _openPhysics += ticks;

    public void CountDrawCommands(int commands) => _drawCommands = commands;

    /// <summary>The host has drawn the open frame.</summary>
    public void EndFrame()
    {
        if (_open >= 0) Close(_clock());
    }

    private void Close(long now)
    {
        var i = _recorded % Capacity;
        _starts[i] = _open;
        _work[i] = now - _open;
        _physics[i] = _openPhysics;
        _collections[i] = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
        _recorded++;
        _open = -1;
    }

    /// <summary>The frames that began within the last second, summed up.</summary>
    public FrameFigures Figures()
    {
        var since = _clock() - _second;
        int frames = 0;
        long work = 0, worst = 0, physics = 0;
        var newest = _recorded - 1;
        var n = newest;
        for (; n >= 0 && n > _recorded - 1 - Capacity; n--)
        {
            var i = n % Capacity;
            if (_starts[i] < since) break;
            frames++;
            work += _work[i];
            worst = Math.Max(worst, _work[i]);
            physics += _physics[i];
        }
        // Counted from the end of the last frame before the window (or from the oldest one kept).
        var baseline = n >= 0 && n > _recorded - 1 - Capacity ? n : Math.Min(n + 1, newest);
        var lastSecond = newest >= 0 ? _collections[newest % Capacity] - _collections[baseline % Capacity] : 0;
        var collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        return new FrameFigures(
            frames,
            frames == 0 ? 0 : Milliseconds(work) / frames,
            Milliseconds(worst),
            frames == 0 ? 0 : Milliseconds(physics) / frames,
            _drawCommands,
            ParticleCounters.Count(),
            collections,
            lastSecond);
    }

    private double Milliseconds(long ticks) => ticks * 1000.0 / _second;
}
