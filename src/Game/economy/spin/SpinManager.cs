/*
 * Runs a spin as a chain guarded by two flags. StartSpinClick leads to Spin, which fixes the prize
 * index and the stopping angle before anything moves; Update turns the picture there while
 * isStarted is set, then raises _rewardWaiting, and ShowReward opens the panel after a short
 * delay. Collect pays and clears that flag, and RefreshButtons brings the buttons back, starting
 * the cooldown if the turn was free. The drawn index links the table, the angles and the labels,
 * so their orders must agree.
 */
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Figures;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The lucky wheel drawn as a fixed eight-sector picture: the landed sector is drawn by the percent weights, the
/// picture turns ten seconds onto it (smoothly starting and stopping), and the prize is offered once or twice for an
/// ad. A free spin's cooldown is taken when its prize has been collected.
/// </summary>
public sealed class SpinManager : BaseUIMenu
{
    /// <summary>
    /// SectorJitter is in degrees either side of a sector's angle and has to keep the stop inside
    /// that sector: sector 0 stops between 22 - 12 = 10 and 22 + 12 = 34, within its 0 to 45.
    /// </summary>
    public const float TurnSeconds = 10, RevealDelay = 0.65f, NoThanksDelay = 3, SectorJitter = 12;

    public int fullCircles = 8;
    /// <summary>
    /// Degrees counter-clockwise from the top of the unturned picture; entry i lies between 45 * i
    /// and 45 * (i + 1). The length also limits the prize table and sets the number of labels, so
    /// it must match the eight drawn sectors.
    /// </summary>
    public float[] sectorsAngles = [22, 68, 112, 158, 202, 258, 292, 338];
    public Button? btnSpin, btnSpinAds, closeButton;
    public Transform? Circle;
    public GameObject? che, lisBtn, RewardPanel;
    public string coinbe = ItemIcons.Coin, cointo = SpinArt.CoinPile, diamon = ItemIcons.Tape, skin1 = FeatureIcons.Shirt, skin2 = FeatureIcons.Shirt;
    public float currentLerpRotationTime, finalAngle, startAngle;
    public Button? x2Btn, nothanksBtn, getSkinBtn;
    public Image? imgReward;
    public GameObject? skinReward;
    public FigureGraphic? skinRewardFigure;
    public int index;
    public bool isStarted, justFreeSpin;
    public ItemSpin[] listItemSpin = [];
    public int[]? listType, listValue;
    /// <summary>
    /// Seconds left at the last check or reset, not a running value: SpinCountdown counts down its
    /// own copy.
    /// </summary>
    public float timeRemaining;
    public Label? txtNumberSpin, txtReward;
    public SpinCountdown? countdown;
    public IconFlight? flight;
    public RectTransform? coinTarget, tapeTarget;

    private readonly AdRequest _spinAd = new(), _x2Ad = new();
    private FixedPrizeTable? _table;
    private Routine? _noThanks;
    /// <summary>
    /// True from the moment the picture stops until Collect runs; it blocks a new spin and closing.
    /// </summary>
    private bool _rewardWaiting;

    private static SpinConfig Config => RemoteConfig.Instance.spinConfig;

    /// <summary>The prize table, taken from the remote record once.</summary>
    public FixedPrizeTable Table => _table ??= TakeTable();

    /// <summary>
    /// A button field that is still null here is skipped silently and gets no handler, so the
    /// fields must be filled first.
    /// </summary>
    protected override void Awake()
    {
        btnSpin?.AddListener(() => StartSpinClick(false));
        btnSpinAds?.AddListener(() => StartSpinClick(true));
        closeButton?.AddListener(CloseClick);
        getSkinBtn?.AddListener(GetRewardClick);
        nothanksBtn?.AddListener(GetRewardClick);
        x2Btn?.AddListener(GetX2RewardClick);
        WhileEnabled(() => WorldTimeAPI.ListenForTime(CheckTimeSpin));
        WhileEnabled(() => Screen.FocusChanged += OnFocusChanged, () => Screen.FocusChanged -= OnFocusChanged);
    }

    protected override void OnEnable()
    {
        CheckTimeSpin();
        che?.SetActive(false);
        lisBtn?.SetActive(true);
        RewardPanel?.SetActive(false);
        SetLabels();
        // Update interpolates from startAngle, so it is restored together with the rotation; if
        // the two differed, the picture would jump when the next turn began.
        startAngle = GameData.I!.StartAngleSpin;
        if (Circle != null) Circle.LocalRotation = startAngle;
    }

    // Time passes while the window is away: the free spin may have come back meanwhile.
    private void OnFocusChanged(bool gained)
    {
        if (gained) CheckTimeSpin();
    }

