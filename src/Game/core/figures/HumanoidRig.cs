/*
 * Builds the bones, slots and default pieces of a two-legged figure from one HumanoidShape, and
 * dresses or describes the result. Build adds bones from the root outward, then the slots that
 * ride on them, then the attachments, which are stored by slot index and so need their slots to
 * exist. Scowl and Dress look up those slots too, so they run on data that Build has returned.
 * RagdollParts works from the shape alone and matches the figure only when given the same shape as
 * Build.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Core.Figures;

/// <summary>Proportions of a two-legged figure, in figure units (the feet stand on y = 0).</summary>
internal sealed record HumanoidShape(
    float LegLength = 0.62f, float HipWidth = 0.24f, float TorsoHeight = 1.0f, float TorsoWidth = 1.0f,
    float HeadRadius = 0.9f, float ArmLength = 0.7f, float LimbWidth = 0.3f, float EyeSpacing = 0.6f,
    float EyeRadius = 0.27f, float Look = 0.14f, float HandScale = 1, bool Blush = true)
{
    /// <summary>
    /// Height of the ankle joint above the ground. The foot piece is drawn down to minus this
    /// value, which puts the sole on y = 0: with the defaults the hip is at 0.62 + 0.2 = 0.82, the
    /// leg ends at 0.2 and the foot covers the rest.
    /// </summary>
    public const float AnkleHeight = 0.2f;
    public float HipHeight => LegLength + AnkleHeight;
}

/// <summary>
/// The bones and slots shared by the hero, the enemies and the people, with their plain pieces.
/// Skin-coloured, shirt, trouser, shoe and hair pieces are tinted by their slot colour.
/// </summary>
internal static class HumanoidRig
{
    /// <summary>
    /// Except for the root, hip and face, these names serve both as bone and as slot, so one
    /// constant finds the bone in a pose and the tint in a skin.
    /// </summary>
    public const string Root = "root", Hip = "hip", Body = "body", Head = "head", FaceBone = "face",
        ArmFront = "armFront", ArmBack = "armBack", HandFront = "handFront", HandBack = "handBack",
        LegFront = "legFront", LegBack = "legBack", FootFront = "footFront", FootBack = "footBack";

    /// <summary>
    /// Slots without a bone of their own name. Motion.BlendAll compares against the literal
    /// "shadow", so changing that string here alone would let the shadow be tinted.
    /// </summary>
    public const string ShadowSlot = "shadow", BodyDetail = "bodyDetail", HairBack = "hairBack", Eyes = "eyes",
        Mouth = "mouth", Hair = "hair", Hat = "hat", Weapon = "weapon";

    /// <summary>A brute scowls at rest: the plain eyes of its default skin are the angry ones.</summary>
    public static void Scowl(FigureData data)
    {
        // Replaces the attachment under the plain key, so a pose that shows Face.Eyes gets the
        // angry pair while other keys, such as the closed eyes of a blink, keep theirs. The angry
        // eyes must already be in the default skin.
        var eyes = data.FindSlotIndex(Eyes);
        data.DefaultSkin.SetAttachment(eyes, Face.Eyes, data.DefaultSkin.GetAttachment(eyes, Face.EyesAngry)!);
    }

    /// <summary>Tints a skin's plain pieces: bare skin on head and hands, a top on body and arms, trousers, shoes (0xRRGGBB each).</summary>
    public static void Dress(FigureData data, Skin skin, uint bare, uint top, uint legs, uint feet)
    {
        // Colours go to the skin's slots and not into the pieces, so both arms can share one piece
        // and several skins one data set. Each colour is split by shifts: 0x8A4B2A gives 138, 75,
        // 42.
        foreach (var (slot, rgb) in new[] { (Head, bare), (HandFront, bare), (HandBack, bare), (Body, top), (ArmFront, top), (ArmBack, top),
                     (LegFront, legs), (LegBack, legs), (FootFront, feet), (FootBack, feet) })
            skin.SetColor(data.FindSlotIndex(slot), new Color((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb));
    }

    public static FigureData Build(string name, HumanoidShape s, SKColor iris)
    {
        var data = new FigureData(name);
        data.AddBone(Root, null, Vector2.Zero);
        data.AddBone(Hip, Root, new Vector2(0, s.HipHeight));
        // The 90 degree turn makes this bone's x run up the torso and its y run toward the
        // figure's back. Children are placed in that frame: the head's -90 cancels the turn so it
        // stands upright, a shoulder at y = +0.43 lands at x = -0.43, and an arm's 180 adds up to
        // 270, hanging down.
        data.AddBone(Body, Hip, Vector2.Zero, 90, s.TorsoHeight);
        data.AddBone(Head, Body, new Vector2(s.TorsoHeight * 0.9f, 0), -90, s.HeadRadius * 2);
        data.AddBone(FaceBone, Head, new Vector2(s.Look, s.HeadRadius * 0.85f));
        var shoulder = s.TorsoHeight * 0.8f;
        var shoulderX = s.TorsoWidth * 0.43f;
        data.AddBone(ArmBack, Body, new Vector2(shoulder, shoulderX), 180, s.ArmLength);
        data.AddBone(HandBack, ArmBack, new Vector2(s.ArmLength, 0));
        data.AddBone(ArmFront, Body, new Vector2(shoulder, -shoulderX), 180, s.ArmLength);
        data.AddBone(HandFront, ArmFront, new Vector2(s.ArmLength, 0));
        // The leg's -90 points its x at the ground, so the foot sits at x = LegLength, and the
        // foot's +90 brings it level again.
        data.AddBone(LegBack, Hip, new Vector2(-s.HipWidth, 0), -90, s.LegLength);
        data.AddBone(FootBack, LegBack, new Vector2(s.LegLength, 0), 90);
        data.AddBone(LegFront, Hip, new Vector2(s.HipWidth, 0), -90, s.LegLength);
        data.AddBone(FootFront, LegFront, new Vector2(s.LegLength, 0), 90);

        // Eyes and mouth share the face bone, so moving it shifts both. Build leaves the hair,
        // hat, body detail and weapon slots without a piece; KidWardrobe fills all of these but
        // the weapon.
        foreach (var slot in new[]
                 {
                     (ShadowSlot, Root), (ArmBack, ArmBack), (HandBack, HandBack), (LegBack, LegBack), (FootBack, FootBack),
                     (LegFront, LegFront), (FootFront, FootFront), (HairBack, Head), (Body, Body), (BodyDetail, Body),
                     (Head, Head), (Eyes, FaceBone), (Mouth, FaceBone), (Hair, Head), (Hat, Head), (ArmFront, ArmFront),
                     (Weapon, HandFront), (HandFront, HandFront),
                 })
            data.AddSlot(slot.Item1, slot.Item2);

        var skin = data.DefaultSkin;
        // A piece is keyed by its slot name unless a key is given. KidWardrobe uses the same rule
        // for its own pieces.
        void Put(string slot, Attachment piece, string? key = null) => skin.SetAttachment(data.FindSlotIndex(slot), key ?? slot, piece);

        Put(ShadowSlot, Shadow(name + "/shadow", s.TorsoWidth * 0.95f));
        Put(Head, HeadPiece(name, s), Head);
        Put(Body, TorsoPiece(name, s));
        // Drawn shorter than the bone because the round cap adds half the limb width: 0.7 * 0.82 +
        // 0.15 = 0.724, just past the wrist at 0.7, where the hand covers the end.
        var arm = LimbPiece(name + "/arm", s.ArmLength * 0.82f, s.LimbWidth);
        Put(ArmBack, arm);
        Put(ArmFront, arm);
        var handRadius = s.LimbWidth * 0.62f * s.HandScale;
        var hand = Piece(name + "/hand", -handRadius, -handRadius, handRadius, handRadius,
            c => { using var p = Circle(0, 0, handRadius); Tinted(c, p); });
        Put(HandBack, hand);
        Put(HandFront, hand);
        var leg = LimbPiece(name + "/leg", s.LegLength, s.LimbWidth * 1.1f);
        Put(LegBack, leg);
        Put(LegFront, leg);
        var foot = Piece(name + "/foot", -0.3f, -0.25f, 0.45f, 0.2f, c =>
        {
            // Reaches further toward +x, the way the figure faces. The path is made and disposed
            // inside the callback, since drawing waits until the piece is baked.
            using var p = RoundRect(-0.22f, -HumanoidShape.AnkleHeight, 0.38f, 0.1f, 0.14f);
            Tinted(c, p);
        });
        Put(FootBack, foot);
        Put(FootFront, foot);
        // Every expression has its own key in the one slot, which lets a pose switch faces by key.
        // Eyes and mouth are placed above and below the face bone.
        foreach (var (key, piece) in FaceArt.Eyes(name + "/", s.EyeSpacing, s.EyeRadius, iris))
            skin.SetAttachment(data.FindSlotIndex(Eyes), key, piece.Placed(new Vector2(0, 0.1f)));
        foreach (var (key, piece) in FaceArt.Mouths(name + "/", s.HeadRadius * 0.42f))
            skin.SetAttachment(data.FindSlotIndex(Mouth), key, piece.Placed(new Vector2(0, -s.HeadRadius * 0.38f)));
        return data;
    }

    /// <summary>
    /// The ragdoll bodies of a figure of this shape, each box in its bone's frame: the trunk along the body bone, the head
    /// (its bone looks right, the head stands above it), the arms and the legs along theirs.
    /// </summary>
    public static IReadOnlyList<RagdollPart> RagdollParts(HumanoidShape s) =>
    [
        new(Body, new Vector2(s.TorsoHeight / 2, 0), new Vector2(s.TorsoHeight, s.TorsoWidth * 0.9f)),
        new(Head, new Vector2(0, s.HeadRadius * 0.95f), new Vector2(s.HeadRadius * 1.9f, s.HeadRadius * 1.8f), Body, -25, 25),
        new(ArmFront, new Vector2(s.ArmLength / 2, 0), new Vector2(s.ArmLength, s.LimbWidth), Body, -110, 110),
        new(ArmBack, new Vector2(s.ArmLength / 2, 0), new Vector2(s.ArmLength, s.LimbWidth), Body, -110, 110),
        new(LegFront, new Vector2(s.HipHeight / 2, 0), new Vector2(s.HipHeight, s.LimbWidth * 1.1f), Body, -70, 70),
        new(LegBack, new Vector2(s.HipHeight / 2, 0), new Vector2(s.HipHeight, s.LimbWidth * 1.1f), Body, -70, 70),
    ];

    /// <summary>A limb drawn along its bone, thicker near the joint.</summary>
    public static Attachment LimbPiece(string name, float length, float width) =>
        Piece(name, -width, -width, length + width, width, c => { using var p = Capsule(length, width); Tinted(c, p, 0.25f); });

    /// <summary>
    /// The origin is the neck, with the skull rising from about 0 to 1.91 radii. The bounds set the
    /// texture size, so anything drawn beyond them and the baking pad is cut off.
    /// </summary>
    private static Attachment HeadPiece(string name, HumanoidShape s)
    {
        var r = s.HeadRadius;
        return Piece(name + "/head", -r * 1.25f, -0.1f, r * 1.25f, r * 2.05f, c =>
        {
            // Ears come first so that the head covers their inner halves; highlight 0 skips the
            // glow.
            using (var ear = Circle(-r * 0.96f, r * 0.85f, r * 0.22f)) Tinted(c, ear, 0);
            using (var ear = Circle(r * 0.96f, r * 0.85f, r * 0.22f)) Tinted(c, ear, 0);
            using (var head = Oval(0, r * 0.95f, r, r * 0.96f)) Tinted(c, head);
            if (!s.Blush) return;
            using var blush = Fill(new SKColor(255, 120, 140, 90));
            blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.05f);
            var y = r * 0.62f;
            // Cheeks shift by Look, as the face bone does, so they stay under the eyes.
            c.DrawOval(new SKRect(-r * 0.78f + s.Look, y - r * 0.12f, -r * 0.42f + s.Look, y + r * 0.12f), blush);
            c.DrawOval(new SKRect(r * 0.42f + s.Look, y - r * 0.12f, r * 0.78f + s.Look, y + r * 0.12f), blush);
        });
    }

    private static Attachment TorsoPiece(string name, HumanoidShape s)
    {
        var h = s.TorsoHeight;
        var w = s.TorsoWidth / 2;
        // Upright turns the piece by -90 against the body bone's 90, so the outline below can use
        // x for width and y for height.
        return Upright(name + "/torso", -w - 0.05f, -0.1f, w + 0.05f, h + 0.05f, c =>
        {
            using var p = new SKPathBuilder();
            p.MoveTo(-w * 0.92f, 0);
            p.LineTo(-w, h * 0.7f);
            p.QuadTo(-w, h * 1.02f, -w * 0.5f, h * 1.02f);
            p.LineTo(w * 0.5f, h * 1.02f);
            p.QuadTo(w, h * 1.02f, w, h * 0.7f);
            p.LineTo(w * 0.92f, 0);
            // The hem bulges downward: a control point at -0.08 pulls the curve's middle to -0.04.
            p.QuadTo(0, -0.08f, -w * 0.92f, 0);
            p.Close();
            Tinted(c, p, 0.3f);
        });
    }

    /// <summary>A piece drawn upright for the body bone, which points up.</summary>
    public static Attachment Upright(string name, float left, float bottom, float right, float top, Action<SKCanvas> draw, Vector2 offset = default) =>
        Piece(name, left, bottom, right, top, draw, new Vector2(offset.Y, -offset.X), -90);
}
