/*
 * Describes the character voices as recipes that layer voiced pitch sweeps with bells, noise and
 * thumps. Each recipe holds a function that makes a new buffer and chains its layers onto it, so
 * nothing is rendered until that function is called. The two laughs share the Syllables helper,
 * which spaces bursts evenly and slides their pitch from a first to a last value; the other
 * entries spell out their layers in place.
 */
using Toybox.Audio.Synthesis;
using static Toybox.Audio.Synthesis.Waveform;

namespace Fuzzo.Core.Audio;

/// <summary>Voices: Fuzzo's cute squeaks, the hero's cheers and cries, the boss's growls.</summary>
internal static class CreatureSounds
{
    /// <summary>
    /// Within a recipe, a layer's first argument is its start in seconds and the length must still
    /// fit the buffer: the second voice of "Cry" starts at 0.55 s and lasts 0.5 s, ending at 1.05 s
    /// of 1.2 s. The direction of the sweep carries the mood: "SavedMonster" rises from 700 to
    /// 1100, while "BossDeath" sinks from 220 to 45. LowPass in "Die" stands last so that it
    /// follows both the note and the noise. Names are case-sensitive, and a repeated name would
    /// silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly Dictionary<string, SoundRecipe> Recipes = new()
    {
        ["PlayerLaugh"] = new(0.5f, () => Syllables(4, 0.15f, 0.09f, 330, 250, 500, 2200)
            .Noise(0, 0.6f, 0.05f, 3000, 2000, highPass: 1000, seed: 61)),

        ["SavedMonster"] = new(0.4f, () => SynthKit.Buffer(0.9f)
            .Voice(0, 0.12f, new PitchSweep(700, 1100), 0.6f, 600, 4000, wave: Triangle)
            .Voice(0.16f, 0.2f, new PitchSweep(800, 1400), 0.6f, 600, 4000, vibratoHz: 10, vibratoSemitones: 0.8f, wave: Triangle)
            .Bell(0.4f, Notes.Hz(91), 0.45f, 0.25f)
            .Bell(0.5f, Notes.Hz(96), 0.4f, 0.2f)),

        ["Help"] = new(0.38f, () => SynthKit.Buffer(0.8f)
            .Voice(0, 0.16f, new PitchSweep(620, 900), 0.7f, 500, 3500, wave: Triangle)
            .Voice(0.22f, 0.4f, new PitchSweep(950, 640), 0.8f, 500, 3500, vibratoHz: 7, vibratoSemitones: 0.9f, wave: Triangle)),

        ["TulaLa"] = new(0.36f, () => SynthKit.Buffer(0.9f)
            .Voice(0, 0.1f, Notes.Hz(76), 0.6f, 500, 4000, wave: Triangle)
            .Voice(0.15f, 0.12f, Notes.Hz(79), 0.6f, 500, 4000, wave: Triangle)
            .Voice(0.32f, 0.35f, Notes.Hz(84), 0.7f, 500, 4000, vibratoHz: 7, vibratoSemitones: 0.5f, wave: Triangle)),

        ["Cry"] = new(0.33f, () => SynthKit.Buffer(1.2f)
            .Voice(0, 0.45f, new PitchSweep(950, 650), 0.7f, 500, 3000, vibratoHz: 6, vibratoSemitones: 1.2f, wave: Triangle)
            .Voice(0.55f, 0.5f, new PitchSweep(900, 560), 0.7f, 500, 3000, vibratoHz: 6, vibratoSemitones: 1.4f, wave: Triangle)),

        ["Hug"] = new(0.45f, () => SynthKit.Buffer(1.0f)
            .Voice(0, 0.45f, new PitchSweep(520, 440), 0.5f, 300, 2000, vibratoHz: 5, vibratoSemitones: 0.3f, wave: Triangle)
            .Chord(0.05f, 0.5f, Sine, 0.15f, 72, 76, 79)
            .Bell(0.4f, Notes.Hz(88), 0.5f, 0.15f)),

        ["Die"] = new(0.35f, () => SynthKit.Buffer(0.9f)
            .Note(0, 0.6f, Square, new PitchSweep(800, 110), 0.35f, release: 0.1f, vibratoHz: 14, vibratoSemitones: 1, duty: 0.25f)
            .Noise(0.55f, 0.25f, 0.4f, 2500, 300, seed: 62)
            .LowPass(3500)),

        ["Bossdame"] = new(0.55f, () => SynthKit.Buffer(0.45f)
            .Voice(0, 0.22f, new PitchSweep(200, 120), 0.8f, 150, 900, vibratoHz: 20, vibratoSemitones: 1)
            .Noise(0, 0.12f, 0.5f, 2000, 500, seed: 63)
            .Thump(0, 140, 60, 0.15f, 0.6f)),

        ["BossDeath"] = new(0.65f, () => SynthKit.Buffer(1.8f)
            .Voice(0, 1.3f, new PitchSweep(220, 45), 0.8f, 80, 700, vibratoHz: 7, vibratoSemitones: 1.5f)
            .Noise(0.2f, 1.4f, 0.5f, 900, 100, seed: 64, grainHz: 3000)
            .Thump(1.2f, 90, 30, 0.5f, 0.8f)),

        ["BossLaugh"] = new(0.55f, () => Syllables(3, 0.26f, 0.16f, 150, 120, 120, 900)),

        ["Bossgrr"] = new(0.55f, () => SynthKit.Buffer(0.9f)
            .Voice(0, 0.75f, new PitchSweep(85, 70), 0.8f, 70, 600, vibratoHz: 28, vibratoSemitones: 1.2f)
            .Noise(0, 0.8f, 0.35f, 600, 300, seed: 65, grainHz: 1500)),

        ["MisserCry"] = new(0.5f, () => SynthKit.Buffer(1.0f)
            .Voice(0, 0.8f, new PitchSweep(330, 210), 0.8f, 300, 1800, vibratoHz: 5.5f, vibratoSemitones: 0.8f)),

        ["LittleMisserHit"] = new(0.5f, () => SynthKit.Buffer(0.35f)
            .Thump(0, 180, 80, 0.1f, 0.7f)
            .Voice(0.03f, 0.12f, new PitchSweep(520, 780), 0.6f, 400, 2500)),

        ["LittleMisserYeah"] = new(0.5f, () => SynthKit.Buffer(0.75f)
            .Voice(0, 0.4f, new PitchSweep(290, 480), 0.8f, 350, 2400, vibratoHz: 6, vibratoSemitones: 0.3f)
            .Arpeggio(0.35f, 0.06f, 0.2f, Sine, 0.25f, 84, 88, 91)),

        ["BieuCam3"] = new(0.4f, () => SynthKit.Buffer(0.45f)
            .Voice(0, 0.07f, new PitchSweep(1100, 1500), 0.6f, 800, 5000, wave: Triangle)
            .Voice(0.12f, 0.07f, new PitchSweep(1200, 1700), 0.6f, 800, 5000, wave: Triangle)
            .Pluck(0.26f, Sine, new PitchSweep(900, 1800), 0.1f, 0.4f)),
    };

    // Laughter: short voiced bursts, each a little lower, with breath between.
    private static SoundBuffer Syllables(int count, float step, float held, float fromHz, float toHz, float bandLow, float bandHigh)
    {
        // The extra 0.2 s leaves room after the last burst: four steps of 0.15 s give 0.8 s, and
        // the last burst runs from 0.45 to 0.54 s.
        var b = SynthKit.Buffer(count * step + 0.2f);
        for (var i = 0; i < count; i++)
        {
            // Even steps that hit both ends exactly: 330 to 250 over four bursts gives 330, 303.3,
            // 276.7 and 250. The Max keeps a single burst from dividing by zero; it then stays at
            // fromHz.
            var hz = fromHz + (toHz - fromHz) * i / Math.Max(1, count - 1);
            // Each burst starts 8 % high and drops onto its pitch, for example 356.4 to 330 Hz.
            // The breath between bursts is step minus held, 0.06 s for "PlayerLaugh" and 0.1 s for
            // "BossLaugh", so held must stay below step.
            b.Voice(i * step, held, new PitchSweep(hz * 1.08f, hz), 0.8f, bandLow, bandHigh, vibratoHz: 8, vibratoSemitones: 0.3f);
        }
        return b;
    }
}
