/*
 * Builds the bones, slots, sprites, animations and skins of the mode's two figures in code, with
 * no art or key frames to load. The first read of Hero or Fuzzo runs its Build method, which adds
 * bones, slots, attachments, one procedural animation per listed name and then the tint skins.
 * Later reads return the same object, so a change made to it reaches everyone who holds it.
 * Attachments and tints address slots by number, so those numbers must follow the order of the
 * AddSlot calls.
 */
using Fuzzo.Core.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Art;
using Toybox.Figures;
using Toybox.Rendering;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.RopeRescue;

/// <summary>
/// The two actors of the mode as figures: the hero (animations in the "Mode1/" folder) and Fuzzo, with every
/// animation name the mode plays. Built once; each animation has a fixed duration so completions always come.
/// </summary>
public static class RopeFigures
{
    /// <summary>
    /// BuildHero registers each name with Mode1/ in front, the prefix PlayerController.SetAnimation
    /// also adds, so "idle" is played as "Mode1/idle". A name with no case of its own in HeroMotion
    /// gets the celebration motion and lasts 1.4.
    /// </summary>
    public static readonly string[] HeroNames = ["idle", "run", "hug", "lose2", "lose2_loop", "win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    /// <summary>
    /// These are registered without a prefix. A name FuzzoMotion does not single out gets its
    /// hopping default, which the eight win names share at a length of 1.2.
    /// </summary>
    public static readonly string[] FuzzoNames = ["locked", "escape", "idle", "hug", "rope1_start", "rope1", "rope1_end", "rope2_start", "rope2", "rope2_end", "win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];

    private static FigureData? _hero;
    private static FigureData? _fuzzo;

    public static FigureData Hero => _hero ??= BuildHero();
    public static FigureData Fuzzo => _fuzzo ??= BuildFuzzo();

    /// <summary>
    /// With size / 1.2 pixels to a unit, a sprite is 1.2 units wide at any resolution: 160 / 133.3
    /// and 200 / 166.7 both give 1.2. Raising size adds detail without resizing the part. Units
    /// runs before draw so that the drawing methods can use one coordinate space whatever the pixel
    /// size.
    /// </summary>
    private static Sprite Bake(string name, int size, Action<SKCanvas> draw, Vector2 pivot) =>
        new(VectorArt.Bake(name, size, size, c => { Units(c, size); draw(c); }), pivot: pivot, pixelsPerUnit: size / 1.2f);

    private static FigureData BuildHero()
    {
        var data = new FigureData("rope-hero");
        // Each offset is relative to the parent bone, so the head rests at 0.55 + 0.55 = 1.1 above
        // the root, and moving or turning the body carries the head along.
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("body", "root", new Vector2(0, 0.55f));
        data.AddBone("head", "body", new Vector2(0, 0.55f));
        // The order of adding gives the slot numbers used below: legs 0, body 1, head 2.
        data.AddSlot("legs", "root", "legs");
        data.AddSlot("body", "body", "body");
        data.AddSlot("head", "head", "head");
        var s = data.DefaultSkin;
        s.SetAttachment(0, "legs", new Attachment("legs", Bake("hero/legs", 160, DrawLegs, new Vector2(0.5f, 0.05f))));
        s.SetAttachment(1, "body", new Attachment("body", Bake("hero/body", 160, DrawShirt, new Vector2(0.5f, 0.5f))));
        s.SetAttachment(2, "head", new Attachment("head", Bake("hero/head", 200, DrawHead, new Vector2(0.5f, 0.3f))));
        foreach (var name in HeroNames) data.AddAnimation(HeroMotion("Mode1/" + name, name));
        // Slot 1 is the shirt, so the 18 hero skins leave the face and legs as drawn.
        AddTintSkins(data, 18, 1);
        return data;
    }

    private static readonly Color[] SkinTints =
    [
        Color.White, new(170, 220, 255), new(200, 255, 170), new(255, 200, 230), new(255, 240, 160), new(220, 190, 255),
        new(255, 190, 160), new(180, 255, 230), new(240, 240, 240), new(255, 170, 170), new(190, 210, 255), new(230, 255, 190),
    ];

    /// <summary>Skins "1".."count": colour variants of the slot that carries the outfit.</summary>
    private static void AddTintSkins(FigureData data, int count, int slot)
    {
        // Ids start at 1 and wrap around the 12 tints: skin 1 is White, skin 12 takes the last
        // entry, and skin 13 gives 12 % 12 = 0 and is White again. The invariant culture matches
        // the way PlayerController turns the selected skin id into a name.
        for (var id = 1; id <= count; id++)
            data.AddSkin(new Skin(id.ToString(System.Globalization.CultureInfo.InvariantCulture)).SetColor(slot, SkinTints[(id - 1) % SkinTints.Length]));
    }

    private static FigureAnimation HeroMotion(string fullName, string name)
    {
        float duration = name switch { "idle" => 1.6f, "run" => 0.5f, "hug" => 1.2f, "lose2" => 0.8f, "lose2_loop" => 1.2f, _ => 1.4f };
        // The digit after "win" becomes the variant, so win3 gives 3 and other names give 0. Just
        // one character is read, so a name like win10 would count as 1.
        var variant = name.StartsWith("win") ? name[3] - '0' : 0;
        return new ProceduralAnimation(fullName, duration, (p, t) =>
        {
            // Phase makes one full turn per pass, so the sine of a whole multiple of it is zero at
            // both ends and a looped clip repeats without a jump.
            var phase = t / duration * MathF.Tau;
            switch (name)
            {
                case "run":
                    // Positions include the bone's setup offset, so 0.55 here must follow the
                    // value in BuildHero. The absolute sine of twice the phase gives four bounces
                    // of 0.05 per pass.
                    p["body"].Position = new Vector2(0, 0.55f + 0.05f * MathF.Abs(MathF.Sin(phase * 2)));
                    p["body"].Rotation = -8;
                    break;
                case "lose2":
                case "lose2_loop":
                    // Both clips hold the same slump and have the head at rotation 0 at start and
                    // end, so lose2 runs into lose2_loop without a visible step.
                    p["head"].Rotation = 10 * MathF.Sin(phase * 2);
                    p["body"].Scale = new Vector2(1.02f, 0.94f);
                    p["head"].Position = new Vector2(0, 0.45f);
                    break;
                case "hug":
                    // Half the phase runs from 0 to pi, so the lean peaks at -12 midway and is
                    // back to 0 at the end, without swinging to the other side.
                    p["body"].Rotation = -12 * MathF.Sin(phase / 2);
                    p["head"].Rotation = -15 * MathF.Sin(phase / 2);
                    break;
                case "idle":
                    p["body"].Scale = new Vector2(1, 1 + 0.025f * MathF.Sin(phase));
                    p["head"].Rotation = 3 * MathF.Sin(phase);
                    break;
                default:
                    // Max cuts off the negative half of the sine, which keeps the hero on the
                    // ground between hops. The variant sets the number of hops: win1 makes 1 + 1 %
                    // 3 = 2, win2 makes 3, win3 makes 1, and win4 starts over with 2.
                    var hop = MathF.Max(0, MathF.Sin(phase * (1 + variant % 3)));
                    p["root"].Position = new Vector2(0, 0.35f * hop);
                    p["body"].Rotation = (variant % 2 == 0 ? 10 : -10) * MathF.Sin(phase);
                    p["head"].Rotation = 12 * MathF.Sin(phase * 2);
                    break;
            }
        });
    }

    private static FigureData BuildFuzzo()
    {
        var data = new FigureData("rope-fuzzo");
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("body", "root", new Vector2(0, 0.42f));
        data.AddSlot("body", "body", "body");
        data.DefaultSkin.SetAttachment(0, "body", new Attachment("body", Bake("fuzzo/body", 200, DrawFuzzo, new Vector2(0.5f, 0.5f))));
        foreach (var name in FuzzoNames) data.AddAnimation(FuzzoMotion(name));
        // The body is the figure's single slot, so a tint colours the whole drawing, eyes
        // included.
        AddTintSkins(data, 12, 0);
        return data;
    }

    private static FigureAnimation FuzzoMotion(string name)
    {
        float duration = name switch
        {
            "escape" => 0.5f, "rope1_start" or "rope2_start" => 0.3f, "rope1_end" or "rope2_end" => 0.4f,
            "hug" => 1f, "rope1" or "rope2" => 0.6f, _ => 1.2f,
        };
        return new ProceduralAnimation(name, duration, (p, t) =>
        {
            var u = t / duration;
            var phase = u * MathF.Tau;
            var body = p["body"];
            switch (name)
            {
                case "locked":
                    body.Rotation = 6 * MathF.Sin(phase * 2);
                    body.Scale = new Vector2(1, 1 - 0.04f * MathF.Sin(phase));
                    break;
                case "escape":
                    // Half a sine turn lifts the body from 0.42 to 0.92 midway, at 0.25 of the 0.5
                    // duration, and brings it back to 0.42. The stretch below follows the same
                    // curve and peaks at 0.9 wide and 1.1 tall.
                    body.Position = new Vector2(0, 0.42f + 0.5f * MathF.Sin(u * MathF.PI));
                    body.Scale = new Vector2(1 - 0.1f * MathF.Sin(u * MathF.PI), 1 + 0.1f * MathF.Sin(u * MathF.PI));
                    break;
                case "rope1" or "rope2":
                    body.Rotation = 20 * MathF.Sin(phase);
                    break;
                case "rope1_start" or "rope2_start" or "rope1_end" or "rope2_end":
                    // The squash peaks midway at 1.15 wide and 0.85 tall and is gone at both ends.
                    // The rope1 and rope2 swing also begins and ends at rotation 0, so start,
                    // swing and end pieces join smoothly.
                    body.Scale = new Vector2(1 + 0.15f * MathF.Sin(u * MathF.PI), 1 - 0.15f * MathF.Sin(u * MathF.PI));
                    break;
                case "hug":
                    body.Rotation = 15 * MathF.Sin(phase);
                    break;
                case "idle":
                    body.Scale = new Vector2(1 + 0.04f * MathF.Sin(phase), 1 - 0.04f * MathF.Sin(phase));
                    break;
                default:
                    // The absolute sine gives two hops of 0.3 per pass, and 0.42 repeats the
                    // body's setup offset from BuildFuzzo.
                    body.Position = new Vector2(0, 0.42f + 0.3f * MathF.Abs(MathF.Sin(phase)));
                    body.Rotation = 10 * MathF.Sin(phase * 2);
                    break;
            }
        });
    }

    private static void DrawLegs(SKCanvas c)
    {
        // Later shapes cover earlier ones, so the shoes are drawn after the legs and hide their
        // lower ends.
        Draw(c, Paths.RoundRect(Box(30, 50, 46, 92), 7), Body(Fill.Vertical(Palette.BlueDark, Palette.PurpleDark), shadow: 0));
        Draw(c, Paths.RoundRect(Box(54, 50, 70, 92), 7), Body(Fill.Vertical(Palette.BlueDark, Palette.PurpleDark), shadow: 0));
        Draw(c, Paths.Ellipse(Box(22, 86, 50, 98)), Flat(Palette.Outline, 2));
        Draw(c, Paths.Ellipse(Box(50, 86, 78, 98)), Flat(Palette.Outline, 2));
    }

    private static void DrawShirt(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(24, 18, 76, 84), 22), Body(Fill.Vertical(Palette.Orange, Palette.OrangeDark)));
        Draw(c, Paths.Star(P(50, 48), 12, 6, 5, 2), Bare(Palette.YellowLight));
    }

