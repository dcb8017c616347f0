/*
 * Registers the motions of the round companion on a data set; the figure builder calls it once for
 * the normal set and once for the rainbow one. Each motion is a function that takes a pose and a
 * time and offsets bones by name, so it holds no state between frames. Small helpers turn one
 * number into matched movements of paws, ears or feet, and the face is chosen by showing pieces on
 * two slots. Moving the root carries the whole figure, while moving the body leaves the feet and
 * shadow where they are.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.Core.Figures.FuzzoFigure;
using static Fuzzo.Core.Figures.Motion;

namespace Fuzzo.Core.Figures;

/// <summary>Fuzzo's motions: a bouncy ball of fur that squashes on every landing and wiggles its ears.</summary>
internal static class FuzzoAnimations
{
    public static void AddAll(FigureData data)
    {
        // The name is what a player of the motion asks for, and the time passed to the callback
        // uses the same unit as the duration.
        void Add(string name, float duration, Action<FigurePose, float> apply) => data.AddAnimation(new ProceduralAnimation(name, duration, apply));

        Add("idle", 2f, (p, t) =>
        {
            // The breath has a period of 1 in a motion of 2, so it runs twice while the ears swing
            // once, and all of it meets its start again at the end.
            var b = Wave(t, 1f);
            Squash(p[Body], 0.04f * b);
            Move(p[Body], 0, -0.04f * b);
            Ears(p, 8 * Wave(t, 2f));
            Paws(p, 0.05f * b, 0.05f * b);
            // The eyes are shut for the last 0.15 of each 2 units of time. The remainder keeps the
            // blink regular even if the time runs past the duration.
            if (t % 2f > 1.85f) p.Show(Eyes, Face.EyesClosed);
        });
        Add("locked", 1.6f, (p, t) =>
        {
            Move(p[Body], 0.06f * Wave(t, 1.6f), -0.05f);
            p[Body].Rotation += 5 * Wave(t, 1.6f);
            // The second phase keeps the two paws from shaking in step.
            Paws(p, 0.7f + 0.08f * Wave(t, 0.4f), 0.7f + 0.08f * Wave(t, 0.4f, 0.5f));
            Ears(p, -25);
            Expression(p, Face.EyesSad, Face.MouthWavy);
        });
        Add("escape", 0.9f, (p, t) =>
        {
            Bounce(p, t, 0.15f, 0.75f, 1.4f);
            Move(p[Root], 1.2f * Window(t, 0.15f, 0.75f), 0);
            Paws(p, 0.9f * Hop(t, 0.1f, 0.8f), 0.9f * Hop(t, 0.1f, 0.8f));
            Ears(p, 20 * Hop(t, 0.1f, 0.8f));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("hug", 1.5f, (p, t) =>
        {
            // Rises from 0.2 to 0.5, holds at 1, then falls from 1.25 to 1.5. Everything scaled by
            // it therefore eases in and out together and leaves no offset at the end.
            var wrap = Window(t, 0.2f, 0.5f) * (1 - Window(t, 1.25f, 1.5f));
            Paws(p, -0.3f * wrap + 0.5f * Hop(t, 0, 0.3f), -0.3f * wrap + 0.5f * Hop(t, 0, 0.3f));
            // The pulse keeps the factor between 0.2 and 1, so the squeeze varies from 0.02 to 0.1
            // and does not let go during the hug.
            Squash(p[Body], 0.1f * wrap * (0.6f + 0.4f * Wave(t, 0.35f)));
            p[Body].Rotation -= 10 * wrap;
            Move(p[Body], 0.15f * wrap, -0.1f * wrap);
            Ears(p, -15 * wrap);
            Expression(p, wrap > 0.3f ? Face.EyesHappy : Face.Eyes, Face.MouthOpen);
        });
        // Each rope gets three motions: a grab, a swing and a landing. The grab moves towards the
        // pose the swing holds, paws at 1.05 and body raised by 0.25, so changing one of these
        // numbers in one motion makes a visible jump at the switch.
        foreach (var rope in new[] { "rope1", "rope2" })
        {
            // Declared inside the loop so that each pass's callbacks capture their own value. With
            // one hand, the back paw swings between 0.15 and 0.45 while the front one holds on.
            var oneHand = rope == "rope2";
            Add(rope + "_start", 0.5f, (p, t) =>
            {
                var grab = Pop(t, 0, 0.4f);
                Paws(p, 1.05f * grab, (oneHand ? 0.2f : 1.05f) * grab);
                Squash(p[Body], -0.12f * grab);
                Move(p[Body], 0, 0.25f * grab);
                Expression(p, Face.EyesShock, Face.MouthO);
            });
            Add(rope, 1.2f, (p, t) =>
            {
                var swing = Wave(t, 1.2f);
                p[Root].Rotation += 14 * swing;
                Paws(p, 1.05f, oneHand ? 0.3f + 0.15f * swing : 1.05f);
                Squash(p[Body], -0.1f);
                Move(p[Body], 0, 0.25f);
                Legs(p, 25 * swing);
                Ears(p, -18 * swing);
                Expression(p, Face.EyesHappy, Face.MouthOpen);
            });
            Add(rope + "_end", 0.6f, (p, t) =>
            {
                var land = Hop(t, 0, 0.35f);
                // The landing starts from the swing's stretch of -0.1, which is released within
                // the first 0.1 while the squash of the impact takes over.
                Squash(p[Body], 0.2f * land - 0.1f * (1 - Window(t, 0, 0.1f)));
                Move(p[Body], 0, -0.2f * land);
                Paws(p, 0.6f * (1 - Window(t, 0, 0.3f)) + 0.3f * Hop(t, 0.3f, 0.6f), 0.6f * (1 - Window(t, 0, 0.3f)) + 0.3f * Hop(t, 0.3f, 0.6f));
                Expression(p, Face.EyesHappy, Face.MouthOpen);
            });
        }
        Add("run", 0.4f, (p, t) =>
        {
            // The hop spans the whole cycle. At time 0 the take-off squash is already three
            // quarters through its window, and the landing squash is cut off where the cycle
            // wraps, so the two stand in for each other at the seam.
            Bounce(p, t % 0.4f, 0, 0.4f, 0.35f);
            p[Body].Rotation -= 10;
            Legs(p, 35 * Wave(t, 0.4f));
            // The paws move in opposition between 0.05 and 0.35, staying above zero so they do not
            // fold in front of the tummy.
            Paws(p, 0.2f + 0.15f * Wave(t, 0.4f), 0.2f - 0.15f * Wave(t, 0.4f));
            Ears(p, -20);
            Expression(p, Face.Eyes, Face.MouthOpen);
        });
        Add("walk", 0.8f, (p, t) =>
        {
            Legs(p, 25 * Wave(t, 0.8f));
            p[Body].Rotation += 6 * Wave(t, 0.8f);
            // The absolute value turns one leg cycle into two rises of the body, one for each
            // step.
            Move(p[Body], 0, 0.06f * MathF.Abs(Wave(t, 0.8f)));
            Paws(p, 0.1f + 0.1f * Wave(t, 0.8f), 0.1f - 0.1f * Wave(t, 0.8f));
            Ears(p, 6 * Wave(t, 0.4f));
        });
        Add("walk2", 0.7f, (p, t) =>
        {
            // Two hops of 0.35 fit one leg cycle of 0.7, which gives a hop to each step.
            Bounce(p, t % 0.35f, 0, 0.35f, 0.25f);
            Legs(p, 20 * Wave(t, 0.7f));
            Paws(p, 0.35f, 0.35f);
            Ears(p, 15 * Wave(t, 0.35f));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("walk3", 1f, (p, t) =>
        {
            Legs(p, 18 * Wave(t, 1f));
            Squash(p[Body], 0.08f);
            // The body stays between 0.1 and 0.06 below its rest height, so the gait remains low
            // throughout.
            Move(p[Body], 0, -0.1f + 0.04f * MathF.Abs(Wave(t, 1f)));
            p[Body].Rotation -= 8;
            Paws(p, 0.45f, 0.45f);
            Ears(p, -30);
            Expression(p, Face.Eyes, Face.MouthWavy);
        });
        Add("jump", 0.7f, (p, t) =>
        {
            var air = Window(t, 0, 0.25f);
            // Begins squashed by 0.12, loses that within 0.08, and ends stretched by 0.15. Nothing
            // here moves the root and nothing returns to rest: the last pose is held in the air.
            Squash(p[Body], -0.15f * air + 0.12f * (1 - Window(t, 0, 0.08f)));
            Paws(p, 0.9f * air, 0.9f * air);
            Legs(p, -20 * air);
            Ears(p, 25 * air);
            Expression(p, Face.EyesShock, Face.MouthO);
        });
        Add("jump2", 0.8f, (p, t) =>
        {
            Bounce(p, t, 0.1f, 0.7f, 1.2f);
            // A whole turn ends at the angle it began with, so there is no snap afterwards. It
            // lies inside the hop, 0.15 to 0.65 within 0.1 to 0.7, so the figure is upright again
            // on landing.
            p[Body].Rotation -= 360 * Window(t, 0.15f, 0.65f);
            Paws(p, -0.2f, -0.2f);
            Expression(p, Face.EyesClosed, Face.MouthOpen);
        });

        Add("tied", 1f, (p, t) =>
        {
            var w = Wave(t, 0.5f);
            p[Body].Rotation += 10 * w;
            Move(p[Body], 0.08f * w, 0);
            Paws(p, -0.15f, -0.15f);
            Ears(p, -20 + 10 * w);
            Expression(p, Face.EyesSad, Face.MouthWavy);
        });
        Add("tied2", 1.2f, (p, t) =>
        {
            var tug = Hop(t, 0.1f, 0.7f);
            // A short crouch until 0.15, a stretch during the tug, and a second squash from 0.7 to
            // 1 for the drop back.
            Squash(p[Body], 0.15f * Hop(t, 0, 0.15f) - 0.18f * tug + 0.12f * Hop(t, 0.7f, 1f));
            Move(p[Body], 0, 0.3f * tug);
            Paws(p, -0.15f, -0.15f);
            Ears(p, 30 * tug);
            Expression(p, tug > 0.3f ? Face.EyesClosed : Face.EyesSad, tug > 0.3f ? Face.MouthGrin : Face.MouthWavy);
        });
        Add("tied_up", 1.8f, (p, t) =>
        {
            // Turning the root swings the feet along with the body, as if the whole figure were
            // hanging.
            p[Root].Rotation += 8 * Wave(t, 1.8f);
            Squash(p[Body], -0.05f);
            Paws(p, -0.15f, -0.15f);
            Legs(p, 10 * Wave(t, 0.9f));
            Ears(p, -30);
            Expression(p, Face.EyesSad, Face.MouthSad);
        });
        foreach (var (name, duration) in new[] { ("untie1", 1f), ("untie2", 1.2f) })
            Add(name, duration, (p, t) =>
            {
                // Times are fractions of the duration, so both variants share one course. For a
                // duration of 1 the struggle fades between 0.45 and 0.55, the paws spring up from
                // 0.5 to 0.8 and come down from 0.85 to 1; for 1.2 each time is a fifth later.
                var shake = 1 - Window(t, duration * 0.45f, duration * 0.55f);
                var free = Pop(t, duration * 0.5f, duration * 0.8f);
                p[Body].Rotation += 14 * Wave(t, 0.16f) * shake;
                // While struggling the paws sit at -0.15, at full release they reach 0.85, and the
                // last factor brings them to 0.
                Paws(p, -0.15f * shake + 0.85f * free * (1 - Window(t, duration * 0.85f, duration)), -0.15f * shake + 0.85f * free * (1 - Window(t, duration * 0.85f, duration)));
                Bounce(p, t, duration * 0.5f, duration * 0.9f, 0.5f);
                Ears(p, 25 * free);
                Expression(p, free > 0.2f ? Face.EyesHappy : Face.EyesClosed, free > 0.2f ? Face.MouthOpen : Face.MouthGrin);
            });

        Add("die", 1.1f, (p, t) =>
        {
            var fall = Window(t, 0.1f, 0.6f);
            // Only the body tips over; the feet hang from the root and get their own small shift.
            p[Body].Rotation += 85 * fall;
            Move(p[Body], -0.15f * fall, 0.5f * Hop(t, 0, 0.6f) - 0.12f * fall);
            Legs(p, -30 * fall);
            Paws(p, 0.5f * fall, 0.5f * fall);
            Expression(p, Face.EyesDead, Face.MouthO);
        });
        Add("die2", 1.1f, (p, t) =>
        {
            var sag = Window(t, 0.1f, 0.8f);
            Squash(p[Body], 0.18f * sag);
            Move(p[Body], 0, -0.25f * sag);
            p[Body].Rotation -= 15 * sag;
            Ears(p, -40 * sag);
            BlendAll(p, new Color(180, 175, 195), 0.45f * sag);
            Expression(p, Face.EyesDead, Face.MouthSad);
        });
        // The two variants share tint, ears and face. The tied one stays in place and rattles
        // until it comes to rest, while the free one is thrown back by 0.6 and tumbles 220
        // degrees.
        foreach (var (name, tied) in new[] { ("die3_1", true), ("die3_2", false) })
            Add(name, 1.2f, (p, t) =>
            {
                var blast = Pop(t, 0, 0.12f);
                var rest = Window(t, 0.5f, 1.2f);
                if (!tied) Move(p[Root], -0.6f * Window(t, 0, 0.9f), 1.3f * Hop(t, 0, 0.9f));
                p[Body].Rotation += (tied ? 20 * Wave(t, 0.3f) * (1 - rest) : 220 * Window(t, 0, 0.9f));
                // Goes from a stretch of 0.2 at the blast to a squash of 0.25 at rest, the second
                // replacing the first as rest grows.
                Squash(p[Body], -0.2f * blast * (1 - rest) + 0.25f * rest);
                Ears(p, 45 * (1 - rest) - 40 * rest);
                BlendAll(p, new Color(80, 65, 65), 0.6f * Window(t, 0, 0.15f));
                Expression(p, Face.EyesDead, Face.MouthO);
            });
        Add("die_acid", 1.4f, (p, t) =>
        {
            var melt = Window(t, 0.25f, 1.3f);
            BlendAll(p, new Color(140, 225, 80), 0.6f * Window(t, 0, 0.4f));
            Squash(p[Body], 0.45f * melt + 0.06f * Wave(t, 0.2f) * (1 - melt));
            // The body sinks as it flattens; without this it would shrink about its centre and
            // float above the ground.
            Move(p[Body], 0, -0.6f * melt);
            Ears(p, -50 * melt);
            Expression(p, t < 0.4f ? Face.EyesShock : Face.EyesDead, Face.MouthWavy);
        });
        Add("die_magma", 1.3f, (p, t) =>
        {
            Bounce(p, t, 0, 0.5f, 1.2f);
            // The tint is at full strength at 0.5, just when its colour starts to cool towards
            // ash.
            BlendAll(p, Color.Lerp(new Color(255, 110, 50), new Color(80, 60, 60), Window(t, 0.5f, 1.1f)), 0.65f * Window(t, 0.05f, 0.5f));
            Squash(p[Body], 0.4f * Window(t, 0.6f, 1.3f));
            Move(p[Body], 0, -0.5f * Window(t, 0.6f, 1.3f));
            Paws(p, 0.9f * Hop(t, 0, 0.6f), 0.9f * Hop(t, 0, 0.6f));
            Expression(p, t < 0.5f ? Face.EyesShock : Face.EyesDead, Face.MouthO);
        });

        Add("win1", 0.8f, (p, t) =>
        {
            Bounce(p, t, 0.1f, 0.65f, 1.1f);
            Paws(p, 0.9f * Hop(t, 0, 0.75f), 0.9f * Hop(t, 0, 0.75f));
            Ears(p, 25 * Hop(t, 0.1f, 0.65f));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win2", 1.2f, (p, t) =>
        {
            // The cosine runs 1, 0, -1, 0, 1 over one turn, so the figure narrows, shows mirrored
            // and returns, which looks like a spin about the vertical axis. The scale is assigned,
            // not multiplied, so it replaces any earlier root scale.
            p[Root].Scale = new Vector2(MathF.Cos(Window(t, 0.1f, 1f) * MathF.Tau), 1);
            Bounce(p, t, 0.1f, 1f, 0.5f);
            Paws(p, 0.5f, 0.5f);
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win3", 1f, (p, t) =>
        {
            var w = Wave(t, 0.5f);
            p[Body].Rotation += 14 * w;
            Move(p[Body], 0.12f * w, 0.05f * MathF.Abs(w));
            Paws(p, 0.5f + 0.3f * w, 0.5f - 0.3f * w);
            Ears(p, 15 * w);
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win4", 0.9f, (p, t) =>
        {
            Paws(p, 0.95f, 0.2f);
            p[PawFront].Rotation += 25 * Wave(t, 0.3f);
            Squash(p[Body], 0.05f * Wave(t, 0.45f));
            Ears(p, 10 * Wave(t, 0.3f));
            Expression(p, Face.Eyes, Face.MouthOpen);
        });
        Add("win5", 0.8f, (p, t) =>
        {
            // Two claps fit the duration. At the height of each the paws reach 0.15 - 0.45 = -0.3,
            // which brings them together in front.
            var clap = Hop(t % 0.4f, 0, 0.4f);
            Paws(p, 0.15f - 0.45f * clap, 0.15f - 0.45f * clap);
            Bounce(p, t, 0.05f, 0.4f, 0.3f);
            Squash(p[Body], 0.06f * clap);
            Expression(p, Face.EyesHappy, clap > 0.6f ? Face.MouthOpen : Face.Mouth);
        });
        Add("win6", 1.2f, (p, t) =>
        {
            Ears(p, 35 * Wave(t, 0.3f));
            Squash(p[Body], 0.08f * Wave(t, 0.6f));
            Paws(p, 0.35f, 0.35f);
            // Eyes and mouth both hang from the face bone, so this one shift slides the whole face
            // over the body.
            p[FaceBone].Position += new Vector2(0.08f * Wave(t, 1.2f), 0);
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win7", 1f, (p, t) =>
        {
            // Two hops of 0.5 fit one sideways sway of the root.
            Bounce(p, t % 0.5f, 0, 0.5f, 0.45f);
            Move(p[Root], 0.35f * Wave(t, 1f), 0);
            Paws(p, 0.6f, 0.6f);
            Legs(p, 20 * Wave(t, 0.5f));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
        Add("win8", 1f, (p, t) =>
        {
            // Uses the same times as the hop, so the limbs are spread widest at its top.
            var open = Hop(t, 0.15f, 0.75f);
            Bounce(p, t, 0.15f, 0.75f, 0.8f);
            Paws(p, 0.2f + 0.8f * open, 0.2f + 0.8f * open);
            Legs(p, 35 * open);
            Ears(p, 30 * open);
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        });
    }

    /// <summary>Raises the paws: 0 hanging, 1 up over the head; negative folds them in front of the tummy.</summary>
    private static void Paws(FigurePose p, float front, float back)
    {
        // The signs are opposite because the paws are mirror images, resting at -45 and -135
        // degrees. Raised fully they turn to 105 and 75 degrees, slightly past upright towards
        // each other.
        Turn(p[PawFront], 150 * front);
        Turn(p[PawBack], -150 * back);
    }

    private static void Ears(FigurePose p, float degrees)
    {
        // Positive values spread the ears apart and negative ones draw them together: from 62 and
        // 118 degrees, a value of 25 gives 37 and 143.
        Turn(p[EarFront], -degrees);
        Turn(p[EarBack], degrees);
    }

    /// <summary>Feet step apart: the front one forward, the back one behind.</summary>
    private static void Legs(FigurePose p, float degrees)
    {
        // The angle is turned into an offset, since there are feet but no leg bones. For 30
        // degrees the front foot goes 0.09 forward and 0.05 up, while the back foot slides 0.09
        // back on the ground. A negative angle swaps the roles, so only the foot moving forward is
        // lifted.
        var r = MathHelper.ToRadians(degrees);
        Move(p[FootFront], 0.18f * MathF.Sin(r), 0.1f * MathF.Max(0, MathF.Sin(r)));
        Move(p[FootBack], -0.18f * MathF.Sin(r), 0.1f * MathF.Max(0, -MathF.Sin(r)));
        Turn(p[FootFront], degrees * 0.5f);
        Turn(p[FootBack], -degrees * 0.5f);
    }

    /// <summary>A hop of <paramref name="height"/> with a squash before and after and a stretch in the air.</summary>
    private static void Bounce(FigurePose p, float t, float start, float end, float height)
    {
        var air = Motion.Hop(t, start, end);
        // For a hop from 0.15 to 0.75 the squashes run from 0.03 to 0.19 and from 0.71 to 0.89,
        // overlapping the flight slightly so that squash passes into stretch. The caller should
        // leave about 0.14 after the end for the landing to finish.
        var squash = Motion.Hop(t, start - 0.12f, start + 0.04f) + Motion.Hop(t, end - 0.04f, end + 0.14f);
        // Hands over the sideways offset the root has at this moment, which is zero when nothing
        // has shifted it yet. Motions that also travel sideways shift the root after calling this;
        // keep that order.
        Move(p[Root], p[Root].Position.X - p[Root].Data.Position.X, height * air);
        Squash(p[Body], 0.16f * squash - 0.1f * air);
        Move(p[Body], 0, -0.15f * squash);
    }

    private static void Expression(FigurePose p, string eyes, string mouth)
    {
        // Replaces both pieces, so a call to this overrides whatever face was shown earlier in the
        // same frame.
        p.Show(Eyes, eyes);
        p.Show(Mouth, mouth);
    }
}
