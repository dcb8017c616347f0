/*
 * Registers the companion's animations on a figure, under the plain FuzzoState names. AddAll pairs
 * a name and a length in seconds with a recipe that poses the bones for time t. Recipes share
 * Breathe, Ears and Bounce for common movement and use the CastMotion helpers for the rest. The
 * rig must have the bones named here: root, body, earF, earB, footF and footB.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.PinPull.CastMotion;

namespace Fuzzo.PinPull;

/// <summary>The companion's animations: struggling in its ropes, escaping, hugging, bouncing and its deaths.</summary>
internal static class FuzzoMotions
{
    public static void AddAll(FigureData d)
    {
        void A(string name, float duration, Action<FigurePose, float> apply) => Add(d, name, duration, apply);
        A(FuzzoState.Idle, 1.4f, (p, t) => Breathe(p, Wave(t, 1.4f)));
        A(FuzzoState.Tied[0], 0.8f, (p, t) => { Turn(p, "body", 6 * Wave(t, 0.8f)); Ears(p, 10 * Wave(t, 0.4f)); });
        A(FuzzoState.Tied[1], 1.0f, (p, t) =>
        {
            // The factor 1 - t fades the twisting out over the one-second clip, from 18 degrees to
            // 9 at half time, while the hops and ears keep their strength.
            Turn(p, "body", 18 * Wave(t, 0.25f) * (1 - t));
            Shift(p, "root", new Vector2(0, 0.15f * Hop(t, 0.25f)));
            Ears(p, 25 * Wave(t, 0.2f));
        });
        A(FuzzoState.TiedUp, 1.0f, (p, t) => Turn(p, "body", 8 * Wave(t, 1)));
        A(FuzzoState.Escage, 0.8f, (p, t) => { Shift(p, "root", new Vector2(0, 0.9f * Hop(t, 0.8f))); Squash(p, "body", 1 - 0.1f * Hop(t, 0.8f), 1 + 0.1f * Hop(t, 0.8f)); });
        A(FuzzoState.Hug, 1.2f, (p, t) => { Squash(p, "body", 1.1f, 0.92f); Turn(p, "body", 10 * Wave(t, 0.6f)); Ears(p, -15); });
        A(FuzzoState.Run, 0.4f, (p, t) => Bounce(p, t, 0.4f, 0.25f));
        foreach (var walk in FuzzoState.Walk) A(walk, 0.6f, (p, t) => Bounce(p, t, 0.6f, 0.15f));
        foreach (var jump in FuzzoState.Jump) A(jump, 0.7f, (p, t) => Bounce(p, t, 0.7f, 0.8f));
        for (var i = 0; i < FuzzoState.Win.Length; i++)
        {
            // The lambda runs after the loop has ended, and a for variable is shared by all its
            // passes; without this copy each win would read i as 8.
            var k = i;
            // The length and the bounce period use the same expression, so a clip holds exactly
            // one hop. For k = 4 that is 0.9 s and a height of 0.6.
            A(FuzzoState.Win[i], 0.8f + 0.1f * (k % 3), (p, t) => { Bounce(p, t, 0.8f + 0.1f * (k % 3), 0.4f + 0.05f * k); Ears(p, 20 * Wave(t, 0.4f)); });
        }
        A(FuzzoState.Locked, 1.0f, (p, t) => Breathe(p, Wave(t, 1)));
        A(FuzzoState.Die, 0.8f, (p, t) =>
        {
            var f = Settle(t, 0.5f);
            // The fall is complete at 0.5 s and the pose is held for the last 0.3 s.
            Turn(p, "root", 80 * f);
            Squash(p, "body", 1 + 0.1f * f, 1 - 0.2f * f);
        });
        A(FuzzoState.Die2, 0.8f, (p, t) => Squash(p, "body", 1 + 0.4f * Settle(t, 0.4f), 1 - 0.5f * Settle(t, 0.4f)));
        A(FuzzoState.DieMagma, 1.2f, (p, t) => { var f = Settle(t, 0.9f); Tint(p, Charred, f * 1.2f); Squash(p, "root", 1 + 0.2f * f, 1 - 0.5f * f); });
        A(FuzzoState.DieAxit, 1.2f, (p, t) => { var f = Settle(t, 1.0f); Tint(p, Acid, f); Squash(p, "root", 1 + 0.4f * f, 1 - 0.6f * f); });
    }

    private static void Breathe(FigurePose p, float w)
    {
        Squash(p, "body", 1 + 0.03f * w, 1 - 0.03f * w);
        Ears(p, 5 * w);
    }

    private static void Ears(FigurePose p, float degrees)
    {
        // Opposite signs make the ears spread and close instead of swinging together.
        Turn(p, "earF", degrees);
        Turn(p, "earB", -degrees);
    }

    private static void Bounce(FigurePose p, float t, float period, float height)
    {
        var up = Hop(t, period);
        Shift(p, "root", new Vector2(0, height * up));
        // On the ground, up = 0, the body is 1.08 wide and 0.92 high; at the top of the hop it has
        // its normal shape.
        Squash(p, "body", 1 + 0.08f * (1 - up), 1 - 0.08f * (1 - up));
        Turn(p, "footF", 25 * Wave(t, period));
        Turn(p, "footB", -25 * Wave(t, period));
    }
}
