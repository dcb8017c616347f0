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
    // Synthesis calls the sine millions of times; an interpolated table is far cheaper and indistinguishable by ear.
    private const int SineTableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    public static float Sine(double phase)
    {
        var position = Frac(phase) * SineTableSize;
        var index = (int)position;
        var fraction = (float)(position - index);
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * fraction;
    }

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

    private static float[] BuildSineTable()
    {
        var table = new float[SineTableSize + 1];
        for (var i = 0; i <= SineTableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / SineTableSize);
        return table;
    }
}
