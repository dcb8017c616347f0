using Fuzzo.Screens.Home;
using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Daily;
using Fuzzo.Economy.Skins;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Win;

/// <summary>
/// The win screen: records the progress, flies the reward into the coin counter, offers the reward again multiplied
/// by a moving arrow for a rewarded ad, and routes on to the next level, home, the skin shop or the gacha.
/// </summary>
public sealed class WinPopup : SingletonUI<WinPopup>
{
    /// <summary>Set by the Rope Rescue boss level on its first win; the boss chest takes the skin bar's place.</summary>
    public static bool canShowChest { get => ShowChest.Value; set => ShowChest.Value = value; }

    private static readonly HostSlot<bool> ShowChest = new();

    public int coinWin = 100;
    public bool watchedAds;
    public bool canMove;
    public bool canShowLoseIt = true;
    public int idMove = 1;
    public float timeMove = 1.2f;
    public float min = -260, max = 260;
    public RectTransform? arrowTrans;
    public RectTransform? coinStartPos, coinX2StartPos, coinTargetPos, tapeStartPos, tapeTargetPos;
    public CoinFlight? coinFlight;
    public Button? nextLevelButton, x2RewardBtn, backHomeButton, SpinBtn, skinBtn;
    public Label? coinTxt, x2RewardTxt;
    public GameObject? content, tapeReward, skinNotifi;
    public ResultTitle? victoryTextSkeleton;
    public WinSkinProgress? skinProgress;
    public WinChest? chest;
    private readonly AdRequest _x2Ad = new();
    private readonly AdRequest _leaveAd = new();
    private Tween? _arrowTween;
    private bool _leaving;
    private WinResult _win;

    private static GameData D => GameData.I!;

    protected override void Awake()
    {
        base.Awake();
        nextLevelButton?.AddListener(NextLevel);
        x2RewardBtn?.AddListener(X2);
        backHomeButton?.AddListener(Home);
        SpinBtn?.AddListener(Gacha);
        skinBtn?.AddListener(Skin);
        this.ListenWhileEnabled(EventID.CloseDaily, OnCloseDaily);
    }

    protected override void OnDisable()
    {
        _arrowTween?.Kill();
        coinFlight?.PayOutstanding();
    }

    private void OnCloseDaily(Component? sender, object? param) => content?.SetActive(true);

    public override void Init(object[]? initParams)
    {
        canMove = false;
        watchedAds = false;
        _leaving = false;
        skinProgress?.Hide();
        chest?.Hide();
        content?.SetActive(true);
        tapeReward?.SetActive(false);
        var bonusTapes = D.GameMode == ModeCounters.RopeRescue && WinProgress.IsRopeBonusLevel(D.CurrentLevelRope) && D.RopeTapeBonusReward > 0;
        _win = WinProgress.Record();
        HomeArrival.Earned(_win);
        coinWin = _win.Coins;
        tapeReward?.SetActive(bonusTapes);
        if (coinTxt != null) coinTxt.Text = "+" + coinWin.ToString(CultureInfo.InvariantCulture);
        victoryTextSkeleton?.Play();
        var skinsLeft = D.ListSkinUnlocked.Count < GameData.totalSkinCharacter || D.ListFuzzoUnlocked.Count < GameData.totalSkinFuzzo;
        skinNotifi?.SetActive(skinsLeft && Fuzzo.Core.GameRandom.Range(0, 100) <= 70);
        ScreenKit.Sound("Victory");
        SetBottomButtons(false);
        canShowLoseIt = true;
        if (x2RewardBtn != null) x2RewardBtn.Interactable = true;
        StartCoinFlight();
        if (arrowTrans != null) arrowTrans.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(min, arrowTrans.AnchoredPosition.Y);
        idMove = 1;
        Arrow();
        Invoke(ProgressStep, 0.5f);
    }

    /// <summary>The skin bar after a win; a first boss win shows its chest instead.</summary>
    private void ProgressStep()
    {
        if (canShowChest)
        {
            chest?.Run();
            return;
        }
        if (skinProgress != null) skinProgress.Run(DailyCheck);
        else DailyCheck();
    }

    /// <summary>An offer on screen (the free skin, the boss chest) keeps the bottom buttons (next, x2, home) hidden.</summary>
    public void HoldBottomButtons()
    {
        canShowLoseIt = false;
        SetBottomButtons(false);
    }

    public void ReleaseBottomButtons()
    {
        canShowLoseIt = true;
        ShowButtons();
    }

    private void StartCoinFlight()
    {
        if (coinFlight == null || coinStartPos == null || coinTargetPos == null) return;
        (RectTransform, RectTransform)? tape = D.RopeTapeBonusReward > 0 && tapeStartPos != null && tapeTargetPos != null ? (tapeStartPos, tapeTargetPos) : null;
        coinFlight.Fly(coinWin / Fuzzo.Screens.Win.CoinFlight.Pieces, coinStartPos, coinTargetPos, tape, ShowButtons);
    }


