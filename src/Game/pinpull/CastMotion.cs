/*
 * Gives FuzzoMotions and PersonMotions their shared vocabulary. Add registers a timed recipe on a
 * figure, and the recipe poses bones through Turn, Shift and Squash, with Wave, Settle and Hop
 * turning seconds into amounts. The bone helpers change the value already in the pose, so several
 * calls on one bone combine.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;

namespace Fuzzo.PinPull;

/// <summary>Small pose helpers shared by the cast's procedural animations.</summary>
internal static class CastMotion
{
    public static void Add(FigureData d, string name, float duration, Action<FigurePose, float> apply) =>
        d.AddAnimation(new ProceduralAnimation(name, duration, apply));

    public static void Turn(FigurePose p, string bone, float degrees) => p[bone].Rotation += degrees;

    public static void Shift(FigurePose p, string bone, Vector2 by) => p[bone].Position += by;

    public static void Squash(FigurePose p, string bone, float x, float y) => p[bone].Scale *= new Vector2(x, y);

    /// <summary>Tints every piece, blending from white by <paramref name="amount"/>.</summary>
    public static void Tint(FigurePose p, Color color, float amount)
    {
        // The clamp lets callers overshoot: the magma deaths pass f * 1.2, so full colour is
        // reached once f is about 0.83.
        var c = Color.Lerp(Color.White, color, Math.Clamp(amount, 0, 1));
        foreach (var s in p.Slots) p.Tint(s.Data.Name, c);
    }

    public static float Wave(float t, float period) => MathF.Sin(t / period * MathF.Tau);

    /// <summary>0 → 1 over the first <paramref name="span"/> seconds, eased out.</summary>
    public static float Settle(float t, float span)
    {
        // The clamp holds the result at 1 after the span, so a pose stays put; halfway, u = 0.5
        // gives 0.75.
        var u = Math.Clamp(t / span, 0, 1);
        return 1 - (1 - u) * (1 - u);
    }

    /// <summary>
    /// One arch per period: 0 at both ends, 1 in the middle, and never below 0, unlike Wave.
    /// </summary>
    public static float Hop(float t, float period) => MathF.Abs(MathF.Sin(t / period * MathF.PI));

    public static readonly Color Charred = new(70, 36, 30);
    public static readonly Color Frozen = new(150, 225, 255);
    public static readonly Color Acid = new(130, 230, 70);
    public static readonly Color Soot = new(80, 70, 70);
}
