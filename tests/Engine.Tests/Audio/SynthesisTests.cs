/*
 * Checks the building blocks of generated sound against values worked out by hand: waveforms,
 * envelopes, pitch sweeps, filters and the sample buffer. Most buffer tests use an envelope with
 * no attack, decay or release and full sustain, so the measured samples show the wave, filter or
 * wrap and not the fading of a note.
 */
using Toybox.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Phase counts in cycles and wraps: 1.25 is read as 0.25, where the triangle is halfway from
    /// -1 up to 1.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.25, 1f)]
    [InlineData(Waveform.Sine, 0.75, -1f)]
    [InlineData(Waveform.Square, 0.1, 1f)]
    [InlineData(Waveform.Square, 0.6, -1f)]
    [InlineData(Waveform.Saw, 0.0, -1f)]
    [InlineData(Waveform.Saw, 0.5, 0f)]
    [InlineData(Waveform.Triangle, 0.0, -1f)]
    [InlineData(Waveform.Triangle, 0.5, 1f)]
    [InlineData(Waveform.Triangle, 1.25, 0f)]
    public void Oscillators_give_their_shape_over_one_cycle(Waveform wave, double phase, float expected) =>
        Assert.Equal(expected, Oscillator.Periodic(wave, phase), 4);

    /// <summary>
    /// Halfway through the decay, at 0.2, the square of the remaining half is 0.25, so the level is
    /// 0.5 + 0.5 * 0.25 = 0.625. At 1.05 a quarter of the release is gone: 0.5 * 0.75 * 0.75 =
    /// 0.28125.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.625f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.05f, 0.28125f)]
    [InlineData(1.2f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void Envelope_rises_falls_quadratically_to_sustain_and_releases_from_where_it_was(float t, float expected)
    {
        var env = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(expected, env.Level(t, held: 1f), 3);
    }

    [Fact]
    public void Pitch_sweep_glides_evenly_in_musical_steps()
    {
        var sweep = new PitchSweep(220, 880);
        Assert.Equal(220, sweep.At(0), 2);
        // 220 to 880 is two octaves, so the middle is one octave up, not the average of 550.
        Assert.Equal(440, sweep.At(0.5f), 2);
        Assert.Equal(880, sweep.At(1), 2);
        Assert.Equal(440, Notes.Hz(69), 3);
        Assert.Equal(261.63f, Notes.Hz(60), 1);
    }

    [Fact]
    public void Low_pass_keeps_low_tones_and_cuts_high_ones_high_pass_the_reverse()
    {
        float Rms(float hz, Action<SoundBuffer> filter)
        {
            var b = new SoundBuffer(0.5f).AddTone(0, 0.5f, new Tone(Waveform.Sine, hz, new Adsr(0, 0, 1, 0)));
            filter(b);
            // The first 2000 samples are skipped to leave out the filter's settling. An unfiltered
            // full sine would give about 0.707.
            return MathF.Sqrt(b.Samples.Skip(2000).Average(s => s * s));
        }

        Assert.True(Rms(100, b => b.LowPass(500)) > 0.6f);
        Assert.True(Rms(6000, b => b.LowPass(500)) < 0.1f);
        Assert.True(Rms(100, b => b.HighPass(3000)) < 0.05f);
        Assert.True(Rms(6000, b => b.HighPass(3000)) > 0.4f);
    }

    [Fact]
    public void A_wrapping_buffer_carries_a_note_past_its_end_round_to_its_start()
    {
        var loop = new SoundBuffer(1, sampleRate: 1000, wraps: true);
        var once = new SoundBuffer(1, sampleRate: 1000);
        var late = new Tone(Waveform.Square, 50, new Adsr(0, 0, 1, 0));

        // The note covers samples 900 to 1099; the last 100 wrap to 0 to 99, so sample 50 tells
        // the two buffers apart.
        loop.AddTone(0.9f, 0.2f, late);
        once.AddTone(0.9f, 0.2f, late);

        Assert.NotEqual(0, loop.Samples[50]);
        Assert.Equal(0, once.Samples[50]);
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        // A new buffer on each call restarts the noise from its seed.
        float[] Noise(int seed) => new SoundBuffer(0.1f, seed: seed)
            .AddTone(0, 0.1f, new Tone(Waveform.Noise, 22050, new Adsr(0, 0, 1, 0))).Samples;

        Assert.Equal(Noise(5), Noise(5));
        Assert.NotEqual(Noise(5), Noise(6));
        Assert.InRange(Noise(5).Max(), 0.9f, 1f);
    }

    [Fact]
    public void Pcm_is_normalised_clipped_and_fades_at_its_very_end()
    {
        // Gain 3 goes beyond full scale, so the peak has to be held at the largest short and not
        // overflow.
        var b = new SoundBuffer(0.1f).AddTone(0, 0.1f, new Tone(Waveform.Square, 100, new Adsr(0, 0, 1, 0), Gain: 3));
        var loud = b.ToPcm();
        Assert.Equal(short.MaxValue, loud.Max());
        Assert.Equal(0, loud[^1]);

        var quiet = b.Normalize(0.5f).ToPcm();
        // Half of 32767 is about 16383.
        Assert.InRange(quiet.Max(), 16000, 16500);
    }
}
