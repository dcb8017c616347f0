/*
 * Describes impacts as recipes whose main layers mostly start together at time zero, so that
 * noise, thump and ring are heard as one blow. A recipe's function builds a new buffer each time
 * it runs. Sounds of something shattering pass their finished buffer through Debris, which adds a
 * trail of fading ticks to that same buffer and hands it back.
 */
using Toybox.Audio.Synthesis;
using static Toybox.Audio.Synthesis.Waveform;

namespace Fuzzo.Core.Audio;

/// <summary>Hits, breaks, landings and explosions: filtered noise bursts over pitched thumps.</summary>
internal static class ImpactSounds
{
    /// <summary>
    /// Heavier blows use lower and longer thumps: compare 95, 32 over 0.7 s in "BoomExplore" with
    /// 160, 50 over 0.18 s in "DoctorHit". In the entries wrapped in Debris, the numbers after the
    /// buffer are tick count, largest gap, cutoff and seed. That seed lies above those of the
    /// entry's own noise, so the ticks do not reuse them: "StoneBreak" has 71 for the burst and 72
    /// to 77 for its six ticks.
    /// </summary>
    public static readonly Dictionary<string, SoundRecipe> Recipes = new()
    {
        ["StoneBreak"] = new(0.6f, () => Debris(SynthKit.Buffer(0.7f)
            .Noise(0, 0.35f, 0.8f, 4500, 300, seed: 71)
            .Thump(0, 160, 60, 0.2f, 0.6f), 6, 0.06f, 3000, 72)),

        ["BoomExplore"] = new(0.75f, () => SynthKit.Buffer(1.4f)
            .Noise(0, 1.2f, 1f, 3200, 120, attack: 0.003f, seed: 73)
            .Thump(0, 95, 32, 0.7f, 1f)
            .Noise(0.05f, 0.5f, 0.3f, 6000, 1500, highPass: 1500, seed: 74, grainHz: 4000)),

        ["Explosion"] = new(0.7f, () => Debris(SynthKit.Buffer(1.0f)
            .Noise(0, 0.8f, 1f, 5000, 200, seed: 75)
            .Thump(0, 130, 40, 0.45f, 0.9f), 8, 0.07f, 5000, 76)),

        ["FreezeHit"] = new(0.45f, () => SynthKit.Buffer(0.8f)
            .Noise(0, 0.3f, 0.5f, 12000, 8000, highPass: 3500, seed: 77)
            .Bell(0, 2637, 0.6f, 0.4f, metallic: true)
            .Bell(0.04f, 3520, 0.5f, 0.3f, metallic: true)
            .Bell(0.09f, 4186, 0.4f, 0.25f, metallic: true)),

        ["DoctorHit"] = new(0.55f, () => SynthKit.Buffer(0.3f)
            .Noise(0, 0.08f, 0.8f, 1600, 500, seed: 78)
            .Thump(0, 160, 50, 0.18f, 1f)),

        ["DoctorSlash"] = new(0.45f, () => SynthKit.Buffer(0.35f)
            .Swoosh(0, 0.18f, 0.9f, 1500, 9000, seed: 79)
            .Bell(0.12f, 3100, 0.2f, 0.15f, metallic: true)),

        ["GunShot"] = new(0.65f, () => SynthKit.Buffer(0.5f)
            .Noise(0, 0.04f, 1f, 10000, 4000, seed: 80)
            .Noise(0, 0.35f, 0.6f, 2000, 150, seed: 81)
            .Thump(0, 180, 45, 0.25f, 0.8f)),

        ["BigStoneFallHit"] = new(0.7f, () => Debris(SynthKit.Buffer(0.9f)
            .Thump(0, 85, 28, 0.7f, 1f)
            .Noise(0, 0.5f, 0.7f, 500, 120, seed: 82, grainHz: 2500), 4, 0.09f, 1800, 83)),

        ["StoneHit"] = new(0.5f, () => SynthKit.Buffer(0.3f)
            .Noise(0, 0.08f, 0.7f, 1400, 600, seed: 84)
            .Pluck(0, Triangle, new PitchSweep(240, 170), 0.15f, 0.6f)),

        ["CoinHit"] = new(0.4f, () => SynthKit.Buffer(0.5f)
            .Bell(0, 2480, 0.35f, 0.6f, metallic: true)
            .Bell(0.05f, 3320, 0.25f, 0.35f, metallic: true)),

        ["ChestBreak"] = new(0.6f, () => Debris(SynthKit.Buffer(0.6f)
            .Noise(0, 0.12f, 0.8f, 3000, 800, seed: 85)
            .Pluck(0, Triangle, new PitchSweep(300, 180), 0.15f, 0.7f)
            .Thump(0.02f, 130, 60, 0.18f, 0.6f), 7, 0.04f, 2500, 86)),

        ["DropBody"] = new(0.55f, () => SynthKit.Buffer(0.4f)
            .Thump(0, 120, 45, 0.28f, 1f)
            .Noise(0, 0.12f, 0.5f, 700, 200, seed: 87)),

        ["PlayerGrounded"] = new(0.45f, () => SynthKit.Buffer(0.3f)
            .Thump(0, 170, 70, 0.18f, 0.9f)
            .Noise(0, 0.07f, 0.4f, 900, 300, seed: 88)),

        ["MetalBallGrouned"] = new(0.55f, () => SynthKit.Buffer(0.8f)
            .Thump(0, 140, 55, 0.2f, 0.8f)
            .Bell(0, 420, 0.6f, 0.5f, metallic: true)
            .Bell(0, 1130, 0.4f, 0.25f, metallic: true)),

        ["WoodCirlceGroud"] = new(0.5f, () => SynthKit.Buffer(0.4f)
            .Pluck(0, Triangle, new PitchSweep(320, 250), 0.2f, 0.8f)
            .Noise(0, 0.06f, 0.5f, 1600, 500, highPass: 400, seed: 89)
            .Pluck(0.07f, Triangle, new PitchSweep(300, 240), 0.1f, 0.3f)),

        ["BossHit"] = new(0.65f, () => SynthKit.Buffer(0.5f)
            .Noise(0, 0.12f, 0.9f, 2500, 400, seed: 90)
            .Thump(0, 110, 38, 0.3f, 1f)
            .Voice(0.03f, 0.15f, new PitchSweep(170, 110), 0.4f, 120, 800, vibratoHz: 20, vibratoSemitones: 1)),

        ["LarvaHit"] = new(0.5f, () => SynthKit.Buffer(0.9f)
            .Noise(0, 0.8f, 0.6f, 9000, 3000, highPass: 2500, attack: 0.01f, seed: 91)
            .Noise(0, 0.3f, 0.5f, 600, 150, seed: 92, grainHz: 2000)
            .Pluck(0, Sine, new PitchSweep(200, 90), 0.2f, 0.4f)),
    };

    // Small bits that scatter after a break: short ticks at seeded times.
    private static SoundBuffer Debris(SoundBuffer b, int count, float spread, float cutoff, int seed)
    {
        // A fixed seed repeats the same scatter on every render.
        var random = new Random(seed);
        // Ticks start no earlier than 0.05 s, which leaves the first moment to the blow itself.
        var at = 0.05f;
        for (var i = 0; i < count; i++)
        {
            // Gaps add up, so the ticks stay in order and average half of spread apart. The latest
            // possible end is 0.05 + count * spread + 0.02 s, which must fit the caller's buffer:
            // 0.43 s of 0.7 s for "StoneBreak".
            at += (float)random.NextDouble() * spread;
            // Each tick is quieter but none is silent: with six ticks the level goes from 0.25
            // down to about 0.04. Without the float cast, i / count would be integer division,
            // always 0, and the fade would vanish.
            b.Noise(at, 0.02f, 0.25f * (1 - i / (float)count), cutoff, cutoff * 0.5f, highPass: 300, seed: seed + i);
        }
        return b;
    }
}
