using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Fuzzo.Core.Timing;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Services.Ads;

/// <summary>
/// Stops game time and silences the mix while a full-screen ad is up, then puts back the time scale, the pause flag and
/// the player's master volume. Only the mixer level changes: the saved volumes are never written.
/// </summary>
public sealed class AdPause
{
    private bool _wasPaused;

    public bool IsActive { get; private set; }

    // The game time scale in force when the ad opened.
    private float _savedTimeScale = 1;

    /// <summary>Stops the game; false when it was already stopped for another ad, which then also restarts it.</summary>
    public bool Begin()
    {
        if (IsActive) return false;
        IsActive = true;
        _savedTimeScale = Time.timeScale;
        _wasPaused = CurrentTimeManager()?.isPause ?? false;
        Hold();
        SetMasterLevel(0);
        return true;
    }

    /// <summary>Keeps the game stopped; a scene change under the ad brings a new time manager that would speed it up again.</summary>
    public void Hold()
    {
        if (!IsActive) return;
        var manager = CurrentTimeManager();
        if (manager != null)
        {
            manager.SetPause(true);
            manager.SetTimeScale(0);
        }
        else
        {
            Time.timeScale = 0;
        }
    }

    public void End()
    {
        if (!IsActive) return;
        IsActive = false;
        var manager = CurrentTimeManager();
        manager?.SetPause(_wasPaused);
        Time.timeScale = _savedTimeScale;
        SetMasterLevel(GameData.I?.MasterVolume ?? 1);
    }

    private static TimeManager? CurrentTimeManager() => Objects.FindObjectOfType<TimeManager>(includeInactive: true);

    private static void SetMasterLevel(float volume) => AudioManager.InstanceOrNull?.ChangeMasterVolume(volume);
}
