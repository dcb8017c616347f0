using System.Collections;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The cooldown's countdown on a screen: it writes the time left, waits a second of real time, takes that second off,
/// and calls back once the free turn is ready.
/// </summary>
public sealed class SpinCountdown : Component
{
    public Label? label;
    private Routine? _running;
    private Action? _onReady;

    private float _timeRemaining;

    /// <summary>Stops a running countdown and starts one from <paramref name="seconds"/>.</summary>
    public void Restart(float seconds, Action onReady)
    {
        Stop();
        _timeRemaining = seconds;
        _onReady = onReady;
        _running = StartRoutine(Run());
    }

    public void Stop()
    {
        _running?.Stop();
        _running = null;
    }

    private IEnumerator Run()
    {
        while (true)
        {
            if (label != null) label.Text = SpinCooldown.Format(_timeRemaining);
            yield return new WaitForSecondsRealtime(1);
            _timeRemaining -= 1;
            if (!SpinCooldown.IsReady(_timeRemaining)) continue;
            _running = null;
            _onReady?.Invoke();
            yield break;
        }
    }
}
