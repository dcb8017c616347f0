namespace Fuzzo.Desktop.Platform;

/// <summary>
/// Whether the window would be seen. Without a display SDL falls back to a driver that draws into memory, and the
/// game would then run unseen and never end; unless someone asked for such a driver by name, that means no display.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under a desktop session or xvfb-run";

    private static readonly string[] UnseenDrivers = ["offscreen", "dummy"];

    /// <param name="driver">The video driver SDL started with, null when it could not be asked.</param>
    /// <param name="requestedDriver">The SDL_VIDEODRIVER environment value, if any.</param>
    public static bool IsUnseen(string? driver, string? requestedDriver) =>
        string.IsNullOrEmpty(requestedDriver)
        && driver != null
        && UnseenDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase);

    /// <summary>Asks SDL, once the framework has started it, which video driver it chose.</summary>
    public static bool WindowIsUnseen() => IsUnseen(Sdl.VideoDriver(), Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
}
