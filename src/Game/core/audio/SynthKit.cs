using Toybox.Audio.Synthesis;

namespace Fuzzo.Core.Audio;

/// <summary>The few sound gestures the catalogue is built from: plucks, held notes, filtered noise, bells and voices.</summary>
internal static class SynthKit
{
    public const int Rate = SoundBuffer.DefaultSampleRate;
    private const float WhiteNoiseHz = Rate;

    public static SoundBuffer Buffer(float seconds, int seed = 1) => new(seconds, Rate, false, seed);

    /// <summary>A struck note that dies away over <paramref name="decay"/> seconds, its pitch gliding over the same time.</summary>
    public static SoundBuffer Pluck(this SoundBuffer b, float at, Waveform wave, PitchSweep pitch, float decay, float gain, float duty = 0.5f) =>
        b.AddTone(at, decay, new Tone(wave, pitch, Adsr.Pluck(decay), gain) { Duty = duty, SweepSeconds = decay });

    /// <summary>A held note with a soft start and end, optionally with vibrato.</summary>
    public static SoundBuffer Note(this SoundBuffer b, float at, float held, Waveform wave, PitchSweep pitch, float gain,
        float attack = 0.01f, float release = 0.06f, float vibratoHz = 0, float vibratoSemitones = 0, float duty = 0.5f) =>
        b.AddTone(at, held, new Tone(wave, pitch, new Adsr(attack, 0.05f, 0.85f, release), gain)
        {
            Duty = duty, VibratoHz = vibratoHz, VibratoSemitones = vibratoSemitones,
        });

    /// <summary>
    /// A burst of noise that fades over <paramref name="seconds"/>, low-passed with a cutoff gliding from
    /// <paramref name="cutoffFrom"/> to <paramref name="cutoffTo"/>, and high-passed at <paramref name="highPass"/> when above 0.
    /// </summary>
    public static SoundBuffer Noise(this SoundBuffer b, float at, float seconds, float gain, float cutoffFrom, float cutoffTo,
        float highPass = 0, float attack = 0.002f, int seed = 7, float grainHz = WhiteNoiseHz)
    {
        var noise = new SoundBuffer(seconds + 0.02f, b.SampleRate, false, seed);
        noise.AddTone(0, seconds, new Tone(Waveform.Noise, grainHz, new Adsr(attack, seconds, 0, 0.01f)));
        noise.LowPass(cutoffFrom, cutoffTo);
        if (highPass > 0) noise.HighPass(highPass);
        return b.Mix(noise, at, gain);
    }

    /// <summary>Noise that swells and fades (a swoosh), band-limited around a cutoff that rises then falls.</summary>
    public static SoundBuffer Swoosh(this SoundBuffer b, float at, float seconds, float gain, float lowHz, float highHz, int seed = 11)
    {
        var noise = new SoundBuffer(seconds, b.SampleRate, false, seed);
        noise.AddTone(0, seconds * 0.5f, new Tone(Waveform.Noise, WhiteNoiseHz, new Adsr(seconds * 0.5f, 0, 1, seconds * 0.5f)));
        var half = noise.Samples.Length / 2;
        Filters.LowPass(noise.Samples.AsSpan(0, half), b.SampleRate, lowHz, highHz);
        Filters.LowPass(noise.Samples.AsSpan(half), b.SampleRate, highHz, lowHz);
        noise.HighPass(lowHz * 0.5f);
        return b.Mix(noise, at, gain);
    }

    /// <summary>A bell or chime: inharmonic sine partials, the higher ones dying sooner.</summary>
    public static SoundBuffer Bell(this SoundBuffer b, float at, float hz, float decay, float gain, bool metallic = false)
    {
        ReadOnlySpan<float> ratios = metallic ? [1f, 2.41f, 3.93f, 5.62f] : [1f, 2f, 2.76f, 5.4f];
        ReadOnlySpan<float> gains = [1f, 0.45f, 0.3f, 0.15f];
        for (var i = 0; i < ratios.Length; i++)
            b.Pluck(at, Waveform.Sine, hz * ratios[i], decay / (1 + i * 0.6f), gain * gains[i]);
        return b;
    }

    /// <summary>A low thump whose pitch drops (kicks, landings, bodies).</summary>
    public static SoundBuffer Thump(this SoundBuffer b, float at, float fromHz, float toHz, float decay, float gain) =>
        b.Pluck(at, Waveform.Sine, new PitchSweep(fromHz, toHz), decay, gain);

    /// <summary>
    /// A voiced syllable: a buzzy tone through a band-pass "mouth", gliding in pitch with vibrato.
    /// Bright bands with high pitches make cute creature squeaks; dark bands and low pitches make growls.
    /// </summary>
    public static SoundBuffer Voice(this SoundBuffer b, float at, float held, PitchSweep pitch, float gain,
        float bandLow, float bandHigh, float vibratoHz = 6, float vibratoSemitones = 0.4f, Waveform wave = Waveform.Saw)
    {
        var voice = new SoundBuffer(held + 0.1f, b.SampleRate);
        voice.AddTone(0, held, new Tone(wave, pitch, new Adsr(0.02f, 0.05f, 0.8f, 0.06f))
        {
            VibratoHz = vibratoHz, VibratoSemitones = vibratoSemitones, SweepSeconds = held,
        });
        voice.BandPass(bandLow, bandHigh);
        return b.Mix(voice.Normalize(1), at, gain);
    }

    /// <summary>Notes one after another, each <paramref name="step"/> seconds apart, as short plucks.</summary>
    public static SoundBuffer Arpeggio(this SoundBuffer b, float at, float step, float decay, Waveform wave, float gain, params int[] midiNotes)
    {
        for (var i = 0; i < midiNotes.Length; i++)
            b.Pluck(at + i * step, wave, Notes.Hz(midiNotes[i]), decay, gain, duty: 0.25f);
        return b;
    }

    /// <summary>Several notes struck together.</summary>
    public static SoundBuffer Chord(this SoundBuffer b, float at, float held, Waveform wave, float gain, params int[] midiNotes)
    {
        foreach (var n in midiNotes) b.Note(at, held, wave, Notes.Hz(n), gain, attack: 0.01f, release: 0.25f, duty: 0.25f);
        return b;
    }
}
