/*
 * Draws the exchangeable hair, hats and shirt prints of a figure as vector art and returns them as
 * attachments. A caller picks a piece by its string key; the method selects the drawing for it and
 * scales it by the head radius or the torso size, so the same art fits figures of other
 * proportions. In these coordinates y grows upwards, and the numbers suit a head centred about one
 * radius above the origin. Keys without a drawing give null, except in Hair, which then draws a
 * plain cap. Later shapes cover earlier ones, so the drawing order matters.
 */
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Core.Figures;

/// <summary>The swappable pieces of a kid figure: hair styles (tinted), hats and shirt prints (in their own colours).</summary>
internal static class HeroLooks
{
    /// <summary>
    /// Two names have no shape of their own in the switch of Hair: "buzz" just shortens the cap,
    /// and "pony" gets its tail from HairBack.
    /// </summary>
    public static readonly string[] HairStyles = ["tuft", "spiky", "bob", "pony", "curly", "long", "buzz", "bun"];
    /// <summary>
    /// A name added here also needs an arm in Hat; without one, Hat returns null just as it does
    /// for "none".
    /// </summary>
    public static readonly string[] Hats = ["none", "cap", "crown", "beanie", "bow", "headphones", "flower", "party", "clip", "band", "horns", "cowboy"];
    public static readonly string[] Prints = ["none", "star", "heart", "bolt", "stripes", "straps"];

    /// <summary>The front hair piece of a style, drawn over a head of radius <paramref name="r"/>.</summary>
    public static Attachment Hair(string figure, string style, float r) => Piece($"{figure}/hair-{style}", -r * 1.3f, r * 0.2f, r * 1.3f, r * 2.6f, c =>
    {
        using var cap = new SKPathBuilder();
        // Height at which the cap ends on both sides. A larger value leaves more of the head bare,
        // which makes the buzz cut look short.
        var low = style == "buzz" ? r * 1.3f : r * 1.05f;
        cap.MoveTo(-r * 1.03f, low);
        // A cubic curve stays below its control points: with low at 1.05r and controls at 2.25r
        // the top lies at (2 * 1.05 + 6 * 2.25) / 8 = 1.95r.
        cap.CubicTo(-r * 1.1f, r * 2.25f, r * 1.1f, r * 2.25f, r * 1.03f, low);
        // Returns along the forehead in two curves that meet at 1.55r in the middle, which forms
        // the fringe.
        cap.QuadTo(r * 0.5f, r * 1.45f, 0, r * 1.55f);
        cap.QuadTo(-r * 0.5f, r * 1.45f, -r * 1.03f, low);
        cap.Close();
        switch (style)
        {
            case "tuft":
                cap.MoveTo(-r * 0.1f, r * 1.85f);
                cap.QuadTo(r * 0.1f, r * 2.45f, r * 0.55f, r * 2.3f);
                cap.QuadTo(r * 0.2f, r * 2.15f, r * 0.3f, r * 1.85f);
                cap.Close();
                break;
            case "spiky":
                cap.MoveTo(-r * 0.95f, r * 1.5f);
                // Five spikes, each 0.42r wide, run from -0.95r to 1.15r. Their tips alternate
                // between 2.35r and 2.45r, and the valleys lie at 1.7r.
                for (var i = 0; i < 5; i++)
                {
                    var x = -r * 0.95f + i * r * 0.42f;
                    cap.LineTo(x + r * 0.21f, r * (2.35f + 0.1f * (i % 2)));
                    cap.LineTo(x + r * 0.42f, r * 1.7f);
                }
                cap.Close();
                break;
            case "bob":
            case "long":
                // Adds the locks beside the face, one on each side. The mass of hair behind the
                // head for these two styles comes from HairBack, so both pieces are needed for the
                // full look.
                cap.AddRoundRect(new SKRect(-r * 1.12f, r * 0.55f, -r * 0.72f, r * 1.5f), r * 0.2f, r * 0.2f, SKPathDirection.Clockwise);
                cap.AddRoundRect(new SKRect(r * 0.72f, r * 0.55f, r * 1.12f, r * 1.5f), r * 0.2f, r * 0.2f, SKPathDirection.Clockwise);
                break;
            case "curly":
                for (var i = 0; i < 7; i++)
                {
                    // Angles run from 9 to 171 degrees in steps of 27. Neighbouring centres are
                    // less than 0.5r apart and the curls have a radius of 0.3r, so they overlap
                    // into a continuous row.
                    var a = MathF.PI * (0.05f + i * 0.15f);
                    cap.AddCircle(MathF.Cos(a) * r * 1.0f, r * 1.05f + MathF.Sin(a) * r * 0.95f, r * 0.3f, SKPathDirection.Clockwise);
                }
                break;
            case "bun":
                cap.AddCircle(0, r * 2.15f, r * 0.38f, SKPathDirection.Clockwise);
                break;
        }
        // Must be set before Detach, because Simplify uses the fill rule to decide which areas of
        // the overlapping contours count as inside.
        cap.FillType = SKPathFillType.Winding;
        using var raw = cap.Detach();
        // Simplify returns null when it fails; the unsimplified path is then used. It is copied so
        // that the two using variables own separate objects and neither is disposed twice.
        using var outline = raw.Simplify() ?? new SKPath(raw);
        Tinted(c, outline, 0.4f);
    });

