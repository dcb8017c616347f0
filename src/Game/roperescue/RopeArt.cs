/*
 * Draws the mode's sprites as vector shapes on a canvas measured in units, 100 across, and keeps
 * each finished sprite in a shared dictionary. Every public member passes a name, a pixel size and
 * a drawing routine to Get, which runs the routine only when that name is not stored yet. The name
 * alone identifies a picture, so variants such as hand or on/off must be part of it.
 */
using Fuzzo.Core.Art;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Art;
using Toybox.Rendering;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.RopeRescue;

/// <summary>The mode's own pictures (gloves, rope, walls, cage, charge lights), baked once on first use.</summary>
public static class RopeArt
{
    /// <summary>
    /// Read and written only under the lock in Get.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Baked = new();

    public static Sprite GloveOpen(TypeHand hand) => Get("rope/glove_open_" + hand, 128, 128, c => DrawGlove(c, hand, fist: false));
    public static Sprite GloveFist(TypeHand hand) => Get("rope/glove_fist_" + hand, 128, 128, c => DrawGlove(c, hand, fist: true));
    /// <summary>
    /// Twice as wide as high, so the canvas is 100 by 50 units and the band from 8 to 42 is centred
    /// at 25.
    /// </summary>
    public static Sprite Rope => Get("rope/rope", 64, 32, DrawRope);
    public static Sprite Knot => Get("rope/knot", 32, 32, c => Draw(c, Paths.Circle(P(50, 50), 46), Bare(Palette.White)));
    public static Sprite Block => Get("rope/block", 64, 64, c => Draw(c, Paths.RoundRect(Box(3, 3, 97, 97), 16), Flat(Fill.Vertical(Palette.White, new SKColor(225, 225, 235)), 6)));
    public static Sprite Light(bool on) => Get("rope/light_" + on, 64, 64, c =>
    {
        // The glow goes down first so that the bulb covers its centre.
        if (on) Painter.Glow(c, P(50, 50), 50, Palette.LeafLight);
        Draw(c, Paths.Circle(P(50, 50), 28), Body(Fill.Vertical(on ? Palette.LeafLight : Palette.GreyDark, on ? Palette.LeafDark : Palette.StoneDark)));
    });
    /// <summary>
    /// This pivot sits halfway across and at y = 1, so the bars are placed and turned about the
    /// middle of an edge and not their centre.
    /// </summary>
    public static Sprite CageBars => Get("rope/cage_bars", 200, 200, DrawBars, new Vector2(0.5f, 1));
    /// <summary>
    /// At 220 by 80 pixels the canvas is about 36 units high, which is why the frame ends at 34.
    /// </summary>
    public static Sprite CageFrame => Get("rope/cage_frame", 220, 80, c => Draw(c, Paths.RoundRect(Box(4, 6, 96, 34), 10), Body(Fill.Vertical(Palette.Gold, Palette.OrangeDark))));
    public static Sprite Socket(bool live) => Get("rope/socket_" + live, 96, 96, c =>
    {
        Draw(c, Paths.RoundRect(Box(10, 10, 90, 90), 18), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark)));
        // The holes are centred at x 38 and 62, the same as the plug's prongs (34 to 42 and 58 to
        // 66); move them together.
        Draw(c, Paths.Circle(P(38, 50), 8), Bare(live ? Palette.YellowLight : Palette.Outline));
        Draw(c, Paths.Circle(P(62, 50), 8), Bare(live ? Palette.YellowLight : Palette.Outline));
    });
    public static Sprite Plug => Get("rope/plug", 96, 96, c =>
    {
        Draw(c, Paths.RoundRect(Box(22, 30, 78, 88), 14), Body(Fill.Vertical(Palette.Yellow, Palette.Gold)));
        Draw(c, Paths.Box(Box(34, 8, 42, 32)), Flat(Palette.Metal, 3));
        Draw(c, Paths.Box(Box(58, 8, 66, 32)), Flat(Palette.Metal, 3));
    });
    /// <summary>
    /// Points towards +x when unrotated, with its tip at (92, 50).
    /// </summary>
    public static Sprite Arrow => Get("rope/arrow", 96, 96, c => Draw(c, Paths.Polygon(P(10, 40), P(60, 40), P(60, 20), P(92, 50), P(60, 80), P(60, 60), P(10, 60)), Body(Fill.Vertical(Palette.YellowLight, Palette.Gold))));
    public static Sprite Rail => Get("rope/rail", 64, 32, c => Draw(c, Paths.RoundRect(Box(0, 30, 100, 70), 20), Flat(Fill.Vertical(Palette.Metal, Palette.MetalDark), 5)));
    public static Sprite Claw => Get("rope/claw", 128, 128, c =>
    {
        Draw(c, Paths.RoundRect(Box(25, 8, 75, 40), 10), Body(Fill.Vertical(Palette.Orange, Palette.OrangeDark)));
        // The two jaws mirror each other about x = 50: 35 and 65, 25 and 75, 40 and 60.
        Stroke(c, Paths.Line(P(35, 40), P(25, 70), P(40, 90)), Palette.MetalDark, 7);
        Stroke(c, Paths.Line(P(65, 40), P(75, 70), P(60, 90)), Palette.MetalDark, 7);
    });
    public static Sprite Crate => Get("rope/crate", 128, 128, c =>
    {
        Draw(c, Paths.RoundRect(Box(4, 4, 96, 96), 10), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark)));
        // The inner panel reverses the outer gradient, which makes it read as sunken.
        Draw(c, Paths.RoundRect(Box(16, 16, 84, 84), 6), Flat(Fill.Vertical(Palette.WoodDark, Palette.Wood), 3));
        Stroke(c, Paths.Line(P(18, 18), P(82, 82)), Palette.Wood, 10, 3);
    });
    public static Sprite Glass => Get("rope/glass", 64, 64, c =>
    {
        // The pane's alpha of 170 lets what is behind it show through.
        Draw(c, Paths.RoundRect(Box(4, 4, 96, 96), 10), Flat(new SKColor(170, 230, 255, 170), 5));
        Draw(c, Paths.Polygon(P(20, 80), P(30, 80), P(70, 20), P(60, 20)), Bare(Palette.White.WithAlpha(160)));
    });

    /// <summary>A sprite drawn 100 units wide, baked on first use and kept by name (the boss art bakes here too).</summary>
    internal static Sprite Get(string name, int width, int height, Action<SKCanvas> draw, Vector2? pivot = null)
    {
        // Hosts side by side bake on their own threads; each sprite is baked once for all of them.
        lock (Baked)
        {
            // On a hit the size, drawing and pivot arguments are ignored.
            if (Baked.TryGetValue(name, out var sprite)) return sprite;
            // The scale is set before drawing, so routines need not know the pixel size: at 64
            // pixels wide, unit 50 lands on pixel 32.
            var texture = VectorArt.Bake(name, width, height, c => { Units(c, width); draw(c); });
            return Baked[name] = new Sprite(texture, pivot: pivot);
        }
    }

    private static void DrawGlove(SKCanvas c, TypeHand hand, bool fist)
    {
        // Any hand other than BlueHand gets the red colours.
        var (light, dark) = hand == TypeHand.BlueHand ? (Palette.Sky, Palette.BlueDark) : (Palette.Berry, Palette.RedDark);
        var fill = Fill.Vertical(light, dark);
        // The cuff starts at 70 and the hand drawn over it ends at 76, so the overlap hides the
        // seam.
        Draw(c, Paths.RoundRect(Box(36, 70, 64, 96), 8), Body(Fill.Vertical(Palette.White, Palette.Grey)));
        if (fist)
        {
            Draw(c, Paths.RoundRect(Box(20, 22, 80, 76), 24), Body(fill));
            for (var i = 0; i < 3; i++) Thin(c, Paths.Line(P(32 + i * 14, 26), P(32 + i * 14, 44)), Palette.Outline, 3.5f);
            return;
        }
        // Fingers and thumb come before the palm, whose top edge at 36 covers the finger ends at
        // 44.
        for (var i = 0; i < 4; i++) Stroke(c, Paths.Line(P(26 + i * 16, 14), P(28 + i * 15, 44)), light, 15);
        Stroke(c, Paths.Line(P(14, 44), P(26, 62)), light, 16);
        Draw(c, Paths.RoundRect(Box(20, 36, 80, 76), 22), Body(fill));
    }

    private static void DrawRope(SKCanvas c)
    {
        Draw(c, Paths.Box(Box(0, 8, 100, 42)), Bare(Palette.White));
        // Stripes repeat every 25 units, four to the width, so copies laid side by side join up.
        // Starting at -20 supplies the piece at the left edge that continues the stripe begun at
        // 80 and cut off at 100.
        for (var x = -20; x < 100; x += 25) Draw(c, Paths.Polygon(P(x, 42), P(x + 12, 42), P(x + 32, 8), P(x + 20, 8)), Bare(new SKColor(215, 215, 225)));
    }

    private static void DrawBars(SKCanvas c)
    {
        // Six bars, each 8 wide and 15.5 apart: the first spans 10 to 18, the last 87.5 to 95.5.
        for (var i = 0; i < 6; i++) Draw(c, Paths.RoundRect(Box(10 + i * 15.5f, 0, 18 + i * 15.5f, 100), 4), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), 3.5f, 0.3f, 0));
        // Drawn last so that the crossbar lies in front of the uprights.
        Draw(c, Paths.RoundRect(Box(4, 44, 96, 54), 4), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), 3.5f, 0.3f, 0));
    }
}
