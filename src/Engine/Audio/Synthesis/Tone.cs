namespace Toybox.Audio.Synthesis;

/// <summary>What one note sounds like: its waveform, pitch glide, envelope and loudness, with optional vibrato.</summary>
public readonly record struct Tone(Waveform Wave, PitchSweep Pitch, Adsr Envelope, float Gain = 1f)
{
    /// <summary>High part of a square wave's cycle; 0.5 is hollow, 0.125 thin and nasal.</summary>
    public float Duty { get; init; } = 0.5f;
    public float VibratoHz { get; init; }
    public float VibratoSemitones { get; init; }
    /// <summary>Seconds over which the pitch glide runs; 0 means the whole held note.</summary>
    public float SweepSeconds { get; init; }
}