    /// <summary>
    /// Limits the table to the number of sector angles, because Spin uses the drawn index to read
    /// sectorsAngles.
    /// </summary>
    private FixedPrizeTable TakeTable()
    {
        var table = FixedPrizeTable.From(Config, RemoteConfig.Instance.spinConfigDF).Take(sectorsAngles.Length);
        listType = table.listType;
        listValue = table.listValue;
        return table;
    }

    public void CheckTimeSpin()
    {
        timeRemaining = SpinCooldown.Left(SpinClock.Now());
        if (SpinCooldown.IsReady(timeRemaining)) SetReady();
        else ShowCooling();
    }

    /// <summary>
    /// Also the countdown's callback. timeRemaining then still holds the value the countdown began
    /// with, and without the reset to 0 StartSpinClick would refuse the free spin.
    /// </summary>
    private void SetReady()
    {
        countdown?.Stop();
        timeRemaining = 0;
        btnSpin?.GameObject.SetActive(true);
        btnSpinAds?.GameObject.SetActive(false);
        if (txtNumberSpin != null) txtNumberSpin.Text = "Ready";
    }

    private void ShowCooling()
    {
        btnSpin?.GameObject.SetActive(false);
        btnSpinAds?.GameObject.SetActive(true);
        countdown?.Restart(timeRemaining, SetReady);
    }

    /// <summary>Writes each sector's icon and amount; a skin already owned shows the coins paid instead.</summary>
    public void SetLabels()
    {
        var table = Table;
        var d = GameData.I!;
        for (var i = 0; i < listItemSpin.Length; i++)
        {
            // Sectors beyond a short table lose their text: with 6 prizes, labels 6 and 7 are
            // blank.
            if (i >= table.Count)
            {
                listItemSpin[i].SetData(coinbe, "", false);
                continue;
            }
            var code = table.listType[i];
            var value = table.listValue[i];
            var prize = SpinPrize.FromFixedCode(code, value);
            var owned = prize.Kind == PrizeKind.Skin && d.CheckSkinUnlock(prize.SkinId);
            var text = prize.Kind == PrizeKind.Skin ? (owned ? "+" + Number(Config.CoinOnUnlockedSkin) : "Skin") : "+" + Number(value);
            // Chosen by the raw code because codes 2 and 3 have separate skin icons. Coins change
            // to the pile at 1000, so 999 still shows the single coin.
            var icon = code switch
            {
                0 => value >= 1000 ? cointo : coinbe,
                1 => diamon,
                2 => owned ? coinbe : skin1,
                3 => owned ? coinbe : skin2,
                _ => coinbe,
            };
            listItemSpin[i].SetData(icon, text, true);
        }
    }

    /// <summary>The free spin (refused while the cooldown runs) or one paid by a rewarded ad.</summary>
    public void StartSpinClick(bool ads)
    {
        if (isStarted || _rewardWaiting) return;
        if (ads)
        {
            // An ad spin does not set justFreeSpin, so collecting its prize leaves the stored
            // stamp alone.
            _spinAd.Reward(LocationTracking.SpinAds, earned =>
            {
                if (earned) Spin();
            });
            return;
        }
        if (!SpinCooldown.IsReady(timeRemaining))
        {
            Log.Info("Spin: the free spin is not ready yet");
            return;
        }
        btnSpin?.GameObject.SetActive(false);
        justFreeSpin = true;
        Spin();
        GameData.I!.NumberSpin += 1;
    }

    private void Spin()
    {
        // Tested again because the ad's answer arrives through a callback, after StartSpinClick
        // made its own test.
        if (isStarted) return;
        ScreenKit.Sound("spinSFX");
        currentLerpRotationTime = 0;
        che?.SetActive(true);
        index = Table.Draw();
        var sector = sectorsAngles[index];
        var r = GameRandom.Range((int)(sector - SectorJitter), (int)(sector + SectorJitter));
        // A negative turn is clockwise and brings the sector up to the top: r = 22 gives -(22 + 8
        // * 360) = -2902, eight rounds and 22 degrees from the unturned picture.
        finalAngle = -(r + fullCircles * 360);
        isStarted = true;
    }

    protected override void Update()
    {
        if (!isStarted || Circle == null) return;
        currentLerpRotationTime += Time.unscaledDeltaTime;
        var done = currentLerpRotationTime > TurnSeconds || Circle.LocalRotation == finalAngle;
        // Holding the time at its full length makes the last step land on finalAngle, however long
        // the frame was.
        if (done) currentLerpRotationTime = TurnSeconds;
        var a = currentLerpRotationTime / TurnSeconds;
        // The curve 6a^5 - 15a^4 + 10a^3 gives 0, 0.5 and 1 at a = 0, 0.5 and 1, with no speed at
        // either end.
        var s = a * a * a * (a * (6 * a - 15) + 10);
        Circle.LocalRotation = startAngle + (finalAngle - startAngle) * s;
        if (!done) return;
        isStarted = false;
        // Drops the whole rounds and keeps the sign: -2902 becomes -22. finalAngle is counted from
        // zero, so without this the next spin would start eight rounds down and hardly move.
        startAngle = finalAngle % 360;
        Circle.LocalRotation = startAngle;
        GameData.I!.StartAngleSpin = startAngle;
        _rewardWaiting = true;
        Tweens.DelayedCall(RevealDelay, ShowReward, this, realTime: true);
    }

