/*
 * Draws interchangeable eyes and mouths and names the keys under which they are stored. A figure's
 * builder enumerates both sequences once, sets each piece on its eye or mouth slot under the given
 * key, and animations later show a piece by that key. The caller's prefix goes into the piece name
 * only, so the keys are the same for all figures. Pieces are drawn around the origin with y
 * pointing up, and the builder moves them into place. Sizes derive from the spacing, radius or
 * width passed in, so a face scales as a whole.
 */
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Core.Figures;

/// <summary>Names of the expression pieces that animations swap on the "eyes" and "mouth" slots.</summary>
internal static class Face
{
    /// <summary>
    /// These strings tie the drawn pieces to the animations, so both sides should use the
    /// constants. The plain expression has the same name as the slot it sits on.
    /// </summary>
    public const string Eyes = "eyes", EyesHappy = "eyes_happy", EyesClosed = "eyes_closed", EyesDead = "eyes_dead",
        EyesSad = "eyes_sad", EyesAngry = "eyes_angry", EyesShock = "eyes_shock";
    public const string Mouth = "mouth", MouthOpen = "mouth_open", MouthSad = "mouth_sad", MouthO = "mouth_o",
        MouthGrin = "mouth_grin", MouthWavy = "mouth_wavy";
}

/// <summary>Draws pairs of eyes and mouths: big glossy eyes, simple friendly mouths.</summary>
internal static class FaceArt
{
    /// <summary>Every eye expression for a pair of eyes <paramref name="spacing"/> apart, each of radius <paramref name="radius"/>.</summary>
    public static IEnumerable<(string key, Attachment piece)> Eyes(string prefix, float spacing, float radius, SKColor iris, float look = 0.25f)
    {
        // Every expression gets the same box, so it must hold the largest one: the tear reaches
        // down to 1.35 radii and the raised brow up to about 1.36 with its stroke, both inside
        // 1.5. For a spacing of 0.8 and a radius of 0.37 the half width is 0.4 + 0.481 = 0.881.
        var w = spacing / 2 + radius * 1.3f;
        var h = radius * 1.5f;
        (string, Attachment) Make(string name, Action<SKCanvas, float> eye) => (name, Piece(prefix + name, -w, -h, w, h, c =>
        {
            // The callback receives the eye's centre, negative for the left eye and positive for
            // the right, and the brows use that sign to mirror themselves.
            eye(c, -spacing / 2);
            eye(c, spacing / 2);
        }));

        yield return Make(Face.Eyes, (c, x) => OpenEye(c, x, radius, iris, look, 1));
        // A larger white with a smaller iris reads as shock: the iris radius is 0.58 * 1.12 *
        // 0.55, about 0.36 of the radius against 0.58 for the plain eye.
        yield return Make(Face.EyesShock, (c, x) => OpenEye(c, x, radius * 1.12f, iris, 0, 0.55f));
        yield return Make(Face.EyesHappy, (c, x) => Arc(c, x, -radius * 0.15f, radius * 0.75f, true));
        yield return Make(Face.EyesClosed, (c, x) => Arc(c, x, radius * 0.15f, radius * 0.7f, false));
        yield return Make(Face.EyesDead, (c, x) =>
        {
            using var ink = Stroke(Ink, radius * 0.3f);
            var r = radius * 0.55f;
            c.DrawLine(x - r, -r, x + r, r, ink);
            c.DrawLine(x - r, r, x + r, -r, ink);
        });
        yield return Make(Face.EyesSad, (c, x) =>
        {
            OpenEye(c, x, radius * 0.9f, iris, 0, 0.9f);
            using var ink = Stroke(Ink, radius * 0.22f);
            var s = Math.Sign(x);
            // The brow's inner end is the high one, 1.25 radii against 0.95 outside. Subtracting s
            // moves towards the middle of the face for either eye.
            c.DrawLine(x - s * radius * 0.9f, radius * 1.25f, x + s * radius * 0.5f, radius * 0.95f, ink);
            using var tear = Fill(new SKColor(120, 200, 255, 230));
            c.DrawOval(new SKRect(x - radius * 0.22f, -radius * 1.35f, x + radius * 0.22f, -radius * 0.8f), tear);
        });
        yield return Make(Face.EyesAngry, (c, x) =>
        {
            OpenEye(c, x, radius, iris, look, 0.8f);
            using var ink = Stroke(Ink, radius * 0.35f);
            var s = Math.Sign(x);
            // The reverse slope of the sad brow: the outer end is at 1.2 radii and the inner end
            // drops to 0.55, across the eye.
            c.DrawLine(x + s * radius * 1.0f, radius * 1.2f, x - s * radius * 0.6f, radius * 0.55f, ink);
        });
    }

