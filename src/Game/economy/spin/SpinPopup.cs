/*
 * Drives a weighted PickerWheel from the tap to the payout. SpinButtonClick locks the screen and
 * starts the wheel, directly for a free spin or from the ad's callback; when the wheel stops,
 * RewardSpin fills the panel and stores the prize in itemReward, which Collect pays and clears.
 * The order of itemSpinDataInfo.listItemSpin is shared with the wheel, whose piece index selects
 * the prize. CheckTimeSpin and the countdown switch between the free and the ad button through
 * SetReady and StartCooling.
 */
using System.Globalization;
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
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The lucky wheel of weighted pieces: one free spin per cooldown, more by rewarded ad; the landed prize is offered
/// once, or twice for another ad. The free spin's cooldown is taken at the tap, before the wheel turns.
/// </summary>
public sealed class SpinPopup : SingletonUI<SpinPopup>
{
    private const float NoThanksDelay = 3;

    public SpinInfo itemSpinDataInfo = new();
    public PickerWheel? wheel;
    public Button? spinButton, spinAdsButton, closeButton;
    public GameObject? lockClickSpinningPanel;
    /// <summary>
    /// Seconds left when last checked or taken; the countdown works on its own copy, and isFreeSpin
    /// decides whether a free spin is allowed.
    /// </summary>
    public float timeRemaining;
    public bool isFreeSpin;
    public GameObject? rewardPanel, rewardItem, rewardSkin;
    public Image? rewardItemIconImage;
    public FigureGraphic? rewardSkinIconImage;
    public Label? rewardItemValueText;
    public Button? getItRewardButton, getX2RewardButton, noThanksButton;
    /// <summary>
    /// The prize waiting to be collected; null means there is nothing to pay.
    /// </summary>
    public ItemSpinInfo? itemReward;
    public int pieceIndex;
    public SpinCountdown? countdown;
    public IconFlight? flight;
    public RectTransform? coinTarget, tapeTarget;

    private readonly AdRequest _spinAd = new(), _x2Ad = new();
    private bool _dataSet;
    private Routine? _noThanks;

    private static SpinConfig Config => RemoteConfig.Instance.spinConfig;

    protected override void Awake()
    {
        base.Awake();
        spinButton?.AddListener(() => SpinButtonClick(false));
        spinAdsButton?.AddListener(() => SpinButtonClick(true));
        getItRewardButton?.AddListener(GetItRewardButtonClick);
        noThanksButton?.AddListener(GetItRewardButtonClick);
        getX2RewardButton?.AddListener(GetX2RewardButtonClick);
        closeButton?.AddListener(CloseClick);
        // Until network time is known SpinClock answers with the local clock, so the cooldown is
        // worked out again when the time arrives.
        WhileEnabled(() => WorldTimeAPI.ListenForTime(CheckTimeSpin));
    }

    protected override void OnEnable()
    {
        CheckTimeSpin();
        // The cooldown is checked at each enable, but the prizes are read and given to the wheel
        // just once per instance.
        if (_dataSet) return;
        _dataSet = true;
        GetData();
        SetData();
    }

    /// <summary>One prize per entry of the remote table, read the weighted wheel's way.</summary>
    public void GetData()
    {
        var c = Config;
        // The list of types sets the number of pieces. Null lists count as empty, and shorter
        // lists are filled with 0: three types with two amounts give the third piece an amount of
        // 0.
        var types = c.ListTypeSpin ?? [];
        var values = c.ListValueSpin ?? [];
        var weights = c.ListPercentageSpin ?? [];
        if (values.Length < types.Length || weights.Length < types.Length)
            Log.Warning("SpinConfig: fewer amounts or weights than prize types; the missing ones count as 0");
        itemSpinDataInfo = new SpinInfo
        {
            listItemSpin = types.Select((type, i) => new ItemSpinInfo
            {
                itemType = (ItemResourceType)type,
                rewardValue = i < values.Length ? values[i] : 0,
                probability = i < weights.Length ? weights[i] : 0,
            }).ToArray(),
        };
        // An empty table would leave RewardSpin with no entry to read, so a single coin piece
        // takes its place.
        if (itemSpinDataInfo.listItemSpin.Length > 0) return;
        Log.Warning("SpinConfig: no prizes; the wheel shows one piece of 100 coins");
        itemSpinDataInfo.listItemSpin = [new ItemSpinInfo { itemType = ItemResourceType.Coin, rewardValue = 100, probability = 100 }];
    }

