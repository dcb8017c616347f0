using System.Globalization;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy.Lottery;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Daily;

/// <summary>
/// The seven-day reward calendar: claimed days ticked, today's day glowing, later days dimmed. One claim per calendar
/// day, doubled by a rewarded ad on days without a new skin; after the seventh claim it has nothing more to give.
/// </summary>
public sealed class PopDailyRewardManager : BaseUIMenu
{
    private const float ClaimRevealDelay = 3, CloseDelay = 1.5f;

    public GameObject?[] blackObject = new GameObject?[DailyCalendar.DayCount];
    public GameObject?[] canGetObj = new GameObject?[DailyCalendar.DayCount];
    /// <summary>Cover over the days still to come.</summary>
    public GameObject?[] dimObject = new GameObject?[DailyCalendar.DayCount];
    public GameObject?[] coinDay = new GameObject?[DailyCalendar.DayCount];
    public Label?[] coinTxt = new Label?[DailyCalendar.DayCount];
    public GameObject?[] diamondDay = new GameObject?[DailyCalendar.DayCount];
    public Label?[] diamondTxt = new Label?[DailyCalendar.DayCount];
    public GameObject?[] skinDay = new GameObject?[DailyCalendar.DayCount];
    public FigureGraphic?[] skinImg = new FigureGraphic?[DailyCalendar.DayCount];
    public Label?[] dayTxt = new Label?[DailyCalendar.DayCount];
    public Button? claimButton, claimX2Button, getSkinBtn;
    /// <summary>Shown instead of the claim buttons when there is nothing to claim today, so the calendar can still be left.</summary>
    public Button? closeButton;
    public GameObject? comeBackText;
    public GameObject? listBtn;
    public GameObject? content;
    public RectTransform? coinTarget, tapeTarget;
    public RectTransform?[] dayCards = new RectTransform?[DailyCalendar.DayCount];
    public IconFlight? prizeFlight;

    private readonly AdRequest _ad = new();
    private Routine? _claimReveal;
    private bool _closing;

    /// <summary>The toasts of the last claim, in order.</summary>
    public IReadOnlyList<string> LastToasts { get; private set; } = [];

    private static GameData D => GameData.I!;
    private static DailyRewardConfig Config => RemoteConfig.Instance.dailyRewardConfig;

    protected override void Awake()
    {
        claimButton?.AddListener(ClaimClick);
        getSkinBtn?.AddListener(ClaimClick);
        claimX2Button?.AddListener(ClaimX2Click);
        closeButton?.AddListener(Close);
    }

    protected override void OnEnable()
    {
        _closing = false;
        animUiMgr ??= GetComponent<AnimUIManager>();
        foreach (var button in new[] { claimButton, claimX2Button, getSkinBtn, closeButton })
            if (button != null) button.Interactable = true;
        claimButton?.GameObject.SetActive(false);
        CheckCollectInDay();
        listBtn?.SetActive(true);
    }

    private bool CanClaimToday => DailyCalendar.CanClaim(D, DailyClock.TodayOfYear);

    /// <summary>The buttons of today's day: the skin claim on a skin day, otherwise the double by ad with the plain claim a moment later.</summary>
    public void ShowBtnOnHasSkin()
    {
        StopRoutine(_claimReveal);
        var claimable = CanClaimToday;
        closeButton?.GameObject.SetActive(!claimable);
        comeBackText?.SetActive(!claimable);
        if (!claimable)
        {
            claimX2Button?.GameObject.SetActive(false);
            getSkinBtn?.GameObject.SetActive(false);
            claimButton?.GameObject.SetActive(false);
            return;
        }
        var skin = DailyCalendar.Reward(Config, D.IndexOfDayDaily).skin;
        if (DailyCalendar.SkinWon(D, skin))
        {
            claimX2Button?.GameObject.SetActive(true);
            getSkinBtn?.GameObject.SetActive(false);
            claimButton?.GameObject.SetActive(false);
            _claimReveal = Invoke(() =>
            {
                claimButton?.GameObject.SetActive(true);
                claimButton?.GetComponent<PopTween>()?.Restart();
            }, ClaimRevealDelay);
        }
        else
        {
            claimButton?.GameObject.SetActive(false);
            claimX2Button?.GameObject.SetActive(false);
            getSkinBtn?.GameObject.SetActive(true);
        }
    }

