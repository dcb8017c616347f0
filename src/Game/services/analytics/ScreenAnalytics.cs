/*
 * Sends one "screen_follow" event at Start in Screen mode, or one per click of the Button on the
 * same object in Button mode.
 */
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Services.Analytics;

/// <summary>Reports a screen's appearance, or the clicks of the button it sits on, as "screen_follow".</summary>
public sealed class ScreenAnalytics : Component
{
    public enum TrackingType { Screen = 0, Button = 1 }

    public AnalyticID.ScreenID screenID;
    public AnalyticID.ButtonID buttonID;
    public TrackingType trackingType = TrackingType.Button;

    protected override void Start()
    {
        if (trackingType == TrackingType.Screen)
        {
            Follow("screen_appear");
            return;
        }
        // Without a Button component nothing is subscribed and no event is sent.
        if (GetComponent<Button>() is { } button) WhileEnabled(() => button.OnClick += OnButtonClick, () => button.OnClick -= OnButtonClick);
    }

    private void OnButtonClick() => Follow(buttonID.ToString());

    /// <summary>
    /// The screen name is the parameter's key, not its value: Home appearing sends
    /// Home=screen_appear.
    /// </summary>
    private void Follow(string value) =>
        TrackingManager.Instance.TrackEvent("screen_follow", new Dictionary<string, object> { [screenID.ToString()] = value });
}
