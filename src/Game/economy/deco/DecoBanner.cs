using Fuzzo.Services.Api;
using Fuzzo.Services.Platform;

namespace Fuzzo.Economy.Deco;

/// <summary>The bottom banner, hidden while the room is being decorated so the shop has the screen's foot.</summary>
public static class DecoBanner
{
    public static void Hide() => API.InstanceOrNull?.HideBanner();

    public static void Show() => PlatformServices.Banner.ShowBanner();
}