    public void SetData() => wheel?.SetData(itemSpinDataInfo, Config.CoinOnUnlockedSkin);

    public void CheckTimeSpin()
    {
        timeRemaining = SpinCooldown.Left(SpinClock.Now());
        if (SpinCooldown.IsReady(timeRemaining)) SetReady();
        else StartCooling();
    }

    private void SetReady()
    {
        countdown?.Stop();
        isFreeSpin = true;
        spinButton?.GameObject.SetActive(true);
        spinAdsButton?.GameObject.SetActive(false);
        wheel?.SetNotifText("Ready");
    }

    /// <summary>
    /// Clearing isFreeSpin is what refuses a further free spin; SetReady, called by the countdown,
    /// sets it again.
    /// </summary>
    private void StartCooling()
    {
        isFreeSpin = false;
        spinButton?.GameObject.SetActive(false);
        spinAdsButton?.GameObject.SetActive(true);
        countdown?.Restart(timeRemaining, SetReady);
    }

    /// <summary>The free spin (refused while the cooldown runs) or a spin paid by a rewarded ad.</summary>
    public void SpinButtonClick(bool isAds)
    {
        if (wheel == null || wheel.IsSpinning || rewardPanel is { ActiveSelf: true }) return;
        // Locked before the ad is requested, so taps are held off while it is awaited. Each path
        // that ends without a spin must unlock again; a spin unlocks in its end callback.
        Lock(true);
        if (isAds)
        {
            // A false answer means the request was not taken up, so the lock is released here as
            // well as in the callback for an unearned ad.
            if (!_spinAd.Reward(LocationTracking.SpinAds, earned =>
                {
                    if (earned) Spin();
                    else Lock(false);
                }))
                Lock(false);
            return;
        }
        if (!isFreeSpin)
        {
            Log.Info("Spin: the free spin is not ready yet");
            Lock(false);
            return;
        }
        // The stamp is stored before the wheel moves, so the free turn is already spent if the
        // screen goes away during the spin.
        ResetCooldown();
        Spin();
    }

    /// <summary>Takes the free spin: the stamp is now, the whole cooldown starts.</summary>
    private void ResetCooldown()
    {
        timeRemaining = SpinCooldown.Take(Config.TimeResetSpin);
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        StartCooling();
    }

    private void Spin()
    {
        // The end callback is set before the wheel starts. The wheel is known to be non-null
        // because SpinButtonClick has checked it.
        wheel!.OnSpinEnd(piece =>
        {
            // Kept for Collect, which refreshes this piece after the payout.
            pieceIndex = piece.Index;
            RewardSpin(piece.Index);
            Lock(false);
        });
        wheel.Spin();
    }

