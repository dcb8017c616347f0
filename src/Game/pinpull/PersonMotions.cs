/*
 * Registers the animations of the people rigs, heroes and enemies alike. AddAll puts the given
 * prefix before each CharacterState name, so one set of recipes can be registered under different
 * names. Each recipe poses the bones for time t, through Stride, Reach, Cheer and Cry where
 * movements are shared and the CastMotion helpers elsewhere. Deaths ease into a final pose with
 * Settle and hold it until the clip ends.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.PinPull.CastMotion;

namespace Fuzzo.PinPull;

/// <summary>The animations of the people rigs: standing, running, winning, crying and one death per hazard.</summary>
internal static class PersonMotions
{
    public static void AddAll(FigureData d, string prefix)
    {
        void A(string name, float duration, Action<FigurePose, float> apply) => Add(d, prefix + name, duration, apply);
        A(CharacterState.Idle, 1.6f, (p, t) =>
        {
            Shift(p, "body", new Vector2(0, 0.05f * Wave(t, 1.6f)));
            Turn(p, "armF", 4 * Wave(t, 1.6f));
            Turn(p, "armB", -4 * Wave(t, 1.6f));
        });
        A(CharacterState.Sit, 1, (p, t) => { Shift(p, "body", new Vector2(0, -0.4f)); Turn(p, "legF", 70); Turn(p, "legB", 70); });
        A(CharacterState.Run, 0.5f, (p, t) => Stride(p, t, 0.5f, 38, 0.12f));
        A(CharacterState.Walk, 0.8f, (p, t) => Stride(p, t, 0.8f, 22, 0.06f));
        A(CharacterState.EnemyAttack, 0.6f, (p, t) =>
        {
            // Winds up to -40 by 0.25 s, strikes through to 160 by 0.4 s, holds until 0.45 s and
            // returns to -40 at 0.6 s. Settle starts from 0, so the two halves meet without a
            // jump.
            var swing = t < 0.25f ? -40 * (t / 0.25f) : -40 + 200 * Settle(t - 0.25f, 0.15f) * (t < 0.45f ? 1 : 1 - (t - 0.45f) / 0.15f);
            Turn(p, "armF", -swing);
            Turn(p, "body", t is > 0.25f and < 0.5f ? -8 : 0);
        });
        for (var i = 0; i < CharacterState.Win.Length; i++)
        {
            // Copied for the lambda, which would otherwise see the loop variable's final value.
            var k = i;
            // The length repeats the period formula in Cheer; change both together, or the clip no
            // longer holds exactly one hop.
            A(CharacterState.Win[i], 0.9f + 0.1f * (k % 3), (p, t) => Cheer(p, t, k));
        }
        A(CharacterState.CollectCoin, 0.8f, (p, t) => { Reach(p, Settle(t, 0.3f) * 100); Shift(p, "body", new Vector2(0, -0.15f * Hop(t, 0.8f))); });
        A(CharacterState.Treasure, 1.0f, (p, t) => { Reach(p, 160 * Settle(t, 0.4f)); Shift(p, "root", new Vector2(0, 0.3f * Hop(t, 1.0f))); });
        A(CharacterState.Untie, 1.0f, (p, t) => { Reach(p, 80 + 20 * Wave(t, 0.25f)); Turn(p, "body", -6); });
        // Turn adds to what Reach set, so armF eases from -85 to -65 while armB stays at -85.
        A(CharacterState.Hug, 1.2f, (p, t) => { Reach(p, 85); Turn(p, "armF", 20 * Settle(t, 0.5f)); Turn(p, "head", -10); });
        foreach (var lose in CharacterState.Lose)
            A(lose, 1.0f, (p, t) => Cry(p, Settle(t, 0.4f), 0));
        foreach (var loop in CharacterState.Lose1Loop)
            A(loop, 0.6f, (p, t) => Cry(p, 1, Wave(t, 0.3f)));
        A(CharacterState.Die, 0.7f, (p, t) =>
        {
            var f = Settle(t, 0.5f);
            Turn(p, "root", -82 * f);
            Shift(p, "root", new Vector2(0.6f * f, 0.3f * f));
            Turn(p, "armF", 60 * f);
            Turn(p, "armB", -40 * f);
        });
        A(CharacterState.DieMagma, 1.2f, (p, t) =>
        {
            var f = Settle(t, 0.9f);
            Tint(p, Charred, f * 1.2f);
            Squash(p, "root", 1 + 0.2f * f, 1 - 0.45f * f);
            // The arms shoot up within 0.2 s, then sink to 75 degrees as f nears 1.
            Reach(p, 150 * Settle(t, 0.2f) * (1 - f * 0.5f));
            Shift(p, "body", new Vector2(0.05f * Wave(t, 0.08f) * (1 - f), 0));
        });
        A(CharacterState.Freeze, 0.6f, (p, t) =>
        {
            var f = Settle(t, 0.3f);
            Tint(p, Frozen, f);
            Turn(p, "armF", 50 * f);
            Turn(p, "armB", -50 * f);
            Squash(p, "root", 1 + 0.05f * f, 1 - 0.04f * f);
        });
        A(CharacterState.DieAxit, 1.2f, (p, t) =>
        {
            var f = Settle(t, 1.0f);
            Tint(p, Acid, f);
            Squash(p, "root", 1 + 0.35f * f, 1 - 0.6f * f);
            Turn(p, "head", 20 * Wave(t, 0.3f) * (1 - f));
        });
        A(CharacterState.EnemyDieBomb, 0.9f, (p, t) =>
        {
            var f = Settle(t, 0.7f);
            Tint(p, Soot, Settle(t, 0.1f));
            Turn(p, "root", -90 * f);
            // Hop would begin a second arch after 0.7 s; the time test keeps the body on the
            // ground for the rest of the clip.
            Shift(p, "root", new Vector2(0.8f * f, 1.2f * Hop(t, 0.7f) * (t < 0.7f ? 1 : 0)));
        });
    }

    private static void Stride(FigurePose p, float t, float period, float swing, float bob)
    {
        var w = Wave(t, period);
        Turn(p, "legF", swing * w);
        Turn(p, "legB", -swing * w);
        // Each arm swings against the leg of its own side at 0.8 of its angle: 30.4 degrees
        // against 38 when running.
        Turn(p, "armF", -swing * 0.8f * w);
        Turn(p, "armB", swing * 0.8f * w);
        // The absolute value lifts the body twice per period, once for each step.
        Shift(p, "body", new Vector2(0, bob * MathF.Abs(w)));
        Turn(p, "body", -5);
    }

    private static void Reach(FigurePose p, float degrees)
    {
        Turn(p, "armF", -degrees);
        Turn(p, "armB", -degrees);
    }

    private static void Cheer(FigurePose p, float t, int variant)
    {
        var period = 0.9f + 0.1f * (variant % 3);
        var up = Hop(t, period);
        Shift(p, "root", new Vector2(0, (0.3f + 0.08f * (variant % 4)) * up));
        // Even variants hold the arms at 160 degrees; odd ones wave them between 80 and 160.
        var arms = variant % 2 == 0 ? 160 : 120 + 40 * Wave(t, period / 2);
        Turn(p, "armF", -arms);
        // Variants 0, 3 and 6 turn the arms in opposite directions, the others turn both the same
        // way.
        Turn(p, "armB", variant % 3 == 0 ? arms : -arms);
        Turn(p, "legF", 20 * up);
        Turn(p, "legB", -20 * up);
        Turn(p, "head", 8 * Wave(t, period));
    }

    private static void Cry(FigurePose p, float f, float sob)
    {
        Turn(p, "armF", -130 * f);
        Turn(p, "armB", -130 * f);
        Turn(p, "head", -14 * f);
        // At f = 1 the body sinks by 0.12 and the sob moves it between 0.08 and 0.16 below rest.
        Shift(p, "body", new Vector2(0, -0.12f * f + 0.04f * sob));
    }
}