    private void Arrow()
    {
        if (arrowTrans == null || canMove) return;
        var to = idMove == 1 ? max : min;
        var rect = arrowTrans;
        _arrowTween = Tweens.Float(rect.AnchoredPosition.X, to, timeMove, x => rect.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(x, rect.AnchoredPosition.Y), rect)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                idMove = 1 - idMove;
                Arrow();
            });
    }

    /// <summary>The multiplier under the arrow now.</summary>
    public int CurrentMultiplier => Multiplier.At(arrowTrans?.AnchoredPosition.X ?? 0, min);

    protected override void Update()
    {
        if (!canMove && x2RewardTxt != null) x2RewardTxt.Text = "+" + (coinWin * CurrentMultiplier).ToString(CultureInfo.InvariantCulture);
    }

    public void X2()
    {
        if (_x2Ad.Pending || _leaving) return;
        canMove = true;
        _arrowTween?.Kill();
        var multiplier = CurrentMultiplier;
        _x2Ad.Reward(LocationTracking.X2RopeCoinReward, earned =>
        {
            if (!earned)
            {
                canMove = false;
                return;
            }
            watchedAds = true;
            if (x2RewardBtn != null) x2RewardBtn.Interactable = false;
            nextLevelButton?.GameObject.SetActive(false);
            canShowLoseIt = false;
            CoinFlightX2(multiplier);
        });
    }

    /// <summary>
    /// The multiplied coins fly in, then the screen goes on as after the base reward: the player leaves by Next (no
    /// interstitial now, the ad was watched), never by a jump nobody asked for.
    /// </summary>
    private void CoinFlightX2(int multiplier)
    {
        if (coinFlight == null || coinX2StartPos == null || coinTargetPos == null)
        {
            AfterX2Reward();
            return;
        }
        coinFlight.Fly(coinWin * multiplier / Fuzzo.Screens.Win.CoinFlight.Pieces, coinX2StartPos, coinTargetPos, null, AfterX2Reward);
    }

    private void AfterX2Reward()
    {
        canShowLoseIt = true;
        ShowButtons();
        x2RewardBtn?.GameObject.SetActive(false);
    }

    public void ShowButtons()
    {
        if (canShowLoseIt) SetBottomButtons(true);
    }

    private void SetBottomButtons(bool shown)
    {
        nextLevelButton?.GameObject.SetActive(shown);
        x2RewardBtn?.GameObject.SetActive(shown);
        backHomeButton?.GameObject.SetActive(shown);
    }

    /// <summary>The daily reward is offered once a day after enough levels.</summary>
    public void DailyCheck()
    {
        var due = RemoteConfig.Instance.gameConfig.LevelShowIDaily;
        var farEnough = PlayRules.IsMixed ? D.CurrentLevel >= due : D.LevelPinPullUnlocked >= due || D.LevelRopeUnlocked >= due;
        if (!farEnough || !Fuzzo.Economy.Daily.DailyCalendar.CanClaim(D, Fuzzo.Economy.Daily.DailyClock.TodayOfYear)) return;
        if (!Resources.Exists(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.DailyRewardPopup)) return;
        if (CanvasManager.Push(GlobalUIInfo.DailyRewardPopup) != null) content?.SetActive(false);
    }

    /// <summary>Leaves for the next level: one route and at most one interstitial, whatever is tapped again meanwhile.</summary>
    public void NextLevel()
    {
        if (_leaving) return;
        _leaving = true;
        D.RopeTapeBonusReward = 0;
        coinFlight?.PayOutstanding();
        var (route, interstitial) = NextLevelRoute.Decide(_win, watchedAds);
        void Go()
        {
            Routes.Go(route);
            if (route.Kind == RouteKind.SpawnInScene) Pop();
        }
        if (interstitial) _leaveAd.Full(LocationTracking.NextLevel, _ => Go());
        else Go();
    }

    public void Home()
    {
        if (_leaving) return;
        _leaving = true;
        coinFlight?.PayOutstanding();
        if (backHomeButton != null) backHomeButton.Interactable = false;
        _leaveAd.Full(LocationTracking.Home, _ => Routes.Go(Route.Home));
    }

    /// <summary>The skin shop takes the screen's place and the level's: the shop shows both again when it closes.</summary>
    private void Skin()
    {
        if (!ScreenKit.Available(GlobalUIInfo.SkinPopup)) return;
        coinFlight?.PayOutstanding();
        ActiveContent(false);
        SkinShopPopup.showWin = true;
        CanvasManager.Push(GlobalUIInfo.SkinPopup);
        LevelObjects.SetShown(false);
    }

    /// <summary>Shows or hides the screen's body (its first child).</summary>
    public void ActiveContent(bool active)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(active);
    }

    private void Gacha()
    {
        if (!ScreenKit.Available(GlobalUIInfo.GachaPopup)) return;
        coinFlight?.PayOutstanding();
        CanvasManager.Push(GlobalUIInfo.GachaPopup);
    }

    /// <summary>Next level, once it shows.</summary>
    public override Button? DefaultButton => FirstShown(nextLevelButton);
}
