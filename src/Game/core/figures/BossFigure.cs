/*
 * Builds the drawing and motion data of one large horned character on top of the shared humanoid
 * rig. The first read of Data runs Build, which makes the rig from Shape, colours it, puts in its
 * own mouth, hat and body-detail art, then adds the animations; later reads return that same
 * object, so a change to it reaches all its users. Each animation is a function that poses the
 * bones from the time t.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidMotion;
using static Fuzzo.Core.Figures.HumanoidRig;
using static Fuzzo.Core.Figures.Motion;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Core.Figures;

/// <summary>The boss: a huge horned ogre with big fists, who roars in, taunts, flinches when hit, stomps and topples.</summary>
public static class BossFigure
{
    /// <summary>
    /// Feeds both the rig and the art below, so the two keep their proportions when a size changes.
    /// The field does not clash with the imported drawing method of the same name: Shape(...) calls
    /// the method, Shape.HeadRadius reads the field.
    /// </summary>
    private static readonly HumanoidShape Shape = new(LegLength: 0.8f, HipWidth: 0.55f, TorsoHeight: 2.0f, TorsoWidth: 2.6f,
        HeadRadius: 0.95f, ArmLength: 1.35f, LimbWidth: 0.62f, EyeSpacing: 0.62f, EyeRadius: 0.24f, Look: 0.12f, HandScale: 1.35f, Blush: false);

    private static readonly Lazy<FigureData> Lazy = new(Build);

    public static FigureData Data => Lazy.Value;

    private static FigureData Build()
    {
        var data = HumanoidRig.Build("boss", Shape, new SKColor(255, 200, 40));
        var skin = data.DefaultSkin;
        Dress(data, skin, bare: 0xC2456A, top: 0xC2456A, legs: 0x5A3A7A, feet: 0x3A2450);
        Scowl(data);
        var mouth = data.FindSlotIndex(Mouth);
        var r = Shape.HeadRadius;
        // Goes in under the name Face.Mouth, so the tusks belong to the mouth that animations pick
        // by that name, as "start" does before and after its roar.
        skin.SetAttachment(mouth, Face.Mouth, Tusks(r).Placed(new Vector2(0, -r * 0.38f)));
        skin.SetAttachment(data.FindSlotIndex(Hat), Hat, Horns(r));
        skin.SetAttachment(data.FindSlotIndex(BodyDetail), BodyDetail, Belly());
        AddAnimations(data);
        return data;
    }

    /// <summary>
    /// Here y grows upward: each tusk stands on the lip and ends 0.3 of the head radius above it.
    /// Running s through -1 and 1 mirrors one outline to both sides.
    /// </summary>
    private static Attachment Tusks(float r) => Piece("boss/tusks", -r * 0.6f, -r * 0.35f, r * 0.6f, r * 0.45f, c =>
    {
        using var lip = new SKPathBuilder();
        lip.MoveTo(-r * 0.45f, 0);
        lip.QuadTo(0, -r * 0.25f, r * 0.45f, 0);
        using var ink = Stroke(Ink, r * 0.08f);
        c.DrawPath(lip, ink);
        foreach (var s in new[] { -1f, 1f })
        {
            using var tusk = new SKPathBuilder();
            tusk.MoveTo(s * r * 0.38f, -r * 0.02f);
            tusk.LineTo(s * r * 0.3f, r * 0.3f);
            tusk.LineTo(s * r * 0.2f, -r * 0.08f);
            tusk.Close();
            Shape(c, tusk, new SKColor(255, 252, 235), new SKColor(220, 210, 180), 0);
        }
    });

    private static Attachment Horns(float r) => Piece("boss/horns", -r * 1.9f, r * 0.8f, r * 1.9f, r * 3.0f, c =>
    {
        foreach (var s in new[] { -1f, 1f })
        {
            using var horn = new SKPathBuilder();
            horn.MoveTo(s * r * 0.55f, r * 1.65f);
            horn.CubicTo(s * r * 1.5f, r * 1.75f, s * r * 1.7f, r * 2.3f, s * r * 1.55f, r * 2.85f);
            horn.CubicTo(s * r * 1.3f, r * 2.35f, s * r * 1.05f, r * 2.15f, s * r * 0.75f, r * 2.05f);
            horn.Close();
            Shape(c, horn, new SKColor(255, 245, 215), new SKColor(205, 180, 140), 0.2f);
        }
        // The brow belongs to the horn piece, not to the eyes, so it stays when Expression changes
        // them. Its middle dips to 1.15 r against 1.25 r at the ends, which makes the frown.
        using var brow = new SKPathBuilder();
        brow.MoveTo(-r * 0.8f, r * 1.25f);
        brow.QuadTo(0, r * 1.05f, r * 0.8f, r * 1.25f);
        using var ink = Stroke(Ink, r * 0.12f);
        c.DrawPath(brow, ink);
    });

    private static Attachment Belly()
    {
        var h = Shape.TorsoHeight;
        var w = Shape.TorsoWidth / 2;
        return Upright("boss/belly", -w - 0.3f, 0, w + 0.3f, h + 0.6f, c =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var pad = Oval(side * w * 0.78f, h * 0.93f, w * 0.36f, h * 0.16f);
                Shape(c, pad, new SKColor(120, 110, 140), new SKColor(70, 60, 90), 0.3f);
                for (var i = 0; i < 3; i++)
                {
                    // With w at 1.3 the spikes stand 0.715, 0.975 and 1.235 from the middle and
                    // shrink outward from 0.42 to 0.26. The tallest tip, at 2.46, stays inside the
                    // piece's top edge at 2.6; a taller spike needs a larger box.
                    var x = side * w * (0.55f + i * 0.2f);
                    using var spike = new SKPathBuilder();
                    spike.MoveTo(x - 0.12f, h * 1.02f);
                    spike.LineTo(x + side * 0.06f, h * 1.02f + 0.42f - i * 0.08f);
                    spike.LineTo(x + 0.12f, h * 1.02f);
                    spike.Close();
                    Shape(c, spike, new SKColor(240, 240, 250), new SKColor(170, 170, 190), 0);
                }
            }
            using var belly = Oval(0, h * 0.4f, w * 0.62f, h * 0.34f);
            Shape(c, belly, new SKColor(255, 190, 200), new SKColor(235, 140, 160), 0.25f);
            using var belt = RoundRect(-w * 0.97f, h * 0.02f, w * 0.97f, h * 0.14f, 0.06f);
            Shape(c, belt, new SKColor(70, 50, 40), new SKColor(45, 30, 25), 0);
            using var skull = Circle(0, h * 0.08f, h * 0.09f);
            Shape(c, skull, new SKColor(255, 225, 90), new SKColor(220, 160, 40), 0);
        });
    }

    private static void AddAnimations(FigureData data)
    {
        void Add(string name, float duration, Action<FigurePose, float> apply) => data.AddAnimation(new ProceduralAnimation(name, duration, apply));

        Add("idle", 2f, (p, t) =>
        {
            var b = Wave(t, 2f);
            Squash(p[Body], -0.035f * b);
            Lift(p, -0.05f * b);
            Arms(p, 0.1f + 0.04f * b, 0.1f + 0.04f * b);
            Legs(p, 10, -10);
            p[Head].Rotation += 3 * Wave(t, 2f, 0.25f);
        });
        // Added directly, since the local Add drops the return value that AddEvent is called on.
        // The event at 0.4 comes just after the roar's span opens at 0.35, so move them together.
        data.AddAnimation(new ProceduralAnimation("start", 1.6f, (p, t) =>
        {
            var rise = Pop(t, 0, 0.35f);
            var roar = Hop(t, 0.35f, 1.45f);
            Move(p[Root], 0, 1.2f * Hop(t, 0, 0.35f));
            Lift(p, -0.25f * Hop(t, 0.3f, 0.5f));
            Arms(p, 0.25f + 0.6f * roar, 0.25f + 0.6f * roar);
            p[ArmFront].Rotation += 12 * Wave(t, 0.18f) * roar;
            p[ArmBack].Rotation -= 12 * Wave(t, 0.18f) * roar;
            Lean(p, -10 * roar);
            Squash(p[Body], -0.05f * roar + 0.1f * (1 - rise));
            Expression(p, Face.EyesAngry, roar > 0.2f ? Face.MouthOpen : Face.Mouth);
        })).AddEvent("roar", 0.4f);
        Add("loser", 1.8f, (p, t) =>
        {
            var laugh = Hop(t, 0.1f, 1.7f);
            Squash(p[Body], 0.06f * Wave(t, 0.2f) * laugh);
            Lean(p, -14 * laugh);
            p[Head].Rotation += 10 * laugh;
            Arms(p, 0.45f * laugh, -0.2f * laugh);
            p[ArmFront].Rotation += 10 * Wave(t, 0.3f) * laugh;
            Lift(p, -0.05f * MathF.Abs(Wave(t, 0.2f)) * laugh);
            Expression(p, laugh > 0.2f ? Face.EyesHappy : Face.EyesAngry, laugh > 0.2f ? Face.MouthOpen : Face.Mouth);
        });
        Add("hit", 0.7f, (p, t) =>
        {
            // The recoil comes in within 0.12 seconds and lets go between 0.25 and the end at 0.7.
            // The white flash has a shorter fade of its own, over by 0.18.
            var recoil = Pop(t, 0, 0.12f) * (1 - Window(t, 0.25f, 0.7f));
            Lean(p, -18 * recoil);
            Move(p[Root], -0.4f * recoil, 0);
            Arms(p, 0.35f * recoil, 0.45f * recoil);
            Squash(p[Body], -0.08f * recoil);
            BlendAll(p, new Color(255, 255, 255), 0.7f * (1 - Window(t, 0, 0.18f)));
            Expression(p, Face.EyesShock, Face.MouthO);
        });
        Add("run", 0.7f, (p, t) =>
        {
            Stride(p, t, 0.7f, 0.8f);
            Lean(p, 6);
            // 0.35 is half of the stride's 0.7, so the squash keeps time with the steps.
            Squash(p[Body], 0.06f * MathF.Abs(Wave(t, 0.35f)));
            Expression(p, Face.EyesAngry, Face.MouthOpen);
        });
        Add("die", 1.8f, (p, t) =>
        {
            // The phases overlap: the swaying dies out between 0.5 and 0.7 while the fall starts
            // at 0.6, the moment the eyes change from shock to dead. The squash from 1.25 to 1.5
            // spans the end of the fall at 1.3, so the body gives as it lands.
            var stagger = Window(t, 0, 0.5f);
            p[Body].Rotation += 8 * Wave(t, 0.25f) * (1 - Window(t, 0.5f, 0.7f));
            Arms(p, 0.5f * stagger, 0.5f * stagger);
            FallBack(p, t, 0.6f, 1.3f);
            Squash(p[Body], 0.08f * Hop(t, 1.25f, 1.5f));
            Expression(p, t < 0.6f ? Face.EyesShock : Face.EyesDead, Face.MouthO);
        });
    }
}
