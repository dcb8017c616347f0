namespace Toybox.Audio.Synthesis;

/// <summary>A pitch that glides from one frequency to another over a note, evenly in musical steps (exponentially in hertz).</summary>
public readonly record struct PitchSweep(float From, float To)
{
    public static PitchSweep Steady(float hz) => new(hz, hz);

    public static implicit operator PitchSweep(float hz) => Steady(hz);

    /// <summary>Frequency at <paramref name="progress"/> 0..1 of the glide.</summary>
    public float At(float progress)
    {
        if (From <= 0 || To <= 0 || From == To) return From;
        return From * MathF.Pow(To / From, Math.Clamp(progress, 0, 1));
    }
}
