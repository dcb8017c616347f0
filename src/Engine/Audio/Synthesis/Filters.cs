namespace Toybox.Audio.Synthesis;

/// <summary>One-pole filters over a block of samples, in place; the cutoff may move over the block (falling cutoffs make booms).</summary>
public static class Filters
{
    public static void LowPass(Span<float> samples, int sampleRate, float cutoffHz) => LowPass(samples, sampleRate, cutoffHz, cutoffHz);

    /// <summary>Low-pass whose cutoff glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void LowPass(Span<float> samples, int sampleRate, float fromHz, float toHz)
    {
        const int coefficientEvery = 32;
        var state = 0f;
        var sweep = new PitchSweep(fromHz, toHz);
        var a = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % coefficientEvery == 0) a = Coefficient(sweep.At(i / (float)samples.Length), sampleRate);
            state += a * (samples[i] - state);
            samples[i] = state;
        }
    }

    /// <summary>Removes what is below the cutoff (the input minus its low-passed self).</summary>
    public static void HighPass(Span<float> samples, int sampleRate, float cutoffHz)
    {
        var state = 0f;
        var a = Coefficient(cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            state += a * (samples[i] - state);
            samples[i] -= state;
        }
    }

    /// <summary>Keeps a band around the two cutoffs (high-pass at <paramref name="lowHz"/>, low-pass at <paramref name="highHz"/>).</summary>
    public static void BandPass(Span<float> samples, int sampleRate, float lowHz, float highHz)
    {
        HighPass(samples, sampleRate, lowHz);
        LowPass(samples, sampleRate, highHz);
    }

    private static float Coefficient(float cutoffHz, int sampleRate)
    {
        var x = 2 * MathF.PI * Math.Max(1, cutoffHz) / sampleRate;
        return x / (x + 1);
    }
}
