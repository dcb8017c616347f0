/*
 * Checks how the game behaves with no display, at two levels. The theory calls
 * DisplayCheck.IsUnseen directly with a driver name and the driver that was requested. The fact
 * starts the built game as a child process with the display variables removed, then checks its
 * exit code and both output streams.
 */
using System.Diagnostics;
using Fuzzo.Desktop.Platform;

namespace Desktop.Tests;

/// <summary>Without a display the game says so and exits with code 2, instead of running unseen in a memory-only driver.</summary>
public class DisplayCheckTests
{
    /// <summary>
    /// A null or empty request counts as not asked for: "dummy" with "" is unseen, while
    /// "offscreen" requested as "offscreen" is accepted. A null driver is not reported as unseen.
    /// </summary>
    [Theory]
    [InlineData("x11", null, false)]
    [InlineData("wayland", null, false)]
    [InlineData("kmsdrm", null, false)]
    [InlineData("offscreen", null, true)]
    [InlineData("dummy", "", true)]
    [InlineData("offscreen", "offscreen", false)]
    [InlineData(null, null, false)]
    public void Only_a_driver_that_draws_nowhere_and_was_not_asked_for_counts_as_no_display(string? driver, string? requested, bool unseen) =>
        Assert.Equal(unseen, DisplayCheck.IsUnseen(driver, requested));

    [Fact]
    public async Task The_game_started_without_a_display_prints_one_line_and_exits_with_code_2()
    {
        if (!OperatingSystem.IsLinux()) return;
        var work = Directory.CreateTempSubdirectory("fuzzo-nodisplay-");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "FuzzoRescue.dll") },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The child inherits this process's environment, so a test run inside a desktop session
        // would otherwise pass its display, or a requested SDL driver, on to the game.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment["XDG_DATA_HOME"] = work.FullName;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        // Both reads start before the wait; a child that fills an undrained pipe would block and
        // never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try { await process.WaitForExitAsync(timeout.Token); }
        catch (OperationCanceledException)
        {
            // Kills child processes too, so a hung game does not outlive the test.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game without a display was still running after a minute");
        }

        Assert.Equal(2, process.ExitCode);
        Assert.Contains(DisplayCheck.NoDisplayMessage, await stderr);
        Assert.Empty(await stdout);
    }
}
