namespace Toybox.Timing;

/// <summary>Game clock (scaled) and real clock (unscaled) of the running loop.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float _timeScale = 1;

    /// <summary>Scaled seconds of this frame; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static int frameCount { get; internal set; }
    public static bool inFixedStep { get; internal set; }

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>Frame rate the host aims for.</summary>
    public static int targetFrameRate { get; set; } = 60;

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0;
        fixedDeltaTime = DefaultFixedDeltaTime;
        frameCount = 0;
        _timeScale = 1;
        targetFrameRate = 60;
        inFixedStep = false;
    }
}
