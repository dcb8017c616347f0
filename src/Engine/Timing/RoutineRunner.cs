namespace Toybox.Timing;

/// <summary>Resumes waiting routines once per frame (and after each fixed step for those that asked).</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Active = new();

    public static void Reset() => Active.Clear();

    public static void Add(Routine r) => Active.Add(r);

    public static void Tick(bool fixedStep)
    {
        if (Active.Count == 0) return;
        foreach (var r in Active.ToArray())
        {
            if (!r.IsRunning) continue;
            if (r.WantsFixedStep != fixedStep) continue;
            if (!fixedStep && r.LastAdvancedFrame == Time.frameCount) continue;
            if (r.Ready()) r.Advance();
        }
        Active.RemoveAll(r => !r.IsRunning);
    }
}
