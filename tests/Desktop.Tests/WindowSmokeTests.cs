/*
 * Runs the built game in its own process under xvfb-run, has it save a screenshot after a set
 * number of frames, and inspects what it leaves behind. The exit code and the file's existence are
 * checked first, then the picture's size and colours, the log and the save file. Without xvfb-run
 * on the PATH the test passes without starting anything.
 */
using System.Diagnostics;
using SkiaSharp;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>Boots the real window under a virtual display, draws some frames and checks the picture is not blank.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_boots_and_draws_a_picture_that_is_not_blank()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("skipped: xvfb-run is not installed (.ci/run installs it)");
            return;
        }
        var work = Directory.CreateTempSubdirectory("fuzzo-smoke-");
        var shot = Path.Combine(work.FullName, "frame.png");
        var exe = Path.Combine(AppContext.BaseDirectory, "FuzzoRescue.dll");
        // The -a option picks a free display number and -s passes the screen size to the server. A
        // height of 1024 leaves room for the 960-pixel window.
        var start = new ProcessStartInfo(xvfb)
        {
            ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", exe, "--screenshot", shot, "--frames", "40" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Points the game's data at the temporary folder, where the save file is looked for at the
        // end.
        start.Environment["XDG_DATA_HOME"] = work.FullName;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        // Reading starts before the wait so that a full pipe cannot stall the game.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        var log = await stderr + await stdout;
        // Written before the assertions, so a failing run still shows the game's own output.
        output.WriteLine(log);
        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(shot), "no screenshot");

        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal(540, bitmap.Width);
        Assert.Equal(960, bitmap.Height);
        var colours = new HashSet<SKColor>();
        // Sampling every 16th pixel gives 34 columns by 60 rows, 2040 samples; a frame of one flat
        // colour would yield a count of 1.
        for (var y = 0; y < bitmap.Height; y += 16)
            for (var x = 0; x < bitmap.Width; x += 16)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the frame looks blank");
        Assert.Contains("First frame drawn", log);
        Assert.True(File.Exists(Path.Combine(work.FullName, "FuzzoRescue", "mwovjtpamcjaytifnhyqlbprths")), "no save file");
    }

    /// <summary>
    /// Returns the first match in PATH order, or null when no directory holds the file; the colon
    /// is the Unix separator.
    /// </summary>
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
