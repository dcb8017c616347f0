using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy.Spin;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Figures;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Gacha;

/// <summary>
/// The capsule machine: one free roll per cooldown (shared with the lucky wheel, counted on the device clock), any
/// number of rolls by rewarded ad; each roll gives coins, tapes or one of two hero skins, doubled for a second ad.
/// </summary>
public sealed class GachaPopup : BaseUIMenu
{
    public const float PanelDelay = 1;

    public Button? btn_Free, btn_AdsRoll, btn_Close, btn_x2Btn, btn_nothanksBtn;
    public GameObject? objTimeFree, rewardPanel;
    public Label? txt_CountTimeFree, txt_valueReward;
    public GachaMachine? skeGacha;
    public BallGacha? anim_BallGacha;
    public Image? img_iconReward;
    public GameObject? rewardItem, rewardSkin;
    public FigureGraphic? rewardSkinFigure;
    public float timeRemaining;
    public int indexReward;
    public SpinCountdown? countdown;
    public IconFlight? flight;
    public RectTransform? coinTarget, tapeTarget;

    private readonly AdRequest _rollAd = new(), _x2Ad = new();
    private FixedPrizeTable? _table;
    private bool _rolling, _rewardWaiting;

    private static SpinConfig Config => RemoteConfig.Instance.spinConfig;

    /// <summary>The prize table, taken from the remote record on the first start and kept.</summary>
    public FixedPrizeTable Table => _table ??= FixedPrizeTable.From(Config, RemoteConfig.Instance.spinConfigDF);

    public bool IsRolling => _rolling;

    protected override void Awake()
    {
        btn_Free?.AddListener(Roll);
        btn_AdsRoll?.AddListener(RollAds);
        btn_x2Btn?.AddListener(GetX2RewardClick);
        btn_nothanksBtn?.AddListener(GetRewardClick);
        btn_Close?.AddListener(ClosePanel);
        WhileEnabled(() => Screen.FocusChanged += OnFocusChanged, () => Screen.FocusChanged -= OnFocusChanged);
    }

    protected override void OnEnable()
    {
        CheckTimeSpin();
        skeGacha?.SetAnimation(GachaMachine.Idle, true);
        rewardPanel?.SetActive(false);
        anim_BallGacha?.Play(BallGacha.IdleState);
        if (InHome) Objects.FindObjectOfType<HomeMenu>(includeInactive: true)?.MoveCharAndFuzzoInGacha();
    }

    // Time passes while the window is away: the countdown may have ended meanwhile.
    private void OnFocusChanged(bool gained)
    {
        if (gained) CheckTimeSpin();
    }

    private static bool InHome => SceneManager.ActiveScene.Name == GameScenes.Home;

    public void CheckTimeSpin()
    {
        if (btn_Close != null) btn_Close.Interactable = true;
        timeRemaining = SpinCooldown.Left(SpinClock.LocalNow());
        if (SpinCooldown.IsReady(timeRemaining))
        {
            SetFree();
            return;
        }
        btn_Free?.GameObject.SetActive(false);
        btn_AdsRoll?.GameObject.SetActive(true);
        objTimeFree?.SetActive(true);
        countdown?.Restart(timeRemaining, SetFree);
    }

    private void SetFree()
    {
        countdown?.Stop();
        timeRemaining = 0;
        if (_rolling || _rewardWaiting) return;
        btn_Free?.GameObject.SetActive(true);
        btn_AdsRoll?.GameObject.SetActive(false);
        objTimeFree?.SetActive(false);
    }

    /// <summary>A roll by rewarded ad; a skipped ad rolls nothing.</summary>
    public void RollAds()
    {
        if (_rolling || _rewardWaiting) return;
        _rollAd.Reward(LocationTracking.GachaAds, earned =>
        {
            if (earned) StartRoll();
        });
    }

    /// <summary>The free roll; refused while the cooldown runs.</summary>
    public void Roll()
    {
        if (_rolling || _rewardWaiting) return;
        if (!SpinCooldown.IsReady(timeRemaining))
        {
            Log.Info("Gacha: the free roll is not ready yet");
            return;
        }
        StartRoll();
    }

