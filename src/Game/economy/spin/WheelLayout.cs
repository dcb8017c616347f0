/*
 * Builds the common frame of a wheel screen and returns its parts in one WheelLayout object, which
 * the screen's own template then connects to its popup and wheel. Build works from the back to the
 * front: dimming, balances, the animated body with wheel and buttons, then the tap blocker, the
 * prize panel and the layer for flying icons. That order decides what covers what, so a new
 * element must be inserted at its proper depth. Buttons get empty handlers here, and their
 * behaviour comes from the screen that receives the layout.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Services.Analytics;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The frame both wheel screens share: balances, title, the rim with its pointer and hub around a turning disc, the
/// status line, the spin buttons, a tap blocker for the turn, the prize panel and the layer prizes fly in.
/// </summary>
public sealed class WheelLayout
{
    /// <summary>
    /// The disc is 100 units smaller than the wheel, which leaves a ring 50 units wide on each side
    /// for the rim.
    /// </summary>
    public const float WheelSize = 860, DiscSize = 760;

    /// <summary>
    /// Every field is required, so a part added here must also be set in Build's initializer or the
    /// code won't compile.
    /// </summary>
    public required RectTransform Circle;
    public required Image Disc;
    public required Label Status;
    public required SpinCountdown Countdown;
    public required GameObject Buttons;
    public required Button Spin, SpinAds, Close;
    public required GameObject Blocker;
    public required RewardView Reward;
    public required IconFlight Flight;
    public required RectTransform CoinTarget, TapeTarget;

    public static WheelLayout Build(BaseUIMenu menu, RectTransform root)
    {
        var r = root.Transform;
        // The network clock lives on the screen's root and is added before the countdown.
        // ListenForTime attaches only to a clock that already exists, so a listener created
        // earlier would hear nothing.
        root.GameObject.AddComponent<WorldTimeAPI>();
        Track(root.GameObject, ScreenAnalytics.TrackingType.Screen, ButtonID.OpenSpin);
        // Two layers: the home popup under the wheel must fade well back.
        UiFactory.Art(UiFactory.FullScreen("Dim", r), InterfaceKit.DimOverlay);
        UiFactory.Art(UiFactory.FullScreen("Dim2", r), InterfaceKit.DimOverlay);
        // The balances hang on the root and not on the body, so they stay outside the object
        // handed to Animate. Their rects are kept as the targets for flying coins and tapes.
        var (coins, tapes) = ScreenKit.Balances(r);

        var body = UiFactory.Rect("Body", r, new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1700));
        ScreenKit.Animate(menu, body.GameObject);
        var b = body.Transform;
        ScreenKit.Ribbon(b, new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(820, 170), "LUCKY SPIN", 76);

        var wheel = UiFactory.Rect("Wheel", b, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(WheelSize));
        // The shine is 860 * 1.35 = 1161 units wide, so it shows around the rim; alpha 150 of 255
        // keeps it at about 59 percent.
        var shine = UiFactory.Rect("Shine", wheel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(WheelSize * 1.35f));
        SpinImage(shine, SpinArt.Shine).Color = new Color(255, 255, 255, 150);
        // Only the disc is a child of the circle. Rim, hub and pointer are added to the wheel
        // afterwards, so they lie over the disc and don't turn with the circle.
        var circle = UiFactory.Rect("Circle", wheel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(DiscSize));
        var discRect = UiFactory.Rect("Disc", circle.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(DiscSize));
        var disc = SpinImage(discRect, SpinArt.FixedWheel);
        SpinImage(UiFactory.Rect("Rim", wheel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(WheelSize)), SpinArt.Rim);
        SpinImage(UiFactory.Rect("Hub", wheel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(170)), SpinArt.Hub);
        // Anchored to the wheel's top edge and lowered by 40, so the pointer overlaps the rim.
        SpinImage(UiFactory.Rect("Pointer", wheel.Transform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(130, 162)), SpinArt.Pointer);

        // A plate under the status and the buttons, so nothing of the screen beneath shows between them.
        UiFactory.Art(UiFactory.Rect("Plate", b, new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(720, 300)), InterfaceKit.InnerPanel).RaycastTarget = false;
        var status = ScreenKit.Text(b, "Status", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(600, 80), "Ready", 60, ScreenColors.Ink);
        // The countdown writes to the same label that is returned as Status, so a wheel that also
        // writes its messages there shares one text with it.
        var countdown = status.GameObject.AddComponent<SpinCountdown>();
        countdown.label = status;

        var buttons = UiFactory.Rect("Buttons", b, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(600, 160));
        var spin = ScreenKit.Button(buttons.Transform, "Spin", new Vector2(0.5f), Vector2.Zero, new Vector2(520, 150), "SPIN", ButtonColor.Green, () => { }, 76);
        Track(spin.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.SpinFree);
        // The ad button has the same centre and size as the spin button and is added later, so it
        // covers the other when both are active. The screen chooses which one to show.
        var ads = ScreenKit.AdButton(buttons.Transform, "SpinAds", new Vector2(0.5f), new Vector2(520, 150), "SPIN");
        Track(ads.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.SpinAds);

        var close = ScreenKit.Round(b, "Close", new Vector2(0.9f, 0.9f), new Vector2(0, 40), 120, ButtonColor.Red, GlyphIcons.Close, () => { });
        Track(close.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.Close);

        // Catches every tap while the wheel turns, so nothing else can be pressed.
        var blocker = UiFactory.FullScreen("Blocker", r);
        // The transparent image gives the blocker a surface that taps can hit; an empty rect would
        // have none.
        UiFactory.Image(blocker, Color.Transparent);
        // Off until a turn starts. While active it covers the body, close button included, so it
        // has to be switched off again when the turn ends.
        blocker.GameObject.SetActive(false);

        // Built after the blocker, so the prize panel lies above it and its buttons aren't
        // covered.
        var reward = RewardView.Build(r);
        Track(reward.X2.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.X2Reward);
        var holder = UiFactory.FullScreen("PrizeHolder", r);
        var flight = holder.GameObject.AddComponent<IconFlight>();
        return new WheelLayout
        {
            Circle = circle, Disc = disc, Status = status, Countdown = countdown, Buttons = buttons.GameObject, Spin = spin,
            SpinAds = ads, Close = close, Blocker = blocker.GameObject, Reward = reward, Flight = flight, CoinTarget = coins,
            TapeTarget = tapes,
        };
    }

    /// <summary>Follows a screen or button as "screen_follow" under the spin screen's name.</summary>
    public static void Track(GameObject target, ScreenAnalytics.TrackingType type, ButtonID button)
    {
        // Each call adds another component, so call this once per target. The screen name is
        // fixed, and only the type and button tell the entries apart.
        var analytics = target.AddComponent<ScreenAnalytics>();
        analytics.screenID = ScreenID.SpinPopup;
        analytics.trackingType = type;
        analytics.buttonID = button;
    }

    /// <summary>
    /// Wheel art is decoration: with raycasts off, it doesn't catch taps meant for the controls.
    /// </summary>
    private static Image SpinImage(RectTransform rect, string art)
    {
        var image = rect.GameObject.AddComponent<Image>();
        SpinArt.ApplyTo(image, art);
        image.RaycastTarget = false;
        return image;
    }
}
