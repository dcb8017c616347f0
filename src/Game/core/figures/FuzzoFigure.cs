/*
 * Assembles the round companion as two data sets, normal and rainbow, each built on first use and
 * then shared. A build lays down bones, then slots on those bones, then fills the default skin
 * with drawn pieces and face expressions, adds the numbered skins and finally registers the
 * motions. The order matters, since slots name their bones and pieces find their slot by name. The
 * two sets differ in the fur drawing and the skins: the normal one colours shared pieces through
 * nine skins, while the rainbow one paints its colours into the fur.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Core.Figures;

/// <summary>
/// Fuzzo, the round fuzzy companion with big eyes. Skins "1".."9" colour its fur and give it a little ornament;
/// the rainbow set is a second data set with the same rig and motions whose fur is drawn in rainbow colours (skin "1").
/// </summary>
public static class FuzzoFigure
{
    /// <summary>
    /// The skin loop reads one entry of the looks table per skin, so the table must have at least
    /// this many.
    /// </summary>
    public const int SkinCount = 9;
    /// <summary>
    /// The fur's drawing box is written as fixed numbers that fit this radius: 1.1 plus the largest
    /// tuft of 0.2 gives 1.3. A bigger radius needs a bigger box.
    /// </summary>
    public const float BodyRadius = 1.1f;

    /// <summary>
    /// These names serve as bone names, and all but the root and face are slot names as well; the
    /// motions use them to reach the bones.
    /// </summary>
    internal const string Root = "root", Body = "body", FaceBone = "face", EarFront = "earFront", EarBack = "earBack",
        PawFront = "pawFront", PawBack = "pawBack", FootFront = "footFront", FootBack = "footBack";
    internal const string ShadowSlot = "shadow", Belly = "belly", Eyes = "eyes", Mouth = "mouth", Ornament = "ornament";

    private static readonly Lazy<FigureData> Normal = new(() => Build("fuzzo", rainbow: false));
    private static readonly Lazy<FigureData> Rainbow = new(() => Build("fuzzo-rainbow", rainbow: true));

    public static FigureData Data => Normal.Value;
    public static FigureData RainbowData => Rainbow.Value;

    /// <summary>
    /// The name also prefixes the drawn pieces, which keeps the two sets' fur apart although both
    /// end in "/fur".
    /// </summary>
    private static FigureData Build(string name, bool rainbow)
    {
        var data = new FigureData(name);
        data.AddBone(Root, null, Vector2.Zero);
        // At 1.3 the lowest tufts, 1.3 below the centre, just touch the ground. The feet hang from
        // the root instead, so squashing the body does not move them.
        data.AddBone(Body, Root, new Vector2(0, 1.3f));
        data.AddBone(FaceBone, Body, new Vector2(0.14f, 0.12f));
        // Left and right angles mirror each other, 118 being 180 - 62, which lets one drawing
        // serve both ears.
        data.AddBone(EarBack, Body, new Vector2(-0.55f, 0.78f), 118, 0.55f);
        data.AddBone(EarFront, Body, new Vector2(0.55f, 0.78f), 62, 0.55f);
        data.AddBone(PawBack, Body, new Vector2(-0.95f, -0.2f), -135, 0.35f);
        data.AddBone(PawFront, Body, new Vector2(0.95f, -0.2f), -45, 0.35f);
        data.AddBone(FootBack, Root, new Vector2(-0.45f, 0.17f));
        data.AddBone(FootFront, Root, new Vector2(0.5f, 0.17f));
        // The list runs from back to front: the shadow first, the ears before the body so that the
        // fur covers their roots, and the front paw last so that it can pass over the face.
        foreach (var (slot, bone) in new[]
                 {
                     (ShadowSlot, Root), (EarBack, EarBack), (EarFront, EarFront), (Body, Body), (PawBack, PawBack), (Belly, Body),
                     (FootBack, FootBack), (FootFront, FootFront), (Eyes, FaceBone), (Mouth, FaceBone), (Ornament, Body), (PawFront, PawFront),
                 })
            data.AddSlot(slot, bone);

        var skin = data.DefaultSkin;
        // Without a key the piece is stored under the slot's own name.
        void Put(string slot, Attachment piece, string? key = null) => skin.SetAttachment(data.FindSlotIndex(slot), key ?? slot, piece);
        Put(ShadowSlot, Shadow(name + "/shadow", 1.05f));
        Put(Body, rainbow ? RainbowFur(name) : Fur(name));
        Put(Belly, Piece(name + "/belly", -0.7f, -0.95f, 0.7f, 0.2f, c =>
        {
            using var p = Oval(0.05f, -0.42f, 0.62f, 0.46f);
            Shape(c, p, new SKColor(255, 255, 255, 235), new SKColor(215, 215, 228, 235), 0.2f);
        }));
        var ear = Piece(name + "/ear", -0.15f, -0.3f, 0.7f, 0.3f, c =>
        {
            using var b = new SKPathBuilder();
            b.MoveTo(-0.05f, -0.26f);
            b.QuadTo(0.45f, -0.22f, 0.62f, 0.02f);
            b.QuadTo(0.42f, 0.22f, -0.05f, 0.26f);
            b.Close();
            Tinted(c, b, 0.2f);
        });
        Put(EarBack, ear);
        Put(EarFront, ear);
        var paw = Piece(name + "/paw", -0.2f, -0.22f, 0.5f, 0.22f, c => { using var p = Capsule(0.22f, 0.34f); Tinted(c, p, 0.3f); });
        Put(PawBack, paw);
        Put(PawFront, paw);
        var foot = Piece(name + "/foot", -0.35f, -0.22f, 0.4f, 0.2f, c =>
        {
            using var p = Oval(0.04f, -0.02f, 0.32f, 0.18f);
            Tinted(c, p, 0.3f);
            using var toes = Stroke(new SKColor(52, 36, 64, 120), 0.04f);
            c.DrawLine(0.12f, -0.12f, 0.14f, 0.02f, toes);
            c.DrawLine(0.24f, -0.1f, 0.25f, 0.02f, toes);
        });
        Put(FootBack, foot);
        Put(FootFront, foot);
        // The expressions are drawn around the origin, so each is moved to its place on the face
        // bone: eyes 0.18 above it, mouths 0.3 below.
        foreach (var (key, piece) in FaceArt.Eyes(name + "/", 0.8f, 0.37f, new SKColor(60, 40, 30), 0.22f))
            skin.SetAttachment(data.FindSlotIndex(Eyes), key, piece.Placed(new Vector2(0, 0.18f)));
        foreach (var (key, piece) in FaceArt.Mouths(name + "/", 0.38f))
            skin.SetAttachment(data.FindSlotIndex(Mouth), key, piece.Placed(new Vector2(0, -0.3f)));

        // The empty skin lets a caller select "1" on either set. It sets no colours, so the
        // painted rainbow is left as drawn.
        if (rainbow) data.AddSkin(new Skin("1"));
        else AddSkins(data);
        FuzzoAnimations.AddAll(data);
        return data;
    }

    private static void AddSkins(FigureData data)
    {
        // Looks that name the same ornament share one piece. A missing ornament is remembered as
        // null, so it is not requested again.
        var ornaments = new Dictionary<string, Attachment?>();
        for (var id = 1; id <= SkinCount; id++)
        {
            var look = FuzzoLooks.All[id - 1];
            var skin = new Skin(id.ToString(CultureInfo.InvariantCulture));
            foreach (var slot in new[] { Body, EarBack, EarFront, PawBack, PawFront }) skin.SetColor(data.FindSlotIndex(slot), look.Fur);
            skin.SetColor(data.FindSlotIndex(FootBack), look.Feet);
            skin.SetColor(data.FindSlotIndex(FootFront), look.Feet);
            skin.SetColor(data.FindSlotIndex(Belly), look.Belly);
            if (!ornaments.TryGetValue(look.Ornament, out var ornament))
                ornaments[look.Ornament] = ornament = HeroLooks.Hat(data.Name, look.Ornament, 0.55f)?.Placed(new Vector2(0.05f, 0.12f));
            if (ornament != null) skin.SetAttachment(data.FindSlotIndex(Ornament), Ornament, ornament);
            data.AddSkin(skin);
        }
        // Folds the first skin's colours and ornament into the default skin, so a figure with no
        // skin chosen is already coloured. It has to follow the loop, because the lookup needs
        // skin "1" to exist.
        data.DefaultSkin.AddSkin(data.FindSkin("1")!);
    }

    /// <summary>The fuzzy ball: a circle fringed with little tufts, and a few strokes of fur.</summary>
    private static SKPath FurOutline()
    {
        // The circles all wind the same way, so their overlaps add up instead of cancelling into
        // holes.
        using var b = new SKPathBuilder();
        b.AddCircle(0, 0, BodyRadius, SKPathDirection.Clockwise);
        for (var i = 0; i < 30; i++)
        {
            // Thirty tufts stand about 0.23 apart on the rim, and their radii cycle through 0.14,
            // 0.17 and 0.2, so even the smallest overlap their neighbours and leave no gaps.
            var a = i * MathF.Tau / 30;
            var r = BodyRadius * (i % 2 == 0 ? 0.97f : 1.0f);
            b.AddCircle(MathF.Cos(a) * r, MathF.Sin(a) * r, 0.14f + 0.03f * (i % 3), SKPathDirection.Clockwise);
        }
        b.MoveTo(-0.2f, 1.0f);
        b.LineTo(-0.05f, 1.42f);
        b.LineTo(0.05f, 1.05f);
        b.LineTo(0.25f, 1.35f);
        b.LineTo(0.3f, 0.98f);
        b.Close();
        using var raw = b.Detach();
        // Merges the overlapping circles into one outer contour, so that an outline does not trace
        // the arcs inside the ball. If that fails, a copy is returned, since the raw path is
        // disposed on leaving. The caller disposes the result.
        return raw.Simplify() ?? new SKPath(raw);
    }

    private static void FurStrokes(SKCanvas c)
    {
        using var fur = Stroke(new SKColor(52, 36, 64, 70), 0.05f);
        // The third number leans the tip sideways by 0.3 of its value; it is positive on the left
        // and negative on the right, so strokes lean towards the middle.
        foreach (var (x, y, a) in new[] { (-0.6f, 0.55f, 0.4f), (-0.75f, 0.1f, 0.2f), (0.65f, 0.5f, -0.4f), (0.8f, -0.1f, -0.2f), (-0.4f, -0.75f, 0.1f) })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(x, y);
            b.QuadTo(x + 0.08f, y + 0.12f, x + a * 0.3f, y + 0.22f);
            c.DrawPath(b, fur);
        }
    }

    private static Attachment Fur(string name) => Piece(name + "/fur", -1.3f, -1.3f, 1.3f, 1.5f, c =>
    {
        using var p = FurOutline();
        Tinted(c, p, 0.4f);
        FurStrokes(c);
    });

    private static Attachment RainbowFur(string name) => Piece(name + "/fur", -1.3f, -1.3f, 1.3f, 1.5f, c =>
    {
        using var p = FurOutline();
        using (var rainbow = Fill(SKColors.White))
        {
            // With no positions given, the six colours are spaced evenly from the upper left to
            // the lower right.
            rainbow.Shader = SKShader.CreateLinearGradient(new SKPoint(-1.2f, 1.2f), new SKPoint(1.2f, -1.2f),
                [new SKColor(255, 110, 120), new SKColor(255, 190, 90), new SKColor(255, 240, 110), new SKColor(120, 230, 140),
                 new SKColor(110, 190, 255), new SKColor(190, 130, 255)], null, SKShaderTileMode.Clamp);
            c.DrawPath(p, rainbow);
        }
        // Both colours are translucent, so this adds light and shade while the rainbow below still
        // shows through.
        Shape(c, p, new SKColor(255, 255, 255, 90), new SKColor(120, 110, 160, 70), 0.45f);
        FurStrokes(c);
        using var sparkle = Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (-0.5f, 0.75f, 0.09f), (0.7f, 0.3f, 0.07f), (-0.8f, -0.3f, 0.06f) })
        {
            using var star = HeroLooks.Star(x, y, r * 1.6f);
            c.DrawPath(star, sparkle);
        }
    });
}
