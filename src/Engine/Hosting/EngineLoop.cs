using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Toybox.Hosting;

/// <summary>Work that runs once per fixed step, after the components' FixedUpdate (the physics world).</summary>
public interface IFixedStepSystem
{
    void Step(float dt);
}

/// <summary>
/// The frame: input → starts → fixed steps (FixedUpdate, systems, fixed-step routines) →
/// Update → routines → tweens → LateUpdate → interface layout → destroys → scene load.
/// The same loop runs in the window and headless.
/// </summary>
public static class EngineLoop
{
    private const float MaxFrameDelta = 0.1f;
    private static readonly List<IFixedStepSystem> Systems = new();
    private static float _accumulator;

    public static void AddSystem(IFixedStepSystem system) => Systems.Add(system);
    public static void RemoveSystem(IFixedStepSystem system) => Systems.Remove(system);

    internal static void Reset()
    {
        Systems.Clear();
        _accumulator = 0;
    }

    public static void Frame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0, MaxFrameDelta);
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTime += realDelta;
        var scaled = realDelta * Time.timeScale;

        Toybox.Input.Input.BeginFrame();
        Lifecycle.RunPendingStarts();

        _accumulator += scaled;
        var fixedDt = Math.Max(0.001f, Time.fixedDeltaTime);
        var steps = 0;
        while (_accumulator >= fixedDt - 1e-6f && steps < 8)
        {
            _accumulator -= fixedDt;
            steps++;
            Time.inFixedStep = true;
            Time.deltaTime = fixedDt;
            Time.time += fixedDt;
            Lifecycle.RunPendingStarts();
            Lifecycle.ForEachLive("FixedUpdate", c => c.CallFixedUpdate());
            foreach (var s in Systems.ToArray())
            {
                try { s.Step(fixedDt); }
                catch (Exception e) { Log.Error($"Fixed-step system {s.GetType().Name} failed: {e}"); }
            }
            RoutineRunner.Tick(fixedStep: true);
            Time.inFixedStep = false;
        }
        if (steps == 8) _accumulator = 0;

        Time.deltaTime = scaled;
        Lifecycle.RunPendingStarts();
        Lifecycle.ForEachLive("Update", c => c.CallUpdate());
        RoutineRunner.Tick(fixedStep: false);
        TweenRunner.Tick(scaled, realDelta);
        Lifecycle.TickDelayedDestroys();
        Lifecycle.ForEachLive("LateUpdate", c => c.CallLateUpdate());
        UiSystem.Layout();

        Lifecycle.FlushDestroys();
        SceneManager.ProcessPendingLoad();
        Lifecycle.FlushDestroys();
        Time.frameCount++;
    }
}
