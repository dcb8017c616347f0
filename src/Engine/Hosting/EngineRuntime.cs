using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Storage;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Toybox.Hosting;

/// <summary>Process-wide engine state: started once by a host, reset between headless runs.</summary>
public static class EngineRuntime
{
    private static readonly List<Action> ResetHooks = new();

    /// <summary>Lets other layers (physics, audio, the game's statics) clear their state on reset.</summary>
    public static void OnReset(Action hook) => ResetHooks.Add(hook);

    /// <summary>Forgets every scene, object, clock, tween and setting cache, then installs the interface.</summary>
    public static void Reset()
    {
        // Destroy what is left so stale references test as destroyed in the next run.
        foreach (var root in SceneManager.AllRoots().ToArray()) Lifecycle.DestroyNow(root);
        foreach (var hook in ResetHooks.ToArray()) hook();
        Lifecycle.Reset();
        SceneManager.Reset();
        Time.Reset();
        RoutineRunner.Reset();
        TweenRunner.Reset();
        Toybox.Input.Input.Reset();
        Toybox.Input.Screen.Reset();
        Camera.Reset();
        Renderer.Reset();
        Canvas.Reset();
        WorldLayerView.Reset();
        FrameRenderer.Reset();
        UiSystem.Reset();
        EngineLoop.Reset();
        KeyValueSettings.Reset();
        DeviceIdentity.Reset();
        Content.Resources.Reset();
        UiSystem.Install();
    }
}
