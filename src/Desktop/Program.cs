using Fuzzo.Core;
using Fuzzo.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;
using Toybox.Storage;

namespace Fuzzo.Desktop;

public static class Program
{
    public const int NoDisplayExitCode = 2;
    public const int NoDataFolderExitCode = 3;
    public const int UsageExitCode = 64;

    /// <summary>
    /// Plays the game. For the window smoke test and the start-up benchmark, <c>--screenshot FILE --frames N</c>
    /// draws N frames, saves the last one as a PNG and exits. <c>--level MODE N</c> starts in that level.
    /// </summary>
    public static int Main(string[] args)
    {
        var level = LevelRequest.Parse(args, out var usage);
        if (usage != null)
        {
            Console.Error.WriteLine(usage);
            return UsageExitCode;
        }
        // Checked before the window opens: without a data folder nothing the player does could be kept.
        var dataFolder = DataFolder.DefaultPath(GameBoot.AppName);
        if (!DataFolder.TryUseFolder(dataFolder, out var problem))
        {
            Console.Error.WriteLine(problem);
            return NoDataFolderExitCode;
        }
        try
        {
            var smoke = SmokeRun.Parse(args);
            using var window = new GameWindowHost(smoke: smoke, level: level, dataFolder: dataFolder);
            // The window exists but is not shown yet: stop here when nobody could see it.
            if (DisplayCheck.WindowIsUnseen()) return NoDisplay();
            window.Run();
            return window.ExitCode;
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            return NoDisplay();
        }
        catch (Exception e) when (IsNoDisplay(e))
        {
            return NoDisplay();
        }
    }

    private static int NoDisplay()
    {
        Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
        return NoDisplayExitCode;
    }

    /// <summary>SDL reports a missing display in several ways depending on where it fails.</summary>
    private static bool IsNoDisplay(Exception e) =>
        e.Message.Contains("No available video device", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("video", StringComparison.OrdinalIgnoreCase) && e.Message.Contains("init", StringComparison.OrdinalIgnoreCase)
        || e.InnerException != null && IsNoDisplay(e.InnerException);
}
