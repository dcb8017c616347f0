namespace Toybox.Timing;

/// <summary>Resumes waiting routines once per frame (and after each fixed step for those that asked).</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _active = new();
    private readonly Collections.Snapshots<Routine> _walks = new();

    public void Add(Routine r) => _active.Add(r);

    public void Tick(bool fixedStep, int frameCount)
    {
        if (_active.Count == 0) return;
        using var routines = _walks.Copy(_active);
        foreach (var r in routines)
        {
            if (!r.IsRunning) continue;
            if (r.WantsFixedStep != fixedStep) continue;
            if (!fixedStep && r.LastAdvancedFrame == frameCount) continue;
            if (r.Ready()) r.Advance();
        }
        _active.RemoveAll(r => !r.IsRunning);
    }
}
