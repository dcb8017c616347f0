/*
 * Builds the enemy as two figure data sets, one living and one knocked out, each made on first
 * request and then kept. Both go through the same build: the shared humanoid rig is created from
 * one set of proportions, its default face is replaced, the default clothes are put on, and then
 * the body skins, the sword skin and the motions are added. The rig must come first, because
 * everything after it looks slots up by name. Skins hold drawing callbacks in figure units with y
 * pointing up, and motions are functions of time that offset a pose.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidMotion;
using static Fuzzo.Core.Figures.HumanoidRig;
using static Fuzzo.Core.Figures.Motion;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Core.Figures;

/// <summary>
/// The enemy: a broad, scowling goon. Its body skins are <see cref="CharacterSkinPath.EnemyPath"/> + id (a hooded brute
/// with green skin); its weapon skin <see cref="Weapon"/> puts a sword in its hand, and the two are worn mixed.
/// </summary>
public static class EnemyFigure
{
    public const string Weapon = "Sword/S0";

    /// <summary>
    /// These proportions feed the rig, the hood, the body gear and the ragdoll parts, so a change
    /// here reshapes them together. The name coexists with the imported drawing method: Shape(c,
    /// ...) calls the method, while Shape.HeadRadius reads this field.
    /// </summary>
    internal static readonly HumanoidShape Shape = new(LegLength: 0.72f, HipWidth: 0.3f, TorsoHeight: 1.3f, TorsoWidth: 1.4f,
        HeadRadius: 0.74f, ArmLength: 0.85f, LimbWidth: 0.36f, EyeSpacing: 0.56f, EyeRadius: 0.21f, Look: 0.16f, HandScale: 1.15f, Blush: false);

    /// <summary>
    /// The factory runs on the first read of Data, not at class load, and the result is shared by
    /// every later reader, so a change made to it is seen by all of them. An exception in the
    /// factory is kept too and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<FigureData> Lazy = new(() => Build(dead: false));
    private static readonly Lazy<FigureData> LazyDead = new(() => Build(dead: true));

    public static FigureData Data => Lazy.Value;

    /// <summary>The same goon knocked out (crossed eyes, open mouth), for its ragdoll; it wears the same skins.</summary>
    public static FigureData DeadData => LazyDead.Value;

    /// <summary>The bodies its ragdoll falls apart into: trunk, head, arms and legs.</summary>
    public static IReadOnlyList<RagdollPart> RagdollParts => HumanoidRig.RagdollParts(Shape);

    /// <summary>
    /// The flag alters only the data name and the default face. Skins and motions are added the
    /// same way to both sets, so a skin name valid on one is valid on the other.
    /// </summary>
    private static FigureData Build(bool dead)
    {
        var data = HumanoidRig.Build(dead ? "enemy_dead" : "enemy", Shape, new SKColor(230, 40, 40));
        // A goon grins as it scowls.
        Scowl(data);
        var mouth = data.FindSlotIndex(Mouth);
        // Puts another mouth under the default key, so whatever asks for the plain mouth gets the
        // grin, or the round mouth when dead. The null-forgiving mark relies on the rig having
        // registered both mouths in its default skin.
        data.DefaultSkin.SetAttachment(mouth, Face.Mouth, data.DefaultSkin.GetAttachment(mouth, dead ? Face.MouthO : Face.MouthGrin)!);
        if (dead)
        {
            // This comes after the scowl, so the crossed eyes are what remains under the default
            // key.
            var eyes = data.FindSlotIndex(Eyes);
            data.DefaultSkin.SetAttachment(eyes, Face.Eyes, data.DefaultSkin.GetAttachment(eyes, Face.EyesDead)!);
        }
        Dress(data, data.DefaultSkin, bare: 0xB8B8B8, top: 0x707080, legs: 0x505060, feet: 0x303040);

        // One skin per listed id; the list holds 1, which gives "Enemy/E1". A new id gets the same
        // clothes and colours unless BodySkin is made to vary by id.
        foreach (var id in CharacterSkinPath.EnemySkinID) data.AddSkin(BodySkin(data, id));
        var sword = new Skin(Weapon);
        // HumanoidRig.Weapon has to be qualified, because the plain name means this class's skin
        // name, "Sword/S0". The skin fills only the weapon slot, which lets it be combined with a
        // body skin without replacing clothes.
        sword.SetAttachment(data.FindSlotIndex(HumanoidRig.Weapon), HumanoidRig.Weapon, Sword());
        data.AddSkin(sword);
        AddAnimations(data);
        return data;
    }

    private static Skin BodySkin(FigureData data, int id)
    {
        // The invariant culture keeps the digits the same on every machine, so the name matches
        // the one used to look the skin up.
        var skin = new Skin(CharacterSkinPath.EnemyPath + id.ToString(CultureInfo.InvariantCulture));
        Dress(data, skin, bare: 0x9CCB6B, top: 0x5B3F8C, legs: 0x3A3350, feet: 0x2A2238);
        var r = Shape.HeadRadius;
        // The hood is measured in head radii so that it follows the head. With a radius of 0.74
        // the box reaches up to 2.7 * 0.74 = 1.998, just above the hood's tip at 2.6 * 0.74 =
        // 1.924; raising the tip means raising the box.
        skin.SetAttachment(data.FindSlotIndex(Hat), Hat, Piece("enemy/hood", -r * 1.3f, r * 0.3f, r * 1.3f, r * 2.7f, c =>
        {
            using var hood = new SKPathBuilder();
            hood.MoveTo(-r * 1.08f, r * 0.95f);
            hood.CubicTo(-r * 1.15f, r * 2.2f, -r * 0.3f, r * 2.3f, r * 0.35f, r * 2.6f);
            hood.CubicTo(r * 0.3f, r * 2.25f, r * 1.15f, r * 2.1f, r * 1.08f, r * 0.95f);
            // The lower edge arches up to 1.5 radii in the middle instead of running straight
            // across, which leaves the face uncovered.
            hood.QuadTo(r * 0.95f, r * 1.45f, 0, r * 1.5f);
            hood.QuadTo(-r * 0.95f, r * 1.45f, -r * 1.08f, r * 0.95f);
            hood.Close();
            Shape(c, hood, new SKColor(110, 70, 160), new SKColor(60, 35, 100));
            using var skull = Circle(0, r * 1.85f, r * 0.17f);
            Shape(c, skull, new SKColor(250, 250, 240), new SKColor(200, 200, 190), 0);
        }));
        var h = Shape.TorsoHeight;
        var w = Shape.TorsoWidth / 2;
        skin.SetAttachment(data.FindSlotIndex(BodyDetail), BodyDetail, Upright("enemy/gear", -w - 0.2f, -0.05f, w + 0.2f, h + 0.25f, c =>
        {
            using var belt = RoundRect(-w * 0.98f, h * 0.08f, w * 0.98f, h * 0.24f, 0.05f);
            Shape(c, belt, new SKColor(90, 60, 40), new SKColor(60, 40, 25), 0);
            using var buckle = RoundRect(-0.14f, h * 0.06f, 0.14f, h * 0.26f, 0.04f);
            Shape(c, buckle, new SKColor(255, 215, 90), new SKColor(210, 150, 40), 0);
            // The sign multiplies only the x values, so one outline gives two mirrored shoulder
            // pads. With a half width of 0.7 the right one starts at x = 0.315 and the left one at
            // -0.315.
            foreach (var s in new[] { -1f, 1f })
            {
                using var pad = new SKPathBuilder();
                pad.MoveTo(s * w * 0.45f, h * 0.98f);
                pad.QuadTo(s * w * 1.2f, h * 1.15f, s * w * 1.15f, h * 0.7f);
                pad.LineTo(s * w * 1.35f, h * 0.95f);
                pad.LineTo(s * w * 1.05f, h * 1.12f);
                pad.Close();
                Shape(c, pad, new SKColor(150, 150, 170), new SKColor(90, 90, 110));
            }
        }));
        return skin;
    }

    /// <summary>
    /// Drawn lying along the x axis with the origin inside the grip, which runs from -0.3 to 0.22,
    /// so the sword turns about the place where it is held. The rotation argument then sets its
    /// angle. The guard is painted after the blade and spans 0.2 to 0.32, hiding the blade's blunt
    /// start at 0.28.
    /// </summary>
    private static Attachment Sword() => Piece("enemy/sword", -0.35f, -0.25f, 1.85f, 0.25f, c =>
    {
        using var blade = new SKPathBuilder();
        blade.MoveTo(0.28f, -0.11f);
        blade.LineTo(1.55f, -0.09f);
        blade.LineTo(1.8f, 0);
        blade.LineTo(1.55f, 0.09f);
        blade.LineTo(0.28f, 0.11f);
        blade.Close();
        Shape(c, blade, new SKColor(245, 248, 255), new SKColor(160, 170, 195), 0.5f);
        using var guard = RoundRect(0.2f, -0.24f, 0.32f, 0.24f, 0.05f);
        Shape(c, guard, new SKColor(255, 210, 80), new SKColor(200, 140, 40), 0);
        using var grip = RoundRect(-0.3f, -0.07f, 0.22f, 0.07f, 0.06f);
        Shape(c, grip, new SKColor(140, 80, 50), new SKColor(90, 50, 30), 0);
    }, rotation: 150);

    private static void AddAnimations(FigureData data)
    {
        // Adds a motion without events; the attack bypasses this helper because it needs the
        // returned animation to attach one.
        void Add(string name, float duration, Action<FigurePose, float> apply) => data.AddAnimation(new ProceduralAnimation(name, duration, apply));

        Add("idle", 1.6f, (p, t) =>
        {
            var b = Wave(t, 1.6f);
            Squash(p[Body], -0.03f * b);
            // The offset stays between -0.07 and -0.01 as the wave swings, so breathing sinks the
            // body and does not raise it above its rest height.
            Lift(p, -0.04f - 0.03f * b);
            Legs(p, 8, -8);
            Arms(p, 0.12f + 0.04f * b, 0.08f);
            p[Head].Rotation += 4 * Wave(t, 1.6f, 0.3f);
        });
        Add("run", 0.55f, (p, t) =>
        {
            Stride(p, t, 0.55f, 1);
            Lean(p, 8);
            Arms(p, 0.15f, 0.05f);
            Reach(p, 25 * Wave(t, 0.55f), 40 * Wave(t, 0.55f));
        });
        data.AddAnimation(new ProceduralAnimation("attack", 0.7f, (p, t) =>
        {
            // The three phases follow each other with short holds between them. The first arm
            // value goes from 0.95 at full wind-up to 0.95 - 0.75 = 0.2 after the slash, then to
            // 0.12 once recovered, which is the idle pose's middle value. The other terms carry a
            // factor of 1 - recover or 1 - slash, so lean, step and crouch are back at zero by
            // 0.7.
            var windUp = Window(t, 0, 0.25f);
            var slash = Window(t, 0.28f, 0.38f);
            var recover = Window(t, 0.45f, 0.7f);
            Arms(p, (0.95f * windUp - 0.75f * slash) * (1 - recover) + 0.12f * recover, 0.1f + 0.2f * windUp * (1 - slash));
            Lean(p, -10 * windUp * (1 - slash) + 16 * slash * (1 - recover));
            Move(p[Root], 0.35f * slash * (1 - recover), 0);
            Legs(p, 20 * slash * (1 - recover), -15 * slash * (1 - recover));
            // The event sits in the middle of the slash, which runs from 0.28 to 0.38. Retiming
            // the slash means moving the event with it.
            Lift(p, -0.12f * slash * (1 - recover));
        })).AddEvent("hit", 0.33f);
        Add("die", 1f, (p, t) =>
        {
            FallBack(p, t, 0.1f, 0.6f);
            Expression(p, Face.EyesDead, Face.MouthO);
        });
        Add("die_red", 1f, (p, t) =>
        {
            FallBack(p, t, 0.1f, 0.6f);
            BlendAll(p, new Color(220, 60, 60), 0.3f * Window(t, 0, 0.2f));
            Expression(p, Face.EyesDead, Face.MouthO);
        });
        Add("die_bomb", 1.2f, (p, t) =>
        {
            var fly = Window(t, 0, 0.9f);
            // The backward shift stays at -1.5 once reached, while the height comes back down, so
            // the body lands behind its starting point.
            Move(p[Root], -1.5f * fly, 1.8f * Hop(t, 0, 0.9f));
            p[Root].Rotation += 300 * fly;
            p.Show(ShadowSlot, null);
            Arms(p, 0.8f, 0.8f);
            Legs(p, 30, -30);
            BlendAll(p, new Color(70, 55, 55), 0.6f * Window(t, 0, 0.1f));
            Expression(p, Face.EyesDead, Face.MouthO);
        });
        Add("die_magma", 1.3f, (p, t) =>
        {
            Move(p[Root], 0, 0.9f * Hop(t, 0, 0.45f) - 0.6f * Window(t, 0.6f, 1.3f));
            Arms(p, 0.85f * Hop(t, 0, 0.6f), 0.85f * Hop(t, 0, 0.6f));
            // Two windows overlap: the tint reaches its full 0.65 at 0.5, shortly after its colour
            // has begun to cool from orange to ash at 0.4.
            BlendAll(p, Color.Lerp(new Color(255, 110, 50), new Color(80, 60, 60), Window(t, 0.4f, 1f)), 0.65f * Window(t, 0.05f, 0.5f));
            Squash(p[Root], 0.35f * Window(t, 0.6f, 1.3f));
            Expression(p, t < 0.5f ? Face.EyesShock : Face.EyesDead, Face.MouthO);
        });
        Add("die_acid", 1.4f, (p, t) =>
        {
            var melt = Window(t, 0.2f, 1.3f);
            BlendAll(p, new Color(140, 225, 80), 0.6f * Window(t, 0, 0.4f));
            // The wobble is scaled by 1 - melt, so it dies away as the body flattens and the last
            // pose is still.
            Squash(p[Root], 0.5f * melt + 0.05f * Wave(t, 0.2f) * (1 - melt));
            Arms(p, 0.5f * Hop(t, 0, 0.6f), 0.5f * Hop(t, 0, 0.6f));
            Expression(p, t < 0.4f ? Face.EyesShock : Face.EyesDead, Face.MouthWavy);
        });
        Add("freeze", 1f, (p, t) =>
        {
            var ice = Window(t, 0, 0.35f);
            Arms(p, 0.45f * Pop(t, 0, 0.2f), 0.3f * Pop(t, 0, 0.2f));
            // The shiver fades as the ice sets and is gone at 0.35; the rest of the motion holds
            // the frozen pose.
            Move(p[Root], 0.03f * Wave(t, 0.08f) * (1 - ice), 0);
            BlendAll(p, new Color(175, 225, 255), 0.65f * ice);
            Expression(p, Face.EyesShock, Face.MouthO);
        });
    }
}
