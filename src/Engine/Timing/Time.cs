using Toybox.Hosting;

namespace Toybox.Timing;

/// <summary>Game clock (scaled) and real clock (unscaled) of the running loop.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static Clock C => Engine.Current.Clock;

    /// <summary>Scaled seconds of this frame; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime { get => C.DeltaTime; internal set => C.DeltaTime = value; }
    public static float unscaledDeltaTime { get => C.UnscaledDeltaTime; internal set => C.UnscaledDeltaTime = value; }
    public static float time { get => C.Time; internal set => C.Time = value; }
    public static float unscaledTime { get => C.UnscaledTime; internal set => C.UnscaledTime = value; }
    public static float fixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static int frameCount { get => C.FrameCount; internal set => C.FrameCount = value; }
    public static bool inFixedStep { get => C.InFixedStep; internal set => C.InFixedStep = value; }

    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>Frame rate the host aims for.</summary>
    public static int targetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }
}