    /// <summary>The sector under the pointer when the picture is turned by <paramref name="rotation"/> degrees.</summary>
    public static int SectorAt(float rotation, int sectors = 8)
    {
        // Folds any rotation into 0 to 360: -22 gives 22, sector 0, and 30 gives 330, sector 7.
        // The last modulo catches a quotient that rounds up to the sector count.
        var fromTop = ((-rotation % 360) + 360) % 360;
        return (int)(fromTop / (360f / sectors)) % sectors;
    }

    /// <summary>
    /// Only presents the prize; payment waits for Collect. A new skin gets the get button alone,
    /// other prizes get the doubling button at once and no-thanks after NoThanksDelay.
    /// </summary>
    private void ShowReward()
    {
        che?.SetActive(false);
        lisBtn?.SetActive(false);
        var prize = Table.Prize(index);
        var newSkin = PrizePayout.IsNewSkin(prize);
        imgReward?.GameObject.SetActive(!newSkin);
        skinReward?.SetActive(newSkin);
        if (newSkin)
        {
            RewardView.ShowSkin(skinRewardFigure, prize.SkinId);
            if (txtReward != null) txtReward.Text = "";
            RewardView.PopIn(RewardPanel);
            getSkinBtn?.GameObject.SetActive(true);
            x2Btn?.GameObject.SetActive(false);
            nothanksBtn?.GameObject.SetActive(false);
        }
        else
        {
            var paid = PrizePayout.Resolve(prize, Config.CoinOnUnlockedSkin);
            var icon = prize.Kind switch
            {
                PrizeKind.Coins => coinbe,
                PrizeKind.Tapes => diamon,
                PrizeKind.Skin => prize.SkinId == SpinPrize.FirstFixedSkin ? coinbe : cointo,
                _ => cointo,
            };
            // The coin pile is registered in SpinArt's own cache, so the icon goes through
            // ApplyTo, which looks in both places.
            if (imgReward != null) SpinArt.ApplyTo(imgReward, icon);
            if (txtReward != null) txtReward.Text = "+" + Number(paid.Amount);
            RewardView.PopIn(RewardPanel);
            getSkinBtn?.GameObject.SetActive(false);
            x2Btn?.GameObject.SetActive(true);
            _noThanks = StartRoutine(RewardView.ShowLater(nothanksBtn, NoThanksDelay));
        }
        ScreenKit.Sound("SuccessReward");
    }

    /// <summary>Takes the prize once (get and no-thanks buttons).</summary>
    public void GetRewardClick()
    {
        // A single payout during the ad would clear _rewardWaiting, and the ad's Collect(2) would
        // then pay nothing.
        if (_x2Ad.Pending) return;
        Collect(1);
    }

    /// <summary>Doubles the prize for a rewarded ad; a skipped ad leaves the panel waiting.</summary>
    public void GetX2RewardClick()
    {
        if (!_rewardWaiting) return;
        _x2Ad.Reward(LocationTracking.X2SpinReward, earned =>
        {
            if (earned) Collect(2);
        });
    }

    private void Collect(int multiplier)
    {
        if (!_rewardWaiting) return;
        // Cleared before paying, so a second tap finds nothing to collect.
        _rewardWaiting = false;
        _noThanks?.Stop();
        var paid = PrizeFlight.Collect(Table.Prize(index), multiplier, Config.CoinOnUnlockedSkin, flight, imgReward?.GetComponent<RectTransform>(), coinTarget, tapeTarget);
        PrizeToast.Show(paid, multiplier, "diamonds");
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        RewardPanel?.SetActive(false);
        // Follows the payout because a skin just won now counts as owned, and its sector must show
        // coins.
        SetLabels();
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        lisBtn?.SetActive(true);
        if (justFreeSpin)
        {
            justFreeSpin = false;
            ResetCooldown();
            return;
        }
        btnSpin?.GameObject.SetActive(SpinCooldown.IsReady(timeRemaining));
        btnSpinAds?.GameObject.SetActive(!SpinCooldown.IsReady(timeRemaining));
    }

    /// <summary>The free spin's prize is in: the stamp is now and the whole cooldown starts.</summary>
    private void ResetCooldown()
    {
        // Take stores the current time and answers the full length, so 24 hours become 86400
        // seconds.
        timeRemaining = SpinCooldown.Take(Config.TimeResetSpin);
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        ShowCooling();
    }

    public void CloseClick()
    {
        if (isStarted || _rewardWaiting) return;
        ScreenKit.CloseAnimated(this, () => Pop());
    }

    public override void HandleSafeChoice() => CloseClick();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
