/*
 * Holds plain mutable fields with no logic: whatever advances the frame must keep them consistent,
 * and time scale starts at 1.
 */
namespace Toybox.Timing;

/// <summary>One engine's clocks, read through <see cref="Time"/>.</summary>
internal sealed class Clock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float Time;
    public float UnscaledTime;
    public float FixedDeltaTime = Timing.Time.DefaultFixedDeltaTime;
    public int FrameCount;
    public bool InFixedStep;
    public float TimeScale = 1;
    public int TargetFrameRate = 60;
}
