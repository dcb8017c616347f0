using Microsoft.Xna.Framework;

namespace Fuzzo.Screens.Kit;

/// <summary>The few text colours the screens use beside the art kit's own.</summary>
public static class ScreenColors
{
    public static readonly Color Gold = new(255, 214, 70);
    public static readonly Color Coral = new(255, 120, 110);
    public static readonly Color Ink = Fuzzo.Core.UI.UiFactory.Ink;
}
