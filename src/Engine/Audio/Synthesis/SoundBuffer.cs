namespace Toybox.Audio.Synthesis;

/// <summary>
/// A mono float buffer that notes, noise and other buffers are mixed into, then filtered, normalised and turned into a clip.
/// A wrapping buffer (for loops) carries whatever runs past its end round to its start, so the loop has no seam.
/// Noise comes from a seeded generator: the same calls always give the same sound.
/// </summary>
public sealed class SoundBuffer
{
    public const int DefaultSampleRate = 22050;
    private const float EndFadeSeconds = 0.004f;

    private readonly Random _random;

    public SoundBuffer(float seconds, int sampleRate = DefaultSampleRate, bool wraps = false, int seed = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Wraps = wraps;
        Samples = new float[Math.Max(1, (int)MathF.Round(Math.Max(0, seconds) * sampleRate))];
        _random = new Random(seed);
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Wraps { get; }

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
            return peak;
        }
    }

    /// <summary>Adds one note starting at <paramref name="start"/> s, held <paramref name="held"/> s, then released.</summary>
    public SoundBuffer AddTone(float start, float held, Tone tone)
    {
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)(tone.Envelope.TotalLength(held) * SampleRate);
        var envelope = tone.Envelope;
        var gain = tone.Gain;
        // The glide is applied as a constant ratio per sample, which is the same exponential curve without a power per sample.
        var sweepSamples = Math.Max(1, (int)((tone.SweepSeconds > 0 ? tone.SweepSeconds : Math.Max(held, 1e-3f)) * SampleRate));
        var hz = (double)tone.Pitch.From;
        var glidePerSample = tone.Pitch.From > 0 && tone.Pitch.To > 0 ? Math.Pow(tone.Pitch.To / (double)tone.Pitch.From, 1.0 / sweepSamples) : 1;
        var vibratoDepth = tone.VibratoSemitones * Math.Log(2) / 12;
        var vibratoStep = 2 * Math.PI * tone.VibratoHz / SampleRate;
        var phase = 0.0;
        var noiseValue = 0f;
        for (var i = 0; i < count; i++)
        {
            var level = envelope.Level(i / (float)SampleRate, held) * gain;
            var current = vibratoDepth == 0 ? hz : hz * Math.Exp(vibratoDepth * Math.Sin(vibratoStep * i));
            if (i < sweepSamples) hz *= glidePerSample;
            float value;
            if (tone.Wave == Waveform.Noise)
            {
                var before = Math.Floor(phase);
                phase += current / SampleRate;
                if (i == 0 || Math.Floor(phase) != before) noiseValue = (float)(_random.NextDouble() * 2 - 1);
                value = noiseValue;
            }
            else
            {
                value = Oscillator.Periodic(tone.Wave, phase, tone.Duty);
                phase += current / SampleRate;
                if (phase > 1e6) phase -= Math.Floor(phase);
            }
            if (level != 0) Add(first + i, value * level);
        }
        return this;
    }

    /// <summary>Adds <paramref name="other"/> (same sample rate) starting at <paramref name="at"/> s, scaled by <paramref name="gain"/>.</summary>
    public SoundBuffer Mix(SoundBuffer other, float at, float gain = 1)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("sample rates differ", nameof(other));
        var first = (int)MathF.Round(at * SampleRate);
        for (var i = 0; i < other.Samples.Length; i++) Add(first + i, other.Samples[i] * gain);
        return this;
    }

    public SoundBuffer LowPass(float cutoffHz) => LowPass(cutoffHz, cutoffHz);

    public SoundBuffer LowPass(float fromHz, float toHz)
    {
        Filters.LowPass(Samples, SampleRate, fromHz, toHz);
        return this;
    }

    public SoundBuffer HighPass(float cutoffHz)
    {
        Filters.HighPass(Samples, SampleRate, cutoffHz);
        return this;
    }

    public SoundBuffer BandPass(float lowHz, float highHz)
    {
        Filters.BandPass(Samples, SampleRate, lowHz, highHz);
        return this;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (a silent buffer stays silent).</summary>
    public SoundBuffer Normalize(float peak)
    {
        var current = Peak;
        if (current <= 1e-9f) return this;
        var k = peak / current;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>16-bit samples, clipped to full scale; a one-shot's last few milliseconds fade so a cut tail never clicks.</summary>
    public short[] ToPcm()
    {
        var pcm = new short[Samples.Length];
        var fade = Wraps ? 0 : Math.Min(Samples.Length, (int)(EndFadeSeconds * SampleRate));
        for (var i = 0; i < Samples.Length; i++)
        {
            var s = Samples[i];
            var left = Samples.Length - 1 - i;
            if (left < fade) s *= left / (float)fade;
            pcm[i] = (short)Math.Clamp(MathF.Round(s * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return pcm;
    }

    public AudioClip ToClip(string name) => new(name, ToPcm(), SampleRate);

    private void Add(int index, float value)
    {
        if (Wraps) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if (index < 0 || index >= Samples.Length) return;
        Samples[index] += value;
    }
}
