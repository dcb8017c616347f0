/*
 * Builds the capsule machine popup in code and hands the finished pieces to a GachaPopup. Register
 * ties Build to the popup's key and layer; Build then creates the dim, balances, body, prize panel
 * and flight holder in that order, so later children lie over earlier ones. Two helpers make the
 * moving parts: Machine returns a GachaMachine with its body, capsules and handle filled in, and
 * Capsule returns the BallGacha that is hung on that machine. No roll logic lives here: buttons
 * get empty handlers, and the popup works through the references stored in its fields.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Fuzzo.Economy.Spin;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Services.Analytics;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Gacha;

/// <summary>Layout of the capsule machine: the machine with its globe of capsules and handle, the countdown, the roll buttons and the prize panel.</summary>
public static class GachaTemplate
{
    /// <summary>
    /// Offsets from the centre of the 580-wide globe, one capsule per entry, so adding an entry
    /// adds a capsule. The farthest, (-120, -110), is about 163 out; with half of a 130-wide
    /// capsule that reaches 228, inside the globe's 290.
    /// </summary>
    private static readonly Vector2[] CapsuleSpots =
    [
        new(-120, -110), new(0, -130), new(120, -105), new(-60, -30), new(70, -35), new(-140, 40), new(140, 35), new(0, 60), new(-70, 120), new(75, 115),
    ];

    public static void Register() => ScreenKit.Register<GachaPopup>(GlobalUIInfo.GachaPopup, eUILayer.Popup, Build);

    private static void Build(GachaPopup gacha, RectTransform root)
    {
        var r = root.Transform;
        WheelLayout.Track(root.GameObject, ScreenAnalytics.TrackingType.Screen, ButtonID.OpenSpin);
        UiFactory.Art(UiFactory.FullScreen("Dim", r), InterfaceKit.DimOverlay);
        // Balances hang on the root and not on Body, so the opening animation leaves them in
        // place. They are kept because the prize flight needs them as targets below.
        var (coins, tapes) = ScreenKit.Balances(r);

        var body = UiFactory.Rect("Body", r, new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1700));
        ScreenKit.Animate(gacha, body.GameObject);
        var b = body.Transform;
        ScreenKit.Ribbon(b, new Vector2(0.5f, 0.92f), Vector2.Zero, new Vector2(820, 170), "GACHA", 76);
        // The handler passed here does nothing; the popup has to act through the stored button.
        gacha.btn_Close = ScreenKit.Round(b, "Close", new Vector2(0.9f, 0.92f), new Vector2(0, 20), 120, ButtonColor.Red, GlyphIcons.Close, () => { });
        WheelLayout.Track(gacha.btn_Close.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.Close);

        var machine = Machine(b);
        gacha.skeGacha = machine;
        // The capsule is a child of the machine and a sibling of its Frame, so moving the Frame
        // alone does not carry it. Being added after the Frame, it is drawn in front.
        gacha.anim_BallGacha = Capsule(machine.Transform);

        var timer = UiFactory.Rect("TimeFree", b, new Vector2(0.5f, 0.205f), Vector2.Zero, new Vector2(560, 90));
        UiFactory.Art(timer, InterfaceKit.BarBack).RaycastTarget = false;
        var countText = ScreenKit.Text(timer.Transform, "Count", new Vector2(0.5f), new Vector2(0, 2), new Vector2(520, 80), "00:00:00", 54, Color.White, 4);
        ScreenKit.Text(timer.Transform, "Label", new Vector2(0.5f, 1), new Vector2(0, 30), new Vector2(520, 60), "FREE ROLL IN", 40, Color.White, 4);
        gacha.objTimeFree = timer.GameObject;
        gacha.txt_CountTimeFree = countText;
        gacha.countdown = timer.GameObject.AddComponent<SpinCountdown>();
        // The countdown component and the popup share this one label, so text written by either
        // replaces the other's.
        gacha.countdown.label = countText;

        gacha.btn_Free = ScreenKit.Button(b, "Free", new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(520, 150), "FREE ROLL", ButtonColor.Green, () => { }, 70);
        WheelLayout.Track(gacha.btn_Free.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.SpinFree);
        // Takes the same anchor and size as the free button, so the two are alternatives for one
        // place; move or resize them together.
        var ads = ScreenKit.AdButton(b, "AdsRoll", new Vector2(0.5f, 0.1f), new Vector2(520, 150), "ROLL");
        WheelLayout.Track(ads.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.SpinAds);
        gacha.btn_AdsRoll = ads;

        // Built under the root after Body, so the panel covers the machine and is untouched by
        // Body's animation.
        var reward = RewardView.Build(r);
        WheelLayout.Track(reward.X2.GameObject, ScreenAnalytics.TrackingType.Button, ButtonID.X2Reward);
        reward.Get.GameObject.SetActive(false);
        gacha.rewardPanel = reward.Root;
        gacha.rewardItem = reward.Item;
        gacha.rewardSkin = reward.Skin;
        gacha.rewardSkinFigure = reward.SkinFigure;
        gacha.img_iconReward = reward.ItemIcon;
        gacha.txt_valueReward = reward.ValueText;
        gacha.btn_x2Btn = reward.X2;
        gacha.btn_nothanksBtn = reward.NoThanks;
        // The prize panel's double button sits where the get button would; the plain take is "No, thanks".
        reward.X2.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 20);

        // Added last so that flying prize icons pass over the prize panel and the balances.
        var holder = UiFactory.FullScreen("PrizeHolder", r);
        gacha.flight = holder.GameObject.AddComponent<IconFlight>();
        gacha.coinTarget = coins;
        gacha.tapeTarget = tapes;
    }

    /// <summary>The machine: body, globe of capsules between its back and front glass, the cap, and the handle.</summary>
    private static GachaMachine Machine(Transform parent)
    {
        var machineRect = UiFactory.Rect("Machine", parent, new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(640, 1000));
        // Shrinks the whole machine, 640 by 1000 becoming about 550 by 860, while everything
        // inside keeps its unscaled units.
        machineRect.Transform.LocalScale = new Vector2(0.86f);
        var machine = machineRect.GameObject.AddComponent<GachaMachine>();
        var bodyRect = UiFactory.Rect("Frame", machineRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(640, 1000));
        machine.body = bodyRect;
        var m = bodyRect.Transform;
        var globe = UiFactory.Rect("Globe", m, new Vector2(0.5f), new Vector2(0, 170), new Vector2(580));
        Art(UiFactory.FullScreen("Back", globe.Transform), GachaArt.GlobeBack);
        for (var i = 0; i < CapsuleSpots.Length; i++)
        {
            var capsule = UiFactory.Rect("Capsule" + i, globe.Transform, new Vector2(0.5f), CapsuleSpots[i], new Vector2(130));
            // The index picks the capsule's art as well as its spot, so reordering the spots also
            // moves the colours about.
            Art(capsule, GachaArt.Capsule(i));
            // Gives a scattered but repeatable tilt from -45 up to at most 44: index 0 gives -45,
            // 1 gives -8, 2 gives 29, and 3 wraps (111 % 90 = 21) to -24.
            capsule.Transform.LocalRotation = i * 37 % 90 - 45;
            machine.capsules.Add(capsule);
        }
        Art(UiFactory.FullScreen("Front", globe.Transform), GachaArt.GlobeFront);
        Art(UiFactory.Rect("Cap", m, new Vector2(0.5f), new Vector2(0, 470), new Vector2(300, 150)), GachaArt.Cap);
        Art(UiFactory.Rect("Body", m, new Vector2(0.5f), new Vector2(0, -250), new Vector2(640, 560)), GachaArt.Body);
        var handle = UiFactory.Rect("Handle", m, new Vector2(0.5f), new Vector2(-128, -277), new Vector2(190));
        Art(handle, GachaArt.Handle);
        machine.handle = handle.Transform;
        return machine;
    }

    /// <summary>The capsule that drops from the chute and opens: a white bottom half, a coloured top half and a flash behind.</summary>
    private static BallGacha Capsule(Transform parent)
    {
        var rect = UiFactory.Rect("Capsule", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(180));
        var ball = rect.GameObject.AddComponent<BallGacha>();
        // Created before the two halves so that the flash stays behind them.
        var burst = UiFactory.Rect("Burst", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(260));
        Art(burst, GachaArt.Burst);
        ball.burst = burst.Transform;
        Art(UiFactory.Rect("Bottom", rect.Transform, new Vector2(0.5f), new Vector2(0, -22), new Vector2(160, 80)), GachaArt.HalfBottom);
        // An empty holder centred on the capsule, with the art in a child 18 higher, so moving or
        // turning the holder carries the coloured half. The top half spans -22 to 58 and the
        // bottom one -62 to 18, so they overlap by 40 and show no gap when shut.
        var top = UiFactory.Rect("Top", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(160, 160));
        Art(UiFactory.Rect("Half", top.Transform, new Vector2(0.5f), new Vector2(0, 18), new Vector2(160, 80)), GachaArt.HalfTop(0));
        ball.top = top;
        // Where the chute of the machine's body opens, and the spot in front where the capsule opens.
        ball.chute = new Vector2(141, -341);
        // Both points are offsets from the machine's centre. The Frame is centred there too, so
        // they share units with its art: the chute lies (141, -91) from the centre of the Body art
        // at (0, -250).
        ball.front = new Vector2(0, 60);
        rect.GameObject.SetActive(false);
        return ball;
    }

    /// <summary>
    /// Puts a GachaArt sprite on the rect as plain decoration; with raycasts off it cannot take
    /// taps meant for buttons.
    /// </summary>
    private static void Art(RectTransform rect, string name)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = GachaArt.Sprite(name);
        image.RaycastTarget = false;
    }
}
