namespace Fuzzo.Services.Ads;

/// <summary>Where the banner sits; the network places it at the top for <see cref="Top"/> and at the bottom otherwise.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
