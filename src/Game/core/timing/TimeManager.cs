using Fuzzo.Core.Events;
using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

// Not "Fuzzo.Core.Time": a namespace of that name would hide Toybox.Timing.Time from all code under Fuzzo.Core.
namespace Fuzzo.Core.Timing;

/// <summary>The one place that changes the game's time scale: slow motion, its recovery to normal speed, and the pause flag.</summary>
public sealed class TimeManager : Component
{
    private const float NormalFixedStep = Time.DefaultFixedDeltaTime;
    private static readonly HostSlot<TimeManager?> TheInstance = new();

    public bool isPause;
    public float slowdownFactor = 0.5f;
    public float slowdownLength = 1;

    /// <summary>The scene's time manager; found again after a scene change, created when the scene has none.</summary>
    public static TimeManager Instance
    {
        get
        {
            if (TheInstance.Value is { IsDestroyed: false }) return TheInstance.Value;
            TheInstance.Value = Objects.FindObjectOfType<TimeManager>(includeInactive: true);
            if (TheInstance.Value != null) return TheInstance.Value;
            Log.Error(nameof(TimeManager) + "is nothing");
            return TheInstance.Value = new GameObject(nameof(TimeManager)).AddComponent<TimeManager>();
        }
    }

    protected override void Awake()
    {
        if (TheInstance.Value is { IsDestroyed: false } && TheInstance.Value != this)
        {
            GameObject.Destroy(this);
            return;
        }
        TheInstance.Value = this;
        this.ListenWhileEnabled(EventID.PauseGame, OnPauseGame);
        this.ListenWhileEnabled(EventID.ContinueGame, OnContinueGame);
    }

    protected override void Update()
    {
        if (isPause) return;
        // Measured in real time so that a scale of 0 still recovers.
        var recovered = slowdownLength > 0 ? Time.timeScale + Time.unscaledDeltaTime / slowdownLength : 1;
        Time.timeScale = Math.Clamp(recovered, 0, 1);
    }

    public void SetTimeScale(float value) => Time.timeScale = value;

    public void DoSlowMotion() => DoSlowMotion(slowdownFactor);

    /// <summary>Slows the game to <paramref name="factor"/>; the physics step shrinks with it so motion stays smooth.</summary>
    public void DoSlowMotion(float factor)
    {
        Time.timeScale = factor;
        Time.fixedDeltaTime = Time.timeScale * NormalFixedStep;
    }

    /// <summary>Back to normal speed; the physics step is left as slow motion set it.</summary>
    public void DoNormal() => Time.timeScale = 1;

    public void SetPause(bool value) => isPause = value;

    private void OnPauseGame(Component? sender, object? param) => isPause = true;

    private void OnContinueGame(Component? sender, object? param) => isPause = false;
}
