using System.Runtime.InteropServices;
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Content;

namespace Fuzzo.Tools.ArtGallery;

/// <summary>A mock win screen over the home room, composed from the assets the way the interface will use them, to judge them together.</summary>
internal static class ScreenMock
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static void Write(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Scale(0.5f);
            Compose(c);
        }
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void Compose(SKCanvas c)
    {
        var face = ArtFonts.FromFile(Path.Combine(Resources.ContentRoot, "fonts", "Quicksand-Bold.ttf"));
        Sprite(c, Backgrounds.Home, new SKRect(0, 0, 1080, 1920));
        Counter(c, face, ItemIcons.Coin, "1,250", new SKRect(40, 50, 420, 140));
        Counter(c, face, ItemIcons.Tape, "36", new SKRect(460, 50, 780, 140));
        Sprite(c, GlyphIcons.Gear, Round(c, ButtonColor.Blue, new SKPoint(990, 95), 60), 0.7f);
        Sprite(c, InterfaceKit.DimOverlay, new SKRect(0, 0, 1080, 1920));

        Sliced(c, InterfaceKit.PopupPanel, new SKRect(90, 520, 990, 1450));
        Sprite(c, InterfaceKit.HeaderRibbon, new SKRect(140, 420, 940, 620));
        Text(c, face, "LEVEL 12", 84, new SKPoint(540, 512), SKColors.White);
        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 50 : 0;
            Sprite(c, i < 2 ? ItemIcons.Star : ItemIcons.StarEmpty, SKRect.Create(250 + i * 200, 660 - lift, 180, 180));
        }
        Sprite(c, LootProps.ChestOpen, SKRect.Create(420, 860, 240, 240));
        Sprite(c, ItemIcons.Coin, SKRect.Create(380, 1090, 100, 100));
        Text(c, face, "+120", 80, new SKPoint(580, 1140), SKColors.White);
        Sliced(c, InterfaceKit.BarBack, new SKRect(190, 1215, 890, 1275));
        Sliced(c, InterfaceKit.BarFill(ButtonColor.Orange), new SKRect(196, 1219, 640, 1269));
        Sliced(c, InterfaceKit.Button(ButtonColor.Green), new SKRect(290, 1320, 790, 1470));
        Text(c, face, "NEXT", 80, new SKPoint(540, 1388), SKColors.White);
        Sprite(c, GlyphIcons.Replay, Round(c, ButtonColor.Orange, new SKPoint(180, 1395), 75), 0.65f);
        Sprite(c, FeatureIcons.VideoAd, Round(c, ButtonColor.Pink, new SKPoint(900, 1395), 75), 0.65f);

        string[] icons = [FeatureIcons.Shirt, FeatureIcons.Wheel, FeatureIcons.Gacha, FeatureIcons.Calendar, FeatureIcons.Sofa];
        for (var i = 0; i < icons.Length; i++)
            Sprite(c, icons[i], Round(c, ButtonColor.Blue, new SKPoint(140 + i * 200, 1720), 85), 0.75f);
    }

    private static void Counter(SKCanvas c, SKTypeface face, string icon, string amount, SKRect rect)
    {
        Sliced(c, InterfaceKit.BarBack, rect);
        Sprite(c, icon, SKRect.Create(rect.Left - 20, rect.MidY - 65, 130, 130));
        Text(c, face, amount, 58, new SKPoint(rect.MidX + 40, rect.MidY), SKColors.White);
    }

    private static SKRect Round(SKCanvas c, ButtonColor color, SKPoint center, float radius)
    {
        var rect = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        Sprite(c, InterfaceKit.RoundButton(color), rect);
        return rect;
    }

    private static void Text(SKCanvas c, SKTypeface face, string text, float size, SKPoint center, SKColor color) =>
        ArtText.Draw(c, text, face, size, center, color, Fuzzo.Core.Art.Palette.Outline, 7);

    private static void Sprite(SKCanvas c, string name, SKRect rect, float scale = 1)
    {
        using var image = Image(name);
        var w = rect.Width * scale;
        var h = rect.Height * scale;
        var inner = new SKRect(rect.MidX - w / 2, rect.MidY - h / 2 - rect.Height * 0.03f * (scale < 1 ? 1 : 0), rect.MidX + w / 2, rect.MidY + h / 2);
        c.DrawImage(image, inner, Smooth);
    }

    private static void Sliced(SKCanvas c, string name, SKRect rect)
    {
        var sliced = ArtLibrary.Sliced(name);
        using var image = Image(name);
        var b = sliced.Border;
        var center = new SKRectI((int)b.X, (int)b.W, image.Width - (int)b.Z, image.Height - (int)b.Y);
        c.DrawImageNinePatch(image, center, rect, SKFilterMode.Linear);
    }

    private static SKImage Image(string name)
    {
        var texture = ArtLibrary.Texture(name);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }
}