    private static void DrawHead(SKCanvas c)
    {
        var skin = new SKColor(0xFF, 0xD1, 0xA8);
        Draw(c, Paths.Circle(P(50, 46), 32), Body(Fill.Vertical(skin, new SKColor(0xF2, 0xB0, 0x86))));
        // The hair goes over the face disc to cover its top, and the eyes, cheeks and mouth come
        // afterwards so that it cannot hide them.
        Draw(c, Paths.Blob(P(50, 22), 26, 7, 0.18f), Body(Fill.Vertical(Palette.WoodDark, new SKColor(0x6B, 0x3B, 0x1E)), gloss: 0.2f, shadow: 0));
        Draw(c, Paths.Ellipse(Box(36, 40, 46, 54)), Bare(Palette.Outline));
        Draw(c, Paths.Ellipse(Box(54, 40, 64, 54)), Bare(Palette.Outline));
        Draw(c, Paths.Circle(P(43, 44), 2.2f), Bare(Palette.White));
        Draw(c, Paths.Circle(P(61, 44), 2.2f), Bare(Palette.White));
        Draw(c, Paths.Ellipse(Box(28, 54, 38, 60)), Bare(Palette.Berry.WithAlpha(110)));
        Draw(c, Paths.Ellipse(Box(62, 54, 72, 60)), Bare(Palette.Berry.WithAlpha(110)));
        Toon.Thin(c, Paths.Arc(P(50, 56), 9, 20, 140), Palette.Outline, 3.5f);
    }

