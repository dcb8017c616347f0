using Microsoft.Xna.Framework.Graphics;

namespace Fuzzo.Desktop;

public static class Program
{
    /// <summary>
    /// Plays the game. For the window smoke test and the start-up benchmark, <c>--screenshot FILE --frames N</c>
    /// draws N frames, saves the last one as a PNG and exits.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            var smoke = SmokeRun.Parse(args);
            using var window = new GameWindowHost(smoke: smoke);
            window.Run();
            return window.ExitCode;
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            Console.Error.WriteLine("no display: run under a desktop session or xvfb-run");
            return 2;
        }
        catch (Exception e) when (IsNoDisplay(e))
        {
            Console.Error.WriteLine("no display: run under a desktop session or xvfb-run");
            return 2;
        }
    }

    /// <summary>SDL reports a missing display in several ways depending on where it fails.</summary>
    private static bool IsNoDisplay(Exception e) =>
        e.Message.Contains("No available video device", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("video", StringComparison.OrdinalIgnoreCase) && e.Message.Contains("init", StringComparison.OrdinalIgnoreCase)
        || e.InnerException != null && IsNoDisplay(e.InnerException);
}
