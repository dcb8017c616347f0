using System.Globalization;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Routing;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Win;

/// <summary>
/// The win screen's bar toward a free hero skin: it fills by this win's step and, when full, offers a skin (or tapes)
/// for a rewarded ad, hiding the win screen's bottom buttons until the offer is taken or declined.
/// </summary>
public sealed class WinSkinProgress : Component
{
    private const float FillSeconds = 0.5f, DeclineDelay = 3;

    public WinPopup? win;
    public GameObject? objProgress;
    public Image? skinProgressLine;
    public Label? txt_ValueProgressSkin;
    public GameObject? rewardSkinPopup, imgTapeReward;
    public FigureGraphic? skeletonSkinReward;
    public Button? getRewardSkinBtn, noThankRewardBtn;
    public int idSkinReward = SkinProgress.NoSkinLeft;
    private readonly AdRequest _ad = new();

    protected override void Awake()
    {
        getRewardSkinBtn?.AddListener(Get);
        noThankRewardBtn?.AddListener(NoThanks);
    }

    public void Hide()
    {
        Tweens.Kill(this);
        objProgress?.SetActive(false);
        rewardSkinPopup?.SetActive(false);
    }

    /// <summary>Shows the bar, adds this win's step and animates it; a bar that is not full ends with <paramref name="notFull"/>.</summary>
    public void Run(Action notFull)
    {
        objProgress?.SetActive(true);
        var (old, now) = SkinProgress.Advance();
        Show(old / 100, old);
        Tweens.Kill(this);
        Tweens.Float(0, 1, FillSeconds, t => Show((old + (now - old) * t) / 100, Math.Min(now, old + t * FillSeconds * 100)), this)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Show(now / 100, now);
                if (SkinProgress.IsFull(now)) Offer();
                else notFull();
            });
    }

    private void Show(float fill, float percent)
    {
        if (skinProgressLine != null) skinProgressLine.FillAmount = fill;
        if (txt_ValueProgressSkin != null) txt_ValueProgressSkin.Text = ((int)percent).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void Offer()
    {
        idSkinReward = SkinProgress.PickOffer();
        var tapes = idSkinReward == SkinProgress.NoSkinLeft;
        imgTapeReward?.SetActive(tapes);
        skeletonSkinReward?.GameObject.SetActive(!tapes);
        if (!tapes && skeletonSkinReward?.Figure is { } figure)
        {
            figure.SetSkin(idSkinReward.ToString(CultureInfo.InvariantCulture));
            figure.SetSlotsToSetupPose();
        }
        rewardSkinPopup?.SetActive(true);
        noThankRewardBtn?.GameObject.SetActive(false);
        win?.HoldBottomButtons();
        Invoke(() => noThankRewardBtn?.GameObject.SetActive(true), DeclineDelay);
    }

    private void Get() => _ad.Reward(LocationTracking.GetSkinAdsProgress, earned =>
    {
        if (!earned) return;
        if (win != null) win.watchedAds = true;
        Finish(SkinProgress.Grant(idSkinReward));
    });

    private void NoThanks() => Finish(SkinProgress.Decline());

    private void Finish(bool goHome)
    {
        Hide();
        win?.ReleaseBottomButtons();
        if (goHome) Routes.Go(Route.Home);
    }
}
