using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidRig;
using static Fuzzo.Core.Figures.Motion;

namespace Fuzzo.Core.Figures;

/// <summary>
/// Poses of the two-legged rig that the hero, enemy and people animations are made of.
/// Arms hang down in the setup pose; a raise of 1 lifts an arm outward and up to point at the sky.
/// The figure faces +x: leaning forward tips it toward +x.
/// </summary>
internal static class HumanoidMotion
{
    /// <summary>Lifts the arms outward: 0 hanging, 0.5 sideways, 1 straight up; negative swings them toward the middle.</summary>
    public static void Arms(FigurePose p, float front, float back)
    {
        Turn(p[ArmFront], 180 * front);
        Turn(p[ArmBack], -180 * back);
    }

    /// <summary>Swings both arms forward (toward +x) by degrees, as when walking or reaching.</summary>
    public static void Reach(FigurePose p, float front, float back)
    {
        p[ArmFront].Rotation += front;
        p[ArmBack].Rotation += back;
    }

    public static void Legs(FigurePose p, float front, float back)
    {
        Turn(p[LegFront], front);
        Turn(p[LegBack], back);
        Turn(p[FootFront], -front * 0.6f);
        Turn(p[FootBack], -back * 0.6f);
    }

    /// <summary>Tips the torso forward (positive) or back, the head following a little less.</summary>
    public static void Lean(FigurePose p, float degrees)
    {
        p[Body].Rotation -= degrees;
        p[Head].Rotation += degrees * 0.35f;
    }

    public static void Lift(FigurePose p, float height) => Move(p[Hip], 0, height);

    public static void Expression(FigurePose p, string eyes, string mouth)
    {
        p.Show(Eyes, eyes);
        p.Show(Mouth, mouth);
    }

    /// <summary>Soft breathing and a blink near the end of each <paramref name="period"/>.</summary>
    public static void Breathe(FigurePose p, float t, float period, float amount = 1)
    {
        var b = Wave(t, period);
        Squash(p[Body], -0.025f * amount * b);
        Move(p[Head], 0.03f * amount * b, 0);
        p[Head].Rotation += 2.5f * amount * Wave(t, period * 2, 0.25f);
        Arms(p, 0.03f + 0.02f * b * amount, 0.03f + 0.02f * b * amount);
        if (t % period > period - 0.14f) p.Show(Eyes, Face.EyesClosed);
    }

    /// <summary>A run (or a walk at small <paramref name="stride"/>) cycle of <paramref name="period"/> seconds.</summary>
    public static void Stride(FigurePose p, float t, float period, float stride)
    {
        var s = Wave(t, period);
        Legs(p, 38 * stride * s, -38 * stride * s);
        Reach(p, -45 * stride * s, 45 * stride * s);
        Lift(p, 0.16f * stride * MathF.Abs(Wave(t, period, 0.25f)) - 0.04f * stride);
        Lean(p, 9 * stride);
        Squash(p[Body], 0.04f * stride * Wave(t, period / 2));
    }

    /// <summary>A crouch, a jump of <paramref name="height"/> between <paramref name="start"/> and <paramref name="end"/>, and a squashed landing.</summary>
    public static void Jump(FigurePose p, float t, float start, float end, float height)
    {
        var crouch = Hop(t, start - 0.18f, start + 0.02f) + Hop(t, end - 0.02f, end + 0.2f);
        var air = Hop(t, start, end);
        Move(p[Root], 0, height * air);
        Lift(p, -0.18f * crouch);
        Squash(p[Body], 0.12f * crouch - 0.08f * air);
        Legs(p, -20 * crouch + 10 * air, 20 * crouch - 10 * air);
    }

    /// <summary>Falls over backward to lie on the ground over [start, end].</summary>
    public static void FallBack(FigurePose p, float t, float start, float end)
    {
        var f = Window(t, start, end);
        p[Root].Rotation += 88 * f;
        Move(p[Root], -0.5f * f, 0.35f * f + 0.5f * Hop(t, start, end));
        p.Show(ShadowSlot, null);
        Arms(p, 0.4f * f, 0.55f * f);
        Legs(p, 25 * f, 5 * f);
    }
}