    /// <summary>
    /// The look value shifts the iris by that fraction of the radius, the same way in both eyes.
    /// The white is 0.85 radii wide to each side and a full iris takes 0.58, so a look beyond about
    /// 0.27 pushes the iris over the outline, which is painted before it.
    /// </summary>
    private static void OpenEye(SKCanvas c, float x, float r, SKColor iris, float look, float pupilScale)
    {
        using (var white = Fill(SKColors.White)) c.DrawOval(new SKRect(x - r * 0.85f, -r, x + r * 0.85f, r), white);
        using (var ink = Stroke(Ink, r * 0.16f)) c.DrawOval(new SKRect(x - r * 0.85f, -r, x + r * 0.85f, r), ink);
        var px = x + look * r;
        var pr = r * 0.58f * pupilScale;
        using (var irisPaint = Fill(iris)) c.DrawCircle(px, -r * 0.08f, pr, irisPaint);
        using (var pupil = Fill(new SKColor(25, 18, 35))) c.DrawCircle(px, -r * 0.08f, pr * 0.6f, pupil);
        using var shine = Fill(SKColors.White);
        // The highlights are placed and sized by the iris radius, so they shrink with it and stay
        // on it in the shocked eye.
        c.DrawCircle(px - pr * 0.35f, pr * 0.35f, pr * 0.32f, shine);
        c.DrawCircle(px + pr * 0.3f, -pr * 0.4f, pr * 0.14f, shine);
    }

    private static void Arc(SKCanvas c, float x, float y, float r, bool up)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x - r, y);
        // A quadratic curve reaches only halfway to its control point, so the arch rises 0.65 r
        // above its ends, or sags 0.45 r below them.
        path.QuadTo(x, up ? y + r * 1.3f : y - r * 0.9f, x + r, y);
        using var ink = Stroke(Ink, r * 0.32f);
        c.DrawPath(path, ink);
    }

    /// <summary>Every mouth expression, <paramref name="width"/> wide.</summary>
    public static IEnumerable<(string key, Attachment piece)> Mouths(string prefix, float width)
    {
        // Half the box is 0.75 of the width while half the mouth is 0.5, which leaves room for
        // strokes and for the deepest mouth, at 1.1 halves below the origin.
        var w = width * 0.75f;
        (string, Attachment) Make(string name, Action<SKCanvas> draw) => (name, Piece(prefix + name, -w, -w, w, w * 0.6f, draw));
        var half = width / 2;
        yield return Make(Face.Mouth, c =>
        {
            using var path = new SKPathBuilder();
            path.MoveTo(-half, half * 0.25f);
            path.QuadTo(0, -half * 0.9f, half, half * 0.25f);
            using var ink = Stroke(Ink, width * 0.14f);
            c.DrawPath(path, ink);
        });
        yield return Make(Face.MouthOpen, c => OpenMouth(c, half, half * 1.1f));
        yield return Make(Face.MouthGrin, c =>
        {
            OpenMouth(c, half, half * 0.8f);
            using var teeth = Fill(SKColors.White);
            // The mouth's clip is already lifted here, so the teeth rely on their own size to stay
            // within the lips.
            c.DrawRect(new SKRect(-half * 0.7f, -half * 0.05f, half * 0.7f, half * 0.2f), teeth);
        });
        yield return Make(Face.MouthO, c =>
        {
            using var path = Oval(0, -half * 0.2f, half * 0.38f, half * 0.5f);
            Shape(c, path, new SKColor(120, 40, 60), new SKColor(80, 20, 40), 0);
        });
        yield return Make(Face.MouthSad, c =>
        {
            using var path = new SKPathBuilder();
            path.MoveTo(-half * 0.8f, -half * 0.5f);
            // The control point lies above the ends, so the line bows upwards; the plain smile has
            // its control point below.
            path.QuadTo(0, half * 0.35f, half * 0.8f, -half * 0.5f);
            using var ink = Stroke(Ink, width * 0.14f);
            c.DrawPath(path, ink);
        });
        yield return Make(Face.MouthWavy, c =>
        {
            using var path = new SKPathBuilder();
            path.MoveTo(-half * 0.9f, 0);
            path.QuadTo(-half * 0.45f, half * 0.35f, 0, 0);
            path.QuadTo(half * 0.45f, -half * 0.35f, half * 0.9f, 0);
            using var ink = Stroke(Ink, width * 0.12f);
            c.DrawPath(path, ink);
        });
    }

    /// <summary>
    /// The depth sets how far the lower lip hangs below the origin, while the upper edge depends
    /// only on the width. The open mouth and the grin differ in this value, 1.1 against 0.8 halves.
    /// </summary>
    private static void OpenMouth(SKCanvas c, float half, float depth)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(-half, half * 0.2f);
        path.QuadTo(0, half * 0.35f, half, half * 0.2f);
        path.QuadTo(half * 0.6f, -depth, 0, -depth);
        path.QuadTo(-half * 0.6f, -depth, -half, half * 0.2f);
        path.Close();
        Shape(c, path, new SKColor(150, 40, 70), new SKColor(100, 20, 50), 0);
        // The tongue's oval extends to 1.1 depths, past the lower lip, and the clip trims it to
        // the mouth. Restoring afterwards is needed so that later drawing on this canvas, such as
        // the grin's teeth, is not cut as well.
        c.Save();
        c.ClipPath(path, antialias: true);
        using var tongue = Fill(new SKColor(255, 120, 140));
        c.DrawOval(new SKRect(-half * 0.5f, -depth * 1.1f, half * 0.5f, -depth * 0.45f), tongue);
        c.Restore();
    }
}
