namespace Toybox.Audio;

/// <summary>A named mono 16-bit PCM sound; its samples may be made on first use so a large bank loads fast.</summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _samples;

    public AudioClip(string name, short[] samples, int sampleRate)
        : this(name, sampleRate, new Lazy<short[]>(samples)) { }

    private AudioClip(string name, int sampleRate, Lazy<short[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    /// <summary>A clip whose samples are produced by <paramref name="make"/> the first time they are needed.</summary>
    public static AudioClip Deferred(string name, int sampleRate, Func<short[]> make) =>
        new(name, sampleRate, new Lazy<short[]>(() => Produce(name, make)));

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples => _samples.Value;
    public int SampleCount => Samples.Length;
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The clip as a complete RIFF/WAVE file (PCM, mono, 16-bit).</summary>
    public byte[] ToWav() => WavEncoding.Encode(Samples, SampleRate);

    private static short[] Produce(string name, Func<short[]> make)
    {
        try { return make(); }
        catch (Exception e)
        {
            Log.Error($"Audio clip '{name}' could not be made, it stays silent: {e.Message}");
            return Array.Empty<short>();
        }
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.00} s)";
}
