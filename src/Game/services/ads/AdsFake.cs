using System.Collections;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework.Input;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Services.Ads;

/// <summary>
/// A placeholder ad panel: a title, a countdown in real time and a close button that appears when it ends. The full-screen
/// panel stops and mutes the game while it is up, and takes the shortcut keys (Enter presses its close button once it
/// shows); the banner strip does neither. A rewarded panel may be skipped, unpaid.
/// </summary>
public sealed class AdsFake : Component
{
    /// <summary>The disc once the countdown is over: the panel only stands in for an ad, so it claims nothing more.</summary>
    public const string CompletedText = "✓";
    public const float CountdownFontSize = 150;
    public const float CompletedFontSize = 150;

    /// <summary>The line that says what the panel stands for, with the seconds left.</summary>
    public static string Notice(int secondsLeft) =>
        "Ad placeholder — closes in " + secondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";

    public const string NoticeOver = "Ad placeholder — over, close it to go on";

    public Label? titleAds;
    public Label? timeText;
    public Label? captionText;
    public Label? noticeText;
    public Button? closeButton;
    /// <summary>Closes a rewarded panel before its countdown ends; hidden on other panels.</summary>
    public Button? skipButton;
    public Action<bool>? closeAction;
    public float timeToClose = 5;

    /// <summary>The pause shared with the ad manager, so a network ad and its panel never pause twice.</summary>
    public AdPause? pause;

    private Routine? _countdown;
    private bool _ownsPause;

    /// <summary>Counting down or waiting for the close: the panel is showing an ad.</summary>
    public bool IsShowing => GameObject.ActiveSelf && (closeAction != null || _countdown is { IsRunning: true });

    private bool IsBanner => GameObject.Name.Contains("Banner", StringComparison.Ordinal);

    protected override void Awake()
    {
        closeButton?.AddListener(() => Close(true));
        skipButton?.AddListener(() => Close(false));
    }

    /// <summary>Shows the panel with <paramref name="title"/>; <paramref name="onClosed"/> hears true when closed after the countdown, false when skipped.</summary>
    public void Init(string title, Action<bool>? onClosed, float waitingTime, string caption = "", bool skippable = false)
    {
        // Overlays come to the front; the banner stays beneath them, as a real banner sits under a full-screen ad.
        if (IsBanner) Transform.SetAsFirstSibling();
        else Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        closeAction = onClosed;
        if (titleAds != null) titleAds.Text = title;
        if (captionText != null) captionText.Text = caption;
        _ownsPause = !IsBanner && (pause?.Begin() ?? false);
        if (!IsBanner) CanvasManager.OverlayTakesKeys = true;
        timeToClose = waitingTime;
        StopRoutine(_countdown);
        skipButton?.GameObject.SetActive(skippable && timeToClose > 0);
        if (timeToClose > 0) _countdown = StartRoutine(Countdown(timeToClose));
        else ShowCompleted();
    }

    private IEnumerator Countdown(float seconds)
    {
        closeButton?.GameObject.SetActive(false);
        if (timeText != null) timeText.FontSize = CountdownFontSize;
        for (var left = (int)MathF.Ceiling(seconds); left > 0; left--)
        {
            if (timeText != null) timeText.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (noticeText != null) noticeText.Text = Notice(left);
            yield return new WaitForSecondsRealtime(1);
        }
        ShowCompleted();
    }

    private void ShowCompleted()
    {
        skipButton?.GameObject.SetActive(false);
        closeButton?.GameObject.SetActive(true);
        if (noticeText != null) noticeText.Text = NoticeOver;
        if (timeText == null) return;
        timeText.Text = CompletedText;
        timeText.FontSize = CompletedFontSize;
    }

    protected override void Update()
    {
        if (!IsBanner && Toybox.Input.Input.KeyDown(Keys.Enter) && closeButton is { IsActiveAndEnabled: true }) closeButton.PressAndClick();
    }

    protected override void OnDisable()
    {
        if (!IsBanner) CanvasManager.OverlayTakesKeys = false;
    }

    /// <summary>Puts the game back first, so a callback that opens the next screen or ad finds it running.</summary>
    public void Close(bool completed)
    {
        var callback = closeAction;
        closeAction = null;
        StopRoutine(_countdown);
        if (_ownsPause) pause?.End();
        _ownsPause = false;
        GameObject.SetActive(false);
        AdCallbacks.Invoke(callback, completed, "placeholder");
    }
}
