using Fuzzo.Core.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Fuzzo.Core.Effects;

/// <summary>
/// What each pooled burst is made of. The scatter of its pieces is fixed when the template is built, from a seed of
/// its own, so an effect never draws on the game's random numbers and a replay stays the same.
/// </summary>
public static class EffectLooks
{
    private static readonly Color Steam = Tint(Palette.White, 110);
    private static readonly Color SmokeGrey = Tint(Palette.Grey, 230);
    private static readonly Color SootGrey = Tint(Palette.GreyDark, 200);
    private static readonly Color Flash = Tint(Palette.YellowLight);
    private static readonly Color Fire = Tint(Palette.Orange);
    private static readonly Color SparkYellow = Tint(Palette.Yellow);
    private static readonly Color Dust = Tint(Palette.Cream, 210);
    private static readonly Color Wood = Tint(Palette.Wood);
    private static readonly Color Stone = Tint(Palette.Stone);
    private static readonly Color BloodRed = Tint(Palette.Red, 235);

    /// <summary>
    /// Steam rising off water and lava where they meet: thin puffs that swell and drift up off the new stone.
    /// Many particles turn at once, so each gives only two faint puffs and a bubble and the cloud builds where they crowd.
    /// </summary>
    public static IEnumerable<BurstPiece> Boiling()
    {
        var r = new Random(11);
        for (var i = 0; i < 2; i++)
        {
            var x = (i - 0.5f) * 0.15f;
            var start = i * 0.2f;
            yield return new BurstPiece(EffectArt.Puff, Steam)
            {
                From = new Vector2(x, 0.1f), To = new Vector2(x * 2.5f + Jitter(r, 0.2f), 1.2f + Jitter(r, 0.25f)),
                SizeFrom = 0.18f, SizeTo = 0.65f + Jitter(r, 0.1f), Spin = Jitter(r, 40), Start = start, End = start + 0.75f,
                FadeIn = 0.25f, FadeOutFrom = 0.3f,
            };
        }
        yield return new BurstPiece(EffectArt.Glow, Tint(Palette.WaterLight, 200))
        {
            From = new Vector2(Jitter(r, 0.15f), 0), To = new Vector2(0, 0.25f), SizeFrom = 0.08f, SizeTo = 0.18f,
            End = 0.25f, FadeOutFrom = 0.6f, Order = 1,
        };
    }

    /// <summary>A cloud of grey smoke puffing out and up, for broken bars, chests and obstacles.</summary>
    public static IEnumerable<BurstPiece> Smoke()
    {
        var r = new Random(23);
        for (var i = 0; i < 7; i++)
        {
            var dir = Direction(MathHelper.ToRadians(10 + i * 160f / 6));
            var start = Jitter(r, 0.05f) + 0.05f;
            yield return new BurstPiece(EffectArt.Puff, i % 2 == 0 ? SmokeGrey : SootGrey)
            {
                From = dir * 0.1f, To = dir * (0.7f + Jitter(r, 0.15f)) + new Vector2(0, 0.35f),
                SizeFrom = 0.35f, SizeTo = 1.0f + Jitter(r, 0.15f), Spin = Jitter(r, 60), Start = start, End = start + 0.85f, Order = i % 2,
            };
        }
    }

    /// <summary>
    /// A blast: a white-hot flash, an orange fireball, a shock ring racing out, rays, sparks thrown wide
    /// and a cloud of soot left hanging. <paramref name="scale"/> sizes it; bombs go off bigger than dynamite.
    /// </summary>
    public static IEnumerable<BurstPiece> Blast(float scale, int seed)
    {
        var r = new Random(seed);
        yield return new BurstPiece(EffectArt.Glow, Flash) { SizeFrom = 0.5f * scale, SizeTo = 3.0f * scale, End = 0.3f, FadeIn = 0, FadeOutFrom = 0.2f, Order = 4 };
        yield return new BurstPiece(EffectArt.Rays, Tint(Palette.Gold, 220)) { SizeFrom = 0.8f * scale, SizeTo = 3.4f * scale, Spin = 35, End = 0.4f, FadeIn = 0, FadeOutFrom = 0.3f, Order = 1 };
        yield return new BurstPiece(EffectArt.Ring, Tint(Palette.YellowLight, 240)) { SizeFrom = 0.5f * scale, SizeTo = 4.2f * scale, End = 0.45f, FadeIn = 0, FadeOutFrom = 0.3f, Order = 2 };
        for (var i = 0; i < 5; i++)
        {
            var dir = Direction(i * MathHelper.TwoPi / 5 + Jitter(r, 0.4f));
            yield return new BurstPiece(EffectArt.Puff, Fire)
            {
                From = dir * 0.1f * scale, To = dir * 0.55f * scale, SizeFrom = 0.5f * scale, SizeTo = 1.3f * scale,
                Spin = Jitter(r, 90), End = 0.45f + Jitter(r, 0.05f), FadeIn = 0.05f, FadeOutFrom = 0.4f, Order = 3,
            };
        }
        for (var i = 0; i < 10; i++)
        {
            var dir = Direction(i * MathHelper.TwoPi / 10 + Jitter(r, 0.25f));
            yield return new BurstPiece(EffectArt.Sparkle, SparkYellow)
            {
                From = dir * 0.2f * scale, To = dir * (1.6f + Jitter(r, 0.4f)) * scale, Drop = 0.5f * scale,
                SizeFrom = 0.35f * scale, SizeTo = 0.15f * scale, Spin = Jitter(r, 360), End = 0.55f + Jitter(r, 0.1f), FadeIn = 0, FadeOutFrom = 0.5f, Order = 5,
            };
        }
        for (var i = 0; i < 5; i++)
        {
            var dir = Direction(MathHelper.ToRadians(20 + i * 35));
            yield return new BurstPiece(EffectArt.Puff, SootGrey)
            {
                From = dir * 0.3f * scale, To = dir * 0.9f * scale + new Vector2(0, 0.6f * scale), SizeFrom = 0.6f * scale, SizeTo = 1.4f * scale,
                Spin = Jitter(r, 50), Start = 0.25f, End = 1, FadeIn = 0.2f, FadeOutFrom = 0.3f,
            };
        }
    }

