namespace Toybox.Audio.Synthesis;

/// <summary>Equal-tempered pitches: MIDI note numbers (60 = middle C, 69 = A 440 Hz) to hertz.</summary>
public static class Notes
{
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
