/*
 * Builds the hero's motions as procedural animations and registers them with a figure under a
 * folder prefix. Each motion is a function of the pose and the time within the clip, and keeps
 * nothing between calls, so a given time yields the same changes. Inside it, Window, Hop, Pop and
 * Wave turn time into factors, and these scale the calls that place arms, legs, body and face.
 * Several functions add to a rotation with +=, so they count on a pose at rest: applied twice to
 * one pose, those turns would add up.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidMotion;
using static Fuzzo.Core.Figures.HumanoidRig;
using static Fuzzo.Core.Figures.Motion;

namespace Fuzzo.Core.Figures;

/// <summary>
/// The hero's motions. Both folders ("Mode1/" for the grab-hand mode, "Mode2/" for the others) hold the same set;
/// in "Mode1/" the hero stands with its arms a little out, ready to throw its hands.
/// </summary>
internal static class HeroAnimations
{
    public static void AddFolder(FigureData data, string folder, bool grabStance)
    {
        // Of the motions below, idle alone reads this, so the two folders differ just in how far
        // the idle arms stand out: a base of 0.17 with the grab stance, 0.05 without.
        var stance = grabStance ? 0.12f : 0;
        // The folder goes straight in front of the name, so it must bring its own slash: "Mode1/"
        // and "idle" register as "Mode1/idle".
        void Add(string name, float duration, Action<FigurePose, float> apply) =>
            data.AddAnimation(new ProceduralAnimation(folder + name, duration, apply));

        // The wave periods 2.4 and 1.2 both fit a whole number of times into the clip length, so a
        // repeat joins without a jump. Change them together with the duration.
        Add("idle", 2.4f, (p, t) =>
        {
            Breathe(p, t, 2.4f);
            Arms(p, 0.05f + stance + 0.02f * Wave(t, 2.4f), 0.05f + stance + 0.02f * Wave(t, 2.4f));
            Lift(p, -0.02f * Wave(t, 1.2f));
        });
        Add("sit", 3f, (p, t) =>
        {
            Lift(p, -0.5f);
            Legs(p, 80, 75);
            Arms(p, 0.02f, 0.02f);
            Reach(p, 25, 20);
            Breathe(p, t, 3f, 0.8f);
            // The feet swing in opposite directions around the same -40, so one rises towards -30
            // while the other goes to -50.
            Turn(p[FootFront], -40 + 10 * Wave(t, 1.5f));
            Turn(p[FootBack], -40 - 10 * Wave(t, 1.5f));
        });
        Add("run", 0.5f, (p, t) =>
        {
            Stride(p, t, 0.5f, 1);
            Expression(p, Face.Eyes, Face.MouthOpen);
        });
        Add("walk", 0.9f, (p, t) => Stride(p, t, 0.9f, 0.55f));

        Add("win1", 1.1f, (p, t) =>
        {
            Jump(p, t, 0.25f, 0.8f, 1.1f);
            // Rises to 1 and later eases back to 0.6, not to 0, so the arms finish at 0.72 * 0.6,
            // about 0.43, still raised. The shaking of the arms fades by the same factor.
            var up = Window(t, 0.1f, 0.35f) * (1 - Window(t, 0.85f, 1.1f) * 0.4f);
            Arms(p, 0.72f * up, 0.72f * up);
            p[ArmFront].Rotation += 15 * Wave(t, 0.25f) * up;
            p[ArmBack].Rotation -= 15 * Wave(t, 0.25f) * up;
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win2", 1.2f, (p, t) =>
        {
            var spin = Window(t, 0.15f, 0.95f);
            // Fakes a turn around the vertical axis by scaling the width: a spin of 0 gives 1, a
            // quarter gives 0 (edge on), a half gives -1 (mirrored) and a full turn gives 1 again.
            // This assigns the root's scale, so it replaces a scale set before it.
            p[Root].Scale = new Vector2(MathF.Cos(spin * MathF.Tau), 1);
            Move(p[Root], 0, 0.5f * Hop(t, 0.15f, 0.95f));
            Arms(p, 0.5f, 0.5f);
            Squash(p[Body], -0.06f * Hop(t, 0.15f, 0.95f));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win3", 0.9f, (p, t) =>
        {
            // The absolute value folds the negative half of the wave upwards, which gives two
            // pumps in one period. At a full pump the front arm is at 0.95 while the back arm
            // stays at 0.1.
            var pump = MathF.Abs(Wave(t, 0.9f));
            Arms(p, 0.55f + 0.4f * pump, 0.1f);
            Reach(p, -30 * pump, 25);
            Lift(p, -0.15f * pump);
            Lean(p, -6 * pump);
            Legs(p, -12 * pump, 12 * pump);
            Expression(p, Face.EyesHappy, pump > 0.5f ? Face.MouthOpen : Face.Mouth);
        });
        Add("win4", 1.2f, (p, t) =>
        {
            var side = Wave(t, 1.2f);
            Move(p[Hip], 0.18f * side, -0.05f * MathF.Abs(side));
            p[Body].Rotation += 10 * side;
            p[Head].Rotation -= 14 * side;
            // One arm gains what the other loses: with side at 1 they stand at 0.9 and 0.2, with
            // side at -1 the other way round.
            Arms(p, 0.55f + 0.35f * side, 0.55f - 0.35f * side);
            Legs(p, 15 * side, 15 * side);
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win5", 0.8f, (p, t) =>
        {
            // The remainder restarts the hop after 0.4, so the clip of 0.8 holds two claps. At the
            // peak the arms are at 0.12 - 0.45 = -0.33, swung inwards past the body.
            var clap = Hop(t % 0.4f, 0, 0.4f);
            Arms(p, 0.12f - 0.45f * clap, 0.12f - 0.45f * clap);
            Move(p[Root], 0, 0.25f * Hop(t, 0.1f, 0.5f));
            Squash(p[Body], 0.05f * clap);
            Expression(p, Face.EyesHappy, clap > 0.6f ? Face.MouthOpen : Face.Mouth);
        });
        Add("win6", 1.2f, (p, t) =>
        {
            Arms(p, 0.82f, 0.12f);
            p[ArmFront].Rotation += 22 * Wave(t, 0.4f);
            p[Head].Rotation += 8 * Wave(t, 1.2f);
            Lean(p, -4);
            Lift(p, -0.04f * Wave(t, 0.6f));
            Expression(p, Face.Eyes, Face.MouthOpen);
        });
        Add("win7", 1f, (p, t) =>
        {
            // Opens from 0.15 to 0.75, slightly wider than the jump's 0.2 to 0.7, so the limbs
            // start to spread before take-off and close after landing.
            var open = Hop(t, 0.15f, 0.75f);
            Jump(p, t, 0.2f, 0.7f, 0.7f);
            Arms(p, 0.15f + 0.7f * open, 0.15f + 0.7f * open);
            Legs(p, 35 * open, -35 * open);
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win8", 1f, (p, t) =>
        {
            // Drives body, arms and lift at twice the pace of the head, which uses a period of
            // 0.5.
            var w = Wave(t, 0.25f);
            Squash(p[Body], 0.08f * w);
            Move(p[Head], 0.08f * Wave(t, 0.5f), 0);
            p[Head].Rotation += 12 * Wave(t, 0.5f);
            Arms(p, 0.6f + 0.15f * w, 0.6f - 0.15f * w);
            Reach(p, -40, 40);
            Lift(p, -0.08f * MathF.Abs(w));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });

        Add("hug", 1.6f, (p, t) =>
        {
            var open = Window(t, 0, 0.35f);
            var wrap = Window(t, 0.45f, 0.8f) * (1 - Window(t, 1.35f, 1.6f));
            // Blends from open arms to closed ones: wrap 0 with open 1 gives 0.5, wrap 0.5 gives
            // 0.05, wrap 1 gives -0.4. As open stays at 1 while wrap falls at the end, the arms
            // finish spread again.
            Arms(p, 0.5f * open * (1 - wrap) - 0.4f * wrap, 0.5f * open * (1 - wrap) - 0.4f * wrap);
            Lean(p, 8 * wrap);
            Move(p[Root], 0.12f * wrap, 0);
            Squash(p[Body], 0.04f * wrap * Wave(t, 0.3f));
            Expression(p, wrap > 0.3f ? Face.EyesHappy : Face.Eyes, Face.MouthOpen);
        });

        Add("lose1", 1f, (p, t) =>
        {
            // The second factor reaches 0 at time 1, which removes the shock from the arms and
            // leaves them at 0.02, where the loop below holds them.
            var shock = Pop(t, 0, 0.25f) * (1 - Window(t, 0.55f, 1f));
            var slump = Window(t, 0.5f, 1f);
            Move(p[Root], 0, 0.2f * Hop(t, 0, 0.3f));
            Arms(p, 0.45f * shock + 0.02f, 0.45f * shock + 0.02f);
            Lean(p, 14 * slump);
            p[Head].Rotation -= 12 * slump;
            Lift(p, -0.1f * slump);
            Expression(p, slump > 0.3f ? Face.EyesSad : Face.EyesShock, slump > 0.3f ? Face.MouthSad : Face.MouthO);
        });
        // Lean 14, head 12, lift -0.1 and arms 0.02 are the values lose1 arrives at when its slump
        // is 1. Change both together, or the figure jumps when the loop takes over.
        Add("lose1_loop", 1.2f, (p, t) =>
        {
            Lean(p, 14);
            p[Head].Rotation -= 12 + 4 * Wave(t, 0.3f);
            Lift(p, -0.1f + 0.03f * Wave(t, 0.3f));
            Arms(p, 0.02f, 0.02f);
            Expression(p, Face.EyesSad, Face.MouthSad);
        });
        Add("lose2", 1.2f, (p, t) =>
        {
            var drop = Window(t, 0.1f, 0.55f);
            Lift(p, -0.5f * drop);
            Legs(p, 80 * drop, 75 * drop);
            var hands = Window(t, 0.4f, 0.9f);
            Arms(p, 1.04f * hands, 1.04f * hands);
            Lean(p, 10 * drop);
            Squash(p[Body], 0.1f * Hop(t, 0.45f, 0.75f));
            Expression(p, t < 0.4f ? Face.EyesShock : Face.EyesSad, t < 0.4f ? Face.MouthO : Face.MouthOpen);
        });
        // Continues from the end of lose2: lift -0.5, legs 80 and 75, arms 1.04 and lean 10 are
        // its final values, and sobbing moves around them. Keep the two in step.
        Add("lose2_loop", 0.8f, (p, t) =>
        {
            var sob = MathF.Abs(Wave(t, 0.8f));
            Lift(p, -0.5f + 0.05f * sob);
            Legs(p, 80, 75);
            Arms(p, 1.04f - 0.03f * sob, 1.04f - 0.03f * sob);
            Lean(p, 10);
            Squash(p[Body], 0.05f * sob);
            p[Head].Rotation += 5 * Wave(t, 0.4f);
            Expression(p, Face.EyesSad, sob > 0.5f ? Face.MouthOpen : Face.MouthWavy);
        });

        Add("coin", 1f, (p, t) =>
        {
            // Reaching fades out between 0.35 and 0.55 while showing starts at 0.4, so the arm
            // passes from one pose to the other without stopping at rest. The lean goes from 15
            // forward to -5.
            var reach = Window(t, 0, 0.3f) * (1 - Window(t, 0.35f, 0.55f));
            var show = Window(t, 0.4f, 0.7f);
            Arms(p, 0.25f * reach + 0.85f * show, 0.1f);
            Reach(p, 50 * reach, 0);
            Lean(p, 15 * reach - 5 * show);
            Move(p[Root], 0, 0.35f * Hop(t, 0.5f, 0.85f));
            Expression(p, show > 0.3f ? Face.EyesHappy : Face.Eyes, show > 0.3f ? Face.MouthOpen : Face.MouthO);
        });
        Add("treasure", 1.3f, (p, t) =>
        {
            var open = Window(t, 0, 0.3f);
            var lift = Window(t, 0.45f, 0.8f);
            // The opening factor stays at 1, so the lift has to cancel the lean and the reach: at
            // a lift of 1 both are 0 and the figure stands upright for the jump.
            Lean(p, 18 * open * (1 - lift));
            Arms(p, 0.1f + 0.8f * lift, 0.1f + 0.8f * lift);
            Reach(p, 40 * open * (1 - lift), -40 * open * (1 - lift));
            Jump(p, t, 0.75f, 1.15f, 0.6f);
            Expression(p, lift > 0.2f ? Face.EyesHappy : Face.EyesShock, Face.MouthOpen);
        });
        Add("untie", 1.2f, (p, t) =>
        {
            var busy = Window(t, 0, 0.2f) * (1 - Window(t, 1f, 1.2f));
            Lean(p, 12 * busy);
            // The third argument shifts the back arm's wave against the front one, so the hands
            // work in turn instead of together. Scaling by busy returns both arms to 0 at the end.
            Arms(p, (-0.3f + 0.08f * Wave(t, 0.3f)) * busy, (-0.3f + 0.08f * Wave(t, 0.3f, 0.5f)) * busy);
            p[Head].Rotation -= 8 * busy;
            Expression(p, Face.Eyes, Face.MouthWavy);
        });

        Add("die", 1f, (p, t) =>
        {
            FallBack(p, t, 0.1f, 0.6f);
            Expression(p, Face.EyesDead, Face.MouthO);
        });
        Add("die_magma", 1.3f, (p, t) =>
        {
            // The hop is over at 0.45 and the sinking starts at 0.6, so the two do not work
            // against each other. The root ends 0.6 below its start.
            Move(p[Root], 0, 0.9f * Hop(t, 0, 0.45f) - 0.6f * Window(t, 0.6f, 1.3f));
            Arms(p, 0.85f * Hop(t, 0, 0.6f), 0.85f * Hop(t, 0, 0.6f));
            var burn = Window(t, 0.05f, 0.5f);
            // Two ramps overlap: the strength of the tint grows to 0.65 by 0.5, while its colour
            // moves from orange to dark grey between 0.4 and 1.
            BlendAll(p, Color.Lerp(new Color(255, 110, 50), new Color(80, 60, 60), Window(t, 0.4f, 1f)), 0.65f * burn);
            Squash(p[Root], 0.35f * Window(t, 0.6f, 1.3f));
            Expression(p, t < 0.5f ? Face.EyesShock : Face.EyesDead, Face.MouthO);
        });
        Add("die_acid", 1.4f, (p, t) =>
        {
            var melt = Window(t, 0.2f, 1.3f);
            BlendAll(p, new Color(140, 225, 80), 0.6f * Window(t, 0, 0.4f));
            // The wobble is weighted by 1 - melt, so it dies away as the body collapses and leaves
            // a steady squash of 0.5.
            Squash(p[Root], 0.5f * melt + 0.05f * Wave(t, 0.2f) * (1 - melt));
            Arms(p, 0.3f * (1 - melt) + 0.3f * Hop(t, 0, 0.5f), 0.3f * (1 - melt) + 0.3f * Hop(t, 0, 0.5f));
            p[Body].Rotation += 8 * Wave(t, 0.35f) * (1 - melt);
            Expression(p, t < 0.4f ? Face.EyesShock : Face.EyesDead, Face.MouthWavy);
        });
        Add("freeze", 1f, (p, t) =>
        {
            var ice = Window(t, 0, 0.35f);
            var jolt = Pop(t, 0, 0.2f);
            Arms(p, 0.4f * jolt, 0.4f * jolt);
            Legs(p, 10 * jolt, -10 * jolt);
            // The shiver fades as the ice factor grows, so by 0.35 the body stands still, just
            // when the tint has reached its full 0.6.
            Move(p[Root], 0.03f * Wave(t, 0.08f) * (1 - ice), 0);
            BlendAll(p, new Color(175, 225, 255), 0.6f * ice);
            Expression(p, Face.EyesShock, Face.MouthO);
        });
    }
}