    /// <summary>
    /// Hides the parts left from the last prize, then shows those that fit this one. A new skin can
    /// just be taken; other prizes offer doubling at once and no-thanks three seconds later.
    /// </summary>
    public void RewardSpin(int index)
    {
        StopNoThanks();
        noThanksButton?.GameObject.SetActive(false);
        rewardItem?.SetActive(false);
        rewardSkin?.SetActive(false);
        getItRewardButton?.GameObject.SetActive(false);
        getX2RewardButton?.GameObject.SetActive(false);
        RewardView.PopIn(rewardPanel);
        itemReward = itemSpinDataInfo.listItemSpin[index];
        var prize = SpinPrize.FromItem(itemReward);
        if (PrizePayout.IsNewSkin(prize))
        {
            RewardView.ShowSkin(rewardSkinIconImage, prize.SkinId);
            rewardSkin?.SetActive(true);
            getItRewardButton?.GameObject.SetActive(true);
        }
        else
        {
            var paid = PrizePayout.Resolve(prize, Config.CoinOnUnlockedSkin);
            // Uses the kind that will be paid, not the kind on the piece, so a skin exchanged for
            // coins shows the coin icon.
            if (rewardItemIconImage != null) ArtLibrary.Sliced(paid.Kind == PrizeKind.Tapes ? ItemIcons.Tape : ItemIcons.Coin).ApplyTo(rewardItemIconImage);
            if (rewardItemValueText != null) rewardItemValueText.Text = paid.Amount.ToString(CultureInfo.InvariantCulture);
            rewardItem?.SetActive(true);
            getX2RewardButton?.GameObject.SetActive(true);
            _noThanks = StartRoutine(RewardView.ShowLater(noThanksButton, NoThanksDelay));
        }
        ScreenKit.Sound("SuccessReward");
    }

    /// <summary>
    /// Stops the delayed button, which could otherwise appear over a later prize.
    /// </summary>
    private void StopNoThanks()
    {
        _noThanks?.Stop();
        _noThanks = null;
    }

    /// <summary>Takes the prize once (also the no-thanks button).</summary>
    public void GetItRewardButtonClick() => Collect(1);

    /// <summary>Doubles the prize for a rewarded ad; a skipped ad leaves the panel waiting.</summary>
    public void GetX2RewardButtonClick()
    {
        if (itemReward == null) return;
        _x2Ad.Reward(LocationTracking.X2SpinReward, earned =>
        {
            if (!earned) return;
            StopNoThanks();
            Collect(2);
        });
    }

    private void Collect(int multiplier)
    {
        // Reads as null, or pending together with a multiplier of 1: a single payout waits for the
        // ad, while the ad's own callback passes even if Pending is still set.
        if (itemReward == null || _x2Ad.Pending && multiplier == 1) return;
        var prize = SpinPrize.FromItem(itemReward);
        // Cleared before paying, so a second tap stops at the check above.
        itemReward = null;
        var paid = PrizeFlight.Collect(prize, multiplier, Config.CoinOnUnlockedSkin, flight, rewardItemIconImage?.GetComponent<RectTransform>(), coinTarget, tapeTarget);
        // A null result is announced as a skin; kinds that Toast does not word give an empty text,
        // and no toast is shown.
        var toast = paid is { } p ? Toast(p) : "You got skin";
        // Comes after the payout, when a skin just won already counts as owned.
        wheel?.UpdateDisplay(pieceIndex);
        if (toast.Length > 0) ToastMgr.Instance.Show(toast);
        rewardPanel?.SetActive(false);
        EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    private static string Toast(SpinPrize paid) => paid.Kind switch
    {
        PrizeKind.Tapes => Plural("diamond", paid.Amount),
        PrizeKind.Coins => Plural("coin", paid.Amount),
        _ => "",
    };

    /// <summary>
    /// The plural starts above 1: 5 gives "You got 5 coins", while 1 and 0 keep the singular.
    /// </summary>
    private static string Plural(string unit, int amount) =>
        string.Format(CultureInfo.InvariantCulture, amount > 1 ? "You got {0} " + unit + "s" : "You got {0} " + unit, amount);

    public void CloseClick()
    {
        // Leaving waits for the wheel to stop, so its end callback finds the screen still open.
        if (wheel is { IsSpinning: true }) return;
        ScreenKit.CloseAnimated(this, () => Pop());
    }

    private void Lock(bool locked) => lockClickSpinningPanel?.SetActive(locked);

    public override void HandleSafeChoice() => CloseClick();

    /// <summary>Take a reward on show, else the free spin, else close.</summary>
    public override Button? DefaultButton => FirstShown(getItRewardButton, spinButton, closeButton);
}