    private void StartRoll()
    {
        if (_rolling) return;
        _rolling = true;
        if (btn_Close != null) btn_Close.Interactable = false;
        btn_Free?.GameObject.SetActive(false);
        btn_AdsRoll?.GameObject.SetActive(false);
        ScreenKit.Sound("spinSFX");
        if (skeGacha != null) skeGacha.SetAnimation(GachaMachine.Roll, false, Rolled);
        else Rolled();
    }

    private void Rolled()
    {
        skeGacha?.SetAnimation(GachaMachine.Idle, true);
        anim_BallGacha?.Play(BallGacha.ShowState);
        CheckTimeCompletedGacha();
        indexReward = Table.Draw();
        _rewardWaiting = true;
        Tweens.DelayedCall(PanelDelay, ShowPanelReward, this, realTime: true);
    }

    /// <summary>Starts the cooldown when none is running: a roll by ad during a cooldown leaves the stamp alone.</summary>
    public void CheckTimeCompletedGacha()
    {
        var d = GameData.I!;
        if (!string.IsNullOrEmpty(d.TimeSpin) && !SpinCooldown.IsReady(timeRemaining)) return;
        d.TimeSpin = SpinCooldown.WriteStamp(SpinClock.LocalNow());
    }

    /// <summary>The prize panel, showing what the prize will pay: coins, tapes, the coins for an owned skin, or the new skin.</summary>
    public void ShowPanelReward()
    {
        _rolling = false;
        var prize = Table.Prize(indexReward);
        var newSkin = PrizePayout.IsNewSkin(prize);
        rewardItem?.SetActive(!newSkin);
        rewardSkin?.SetActive(newSkin);
        if (newSkin) RewardView.ShowSkin(rewardSkinFigure, prize.SkinId);
        else
        {
            var paid = PrizePayout.Resolve(prize, Config.CoinOnUnlockedSkin);
            if (txt_valueReward != null) txt_valueReward.Text = paid.Amount.ToString(CultureInfo.InvariantCulture);
            if (img_iconReward != null) ArtLibrary.Sliced(paid.Kind == PrizeKind.Tapes ? ItemIcons.Tape : ItemIcons.Coin).ApplyTo(img_iconReward);
        }
        btn_x2Btn?.GameObject.SetActive(true);
        btn_nothanksBtn?.GameObject.SetActive(true);
        RewardView.PopIn(rewardPanel);
        ScreenKit.Sound("SuccessReward");
    }

    /// <summary>Takes the prize once.</summary>
    public void GetRewardClick()
    {
        if (_x2Ad.Pending) return;
        Collect(1);
    }

    /// <summary>Doubles the prize for a rewarded ad; a skipped ad leaves the panel waiting.</summary>
    public void GetX2RewardClick()
    {
        if (!_rewardWaiting || _rolling) return;
        _x2Ad.Reward(LocationTracking.X2SpinReward, earned =>
        {
            if (earned) Collect(2);
        });
    }

    private void Collect(int multiplier)
    {
        if (!_rewardWaiting || _rolling) return;
        _rewardWaiting = false;
        var paid = PrizeFlight.Collect(Table.Prize(indexReward), multiplier, Config.CoinOnUnlockedSkin, flight, img_iconReward?.GetComponent<RectTransform>(), coinTarget, tapeTarget);
        PrizeToast.Show(paid, multiplier, "tapes");
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        rewardPanel?.SetActive(false);
        anim_BallGacha?.Play(BallGacha.IdleState);
        CheckTimeSpin();
    }

    /// <summary>Closes the machine; at home the room, the home popup and the seated hero come back.</summary>
    public void ClosePanel()
    {
        if (_rolling || _rewardWaiting) return;
        ScreenKit.CloseAnimated(this, () =>
        {
            Pop();
            if (!InHome) return;
            DecoHomeBG.I?.ShowDeco(true);
            CanvasManager.Push(GlobalUIInfo.HomePopup);
            Objects.FindObjectOfType<HomeMenu>(includeInactive: true)?.ShowMainSkin(true, true, null);
        });
    }

    public override void HandleSafeChoice() => ClosePanel();

    /// <summary>Take a reward on show, else the free roll, else close.</summary>
    public override Button? DefaultButton => FirstShown(btn_nothanksBtn, btn_Free, btn_Close);
}
