/*
 * Builds the mechanism effects as a table from effect name to a peak level and a function that
 * synthesises the sound. SoundCatalogue merges this table with the others and wraps each entry in
 * a deferred clip, so a render function runs only when its clip's samples are first needed. A
 * render starts from an empty SynthKit buffer and layers gestures onto it by start time, in
 * seconds, and the result is then normalised to the recipe's peak. The two water effects also pass
 * their buffer through Bubbles, which scatters seeded chirps over it.
 */
using Toybox.Audio.Synthesis;
using static Toybox.Audio.Synthesis.Waveform;

namespace Fuzzo.Core.Audio;

/// <summary>Things the player works: hands, scanners, doors, pins, levers, ropes, traps, bows and water.</summary>
internal static class MechanismSounds
{
    /// <summary>
    /// Keys are matched with exact case and become the clip names, so coundown must keep its
    /// spelling; a key that another table also holds makes SoundCatalogue throw when it merges
    /// them. Gains only balance the layers inside one recipe, because normalising sets the final
    /// loudness from the first argument. Leave room for tails in the buffer: in OpenDoor the thump
    /// starts at 0.6 and decays for 0.2, so it is done at 0.8 of 0.9 seconds. A closing LowPass
    /// filters the layers before it, so a layer added after it stays unfiltered.
    /// </summary>
    public static readonly Dictionary<string, SoundRecipe> Recipes = new()
    {
        ["HandTouch"] = new(0.4f, () => SynthKit.Buffer(0.15f)
            .Pluck(0, Sine, new PitchSweep(380, 620), 0.09f, 1f)
            .Noise(0, 0.03f, 0.2f, 2500, 1200, seed: 101)),

        ["HandScan"] = new(0.28f, () => SynthKit.Buffer(0.45f)
            .Note(0, 0.3f, Square, new PitchSweep(600, 1500), 0.4f, release: 0.08f, duty: 0.25f)
            .Note(0, 0.3f, Sine, new PitchSweep(1200, 3000), 0.2f, release: 0.08f)
            .LowPass(3500)),

        ["Scan"] = new(0.3f, () => SynthKit.Buffer(0.45f)
            .Note(0, 0.05f, Sine, 1568, 0.8f, attack: 0.004f, release: 0.02f)
            .Note(0.13f, 0.05f, Sine, 1568, 0.8f, attack: 0.004f, release: 0.02f)
            .Note(0.26f, 0.1f, Sine, 2093, 0.8f, attack: 0.004f, release: 0.04f)),

        ["BoxAndButton"] = new(0.5f, () => SynthKit.Buffer(0.35f)
            .Noise(0, 0.015f, 0.6f, 6000, 3000, highPass: 1500, seed: 102)
            .Pluck(0, Square, new PitchSweep(900, 700), 0.02f, 0.3f, duty: 0.3f)
            .Thump(0.03f, 150, 60, 0.2f, 0.9f)),

        ["OpenDoor"] = new(0.5f, () => SynthKit.Buffer(0.9f)
            .Swoosh(0, 0.6f, 0.6f, 150, 1200, seed: 103)
            .Note(0, 0.55f, Saw, new PitchSweep(70, 95), 0.2f, attack: 0.1f, release: 0.1f)
            .Thump(0.6f, 160, 60, 0.2f, 0.8f)
            .LowPass(4000)),

        ["OpenCage"] = new(0.5f, () => SynthKit.Buffer(0.8f)
            .Bell(0, 620, 0.5f, 0.6f, metallic: true)
            .Noise(0, 0.02f, 0.5f, 8000, 4000, highPass: 2000, seed: 104)
            .Voice(0.12f, 0.3f, new PitchSweep(900, 1300), 0.25f, 600, 2500, vibratoHz: 22, vibratoSemitones: 1.5f)),

        ["SpringJump"] = new(0.33f, () => SynthKit.Buffer(0.55f)
            .Note(0, 0.4f, Sine, new PitchSweep(180, 720), 0.8f, attack: 0.005f, release: 0.1f, vibratoHz: 14, vibratoSemitones: 2.5f)
            .Note(0, 0.4f, Triangle, new PitchSweep(360, 1440), 0.2f, attack: 0.005f, release: 0.1f, vibratoHz: 14, vibratoSemitones: 2.5f)),

        ["MonsterSwing"] = new(0.45f, () => SynthKit.Buffer(0.6f)
            .Swoosh(0, 0.45f, 0.9f, 300, 3500, seed: 105)
            .Voice(0.1f, 0.3f, new PitchSweep(700, 1100), 0.35f, 600, 4000, vibratoHz: 8, vibratoSemitones: 0.6f, wave: Triangle)),

        ["coundown"] = new(0.4f, () => SynthKit.Buffer(0.15f)
            .Pluck(0, Sine, 1046, 0.06f, 1f)
            .Pluck(0, Triangle, 2093, 0.025f, 0.4f)
            .Noise(0, 0.01f, 0.3f, 5000, 3000, highPass: 1500, seed: 106)),

        ["StickMove"] = new(0.4f, () => SynthKit.Buffer(0.4f)
            .Noise(0, 0.3f, 0.6f, 1500, 5000, highPass: 700, attack: 0.03f, seed: 107)
            .Note(0, 0.25f, Saw, new PitchSweep(1100, 1500), 0.08f, attack: 0.03f, release: 0.05f)
            .Pluck(0.3f, Triangle, 420, 0.06f, 0.4f)),

        ["ClickStick"] = new(0.4f, () => SynthKit.Buffer(0.08f)
            .Noise(0, 0.02f, 0.7f, 5000, 2500, highPass: 1800, seed: 108)
            .Pluck(0, Sine, new PitchSweep(650, 520), 0.04f, 0.6f)),

        ["PressLever"] = new(0.5f, () => SynthKit.Buffer(0.35f)
            .Noise(0, 0.02f, 0.6f, 4000, 2000, highPass: 1000, seed: 109)
            .Pluck(0, Square, 500, 0.02f, 0.25f, duty: 0.3f)
            .Noise(0.09f, 0.02f, 0.6f, 3500, 1800, highPass: 900, seed: 110)
            .Thump(0.09f, 130, 55, 0.2f, 0.9f)),

        ["RopeUntie"] = new(0.4f, () => SynthKit.Buffer(0.5f)
            .Swoosh(0, 0.35f, 0.7f, 600, 3000, seed: 111)
            .Pluck(0.05f, Triangle, new PitchSweep(330, 220), 0.15f, 0.35f)
            .Pluck(0.2f, Triangle, new PitchSweep(290, 200), 0.15f, 0.25f)),

        ["WaterBoiling"] = new(0.4f, () => Bubbles(SynthKit.Buffer(1.4f)
            .Noise(0, 1.3f, 0.15f, 900, 700, attack: 0.2f, seed: 112, grainHz: 3000), 26, 1.25f, 113)),

        ["WaterHit"] = new(0.5f, () => Bubbles(SynthKit.Buffer(0.7f)
            .Noise(0, 0.35f, 0.8f, 5000, 700, highPass: 300, attack: 0.005f, seed: 114)
            .Thump(0, 200, 90, 0.12f, 0.4f), 8, 0.45f, 115)),

        ["ChestOpen"] = new(0.5f, () => SynthKit.Buffer(0.9f)
            .Voice(0, 0.2f, new PitchSweep(130, 180), 0.5f, 200, 1000, vibratoHz: 20, vibratoSemitones: 1.5f)
            .Thump(0.2f, 150, 70, 0.12f, 0.5f)
            .Bell(0.22f, 2640, 0.25f, 0.3f, metallic: true)
            .Bell(0.3f, 3150, 0.25f, 0.25f, metallic: true)
            .Bell(0.37f, 2790, 0.25f, 0.25f, metallic: true)
            .Bell(0.45f, 3520, 0.3f, 0.25f, metallic: true)),

        ["BearTrap"] = new(0.6f, () => SynthKit.Buffer(0.6f)
            .Noise(0, 0.015f, 1f, 9000, 5000, seed: 116)
            .Bell(0, 820, 0.45f, 0.6f, metallic: true)
            .Bell(0.01f, 1930, 0.35f, 0.4f, metallic: true)
            .Thump(0, 200, 80, 0.12f, 0.6f)),

        ["BowDraw"] = new(0.4f, () => SynthKit.Buffer(0.55f)
            .Voice(0, 0.4f, new PitchSweep(140, 230), 0.6f, 150, 1400, vibratoHz: 30, vibratoSemitones: 0.6f)
            .Noise(0, 0.4f, 0.15f, 2500, 3500, highPass: 800, attack: 0.1f, seed: 117)),

        ["RopeCut"] = new(0.45f, () => SynthKit.Buffer(0.15f)
            .Noise(0, 0.06f, 0.9f, 11000, 6000, highPass: 2500, seed: 118)
            .Pluck(0, Square, new PitchSweep(4200, 2400), 0.03f, 0.2f, duty: 0.2f)),

        ["Untie"] = new(0.4f, () => SynthKit.Buffer(0.35f)
            .Swoosh(0, 0.2f, 0.6f, 800, 4000, seed: 119)
            .Pluck(0.02f, Sine, new PitchSweep(520, 300), 0.2f, 0.6f)),
    };

    // Bubbles: tiny sine chirps that rise, at seeded times.
    private static SoundBuffer Bubbles(SoundBuffer b, int count, float over, int seed)
    {
        // A fixed seed repeats the same sequence of draws, so an effect sounds the same each time
        // it is rendered. Each bubble takes three draws in order, start, pitch and length; adding
        // or reordering a draw shifts the bubbles after it.
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            // Starts fall between 0 and over, which must leave room for the last tail: boiling
            // water uses 1.25 plus at most 0.07 seconds in a 1.4 second buffer.
            var at = (float)random.NextDouble() * over;
            var hz = 300 + (float)random.NextDouble() * 600;
            // Each chirp climbs to 1.8 times its start pitch within 0.04 to 0.07 seconds; a pitch
            // draw of 0.5 gives 600 Hz rising to 1080 Hz.
            b.Pluck(at, Sine, new PitchSweep(hz, hz * 1.8f), 0.04f + (float)random.NextDouble() * 0.03f, 0.4f);
        }
        // The buffer passed in is changed in place and handed back, so the call can wrap a chain
        // inside a recipe.
        return b;
    }
}
