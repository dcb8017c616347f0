using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Storage;

namespace Toybox.Hosting;

/// <summary>
/// Runs the engine loop with a fixed clock and no window, for tests, level checks and benchmarks.
/// Each host makes an engine of its own, makes it current for the flow that created it (and again whenever it runs
/// frames), and points its data folder at <paramref name="dataFolder"/> (a fresh temp folder by default).
/// Hosts side by side, on other threads or tasks, share nothing.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    public HeadlessHost(string? dataFolder = null, int width = 540, int height = 960)
    {
        Engine.MakeCurrent();
        DataFolder = dataFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "toybox-" + Guid.NewGuid().ToString("N"));
        Storage.DataFolder.UseFolder(DataFolder);
        Screen.Width = width;
        Screen.Height = height;
    }

    /// <summary>The engine this host runs.</summary>
    public Engine Engine { get; } = new();

    public string DataFolder { get; }
    public DrawList DrawList { get; } = new();
    public int Frames { get; private set; }

    /// <summary>Builds the draw list after every frame, as the window does, so a timed frame pays for it too.</summary>
    public bool BuildsDrawList { get; init; }

    public void Step(int frames = 1)
    {
        Engine.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Frame(FrameSeconds);
            Frames++;
            if (BuildsDrawList) Render();
            Engine.Meter.EndFrame();
        }
    }

    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Steps until the condition holds; false if it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30)
    {
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadSceneAsync(name);
        Step();
    }

    public void PointerDown(Vector2 screen, int id = 0) => Toybox.Input.Input.Feed(new PointerEvent(id, PointerPhase.Down, screen));
    public void PointerMove(Vector2 screen, int id = 0) => Toybox.Input.Input.Feed(new PointerEvent(id, PointerPhase.Move, screen));
    public void PointerUp(Vector2 screen, int id = 0) => Toybox.Input.Input.Feed(new PointerEvent(id, PointerPhase.Up, screen));

    /// <summary>Press and release at one screen point, a frame apart.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>A click quicker than a frame: press and release reach the engine together.</summary>
    public void QuickClick(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
        Step(2);
    }

    /// <summary>Press, move in steps over <paramref name="seconds"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        PointerDown(from);
        Step();
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp(to);
        Step();
    }

    public void BackKey()
    {
        Toybox.Input.Input.FeedBackKey(true);
        Step();
        Toybox.Input.Input.FeedBackKey(false);
        Step();
    }

    /// <summary>A tap of the back key quicker than a frame.</summary>
    public void TapBackKey()
    {
        Toybox.Input.Input.FeedBackKey(true);
        Toybox.Input.Input.FeedBackKey(false);
        Step();
    }

    /// <summary>A key tapped quicker than a frame, as the window reports it.</summary>
    public void TapKey(Microsoft.Xna.Framework.Input.Keys key)
    {
        Toybox.Input.Input.FeedKey(key, true);
        Toybox.Input.Input.FeedKey(key, false);
        Step();
    }

    /// <summary>The draw list of the current state, as the window would draw it.</summary>
    public DrawList Render()
    {
        FrameRenderer.Build(DrawList);
        return DrawList;
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Engine.StopBeingCurrent();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
