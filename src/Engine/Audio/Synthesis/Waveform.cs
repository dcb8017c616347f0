namespace Toybox.Audio.Synthesis;

/// <summary>The basic shapes an oscillator can produce.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>Random values held for one period of the pitch: high pitches hiss, low ones rumble.</summary>
    Noise,
}

/// <summary>One cycle of each periodic waveform, for a phase in [0, 1).</summary>
public static class Oscillator
{
    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);

    /// <summary>+1 for the first <paramref name="duty"/> of the cycle, −1 after.</summary>
    public static float Square(double phase, float duty = 0.5f) => Frac(phase) < duty ? 1f : -1f;

    public static float Saw(double phase) => (float)(2 * Frac(phase) - 1);

    public static float Triangle(double phase)
    {
        var p = Frac(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public static float Periodic(Waveform wave, double phase, float duty = 0.5f) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Square => Square(phase, duty),
        Waveform.Saw => Saw(phase),
        Waveform.Triangle => Triangle(phase),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "noise has no fixed cycle"),
    };

    private static double Frac(double x) => x - Math.Floor(x);
}
