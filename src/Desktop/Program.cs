using Microsoft.Xna.Framework.Graphics;

namespace Fuzzo.Desktop;

public static class Program
{
    public static int Main()
    {
        try
        {
            using var window = new GameWindowHost();
            window.Run();
            return 0;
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
