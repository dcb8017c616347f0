/*
 * Shows one message at a time on a single reused panel. Show writes the text, switches the panel
 * on and leaves the timing to the ToastPanelAnimation on it, which switches the panel off at the
 * end. Both fields must be set before the first Show, which does nothing without a panel.
 */
using System.Collections;
using Fuzzo.Core.Singletons;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>Short confirmations ("Coming Soon!!!", rewards received): a panel that pops in, stays a moment and fades.</summary>
public sealed class ToastMgr : SceneSingleton<ToastMgr>
{
    private const float StaySeconds = 1.4f;

    public Label? toastText;
    public GameObject? panel;

    public void Show(string message, Action? callback = null)
    {
        if (panel == null) return;
        if (toastText != null) toastText.Text = message;
        panel.SetActive(true);
        panel.GetComponent<ToastPanelAnimation>()?.Play(StaySeconds);
    }
}

/// <summary>The toast panel's own show animation, which hides it again (real time).</summary>
public sealed class ToastPanelAnimation : Component
{
    private Routine? _running;

    public void Play(float stay)
    {
        // A second message stops the first run, whose pending SetActive(false) would otherwise
        // hide the new text early.
        _running?.Stop();
        _running = StartRoutine(Run(stay));
    }

    private IEnumerator Run(float stay)
    {
        var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        group.Alpha = 1;
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector2(0.6f);
        Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
        yield return new WaitForSecondsRealtime(stay);
        Tweens.Float(1, 0, 0.3f, a => group.Alpha = a, this).SetUpdate(true);
        // Waits as long as the fade lasts, so the panel goes off about 1.7 s after a 1.4 s stay
        // began.
        yield return new WaitForSecondsRealtime(0.3f);
        GameObject.SetActive(false);
    }
}
