using System.Diagnostics;
using Toybox;

namespace Fuzzo.Services.Platform;

/// <summary>Opens web links with the system browser; anything but an https address is refused.</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed to the system.</summary>
    bool Open(string url);
}

/// <summary>The desktop's opener: the system's default handler, for https links only.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!HttpFetch.IsHttps(url))
        {
            Log.Warning($"Link '{url}' is not an https address; not opened");
            return false;
        }
        try
        {
            // The address goes as one argument to the handler, never through a shell.
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url }, UseShellExecute = false };
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Link '{url}' could not be opened: {e.Message}");
            return false;
        }
    }
}