    /// <summary>The hair drawn behind the head, for styles that have one.</summary>
    public static Attachment? HairBack(string figure, string style, float r) => style switch
    {
        "bob" => Piece($"{figure}/hairback-bob", -r * 1.3f, r * 0.1f, r * 1.3f, r * 2f, c =>
        {
            using var p = RoundRect(-r * 1.15f, r * 0.3f, r * 1.15f, r * 1.8f, r * 0.45f);
            Tinted(c, p, 0);
        }),
        "long" => Piece($"{figure}/hairback-long", -r * 1.3f, -r * 0.9f, r * 1.3f, r * 2f, c =>
        {
            // Same idea as the bob, but it reaches down to -0.7r instead of 0.3r, which is why the
            // bounds of this piece start at -0.9r.
            using var p = RoundRect(-r * 1.18f, -r * 0.7f, r * 1.18f, r * 1.8f, r * 0.5f);
            Tinted(c, p, 0);
        }),
        "pony" => Piece($"{figure}/hairback-pony", -r * 1.9f, -r * 0.2f, r * 0.5f, r * 2.1f, c =>
        {
            using var p = new SKPathBuilder();
            p.MoveTo(-r * 0.7f, r * 1.7f);
            // The tail hangs on the negative x side, from the head down to (-1.3r, 0) and back up,
            // so the bounds reach further left than right.
            p.CubicTo(-r * 1.9f, r * 1.9f, -r * 1.8f, r * 0.4f, -r * 1.3f, 0);
            p.CubicTo(-r * 1.3f, r * 0.7f, -r * 1.0f, r * 1.2f, -r * 0.5f, r * 1.3f);
            p.Close();
            Tinted(c, p, 0.2f);
        }),
        _ => null,
    };

