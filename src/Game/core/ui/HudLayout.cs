namespace Fuzzo.Core.UI;

/// <summary>
/// Where the controls over a level sit, in reference pixels from the top of the canvas: two rows and nothing below
/// them, so the rest of the screen above the banner belongs to the level.
/// </summary>
public static class HudLayout
{
    /// <summary>Centre of the first row: replay, the level's name, pause (and the skip-by-ad button beside pause).</summary>
    public const float Row1Y = -100;

    /// <summary>Centre of the second row: home, the progress strip (or the mode's title) and the mode's own skip.</summary>
    public const float Row2Y = -270;

    /// <summary>Size of a round control of the second row.</summary>
    public const float RoundSize = 120;

    /// <summary>Height of the progress strip in the second row.</summary>
    public const float StripHeight = 130;

    /// <summary>The bar's bottom edge: the lowest edge of any control with a little air under it.</summary>
    public const float BarHeight = -Row2Y + StripHeight / 2 + 10;
}
