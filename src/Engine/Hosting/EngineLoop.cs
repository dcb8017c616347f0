/*
 * Advances the current engine by one frame from the real seconds its caller passes in. Scaled time
 * gathers in an accumulator that is spent in equal fixed steps, with any small remainder carried
 * into the next frame, and the per-frame phases then run once with the whole scaled delta. The
 * accumulator, clock and system list live on the engine, so the class keeps no state between
 * calls.
 */
using Toybox.Scenes;

namespace Toybox.Hosting;

/// <summary>Work that runs once per fixed step, after the components' FixedUpdate (the physics world).</summary>
public interface IFixedStepSystem
{
    void Step(float dt);
}

/// <summary>
/// The frame: input → starts → fixed steps (FixedUpdate, systems, fixed-step routines) →
/// Update → routines → tweens → LateUpdate → interface layout → destroys → scene load.
/// The same loop runs in the window and headless, each time on the current engine.
/// </summary>
public static class EngineLoop
{
    /// <summary>
    /// A 2 s stall advances the clocks by only 0.1 s, so the game slows down instead of jumping.
    /// </summary>
    private const float MaxFrameDelta = 0.1f;
    private const int MaxFixedStepsPerFrame = 8;

    /// <summary>
    /// Systems step in the order they were added; one added twice steps twice.
    /// </summary>
    public static void AddSystem(IFixedStepSystem system) => Engine.Current.FixedSystems.Add(system);
    public static void RemoveSystem(IFixedStepSystem system) => Engine.Current.FixedSystems.Remove(system);

    public static void Frame(float realDelta) => Frame(Engine.Current, realDelta);

    private static void Frame(Engine engine, float realDelta)
    {
        var clock = engine.Clock;
        var lifecycle = engine.Lifecycle;
        realDelta = Math.Clamp(realDelta, 0, MaxFrameDelta);
        clock.UnscaledDeltaTime = realDelta;
        clock.UnscaledTime += realDelta;
        // At a time scale of 0 the accumulator gains nothing, but Update and the later phases
        // still run, with a delta of 0.
        var scaled = realDelta * clock.TimeScale;

        engine.Meter.BeginFrame();
        engine.Input.BeginFrame();
        lifecycle.RunPendingStarts();

        engine.FixedAccumulator += scaled;
        // The floor keeps each step positive, so a zero setting still drains the accumulator.
        var fixedDt = Math.Max(0.001f, clock.FixedDeltaTime);
        var steps = 0;
        // The small tolerance lets a step run when float rounding leaves the sum just short of it.
        while (engine.FixedAccumulator >= fixedDt - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            engine.FixedAccumulator -= fixedDt;
            steps++;
            clock.InFixedStep = true;
            clock.DeltaTime = fixedDt;
            clock.Time += fixedDt;
            lifecycle.RunPendingStarts();
            lifecycle.Run(UpdatePhase.FixedUpdate);
            var systemsStart = engine.Meter.Now;
            using var systems = engine.SystemWalks.Copy(engine.FixedSystems);
            foreach (var s in systems)
            {
                try { s.Step(fixedDt); }
                catch (Exception e) { Log.Error($"Fixed-step system {s.GetType().Name} failed: {e}"); }
            }
            engine.Meter.AddPhysics(engine.Meter.Now - systemsStart);
            engine.Routines.Tick(fixedStep: true, clock.FrameCount);
            clock.InFixedStep = false;
        }
        // Drops the backlog at the step limit: with 0.01 s steps, a 0.1 s frame runs eight and
        // discards the last 0.02 s.
        if (steps == MaxFixedStepsPerFrame) engine.FixedAccumulator = 0;

        clock.DeltaTime = scaled;
        lifecycle.RunPendingStarts();
        lifecycle.Run(UpdatePhase.Update);
        engine.Routines.Tick(fixedStep: false, clock.FrameCount);
        engine.Tweens.Tick(scaled, realDelta);
        lifecycle.TickDelayedDestroys();
        lifecycle.Run(UpdatePhase.LateUpdate);
        engine.Interface.Layout();

        lifecycle.FlushDestroys();
        SceneManager.ProcessPendingLoad(engine);
        // Clears destroys queued during the scene load before the frame ends.
        lifecycle.FlushDestroys();
        clock.FrameCount++;
    }
}
