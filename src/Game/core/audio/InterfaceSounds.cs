/*
 * Describes the interface and reward effects as recipes, most of them a short chain of layers on a
 * new buffer. Effects that need a loop or a longer score, the wheel, the victory fanfare and the
 * losing motif, are built by the private methods below and only referenced from the table. Nothing
 * is rendered before a recipe's function is called. Timing is written as absolute seconds from the
 * start of each buffer, so moving one musical event means moving all layers that share its start.
 */
using Toybox.Audio.Synthesis;
using static Toybox.Audio.Synthesis.Waveform;

namespace Fuzzo.Core.Audio;

/// <summary>Effects of the screens, the HUD and the rewards: clicks, coins, chests, fanfares.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Final chords are timed to land one step after the run that leads to them. In "SuccessReward"
    /// six notes 0.08 s apart end at 0.4 s and the chord enters at 0.48 s; in "BossDefeat" four
    /// notes 0.1 s apart from 0.6 s lead to the chord at 1 s. Changing a step or the number of
    /// notes means moving the chord and its bell too. Names are case-sensitive, so "button" and
    /// "ButtonClick" are separate effects.
    /// </summary>
    public static readonly Dictionary<string, SoundRecipe> Recipes = new()
    {
        ["ButtonClick"] = new(0.42f, () => SynthKit.Buffer(0.07f)
            .Pluck(0, Square, new PitchSweep(1900, 1300), 0.018f, 0.6f, duty: 0.3f)
            .Pluck(0, Sine, new PitchSweep(900, 600), 0.05f, 0.7f)
            .Noise(0, 0.01f, 0.3f, 6000, 3000, highPass: 2000)),

        ["button"] = new(0.4f, () => SynthKit.Buffer(0.1f)
            .Pluck(0, Sine, new PitchSweep(520, 880), 0.06f, 1f)
            .Pluck(0.005f, Triangle, 1320, 0.03f, 0.3f)),

        ["CollectCoin"] = new(0.4f, () => SynthKit.Buffer(0.42f)
            .Pluck(0, Square, Notes.Hz(83), 0.07f, 0.5f, duty: 0.25f)
            .Pluck(0.06f, Square, Notes.Hz(88), 0.3f, 0.5f, duty: 0.25f)
            .Bell(0.06f, Notes.Hz(100), 0.25f, 0.15f)),

        ["LittleCollectCoin"] = new(0.3f, () => SynthKit.Buffer(0.25f)
            .Pluck(0, Triangle, Notes.Hz(88), 0.05f, 0.6f)
            .Pluck(0.04f, Triangle, Notes.Hz(95), 0.18f, 0.6f)),

        ["ChestAppearUI"] = new(0.5f, () => SynthKit.Buffer(0.85f)
            .Swoosh(0, 0.45f, 0.5f, 400, 4000)
            .Arpeggio(0.2f, 0.07f, 0.35f, Triangle, 0.6f, 72, 76, 79, 84, 88)
            .Bell(0.5f, Notes.Hz(96), 0.3f, 0.2f)),

        ["ChestOpenUI"] = new(0.55f, () => SynthKit.Buffer(1.1f)
            .Voice(0, 0.25f, new PitchSweep(110, 160), 0.5f, 200, 900, vibratoHz: 18, vibratoSemitones: 1.5f)
            .Pluck(0.26f, Sine, new PitchSweep(180, 70), 0.12f, 0.6f)
            .Bell(0.3f, Notes.Hz(84), 0.6f, 0.35f)
            .Bell(0.38f, Notes.Hz(88), 0.6f, 0.3f)
            .Bell(0.46f, Notes.Hz(91), 0.6f, 0.3f)
            .Bell(0.54f, Notes.Hz(96), 0.5f, 0.3f)),

        ["SuccessReward"] = new(0.55f, () => SynthKit.Buffer(1.1f)
            .Arpeggio(0, 0.08f, 0.3f, Square, 0.35f, 72, 76, 79, 84, 88, 91)
            .Chord(0.48f, 0.25f, Triangle, 0.3f, 72, 76, 79, 84)
            .Bell(0.48f, Notes.Hz(96), 0.5f, 0.25f)),

        ["spinSFX"] = new(0.4f, () => Ratchet()),

        ["BoxAppearLottery"] = new(0.5f, () => SynthKit.Buffer(0.7f)
            .Thump(0, 240, 90, 0.18f, 0.9f)
            .Noise(0, 0.08f, 0.3f, 3000, 800)
            .Bell(0.1f, Notes.Hz(91), 0.5f, 0.4f)
            .Bell(0.18f, Notes.Hz(98), 0.4f, 0.25f)),

        ["OpenBoxLottery"] = new(0.55f, () => SynthKit.Buffer(1.2f)
            .Noise(0, 0.16f, 0.6f, 6000, 2500, highPass: 900, seed: 21)
            .Chord(0.18f, 0.12f, Square, 0.18f, 79, 83, 86)
            .Chord(0.36f, 0.45f, Square, 0.2f, 84, 88, 91)
            .Thump(0.36f, 180, 80, 0.2f, 0.5f)
            .Bell(0.36f, Notes.Hz(100), 0.6f, 0.2f)),

        ["TextSFX"] = new(0.25f, () => SynthKit.Buffer(0.06f)
            .Pluck(0, Square, Notes.Hz(81), 0.03f, 0.6f, duty: 0.125f)
            .Pluck(0, Sine, Notes.Hz(93), 0.02f, 0.3f)),

        ["Victory"] = new(0.6f, () => Fanfare()),
        ["Lose"] = new(0.5f, () => SadMotif()),

        ["BossFight"] = new(0.65f, () => SynthKit.Buffer(1.7f)
            .Chord(0, 0.12f, Saw, 0.25f, 48, 51, 55)
            .Thump(0, 110, 45, 0.3f, 0.9f)
            .Chord(0.25f, 0.12f, Saw, 0.25f, 48, 51, 55)
            .Thump(0.25f, 110, 45, 0.3f, 0.9f)
            .Chord(0.55f, 0.8f, Saw, 0.28f, 46, 50, 53, 58)
            .Thump(0.55f, 90, 35, 0.6f, 1f)
            .Noise(0.55f, 0.9f, 0.25f, 2500, 400, seed: 31)
            .LowPass(2200)),

        ["BossDefeat"] = new(0.65f, () => SynthKit.Buffer(2.0f)
            .Noise(0, 0.7f, 0.9f, 3500, 150, seed: 33)
            .Thump(0, 100, 30, 0.6f, 1f)
            .Arpeggio(0.6f, 0.1f, 0.4f, Square, 0.3f, 67, 72, 76, 79)
            .Chord(1.0f, 0.6f, Triangle, 0.35f, 72, 76, 79, 84)
            .Bell(1.0f, Notes.Hz(96), 0.8f, 0.25f)),
    };

    // Clicks of a wheel that slows down.
    private static SoundBuffer Ratchet()
    {
        // The last of the 14 clicks falls at about 1.12 s, so more clicks or wider gaps soon need
        // a longer buffer.
        var b = SynthKit.Buffer(1.4f);
        var at = 0f;
        for (var i = 0; i < 14; i++)
        {
            // The pitch sinks with the speed, from 2400 to 1620 Hz at the last click.
            b.Pluck(at, Square, 2400 - i * 60, 0.012f, 0.5f, duty: 0.2f);
            b.Noise(at, 0.012f, 0.35f, 7000, 4000, highPass: 2500, seed: 40 + i);
            // Each gap is 6 ms longer than the one before, from 0.05 s up to 0.122 s before the
            // last click.
            at += 0.05f + i * 0.006f;
        }
        return b;
    }

    // "Ta-ta-ta-taaa": three quick notes, a held major chord, a rolling drum and a cymbal.
    private static SoundBuffer Fanfare()
    {
        var b = SynthKit.Buffer(2.1f);
        int[] run = [67, 72, 76];
        // Hold plus release, 0.08 + 0.05 s, equals the 0.13 s step, so the quick notes follow each
        // other closely without piling up.
        for (var i = 0; i < run.Length; i++)
            b.Note(i * 0.13f, 0.08f, Square, Notes.Hz(run[i]), 0.35f, attack: 0.005f, release: 0.05f, duty: 0.25f);
        // The last quick pitch returns as a longer pickup, ending at 0.64 s, just before the
        // downbeat.
        b.Note(0.42f, 0.22f, Square, Notes.Hz(76), 0.3f, duty: 0.25f);
        // Downbeat at 0.68 s: melody, chord, bass, cymbal and bell all start here and must be
        // moved together.
        b.Note(0.68f, 0.9f, Square, Notes.Hz(84), 0.35f, release: 0.4f, vibratoHz: 5.5f, vibratoSemitones: 0.15f, duty: 0.25f);
        b.Chord(0.68f, 0.9f, Triangle, 0.22f, 60, 64, 67, 72);
        b.Note(0.68f, 0.9f, Triangle, Notes.Hz(48), 0.4f, release: 0.4f);
        // Five bursts of 0.05 s laid end to end from 0.4 to 0.65 s, growing from 0.12 to 0.24 to
        // push into the downbeat.
        for (var i = 0; i < 5; i++) b.Noise(0.4f + i * 0.05f, 0.05f, 0.12f + i * 0.03f, 1800, 600, seed: 50 + i);
        b.Noise(0.68f, 1.2f, 0.25f, 9000, 5000, highPass: 4000, seed: 56);
        b.Bell(0.68f, Notes.Hz(96), 1.0f, 0.15f);
        return b;
    }

    // "Wah, wah, wah, waaah": four falling notes, the last one wobbling down.
    private static SoundBuffer SadMotif()
    {
        var b = SynthKit.Buffer(2.1f);
        // Falls by one semitone per note; the closing note goes on from 64.
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
            b.Voice(i * 0.38f, 0.28f, Notes.Hz(fall[i]), 0.6f, 250, 1600, vibratoHz: 4, vibratoSemitones: 0.2f);
        // 1.14 s is the fourth step of 0.38 s, so it must change with the loop's spacing. The
        // pitch slides down two semitones while it sounds.
        b.Voice(1.14f, 0.75f, new PitchSweep(Notes.Hz(64), Notes.Hz(62)), 0.7f, 220, 1400, vibratoHz: 6, vibratoSemitones: 0.5f);
        // A low drone under the whole motif; its 1.8 s and the 0.2 s release stay inside the 2.1 s
        // buffer.
        b.Note(0, 1.8f, Triangle, Notes.Hz(40), 0.25f, attack: 0.1f, release: 0.2f);
        return b;
    }
}
