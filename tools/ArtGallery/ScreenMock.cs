/*
 * Composes five mock screens from baked assets and writes them side by side into one PNG. Write
 * hands each screen method a canvas that is already moved, clipped and scaled, so the methods use
 * 1080 × 1920 coordinates and need not know their column. The order of calls is the stacking
 * order: the background goes first and whatever comes later lies on top. Counter, Round, Chain,
 * Blobs and Text build the repeated pieces, mostly from the AssetDrawing methods imported
 * statically above.
 */
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Content;
using static Fuzzo.Tools.ArtGallery.AssetDrawing;

namespace Fuzzo.Tools.ArtGallery;

/// <summary>Mock screens (splash, a win popup over the home room, one scene per mode) composed from the assets, to judge them together.</summary>
internal static class ScreenMock
{
    private const int ScreenWidth = 540, ScreenHeight = 960, Gap = 20;
    /// <summary>
    /// Loaded once when the class initialises, so Resources.ContentRoot must already point at the
    /// fonts by then.
    /// </summary>
    private static readonly SKTypeface Face = ArtFonts.FromFile(Path.Combine(Resources.ContentRoot, "fonts", "Quicksand-Bold.ttf"));

    public static void Write(string path)
    {
        Action<SKCanvas>[] screens = [Splash, WinOverHome, PinPuzzle, RopeRoom, CutSky];
        // Follows the number of screens: 5 × 560 + 20 = 2820 pixels. A screen added to the array
        // needs no other change here.
        var width = screens.Length * (ScreenWidth + Gap) + Gap;
        using var bitmap = new SKBitmap(new SKImageInfo(width, ScreenHeight + Gap * 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(new SKColor(0x30, 0x2A, 0x3A));
            for (var i = 0; i < screens.Length; i++)
            {
                // Save and Restore undo the move, clip and scale for the next column. Move and
                // clip come before the scale, so they are in output pixels: the second screen
                // starts at x = 580.
                c.Save();
                c.Translate(Gap + i * (ScreenWidth + Gap), Gap);
                c.ClipRect(new SKRect(0, 0, ScreenWidth, ScreenHeight));
                c.Scale(0.5f); // screens are laid out in the 1080 × 1920 reference frame
                screens[i](c);
                c.Restore();
            }
        }
        // Replaces an existing file. Failures are not caught here but reach the caller.
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void Splash(SKCanvas c)
    {
        Stretched(c, Backgrounds.Splash, new SKRect(0, 0, 1080, 1920));
        Stretched(c, LogoArt.Logo, SKRect.Create(40, 420, 1000, 680));
        Sliced(c, InterfaceKit.BarBack, new SKRect(240, 1500, 840, 1560));
        // Inset by a few pixels so the rim of the bar behind stays visible; ending at 640 shows it
        // about two thirds full.
        Sliced(c, InterfaceKit.BarFill(ButtonColor.Green), new SKRect(246, 1504, 640, 1554));
        Text(c, "Loading...", 56, new SKPoint(540, 1440));
    }

    private static void WinOverHome(SKCanvas c)
    {
        Stretched(c, Backgrounds.Home, new SKRect(0, 0, 1080, 1920));
        Stretched(c, FeatureIcons.Sofa, SKRect.Create(330, 1220, 420, 420));
        Stretched(c, FeatureIcons.Lamp, SKRect.Create(780, 1000, 300, 300));
        Counter(c, ItemIcons.Coin, "1,250", new SKRect(40, 50, 420, 140));
        Counter(c, ItemIcons.Tape, "36", new SKRect(460, 50, 780, 140));
        // Round is an argument, so it runs first and paints the plate; Centered then draws the
        // icon on top, inside the rectangle Round returns.
        Centered(c, GlyphIcons.Gear, Round(c, ButtonColor.Blue, new SKPoint(990, 95), 60), 0.7f);
        // Dims the room and counters drawn so far. The popup and the buttons come after it and
        // stay bright, so moving this call changes what looks inactive.
        Stretched(c, InterfaceKit.DimOverlay, new SKRect(0, 0, 1080, 1920));

        Sliced(c, InterfaceKit.PopupPanel, new SKRect(90, 520, 990, 1450));
        // Spans 420 to 620 and so straddles the panel's top edge at 520; it has to follow the
        // panel.
        Stretched(c, InterfaceKit.HeaderRibbon, new SKRect(140, 420, 940, 620));
        Text(c, "LEVEL 12", 84, new SKPoint(540, 512));
        // Stars start at x = 250, 450 and 650, which centres the row on 540. The middle one is
        // raised by 50 and the third is the empty one.
        for (var i = 0; i < 3; i++)
            Stretched(c, i < 2 ? ItemIcons.Star : ItemIcons.StarEmpty, SKRect.Create(250 + i * 200, 660 - (i == 1 ? 50 : 0), 180, 180));
        Stretched(c, LootProps.ChestOpen, SKRect.Create(420, 860, 240, 240));
        Stretched(c, ItemIcons.Coin, SKRect.Create(380, 1090, 100, 100));
        Text(c, "+120", 80, new SKPoint(580, 1140));
        Sliced(c, InterfaceKit.BarBack, new SKRect(190, 1215, 890, 1275));
        Sliced(c, InterfaceKit.BarFill(ButtonColor.Orange), new SKRect(196, 1219, 640, 1269));
        Sliced(c, InterfaceKit.Button(ButtonColor.Green), new SKRect(290, 1320, 790, 1470));
        Text(c, "NEXT", 80, new SKPoint(540, 1388));
        Centered(c, GlyphIcons.Replay, Round(c, ButtonColor.Orange, new SKPoint(180, 1395), 75), 0.65f);
        Centered(c, FeatureIcons.VideoAd, Round(c, ButtonColor.Pink, new SKPoint(900, 1395), 75), 0.65f);
        string[] icons = [FeatureIcons.Shirt, FeatureIcons.Wheel, FeatureIcons.Gacha, FeatureIcons.Calendar, FeatureIcons.Ticket];
        // Button centres run 140, 340, 540, 740, 940, even about the middle of the 1080 frame; a
        // sixth icon would fall outside it.
        for (var i = 0; i < icons.Length; i++)
            Centered(c, icons[i], Round(c, ButtonColor.Blue, new SKPoint(140 + i * 200, 1720), 85), 0.75f);
    }

    private static void PinPuzzle(SKCanvas c)
    {
        Stretched(c, Backgrounds.PinPull, new SKRect(0, 0, 1080, 1920));
        // Two side walls, a divider and a floor. The divider stops at 1000 while the floor starts
        // at 1500, so two chambers open into one space below.
        foreach (var wall in new[] { new SKRect(80, 420, 150, 1560), new SKRect(930, 420, 1000, 1560), new SKRect(505, 420, 575, 1000), new SKRect(80, 1500, 1000, 1580) })
            Sliced(c, MechanismProps.Wall, wall);
        // Both fluids are drawn before the pins, which start at y = 980 where the fluid areas end.
        // Blobs spread up to 40 past their area, and the pins cover that lower fringe.
        Blobs(c, FluidBlobs.Water, new SKRect(160, 760, 500, 980), 140);
        Blobs(c, FluidBlobs.Lava, new SKRect(585, 800, 920, 980), 110);
        Stretched(c, MechanismProps.Pin, SKRect.Create(110, 980, 460, 115));
        Stretched(c, MechanismProps.Pin, SKRect.Create(540, 980, 460, 115));
        Stretched(c, HazardProps.Spikes, SKRect.Create(150, 1430, 300, 70));
        Stretched(c, LootProps.ChestClosed, SKRect.Create(700, 1300, 210, 210));
        Stretched(c, HazardProps.Saw, SKRect.Create(620, 520, 200, 200));
        Stretched(c, MechanismProps.Stone, SKRect.Create(250, 620, 120, 120));
        Sliced(c, InterfaceKit.Button(ButtonColor.Orange), new SKRect(340, 1700, 740, 1830));
        // Centred at 560, not at the button's own centre of 540, to leave room for the icon at 370
        // to 470.
        Text(c, "SKIP", 70, new SKPoint(560, 1760));
        Centered(c, FeatureIcons.VideoAd, SKRect.Create(370, 1715, 100, 100), 1);
        Centered(c, GlyphIcons.Replay, Round(c, ButtonColor.Blue, new SKPoint(110, 110), 70), 0.7f);
        Text(c, "LEVEL 7", 76, new SKPoint(540, 110));
    }

    private static void RopeRoom(SKCanvas c)
    {
        Stretched(c, Backgrounds.RopeRescue, new SKRect(0, 0, 1080, 1920));
        // The tops of these two walls, 1180 and 700, are the floors the props stand on: the door
        // ends exactly at 860 + 320 = 1180, and the cage sinks 20 into the upper wall. Move a wall
        // and its props must follow.
        Sliced(c, MechanismProps.Wall, new SKRect(60, 1180, 1020, 1260));
        Sliced(c, MechanismProps.Wall, new SKRect(560, 700, 1020, 770));
        Stretched(c, LootProps.Cage, SKRect.Create(700, 390, 270, 330));
        Stretched(c, MechanismProps.Scanner, SKRect.Create(150, 1105, 240, 90));
        Stretched(c, MechanismProps.Door, SKRect.Create(470, 860, 170, 320));
        Stretched(c, HazardProps.Laser, SKRect.Create(60, 560, 150, 130));
        // Starts 5 pixels inside the laser, which ends at 210, so no seam shows, and stops at 555,
        // just short of the wall at 560.
        Stretched(c, HazardProps.LaserBeam, SKRect.Create(205, 605, 350, 40));
        Stretched(c, MechanismProps.Button, SKRect.Create(780, 1100, 160, 84));
        Stretched(c, MechanismProps.Spring, SKRect.Create(120, 1420, 120, 160));
        Stretched(c, MechanismProps.Fan, SKRect.Create(800, 1400, 180, 180));
        Text(c, "LEVEL 3", 76, new SKPoint(540, 110));
    }

    private static void CutSky(SKCanvas c)
    {
        Stretched(c, Backgrounds.CutRescue, new SKRect(0, 0, 1080, 1920));
        // Both chains end at y = 760, inside the TNT box that begins at 740; the box is drawn
        // later and hides their loose ends.
        Chain(c, new SKPoint(300, 260), new SKPoint(520, 760));
        Chain(c, new SKPoint(800, 300), new SKPoint(560, 760));
        // Repeats the start points of the two chains, so both places must change together. The
        // coins come after the chains and cover their first links.
        foreach (var anchor in new[] { new SKPoint(300, 260), new SKPoint(800, 300) })
            Stretched(c, ItemIcons.Coin, SKRect.Create(anchor.X - 30, anchor.Y - 30, 60, 60));
        Stretched(c, HazardProps.Tnt, SKRect.Create(470, 740, 120, 120));
        Stretched(c, HazardProps.Saw, SKRect.Create(150, 1000, 200, 200));
        Stretched(c, LootProps.Coin, SKRect.Create(640, 1050, 80, 80));
        Stretched(c, LootProps.Coin, SKRect.Create(740, 1050, 80, 80));
        Stretched(c, MechanismProps.WoodPlank, SKRect.Create(340, 1420, 400, 72));
        Stretched(c, HazardProps.Spikes, SKRect.Create(60, 1740, 400, 90));
        Stretched(c, HazardProps.Dynamite, SKRect.Create(820, 1560, 90, 180));
        Text(c, "LEVEL 5", 76, new SKPoint(540, 110));
    }

    // Rope links overlap end to end along the line, each turned to follow it.
    private static void Chain(SKCanvas c, SKPoint from, SKPoint to)
    {
        var length = SKPoint.Distance(from, to);
        // The link picture hangs downwards, so 90 degrees are taken off: a line straight down
        // gives 90 - 90 = 0 and no turn. The first chain, 220 across and 500 down, gives about
        // 66.3 - 90 = -23.7.
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI - 90;
        // Links are 80 long and set every 60, so neighbours overlap by 20. A length of 546 gives
        // ten links, at 0 to 540, and the last may reach past the end point. With equal points the
        // loop does not run, so t is never divided by zero.
        for (var d = 0f; d < length; d += 60)
        {
            var t = d / length;
            c.Save();
            c.Translate(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);
            c.RotateDegrees(angle);
            Stretched(c, MechanismProps.RopeLink, SKRect.Create(-20, -10, 40, 80));
            c.Restore();
        }
    }

    // Fluids are many overlapping soft blobs; seeded so the mock is the same every run.
    private static void Blobs(SKCanvas c, string name, SKRect area, int count)
    {
        // A new generator for each call: water and lava get the same sequence of positions, each
        // stretched over its own area.
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + (float)random.NextDouble() * area.Width;
            var y = area.Top + (float)random.NextDouble() * area.Height;
            // The random point is the centre of an 80 × 80 blob, so fluid can show up to 40
            // outside the area.
            Stretched(c, name, SKRect.Create(x - 40, y - 40, 80, 80));
        }
    }

    private static void Counter(SKCanvas c, string icon, string amount, SKRect rect)
    {
        Sliced(c, InterfaceKit.BarBack, rect);
        // The icon is 130 square, hangs 20 over the left end and is centred on the bar's height,
        // so on a bar 90 high it sticks out 20 above and below. The amount is shifted 40 right to
        // clear it.
        Stretched(c, icon, SKRect.Create(rect.Left - 20, rect.MidY - 65, 130, 130));
        Text(c, amount, 58, new SKPoint(rect.MidX + 40, rect.MidY));
    }

    /// <summary>
    /// Draws the round plate and returns the rectangle for its icon, so a caller can pass the
    /// result straight to Centered.
    /// </summary>
    private static SKRect Round(SKCanvas c, ButtonColor color, SKPoint center, float radius)
    {
        var rect = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        Stretched(c, InterfaceKit.RoundButton(color), rect);
        // Same size as the plate but moved up by 6 % of the radius, 3.6 for a radius of 60, so the
        // icon sits slightly above the plate's centre.
        return new SKRect(rect.Left, rect.Top - radius * 0.06f, rect.Right, rect.Bottom - radius * 0.06f);
    }

    /// <summary>
    /// Fixes typeface, white fill and outline for every label, so callers choose only the words,
    /// size and centre.
    /// </summary>
    private static void Text(SKCanvas c, string text, float size, SKPoint center) =>
        ArtText.Draw(c, text, Face, size, center, SKColors.White, Palette.Outline, 7);
}
