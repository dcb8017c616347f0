using Fuzzo.Core.Audio;
using Fuzzo.Core.Scenes;
using Fuzzo.PinPull.Pins;
using Fuzzo.Screens.Routing;
using Game.Tests.Screens;
using Toybox.Scenes;

namespace Game.Tests.Performance;

/// <summary>
/// Garbage in steady play: a level of each mode in its game scene (HUD open, the draw list built every frame, as the
/// window does), its first second let pass, then the bytes this thread allocates over 300 frames. Measured in bytes,
/// never in time, so a loaded machine does not change the verdict.
/// </summary>
public class SteadyPlayAllocationTests
{
    private const int Frames = 300;

    // The ceilings sit about one and a half times over what a frame of the test build allocates now (5.6, 38, 2.0 and
    // 3.6 KB), and far under what the copies of the loop's lists cost before (32, 102, 6 and 8 KB in a release build).
    [Theory]
    [InlineData("the flood waiting", GameScenes.PinPull, ModeCounters.PinPull, 11, false, 8_500)]
    [InlineData("the flood poured", GameScenes.PinPull, ModeCounters.PinPull, 11, true, 56_000)]
    [InlineData("a rope level", GameScenes.RopeRescue, ModeCounters.RopeRescue, 6, false, 3_000)]
    [InlineData("a cut level", GameScenes.CutRescue, ModeCounters.CutRescue, 6, false, 5_500)]
    public void A_frame_of_steady_play_allocates_little(string what, string scene, int mode, int level, bool pullAllPins, int bytesPerFrame)
    {
        using var w = new ScreenWorld();
        w.PlayPerMode();
        w.EnterLevel(scene, mode, level);
        if (pullAllPins)
            foreach (var pin in Objects.FindObjectsOfType<StickBarrier>()) pin.MoveActivated();
        Play(w, 60);
        // The sounds are made in the background at start; those not made yet are made here, before the window,
        // so that no first play makes its clip inside it.
        foreach (var clip in AudioManager.Instance.AllClips) _ = clip.Samples;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(w, Frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;

        Assert.True(perFrame <= bytesPerFrame, $"{what}: {perFrame} bytes a frame, more than {bytesPerFrame}");
    }

    private static void Play(ScreenWorld w, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            w.Host.Step();
            w.Host.Render();
        }
    }
}
