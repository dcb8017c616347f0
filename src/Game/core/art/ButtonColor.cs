using SkiaSharp;

namespace Fuzzo.Core.Art;

/// <summary>The colours a button or bar comes in; grey is the disabled look.</summary>
public enum ButtonColor { Green, Blue, Orange, Red, Pink, Grey }

/// <summary>Light (face) and dark (lip) shades of each <see cref="ButtonColor"/>.</summary>
internal static class ButtonColors
{
    public static (SKColor Light, SKColor Dark) Of(ButtonColor color) => color switch
    {
        ButtonColor.Green => (Palette.Leaf, Palette.LeafDark),
        ButtonColor.Blue => (Palette.Blue, Palette.BlueDark),
        ButtonColor.Orange => (Palette.Orange, Palette.OrangeDark),
        ButtonColor.Red => (Palette.Red, Palette.RedDark),
        ButtonColor.Pink => (Palette.Berry, Palette.BerryDark),
        _ => (Palette.Grey, Palette.GreyDark),
    };
}