    /// <summary>The flash where something is cut or struck: a turning star and a few short sparks.</summary>
    public static IEnumerable<BurstPiece> Spark(float scale, int seed)
    {
        var r = new Random(seed);
        yield return new BurstPiece(EffectArt.Glow, Tint(Palette.White, 220)) { SizeFrom = 0.3f * scale, SizeTo = 1.0f * scale, End = 0.5f, FadeIn = 0, FadeOutFrom = 0.1f };
        yield return new BurstPiece(EffectArt.Sparkle, Tint(Palette.YellowLight)) { SizeFrom = 0.3f * scale, SizeTo = 0.9f * scale, Spin = 120, End = 0.8f, FadeIn = 0, FadeOutFrom = 0.4f, Order = 2 };
        for (var i = 0; i < 5; i++)
        {
            var dir = Direction(i * MathHelper.TwoPi / 5 + Jitter(r, 0.5f));
            yield return new BurstPiece(EffectArt.Sparkle, SparkYellow)
            {
                From = dir * 0.1f * scale, To = dir * (0.6f + Jitter(r, 0.15f)) * scale, Drop = 0.2f * scale,
                SizeFrom = 0.22f * scale, SizeTo = 0.08f * scale, Spin = Jitter(r, 200), End = 0.9f + Jitter(r, 0.1f), FadeIn = 0, FadeOutFrom = 0.5f, Order = 1,
            };
        }
    }

    /// <summary>Dust kicked up left and right along the ground by a landing.</summary>
    public static IEnumerable<BurstPiece> Landing()
    {
        var r = new Random(37);
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var reach = 0.35f + i / 2 * 0.2f;
            yield return new BurstPiece(EffectArt.Puff, Dust)
            {
                From = new Vector2(side * 0.1f, 0), To = new Vector2(side * reach, 0.12f + Jitter(r, 0.05f)),
                SizeFrom = 0.15f, SizeTo = 0.45f - i / 2 * 0.08f, Spin = side * 40, End = 0.85f + Jitter(r, 0.1f),
            };
        }
    }

    /// <summary>A prop breaking up: shards of its material thrown up and out, spinning as they fall, over a puff of dust.</summary>
    public static IEnumerable<BurstPiece> Debris(bool stone, int count, int seed)
    {
        var r = new Random(seed);
        yield return new BurstPiece(EffectArt.Puff, Dust) { SizeFrom = 0.4f, SizeTo = 1.2f, To = new Vector2(0, 0.2f), End = 0.7f, FadeIn = 0.05f };
        for (var i = 0; i < count; i++)
        {
            var dir = Direction(MathHelper.ToRadians(15 + i * 150f / Math.Max(1, count - 1) + Jitter(r, 10)));
            yield return new BurstPiece(EffectArt.Chip, stone ? Stone : Wood)
            {
                From = dir * 0.15f, To = dir * (1.0f + Jitter(r, 0.35f)), Drop = 1.6f + Jitter(r, 0.4f),
                SizeFrom = 0.3f + Jitter(r, 0.08f), SizeTo = 0.24f, Spin = (i % 2 == 0 ? 1 : -1) * (360 + Jitter(r, 200)),
                End = 0.9f + Jitter(r, 0.1f), FadeIn = 0, FadeOutFrom = 0.7f, Order = 1 + i % 2,
            };
        }
    }

    /// <summary>A splash of red drops flung up and falling; the digit picks its scatter.</summary>
    public static IEnumerable<BurstPiece> Splash(int seed)
    {
        var r = new Random(seed);
        yield return new BurstPiece(EffectArt.Glow, BloodRed) { SizeFrom = 0.3f, SizeTo = 1.1f, End = 0.5f, FadeIn = 0, FadeOutFrom = 0.2f };
        for (var i = 0; i < 8; i++)
        {
            var dir = Direction(MathHelper.ToRadians(10 + i * 160f / 7 + Jitter(r, 12)));
            yield return new BurstPiece(EffectArt.Drop, BloodRed)
            {
                From = dir * 0.1f, To = dir * (0.6f + Jitter(r, 0.25f)), Drop = 1.0f + Jitter(r, 0.3f),
                SizeFrom = 0.2f + Jitter(r, 0.05f), SizeTo = 0.12f, Spin = Jitter(r, 180), End = 0.85f + Jitter(r, 0.15f), FadeIn = 0, FadeOutFrom = 0.6f, Order = 1,
            };
        }
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static float Jitter(Random r, float amount) => (float)(r.NextDouble() * 2 - 1) * amount;

    private static Color Tint(SKColor c, byte alpha = 255) => new(c.Red, c.Green, c.Blue, alpha);
}