    /// <summary>Redraws the buttons and the seven day cards.</summary>
    public void CheckCollectInDay()
    {
        ShowBtnOnHasSkin();
        var index = D.IndexOfDayDaily;
        var claimable = CanClaimToday;
        for (var k = 0; k < DailyCalendar.DayCount; k++)
        {
            var (skin, coin, diamond) = DailyCalendar.Reward(Config, k);
            SetText(diamondTxt[k], "+" + diamond.ToString(CultureInfo.InvariantCulture));
            SetText(coinTxt[k], "+" + coin.ToString(CultureInfo.InvariantCulture));
            ShowSkin(skinImg[k], skin);
            var won = DailyCalendar.SkinWon(D, skin);
            var lastDay = k == DailyCalendar.DayCount - 1;
            skinDay[k]?.SetActive(!won);
            // The last day shows its amounts beside its skin; the others show either the skin or the amounts.
            coinDay[k]?.SetActive((won || lastDay) && coin > 0);
            diamondDay[k]?.SetActive((won || lastDay) && diamond > 0);
            SetText(dayTxt[k], DailyCalendar.DayName(k));
            blackObject[k]?.SetActive(k < index);
            canGetObj[k]?.SetActive(k == index && claimable);
            dimObject[k]?.SetActive(k > index || (k == index && !claimable));
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void ShowSkin(FigureGraphic? image, int skin)
    {
        if (image == null) return;
        image.GameObject.SetActive(skin > 0);
        if (skin <= 0) return;
        var figure = image.Figure ?? image.Show(HeroFigure.Data);
        MixSkinManager.SetSkinSkeletonGraphic(image, MixSkinManager.HeroSkinName(skin));
        if (figure.Tracks.Current(0) == null) figure.SetAnimation(0, CharacterState.Mode2 + CharacterState.Idle, true);
    }

    public void ClaimClick()
    {
        if (_closing || !CanClaimToday) return;
        listBtn?.SetActive(false);
        StopRoutine(_claimReveal);
        Claim(1);
    }

    public void ClaimX2Click()
    {
        if (_closing || !CanClaimToday) return;
        _ad.Reward(LocationTracking.X2DailyReward, earned =>
        {
            if (!earned || _closing || !CanClaimToday) return;
            claimButton?.GameObject.SetActive(false);
            claimX2Button?.GameObject.SetActive(false);
            getSkinBtn?.GameObject.SetActive(false);
            StopRoutine(_claimReveal);
            Claim(2);
            listBtn?.SetActive(false);
        });
    }

    private void Claim(int x2)
    {
        var day = D.IndexOfDayDaily;
        var (_, coin, diamond) = DailyCalendar.Reward(Config, day);
        LastToasts = DailyPayout.Pay(D, Config, x2);
        foreach (var toast in LastToasts) ToastMgr.Instance.Show(toast);
        D.IndexOfDayDaily = day + 1;
        D.DayClamReward = DailyClock.TodayOfYear;
        CheckCollectInDay();
        Celebrate(day, coin > 0, diamond > 0);
        Close();
    }

    /// <summary>The claimed card's tick pops in and its coins and tapes fly to the counters.</summary>
    private void Celebrate(int day, bool coins, bool tapes)
    {
        blackObject[day]?.GetComponent<PopTween>()?.Restart();
        var card = dayCards[day];
        if (card == null || prizeFlight is not { IsActiveAndEnabled: true }) return;
        var post = () => EventDispatcher.PostEvent(EventID.UpdateData, this);
        if (coins && coinTarget != null) prizeFlight.Fly(ItemIcons.Coin, FlightStyles.ShownPieces, card, coinTarget, FlightStyles.Shown, done: post);
        if (tapes && tapeTarget != null) Invoke(() => prizeFlight.Fly(ItemIcons.Tape, FlightStyles.ShownPieces, card, tapeTarget, FlightStyles.Shown, done: post), 0.45f);
    }

    /// <summary>Waits a moment on the ticked calendar, then closes and gives the screen underneath its content back.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        if (claimButton != null) claimButton.Interactable = false;
        if (claimX2Button != null) claimX2Button.Interactable = false;
        closeButton?.GameObject.SetActive(false);
        Invoke(() =>
        {
            // At home the central panel comes back by itself once the calendar is gone.
            ScreenKit.CloseAnimated(this, () => Pop());
            EventDispatcher.PostEvent(EventID.CloseDaily, this);
        }, CloseDelay, realTime: true);
    }

    public override void HandleSafeChoice()
    {
        if (closeButton is { IsActiveAndEnabled: true }) Close();
    }

    public override Button? DefaultButton => FirstShown(claimButton, getSkinBtn, closeButton);
}