    private static void DrawFuzzo(SKCanvas c)
    {
        Draw(c, Paths.Blob(P(50, 52), 38, 16, 0.09f), Body(Fill.Radial(Palette.BerryLight, Palette.Purple)));
        Draw(c, Paths.Ellipse(Box(28, 30, 48, 58)), Flat(Palette.White, 3));
        Draw(c, Paths.Ellipse(Box(52, 30, 72, 58)), Flat(Palette.White, 3));
        Draw(c, Paths.Circle(P(40, 46), 6), Bare(Palette.Outline));
        Draw(c, Paths.Circle(P(60, 46), 6), Bare(Palette.Outline));
        Draw(c, Paths.Circle(P(42, 43), 2.2f), Bare(Palette.White));
        Draw(c, Paths.Circle(P(62, 43), 2.2f), Bare(Palette.White));
        Draw(c, Paths.Wedge(P(50, 64), 8, 0, 180), Flat(Palette.RedDark, 2.5f));
        // The lower corners of both triangles, at y 18 to 20, lie near the body's rim, so they
        // seem to grow out of it; their tips reach up to y 4.
        Draw(c, Paths.Polygon(P(30, 20), P(36, 4), P(44, 18)), Body(Palette.Purple, shadow: 0));
        Draw(c, Paths.Polygon(P(56, 18), P(64, 4), P(70, 20)), Body(Palette.Purple, shadow: 0));
    }
}
