using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Storage;

namespace Fuzzo.Desktop;

/// <summary>
/// Where the window was and how large, kept in the settings between runs. Values read back are checked against
/// the display: a size too small or too large, or a position that would leave the window out of reach, falls back
/// with a log line, so a changed monitor never loses the window.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight", FullScreenKey = "WindowFullScreen";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 270, MinHeight = 480;
    /// <summary>How much of the window's top must stay on the display to grab it again.</summary>
    private const int GrabMargin = 80;
    /// <summary>No position: the platform centres the window.</summary>
    public const int Centred = int.MinValue;

    /// <summary>The first run's window: the default size, smaller when the display is not that tall, centred.</summary>
    public static WindowPlacement Default(Point display)
    {
        var height = display.Y >= DefaultHeight ? DefaultHeight : Math.Max(MinHeight, display.Y * 9 / 10);
        return new WindowPlacement(Centred, Centred, height * DefaultWidth / DefaultHeight, height, false);
    }

    public bool HasPosition => X != Centred && Y != Centred;

    /// <summary>The placement saved last time, made to fit the display; the default when none was saved.</summary>
    public static WindowPlacement Load(Point display)
    {
        if (!KeyValueSettings.HasKey(WidthKey)) return Default(display);
        var saved = new WindowPlacement(
            KeyValueSettings.GetInt(XKey, Centred), KeyValueSettings.GetInt(YKey, Centred),
            KeyValueSettings.GetInt(WidthKey, 0), KeyValueSettings.GetInt(HeightKey, 0),
            KeyValueSettings.GetInt(FullScreenKey) == 1);
        return saved.FitTo(display);
    }

    /// <summary>This placement on a display of that size: an impossible size gives the default size, a lost position the centre.</summary>
    public WindowPlacement FitTo(Point display)
    {
        var fitted = this;
        if (Width < MinWidth || Height < MinHeight || Width > display.X || Height > display.Y)
        {
            Log.Warning($"Saved window size {Width} × {Height} does not fit the display ({display.X} × {display.Y}); using the default size");
            var d = Default(display);
            fitted = fitted with { Width = d.Width, Height = d.Height, X = Centred, Y = Centred };
        }
        else if (HasPosition && (X < GrabMargin - Width || X > display.X - GrabMargin || Y < 0 || Y > display.Y - GrabMargin))
        {
            Log.Warning($"Saved window position {X}, {Y} is off the display ({display.X} × {display.Y}); centring the window");
            fitted = fitted with { X = Centred, Y = Centred };
        }
        return fitted;
    }

    public void Save()
    {
        if (HasPosition)
        {
            KeyValueSettings.SetInt(XKey, X);
            KeyValueSettings.SetInt(YKey, Y);
        }
        KeyValueSettings.SetInt(WidthKey, Width);
        KeyValueSettings.SetInt(HeightKey, Height);
        KeyValueSettings.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }
}
