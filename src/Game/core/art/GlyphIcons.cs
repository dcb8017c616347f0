/*
 * Draws white button glyphs as vector shapes and lists them as recipes that ArtLibrary registers
 * and bakes on request. Filled parts share the Solid style and line parts go through Stroke with
 * the same ink, so the set keeps one look. Pairs of on and off icons reuse one draw method, either
 * through a flag or by adding the red Slash on top. Coordinates lie in a square of 100 units, and
 * later shapes cover earlier ones.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>White line icons with the plum rim, to sit on buttons: settings, navigation, playback and sound switches.</summary>
public static class GlyphIcons
{
    public const string Gear = "icon/gear";
    public const string Home = "icon/home";
    public const string Replay = "icon/replay";
    public const string Pause = "icon/pause";
    public const string Skip = "icon/skip";
    public const string Play = "icon/play";
    public const string Close = "icon/close";
    public const string Check = "icon/check";
    public const string SoundOn = "icon/sound_on";
    public const string SoundOff = "icon/sound_off";
    public const string MusicOn = "icon/music_on";
    public const string MusicOff = "icon/music_off";
    public const string Vibration = "icon/vibration";
    public const string VibrationOff = "icon/vibration_off";
    public const string MotionCalm = "icon/motion_calm";
    public const string MotionLively = "icon/motion_lively";
    public const string TextLarge = "icon/text_large";
    public const string TextSmall = "icon/text_small";
    public const string HazardShapes = "icon/hazard_shapes";
    public const string HazardShapesOff = "icon/hazard_shapes_off";
    public const string Bulb = "icon/bulb";

    private const int Size = 128;
    private static readonly SKColor Ink = Palette.White;
    /// <summary>
    /// Built anew at each read from Ink, so a change here reaches every filled glyph part that uses
    /// it.
    /// </summary>
    private static ShapeStyle Solid => Body(Ink, gloss: 0, shadow: 3);

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Recipe(Gear, Size, Size, DrawGear),
        Recipe(Home, Size, Size, DrawHome),
        Recipe(Replay, Size, Size, DrawReplay),
        Recipe(Pause, Size, Size, c =>
        {
            // The two bars run from 24 to 42 and from 58 to 76, so they are equally wide and
            // centred on x = 50.
            Draw(c, Paths.RoundRect(Box(24, 18, 42, 82), 7), Solid);
            Draw(c, Paths.RoundRect(Box(58, 18, 76, 82), 7), Solid);
        }),
        Recipe(Skip, Size, Size, c =>
        {
            Draw(c, Paths.RoundedPolygon([P(12, 22), P(46, 50), P(12, 78)], 5), Solid);
            // The second triangle starts at 44, 2 units before the first one's tip at 46, and its
            // own tip touches the bar at 78, so the three parts read as one sign.
            Draw(c, Paths.RoundedPolygon([P(44, 22), P(78, 50), P(44, 78)], 5), Solid);
            Draw(c, Paths.RoundRect(Box(78, 22, 90, 78), 5), Solid);
        }),
        Recipe(Play, Size, Size, c => Draw(c, Paths.RoundedPolygon([P(28, 16), P(84, 50), P(28, 84)], 9), Solid)),
        Recipe(Close, Size, Size, c =>
        {
            Stroke(c, Paths.Line(P(26, 26), P(74, 74)), Ink, 16);
            Stroke(c, Paths.Line(P(74, 26), P(26, 74)), Ink, 16);
        }),
        Recipe(Check, Size, Size, DrawCheck),
        Recipe(SoundOn, Size, Size, c => DrawSpeaker(c, muted: false)),
        Recipe(SoundOff, Size, Size, c => DrawSpeaker(c, muted: true)),
        Recipe(MusicOn, Size, Size, c => DrawNote(c, muted: false)),
        Recipe(MusicOff, Size, Size, c => DrawNote(c, muted: true)),
        Recipe(Vibration, Size, Size, DrawVibration),
        Recipe(Bulb, Size, Size, DrawBulb),
        Recipe(VibrationOff, Size, Size, c =>
        {
            // The glyph has to be drawn before the slash, or the phone would cover the red bar.
            DrawVibration(c);
            Slash(c);
        }),
        Recipe(MotionCalm, Size, Size, c => DrawBall(c, lively: false)),
        Recipe(MotionLively, Size, Size, c => DrawBall(c, lively: true)),
        Recipe(TextLarge, Size, Size, c => DrawLetter(c, 0.9f)),
        Recipe(TextSmall, Size, Size, c => DrawLetter(c, 0.55f)),
        Recipe(HazardShapes, Size, Size, DrawShapes),
        Recipe(HazardShapesOff, Size, Size, c =>
        {
            // As with vibration, the slash goes last so that it crosses all three shapes.
            DrawShapes(c);
            Slash(c);
        }),
    ];

    /// <summary>A ball on the ground: resting, or bouncing along with speed lines behind it.</summary>
    private static void DrawBall(SKCanvas c, bool lively)
    {
        Stroke(c, Paths.Line(P(10, 86), P(90, 86)), Ink, 6, 3.5f);
        // At rest the ball's lower edge is at 64 + 18 = 82, next to the ground line, which is 6
        // thick around 86. When lively it ends at 62 and hangs clear of the ground.
        var y = lively ? 44 : 64;
        Draw(c, Paths.Circle(P(64, y), 18), Solid);
        if (!lively) return;
        // The lines end at x = 40, short of the ball's left edge at 46. With lengths 18, 26 and 18
        // they start at 22, 14 and 22, so the middle one trails farthest.
        foreach (var (dy, length) in new[] { (-10f, 18f), (0f, 26f), (10f, 18f) })
            Stroke(c, Paths.Line(P(40 - length, y + dy), P(40, y + dy)), Ink, 5, 3);
    }

    /// <summary>A letter T of that share of the icon's height, standing on the icon's foot.</summary>
    private static void DrawLetter(SKCanvas c, float share)
    {
        // The share applies to the 76 units between 12 and 88, not to the full 100. A share of 0.9
        // puts the top at 19.6 and 0.55 puts it at 46.2, while the foot stays at 88.
        var top = 88 - 76 * share;
        var half = 36 * share;
        // Half the stem's width. The fixed 3 keeps a small letter from getting too thin: 0.9 gives
        // 11.1 and 0.55 gives 7.95, where plain scaling would give about 6.8.
        var stem = 9 * share + 3;
        Draw(c, Paths.RoundRect(Box(50 - half, top, 50 + half, top + 14 * share + 4), 4), Solid);
        // The stem starts 6 below the top, inside the crossbar, so no gap can open between them.
        Draw(c, Paths.RoundRect(Box(50 - stem, top + 6, 50 + stem, 88), 4), Solid);
    }

    /// <summary>A triangle, a circle and a square: shapes that tell things apart.</summary>
    private static void DrawShapes(SKCanvas c)
    {
        Draw(c, Paths.RoundedPolygon([P(30, 10), P(52, 46), P(8, 46)], 4), Solid);
        Draw(c, Paths.Circle(P(72, 30), 17), Solid);
        Draw(c, Paths.RoundRect(Box(34, 56, 68, 90), 5), Solid);
    }

    /// <summary>A check mark; also used on finished level frames.</summary>
    internal static void DrawCheck(SKCanvas c) => Stroke(c, Paths.Line(P(20, 52), P(41, 73), P(80, 30)), Ink, 15);

    private static void DrawGear(SKCanvas c)
    {
        const int teeth = 8;
        var corners = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            // The direction of the tooth's middle, in radians; with eight teeth they are 45
            // degrees apart.
            var a = i * MathF.Tau / teeth;
            // Four corners make one tooth: root, tip, tip, root, in order of rising angle so that
            // the outline does not cross itself. The roots reach 0.36 to each side, which must
            // stay below half the pitch, about 0.393 for eight teeth. Nine teeth would leave
            // 0.349, and neighbouring roots would overlap.
            foreach (var (r, da) in new[] { (31f, -0.36f), (42f, -0.2f), (42f, 0.2f), (31f, 0.36f) })
                corners.Add(P(50 + r * MathF.Cos(a + da), 50 + r * MathF.Sin(a + da)));
        }
        // The middle is a real hole in the path, so the button behind shows through it.
        Draw(c, Paths.WithHoles(Paths.RoundedPolygon(corners.ToArray(), 3), Paths.Circle(P(50, 50), 12)), Solid);
    }

    /// <summary>A lit bulb on its screw base, with short rays: the hint.</summary>
    private static void DrawBulb(SKCanvas c)
    {
        Draw(c, Paths.Circle(P(50, 44), 21), Solid);
        // The neck starts at 57, above the glass's lower edge at 44 + 21 = 65, so bulb and neck
        // join. The two screw rings below are separate, with gaps of 2.
        Draw(c, Paths.RoundedPolygon([P(38, 57), P(62, 57), P(59, 70), P(41, 70)], 4), Solid);
        Draw(c, Paths.RoundRect(Box(39, 72, 61, 80), 4), Solid);
        Draw(c, Paths.RoundRect(Box(43, 82, 57, 89), 4), Solid);
        Draw(c, Paths.Circle(P(45, 39), 6), Flat(Palette.YellowLight, 0));
        // Each ray is given by its outer end and then its inner end. The side rays mirror each
        // other about x = 50, and none point down, where the base is.
        foreach (var (x1, y1, x2, y2) in new[] { (50f, 10f, 50f, 15f), (21f, 23f, 25f, 27f), (79f, 23f, 75f, 27f), (13f, 46f, 18f, 46f), (87f, 46f, 82f, 46f) })
            Stroke(c, Paths.Line(P(x1, y1), P(x2, y2)), Ink, 7);
    }

    private static void DrawHome(SKCanvas c)
    {
        // The eaves reach out to 10 and 90 while the walls stand at 20 and 80. The door drawn next
        // ends at 86, level with the foot of the walls.
        Draw(c, Paths.RoundedPolygon([P(50, 12), P(90, 48), P(80, 48), P(80, 86), P(20, 86), P(20, 48), P(10, 48)], 5), Solid);
        Draw(c, Paths.RoundRect(Box(40, 58, 60, 86), 6), Flat(Palette.Orange, 3.5f));
    }

    private static void DrawReplay(SKCanvas c)
    {
        // Degrees, with 0 to the right and positive turning clockwise because y points down. The
        // arc runs from -60 to 210 and leaves a quarter open at the upper left.
        const float start = -60, sweep = 270, radius = 28;
        var center = P(50, 54);
        Stroke(c, Paths.Arc(center, radius, start, sweep), Ink, 14);
        // Arrowhead at the open end, pointing on round the circle.
        var end = (start + sweep) * MathF.PI / 180;
        // The arc's end point: at 210 degrees it is about (25.8, 40).
        var at = P(center.X + radius * MathF.Cos(end), center.Y + radius * MathF.Sin(end));
        // The tangent in the direction of rising angle, here (0.5, -0.87), up and to the right. It
        // suits a positive sweep; with a negative one the arrow would point back along the arc.
        var along = P(-MathF.Sin(end), MathF.Cos(end));
        // The unit vector from the centre outwards; it spreads the arrow's base to both sides of
        // the line.
        var across = P(MathF.Cos(end), MathF.Sin(end));
        // The tip lies 22 ahead of the arc's end, near (36.8, 20.9). The base is 38 wide against a
        // line of 14, and sits 6 back so that it covers the line's end.
        Draw(c, Paths.RoundedPolygon([
            P(at.X + along.X * 22, at.Y + along.Y * 22),
            P(at.X + across.X * 19 - along.X * 6, at.Y + across.Y * 19 - along.Y * 6),
            P(at.X - across.X * 19 - along.X * 6, at.Y - across.Y * 19 - along.Y * 6)], 4), Solid);
    }

    private static void DrawSpeaker(SKCanvas c, bool muted)
    {
        Draw(c, Paths.RoundedPolygon([P(12, 38), P(30, 38), P(52, 18), P(52, 82), P(30, 62), P(12, 62)], 5), Solid);
        if (muted)
        {
            // Muted, a cross takes the place of the sound waves, and the early return keeps the
            // two from being drawn together.
            Stroke(c, Paths.Line(P(64, 36), P(88, 64)), Ink, 10);
            Stroke(c, Paths.Line(P(88, 36), P(64, 64)), Ink, 10);
            return;
        }
        // Both waves are centred on the cone's mouth at x = 52 and sweep 90 degrees from -45, so
        // they open evenly to the right.
        Stroke(c, Paths.Arc(P(52, 50), 18, -45, 90), Ink, 8);
        Stroke(c, Paths.Arc(P(52, 50), 34, -45, 90), Ink, 8);
    }

    private static void DrawNote(SKCanvas c, bool muted)
    {
        Draw(c, Paths.RoundedPolygon([P(36, 24), P(82, 12), P(82, 26), P(36, 38)], 3), Solid);
        // The stems are 38 apart and the right one sits 10 higher; the note heads below keep the
        // same offset. Each stem's right edge, 40 + 4 = 44 and 78 + 4 = 82, meets the right edge
        // of its head.
        Stroke(c, Paths.Line(P(40, 28), P(40, 72)), Ink, 8);
        Stroke(c, Paths.Line(P(78, 18), P(78, 62)), Ink, 8);
        Draw(c, Paths.Ellipse(Box(18, 62, 44, 84)), Solid);
        Draw(c, Paths.Ellipse(Box(56, 52, 82, 74)), Solid);
        // Comes after the beam, stems and heads so that the bar lies over the whole note.
        if (muted) Slash(c);
    }

    // The red "off" bar across a glyph.
    private static void Slash(SKCanvas c) => Stroke(c, Paths.Line(P(18, 18), P(84, 84)), Palette.Red, 9);

    private static void DrawVibration(SKCanvas c)
    {
        Draw(c, Paths.RoundRect(Box(34, 14, 66, 86), 8), Solid);
        Draw(c, Paths.RoundRect(Box(40, 22, 60, 70), 3), Bare(Palette.Sky));
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign sets both the position and the direction of the bends, so the
            // zigzags mirror each other: the left one swings from 24 out to 18, the right one from
            // 76 out to 82.
            var x = 50 + side * 26;
            Stroke(c, Paths.Line(P(x, 30), P(x + side * 6, 40), P(x, 50), P(x + side * 6, 60), P(x, 70)), Ink, 5, 3.5f);
        }
    }
}
