/*
 * Defines the gift box as figure data: bones, slots, drawn pieces and two animations, all made in
 * code. Data builds it on first use and hands the same instance to each caller. Build joins the
 * parts by name, so the bone and slot names used in the animations must match those added there.
 * The Draw methods paint each piece in the units of its bone, with y pointing up, and must stay
 * inside the bounds given to PieceArt.Piece.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using Toybox.Tweens;

namespace Fuzzo.Economy.Lottery;

/// <summary>
/// The lottery's gift box as a small rig: a body with its ribbon, a lid with a bow, and a burst of light inside.
/// "idle" waits and then shakes, as if something wanted out; "open" squashes the body and pops the lid off.
/// </summary>
public static class GiftBoxFigure
{
    public const string Idle = "idle";
    public const string Open = "open";

    /// <summary>
    /// Sizes in figure units, shared by the rig and the drawing code, so a change here moves bones,
    /// piece bounds and shapes together.
    /// </summary>
    private const float HalfWidth = 0.8f, BodyHeight = 1.1f, LidHalfWidth = 0.9f, LidHeight = 0.38f;
    private static readonly Lazy<FigureData> Lazy = new(Build);

    public static FigureData Data => Lazy.Value;

    private static FigureData Build()
    {
        var data = new FigureData("gift_box");
        data.AddBone("root", null, Vector2.Zero);
        // The lid and the burst hang on the body and follow its rattle and squash; the shadow
        // hangs on the root and stays still.
        data.AddBone("body", "root", Vector2.Zero);
        data.AddBone("burst", "body", new Vector2(0, BodyHeight));
        // The lid starts at 1.04, overlapping the 1.1-high body by 0.06 so that no gap shows
        // between them.
        data.AddBone("lid", "body", new Vector2(0, BodyHeight - 0.06f));
        data.AddSlot("shadow", "root");
        // Slot order is drawing order, so the light sits behind the body and lid. It starts with
        // alpha 0 because the idle animation has no burst track to hide it.
        data.AddSlot("burst", "burst", color: new Color(255, 255, 255, 0));
        data.AddSlot("body", "body");
        data.AddSlot("lid", "lid");
        var skin = data.DefaultSkin;
        skin.SetAttachment(data.FindSlotIndex("shadow"), "shadow", PieceArt.Piece("gift_shadow", -1, -0.16f, 1, 0.16f, DrawShadow));
        skin.SetAttachment(data.FindSlotIndex("burst"), "burst", PieceArt.Piece("gift_burst", -1.3f, -1.3f, 1.3f, 1.3f, DrawBurst));
        skin.SetAttachment(data.FindSlotIndex("body"), "body", PieceArt.Piece("gift_body", -HalfWidth, 0, HalfWidth, BodyHeight, DrawBody));
        // The extra 0.55 above the lid makes room for the bow, whose loops reach 0.5 above it.
        skin.SetAttachment(data.FindSlotIndex("lid"), "lid", PieceArt.Piece("gift_lid", -LidHalfWidth, 0, LidHalfWidth, LidHeight + 0.55f, DrawLid));
        data.AddAnimation(IdleAnimation());
        data.AddAnimation(OpenAnimation());
        return data;
    }

    /// <summary>A rest, then a short rattle of the whole box with the lid lagging behind.</summary>
    private static KeyframedAnimation IdleAnimation()
    {
        var k = new KeyframedAnimation(Idle, 2.2f);
        // The first and last keys are equal, so the loop restarts without a jump. The swings
        // shrink from -7 to 4 and die out by 1.8 s.
        k.Rotate("body", K(0, 0), K(1.2f, 0), K(1.3f, -7), K(1.42f, 6), K(1.54f, -5), K(1.66f, 4), K(1.8f, 0), K(2.2f, 0));
        // The lid hops at 1.3 and 1.54 s, the moments when the body leans to -7 and -5, and is
        // back down on the opposite swings.
        k.Translate("lid", V(0, 0, 0), V(1.3f, 0, 0.06f), V(1.42f, 0, 0), V(1.54f, 0, 0.07f), V(1.66f, 0, 0), V(2.2f, 0, 0));
        k.Scale("body", S(0, 1, 1), S(1.1f, 1, 1), S(1.2f, 1.06f, 0.94f), S(1.3f, 1, 1), S(2.2f, 1, 1));
        return k;
    }

    /// <summary>Squash, then the lid flies up and spins away while light bursts out of the box.</summary>
    private static KeyframedAnimation OpenAnimation()
    {
        // LotterySlotController waits for this animation's duration before showing the prize, so a
        // longer opening also delays the reveal.
        var k = new KeyframedAnimation(Open, 0.7f);
        k.Scale("body", S(0, 1, 1), S(0.12f, 1.16f, 0.82f, Ease.OutQuad), S(0.26f, 0.94f, 1.1f), S(0.4f, 1, 1));
        // The lid is pressed down with the body until 0.12 s, peaks at (0.7, 1.9) at 0.45 s, then
        // starts to fall while its tint fades it out.
        k.Translate("lid", V(0, 0, 0), V(0.12f, 0, -0.1f, Ease.OutQuad), V(0.45f, 0.7f, 1.9f, Ease.OutQuad), V(0.7f, 1.1f, 1.5f));
        k.Rotate("lid", K(0, 0), K(0.12f, 0), K(0.7f, -70, Ease.Linear));
        k.Tint("lid", C(0, 255), C(0.4f, 255), C(0.7f, 0));
        k.Scale("burst", S(0, 0.2f, 0.2f), S(0.14f, 0.2f, 0.2f), S(0.4f, 1.3f, 1.3f, Ease.OutBack), S(0.7f, 1.1f, 1.1f));
        // Unseen until the squash is over at 0.14 s, then full by 0.3 s. It ends at 200 and not at
        // 0, so light still shows when the animation finishes.
        k.Tint("burst", C(0, 0), C(0.14f, 0), C(0.3f, 255), C(0.7f, 200));
        return k;
    }

    private static Keyframe<float> K(float t, float degrees, Ease ease = Ease.InOutSine) => new(t, degrees, ease);
    private static Keyframe<Vector2> V(float t, float x, float y, Ease ease = Ease.InOutSine) => new(t, new Vector2(x, y), ease);
    private static Keyframe<Vector2> S(float t, float x, float y, Ease ease = Ease.InOutSine) => new(t, new Vector2(x, y), ease);
    /// <summary>
    /// Keys alpha alone: the white tint leaves the drawn colours as they are.
    /// </summary>
    private static Keyframe<Color> C(float t, int alpha) => new(t, new Color(255, 255, 255, alpha), Ease.Linear);

    private static void DrawShadow(SKCanvas c)
    {
        using var paint = PieceArt.Fill(Palette.Outline.WithAlpha(70));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
        c.DrawOval(new SKRect(-0.95f, -0.12f, 0.95f, 0.12f), paint);
    }

    private static void DrawBurst(SKCanvas c)
    {
        using var glow = PieceArt.Fill(Palette.YellowLight.WithAlpha(200));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.25f);
        c.DrawCircle(0, 0, 0.75f, glow);
        using var ray = PieceArt.Fill(Palette.White.WithAlpha(170));
        for (var i = 0; i < 10; i++)
        {
            // Ten rays 36 degrees apart, each 12 wide; starting 6 early centres ray i on i * 36,
            // so ray 1 covers 30 to 42.
            using var wedge = Toybox.Art.Paths.Wedge(new SKPoint(0, 0), 1.25f, i * 36 - 6, 12);
            c.DrawPath(wedge, ray);
        }
    }

    private static void DrawBody(SKCanvas c)
    {
        using var box = Toybox.Art.Paths.RoundRect(new SKRect(-HalfWidth + 0.04f, 0.02f, HalfWidth - 0.04f, BodyHeight), 0.14f);
        PieceArt.Shape(c, box, Palette.BerryLight, Palette.Berry);
        using var shade = PieceArt.Fill(Palette.BerryDeep.WithAlpha(70));
        // A darker strip from 0.9 to 1.08, just under the lid's edge, that reads as its shadow. It
        // comes before the ribbon, which therefore stays bright.
        c.DrawRect(new SKRect(-HalfWidth + 0.06f, BodyHeight - 0.2f, HalfWidth - 0.06f, BodyHeight - 0.02f), shade);
        using var band = Toybox.Art.Paths.Box(new SKRect(-0.15f, 0.02f, 0.15f, BodyHeight));
        PieceArt.Shape(c, band, Palette.YellowLight, Palette.Yellow, 0.2f);
    }

    private static void DrawLid(SKCanvas c)
    {
        // The loops are drawn first so that the lid covers their lower ends; the knot comes last
        // and hides the gap between them.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = Toybox.Art.Paths.Ellipse(new SKRect(side < 0 ? -0.5f : 0.02f, LidHeight - 0.02f, side < 0 ? -0.02f : 0.5f, LidHeight + 0.5f));
            PieceArt.Shape(c, loop, Palette.YellowLight, Palette.Gold, 0.3f);
        }
        using var lid = Toybox.Art.Paths.RoundRect(new SKRect(-LidHalfWidth + 0.04f, 0.02f, LidHalfWidth - 0.04f, LidHeight), 0.12f);
        PieceArt.Shape(c, lid, Palette.BerryLight, Palette.BerryDark);
        using var band = Toybox.Art.Paths.Box(new SKRect(-0.17f, 0.02f, 0.17f, LidHeight));
        PieceArt.Shape(c, band, Palette.YellowLight, Palette.Yellow, 0.2f);
        using var knot = Toybox.Art.Paths.Circle(new SKPoint(0, LidHeight + 0.06f), 0.14f);
        PieceArt.Shape(c, knot, Palette.Yellow, Palette.Gold, 0.3f);
    }
}
