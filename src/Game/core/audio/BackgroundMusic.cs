/*
 * Renders the looping tune in two passes that share one time base. Render walks the bars and uses
 * the same index into the chord and root tables to add bass, chords and drums straight into the
 * mix. MelodyLine fills a second wrapping buffer with its own running clock, and that buffer is
 * then laid over the mix from its start. The three tables must stay equally long, because the
 * chord table alone sets the loop length. Levelling comes last, when every part is in.
 */
using Toybox.Audio.Synthesis;
using static Toybox.Audio.Synthesis.Waveform;

namespace Fuzzo.Core.Audio;

/// <summary>
/// The cheerful background tune: sixteen bars at 120 beats a minute in C major (32 s), a bouncy bass, off-beat chords,
/// a square-wave melody with a bell double in its second half, and soft drums. Rendered into a wrapping buffer,
/// so notes that ring past the end sound at the start and the loop has no seam.
/// </summary>
internal static class BackgroundMusic
{
    private const float Beat = 0.5f;
    private const int BeatsPerBar = 4;
    private const int Rest = -1;

    /// <summary>
    /// Note numbers, one triad per bar. The voicings are inverted to stay between 59 and 69, so the
    /// harmony moves by small steps from bar to bar.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 65, 69], [59, 62, 67], [59, 64, 67], [60, 64, 69],
        [60, 65, 69], [59, 62, 67], [60, 64, 67], [60, 64, 67],
    ];

    /// <summary>
    /// Bass note for the chord at the same index; a missing entry would make Render fail on that
    /// bar.
    /// </summary>
    private static readonly int[] Roots = [48, 43, 45, 41, 48, 43, 45, 41, 41, 43, 40, 45, 41, 43, 48, 48];

    // (note, beats) per bar; each bar fills four beats.
    private static readonly (int note, float beats)[][] Melody =
    [
        [(76, 1), (79, 1), (84, 1), (79, 1)],
        [(79, 1.5f), (77, 0.5f), (74, 2)],
        [(72, 1), (76, 1), (81, 1), (79, 1)],
        [(77, 1), (76, 1), (74, 2)],
        [(76, 0.5f), (77, 0.5f), (79, 1), (84, 1), (83, 0.5f), (84, 0.5f)],
        [(86, 1.5f), (83, 0.5f), (79, 2)],
        [(81, 1), (79, 1), (76, 1), (72, 1)],
        [(74, 1), (76, 1), (77, 1), (79, 1)],
        [(81, 1.5f), (79, 0.5f), (77, 1), (76, 1)],
        [(74, 1), (79, 1), (83, 2)],
        [(79, 1), (76, 1), (71, 1), (76, 1)],
        [(72, 2), (76, 1), (81, 1)],
        [(77, 0.5f), (79, 0.5f), (81, 1), (84, 1), (81, 1)],
        [(83, 1), (79, 1), (74, 1), (77, 1)],
        [(76, 1.5f), (74, 0.5f), (72, 2)],
        [(72, 1), (Rest, 1), (71, 1), (74, 1)],
    ];

    /// <summary>
    /// 16 bars × 4 beats × 0.5 s = 32 s.
    /// </summary>
    public static float LoopSeconds => Chords.Length * BeatsPerBar * Beat;

    public static SoundBuffer Render()
    {
        var mix = new SoundBuffer(LoopSeconds, SynthKit.Rate, wraps: true, seed: 3);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * BeatsPerBar * Beat;
            AddBass(mix, start, Roots[bar]);
            AddChords(mix, start, Chords[bar]);
            AddDrums(mix, start, bar);
        }
        mix.Mix(MelodyLine(), 0);
        // The level is set once on the finished mix, so the amplitudes used by the parts only
        // matter relative to each other.
        return mix.Normalize(0.55f);
    }

    private static void AddBass(SoundBuffer mix, float start, int root)
    {
        // Root, octave, fifth, octave: for root 48 the bar plays 48 at 0 s, 60 at 0.75 s, 55 at 1
        // s and 60 at 1.75 s.
        mix.Pluck(start, Triangle, Notes.Hz(root), Beat * 0.9f, 0.45f);
        mix.Pluck(start + 1.5f * Beat, Triangle, Notes.Hz(root + 12), Beat * 0.4f, 0.3f);
        mix.Pluck(start + 2 * Beat, Triangle, Notes.Hz(root + 7), Beat * 0.9f, 0.4f);
        mix.Pluck(start + 3.5f * Beat, Triangle, Notes.Hz(root + 12), Beat * 0.4f, 0.3f);
    }

    private static void AddChords(SoundBuffer mix, float start, int[] chord)
    {
        foreach (var offBeat in new[] { 0.5f, 1.5f, 2.5f, 3.5f })
            foreach (var note in chord)
                mix.Pluck(start + offBeat * Beat, Sine, Notes.Hz(note), Beat * 0.45f, 0.09f);
        // A quiet pad an octave below the off-beat stabs fills the gaps between them.
        foreach (var note in chord)
            mix.Note(start, BeatsPerBar * Beat - 0.1f, Triangle, Notes.Hz(note - 12), 0.035f, attack: 0.3f, release: 0.3f);
    }

    private static void AddDrums(SoundBuffer mix, float start, int bar)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var at = start + beat * Beat;
            // Thump on beats 0 and 2, noise on 1 and 3. The seeds give each beat its own noise, as
            // bar * 4 + beat does not repeat while a bar has four beats.
            if (beat % 2 == 0) mix.Thump(at, 130, 45, 0.16f, 0.5f);
            else mix.Noise(at, 0.09f, 0.12f, 3500, 1200, highPass: 500, seed: 200 + bar * 4 + beat);
            mix.Noise(at + Beat * 0.5f, 0.025f, 0.05f, 11000, 9000, highPass: 6000, seed: 300 + bar * 4 + beat);
        }
    }

    private static SoundBuffer MelodyLine()
    {
        // Same length, rate and wrapping as the mix: the last bell starts at 31.5 s with a length
        // of 0.6 s and so crosses the loop point.
        var line = new SoundBuffer(LoopSeconds, SynthKit.Rate, wraps: true);
        var at = 0f;
        for (var bar = 0; bar < Melody.Length; bar++)
        {
            foreach (var (note, beats) in Melody[bar])
            {
                // Holding 85 % of the written length separates repeated notes: one beat lasts
                // 0.425 s of 0.5 s.
                var held = beats * Beat * 0.85f;
                if (note != Rest)
                {
                    line.Note(at, held, Square, Notes.Hz(note), 0.16f, attack: 0.01f, release: 0.12f,
                        vibratoHz: 5, vibratoSemitones: beats >= 2 ? 0.12f : 0, duty: 0.25f);
                    if (bar >= 8) line.Bell(at, Notes.Hz(note + 12), Math.Min(0.6f, held + 0.2f), 0.05f);
                }
                // Rests advance the clock too. It is not reset per bar, so a bar that does not add
                // up to four beats would shift all later notes against the chords.
                at += beats * Beat;
            }
        }
        return line;
    }
}