    /// <summary>A hat or hair ornament; null for "none".</summary>
    public static Attachment? Hat(string figure, string hat, float r)
    {
        // The hats share one frame, and new art has to fit in it. It is tight in places: the party
        // pompom ends at 2.95r + 0.14r = 3.09r under a top of 3.1r, and the cap's visor ends at
        // 1.65r before a right edge of 1.7r.
        Attachment P(Action<SKCanvas> draw) => Piece($"{figure}/hat-{hat}", -r * 1.6f, r * 0.4f, r * 1.7f, r * 3.1f, draw);
        return hat switch
        {
            "cap" => P(c =>
            {
                using var crown = new SKPathBuilder();
                crown.MoveTo(-r * 1.0f, r * 1.35f);
                crown.CubicTo(-r * 1.0f, r * 2.3f, r * 1.0f, r * 2.3f, r * 1.0f, r * 1.35f);
                crown.Close();
                Shape(c, crown, new SKColor(255, 80, 80), new SKColor(200, 30, 50));
                // Centred at positive x, on the side opposite the ponytail, so the cap points
                // forwards.
                using var visor = Oval(r * 1.05f, r * 1.38f, r * 0.6f, r * 0.13f);
                Shape(c, visor, new SKColor(230, 50, 60), new SKColor(170, 20, 40), 0);
                using var button = Circle(0, r * 2.02f, r * 0.09f);
                Shape(c, button, new SKColor(255, 230, 120), new SKColor(230, 170, 40), 0);
            }),
            "crown" => P(c =>
            {
                using var p = new SKPathBuilder();
                p.MoveTo(-r * 0.7f, r * 1.7f);
                p.LineTo(-r * 0.8f, r * 2.5f);
                p.LineTo(-r * 0.4f, r * 2.1f);
                p.LineTo(0, r * 2.65f);
                p.LineTo(r * 0.4f, r * 2.1f);
                p.LineTo(r * 0.8f, r * 2.5f);
                p.LineTo(r * 0.7f, r * 1.7f);
                p.Close();
                Shape(c, p, new SKColor(255, 230, 90), new SKColor(235, 160, 30));
                // The gems reach up to 2.0r, below the notches of the crown at 2.1r, so they stay
                // on its solid part.
                foreach (var x in new[] { -0.4f, 0f, 0.4f })
                {
                    using var gem = Circle(x * r, r * 1.9f, r * 0.1f);
                    Shape(c, gem, new SKColor(255, 90, 140), new SKColor(200, 30, 90), 0);
                }
            }),
            "beanie" => P(c =>
            {
                using var p = new SKPathBuilder();
                p.MoveTo(-r * 1.02f, r * 1.4f);
                p.CubicTo(-r * 1.0f, r * 2.45f, r * 1.0f, r * 2.45f, r * 1.02f, r * 1.4f);
                p.Close();
                Shape(c, p, new SKColor(90, 170, 255), new SKColor(40, 110, 220));
                // Drawn after the dome to cover its lower edge at 1.4r. The pompom reaches down to
                // 2.05r, below the dome's top near 2.19r, so no gap shows between them.
                using var band = RoundRect(-r * 1.08f, r * 1.3f, r * 1.08f, r * 1.6f, r * 0.12f);
                Shape(c, band, new SKColor(250, 250, 255), new SKColor(200, 210, 235), 0);
                using var pom = Circle(0, r * 2.3f, r * 0.25f);
                Shape(c, pom, new SKColor(255, 255, 255), new SKColor(210, 215, 235));
            }),
            "bow" => P(c =>
            {
                using var p = new SKPathBuilder();
                var cx = r * 0.6f; var cy = r * 1.9f;
                p.MoveTo(cx, cy);
                p.LineTo(cx - r * 0.55f, cy + r * 0.35f);
                p.LineTo(cx - r * 0.5f, cy - r * 0.35f);
                p.Close();
                // The second triangle is another contour in the same path, so both loops are
                // painted by one call. They meet in a single point, which the knot then covers.
                p.MoveTo(cx, cy);
                p.LineTo(cx + r * 0.55f, cy + r * 0.35f);
                p.LineTo(cx + r * 0.5f, cy - r * 0.35f);
                p.Close();
                Shape(c, p, new SKColor(255, 120, 190), new SKColor(225, 60, 140));
                using var knot = Circle(cx, cy, r * 0.14f);
                Shape(c, knot, new SKColor(255, 170, 215), new SKColor(230, 90, 160), 0);
            }),
            "headphones" => P(c =>
            {
                using var arc = new SKPathBuilder();
                arc.MoveTo(-r * 1.05f, r * 1.1f);
                // The path is left open on purpose of the stroke: closing it would draw a line
                // across the face. Its ends at 1.1r disappear under the cups, which span 0.75r to
                // 1.35r and are drawn afterwards.
                arc.CubicTo(-r * 1.1f, r * 2.5f, r * 1.1f, r * 2.5f, r * 1.05f, r * 1.1f);
                using var band = Stroke(new SKColor(60, 60, 80), r * 0.16f);
                c.DrawPath(arc, band);
                foreach (var x in new[] { -1.05f, 1.05f })
                {
                    using var cup = RoundRect(x * r - r * 0.22f, r * 0.75f, x * r + r * 0.22f, r * 1.35f, r * 0.15f);
                    Shape(c, cup, new SKColor(90, 230, 200), new SKColor(30, 160, 150));
                }
            }),
            "flower" => P(c =>
            {
                var cx = r * 0.65f; var cy = r * 1.85f;
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    // Petal centres lie 0.2r out with a radius of 0.16r, so neighbours overlap but
                    // a hole of 0.04r stays in the middle; the disc drawn last fills it.
                    using var petal = Circle(cx + MathF.Cos(a) * r * 0.2f, cy + MathF.Sin(a) * r * 0.2f, r * 0.16f);
                    Shape(c, petal, new SKColor(255, 250, 250), new SKColor(255, 200, 220), 0);
                }
                using var mid = Circle(cx, cy, r * 0.12f);
                Shape(c, mid, new SKColor(255, 220, 60), new SKColor(240, 160, 30), 0);
            }),
            "party" => P(c =>
            {
                using var p = new SKPathBuilder();
                p.MoveTo(-r * 0.5f, r * 1.75f);
                p.LineTo(r * 0.15f, r * 2.95f);
                p.LineTo(r * 0.6f, r * 1.7f);
                p.Close();
                Shape(c, p, new SKColor(190, 120, 255), new SKColor(130, 60, 220));
                using var dots = Fill(new SKColor(255, 240, 120));
                c.DrawCircle(0, r * 2.0f, r * 0.08f, dots);
                c.DrawCircle(r * 0.25f, r * 2.35f, r * 0.07f, dots);
                using var pom = Circle(r * 0.15f, r * 2.95f, r * 0.14f);
                Shape(c, pom, new SKColor(255, 240, 120), new SKColor(240, 180, 40), 0);
            }),
            "clip" => P(c =>
            {
                using var star = Star(r * 0.7f, r * 1.75f, r * 0.28f);
                Shape(c, star, new SKColor(255, 240, 110), new SKColor(245, 170, 30), 0.2f);
            }),
            "band" => P(c =>
            {
                using var p = new SKPathBuilder();
                p.MoveTo(-r * 1.0f, r * 1.45f);
                p.QuadTo(0, r * 1.75f, r * 1.0f, r * 1.45f);
                using var band = Stroke(new SKColor(255, 255, 255), r * 0.24f);
                c.DrawPath(p, band);
                // Retraces the same curve with a third of the width, which leaves a white edge of
                // 0.08r above and below the red.
                using var stripe = Stroke(new SKColor(255, 70, 90), r * 0.08f);
                c.DrawPath(p, stripe);
            }),
            "horns" => P(c =>
            {
                using var dome = new SKPathBuilder();
                dome.MoveTo(-r * 1.02f, r * 1.45f);
                dome.CubicTo(-r * 1.0f, r * 2.35f, r * 1.0f, r * 2.35f, r * 1.02f, r * 1.45f);
                dome.Close();
                Shape(c, dome, new SKColor(200, 205, 220), new SKColor(130, 135, 160));
                // The sign mirrors one set of points to both sides, so a change to the shape keeps
                // the horns symmetrical.
                foreach (var s in new[] { -1f, 1f })
                {
                    using var horn = new SKPathBuilder();
                    horn.MoveTo(s * r * 0.8f, r * 1.9f);
                    horn.QuadTo(s * r * 1.5f, r * 2.0f, s * r * 1.45f, r * 2.7f);
                    horn.QuadTo(s * r * 1.2f, r * 2.2f, s * r * 0.85f, r * 2.15f);
                    horn.Close();
                    Shape(c, horn, new SKColor(255, 250, 230), new SKColor(220, 200, 160), 0);
                }
            }),
            "cowboy" => P(c =>
            {
                using var brim = Oval(0, r * 1.6f, r * 1.55f, r * 0.22f);
                Shape(c, brim, new SKColor(200, 140, 80), new SKColor(150, 95, 50), 0);
                // Starts at the height of the brim's centre and is drawn after it, so the crown of
                // the hat seems to rise out of the brim. The ribbon uses the same width and must
                // follow if this changes.
                using var top = RoundRect(-r * 0.75f, r * 1.6f, r * 0.75f, r * 2.45f, r * 0.3f);
                Shape(c, top, new SKColor(210, 150, 90), new SKColor(160, 100, 55));
                using var band = Fill(new SKColor(120, 60, 40));
                c.DrawRect(new SKRect(-r * 0.75f, r * 1.65f, r * 0.75f, r * 1.85f), band);
            }),
            _ => null,
        };
    }

    /// <summary>A print on the shirt, drawn upright around the chest; null for "none".</summary>
    public static Attachment? Print(string figure, string print, HumanoidShape s)
    {
        var h = s.TorsoHeight;
        // Half the torso width: prints are laid out around x = 0, from -w to w, with y from 0 at
        // the bottom to h.
        var w = s.TorsoWidth / 2;
        Attachment P(Action<SKCanvas> draw) => HumanoidRig.Upright($"{figure}/print-{print}", -w, 0, w, h, draw);
        var cy = h * 0.52f;
        var size = w * 0.42f;
        return print switch
        {
            "star" => P(c => { using var p = Star(0, cy, size); Shape(c, p, new SKColor(255, 240, 110), new SKColor(250, 180, 40), 0.2f); }),
            "heart" => P(c => { using var p = Heart(0, cy, size); Shape(c, p, new SKColor(255, 110, 150), new SKColor(220, 50, 100), 0.2f); }),
            "bolt" => P(c =>
            {
                // Zigzags from the upper tip at cy + size down the left side to the lower tip at
                // cy - size, then up the right side. The short level steps near the middle make
                // the kinks.
                using var p = new SKPathBuilder();
                p.MoveTo(size * 0.2f, cy + size);
                p.LineTo(-size * 0.55f, cy - size * 0.05f);
                p.LineTo(-size * 0.02f, cy - size * 0.05f);
                p.LineTo(-size * 0.3f, cy - size);
                p.LineTo(size * 0.6f, cy + size * 0.15f);
                p.LineTo(size * 0.05f, cy + size * 0.15f);
                p.Close();
                Shape(c, p, new SKColor(255, 245, 120), new SKColor(255, 190, 30), 0.2f);
            }),
            "stripes" => P(c =>
            {
                // An alpha of 170 out of 255 lets about a third of the shirt's colour show
                // through.
                using var stripe = Fill(new SKColor(255, 255, 255, 170));
                for (var i = 0; i < 3; i++)
                {
                    // The stripes start at 0.22h, 0.46h and 0.70h and are 0.09h high, which leaves
                    // gaps of 0.15h.
                    var y = h * (0.22f + i * 0.24f);
                    c.DrawRect(new SKRect(-w * 0.95f, y, w * 0.95f, y + h * 0.09f), stripe);
                }
            }),
            "straps" => P(c =>
            {
                using var bib = RoundRect(-w * 0.6f, -0.02f, w * 0.6f, h * 0.55f, w * 0.15f);
                Shape(c, bib, new SKColor(90, 140, 230), new SKColor(50, 90, 190), 0.15f);
                using var strap = Stroke(new SKColor(70, 115, 210), w * 0.2f);
                // The straps begin at 0.5h, inside the bib that ends at 0.55h, so no seam opens
                // between them. The buttons come last and cover the joints.
                c.DrawLine(-w * 0.5f, h * 0.5f, -w * 0.6f, h * 0.98f, strap);
                c.DrawLine(w * 0.5f, h * 0.5f, w * 0.6f, h * 0.98f, strap);
                using var button = Fill(new SKColor(255, 220, 90));
                c.DrawCircle(-w * 0.5f, h * 0.48f, w * 0.09f, button);
                c.DrawCircle(w * 0.5f, h * 0.48f, w * 0.09f, button);
            }),
            _ => null,
        };
    }

    /// <summary>
    /// Returns a closed five-pointed star as a new path, which the caller owns and has to dispose.
    /// </summary>
    public static SKPath Star(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and advances 36 degrees a step. Even steps use the full radius
            // and odd ones 0.45 of it: step 0 is the tip at (cx, cy + r), step 1 a notch at 126
            // degrees.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Draws from the bottom tip at cy - r up the left lobe to the notch at cy + 0.45r, then down
    /// the right lobe with mirrored control points; change both curves together to keep it
    /// symmetrical. The caller disposes the path.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy - r);
        p.CubicTo(cx - r * 1.6f, cy + r * 0.1f, cx - r * 0.7f, cy + r * 1.2f, cx, cy + r * 0.45f);
        p.CubicTo(cx + r * 0.7f, cy + r * 1.2f, cx + r * 1.6f, cy + r * 0.1f, cx, cy - r);
        p.Close();
        return p.Detach();
    }
}
