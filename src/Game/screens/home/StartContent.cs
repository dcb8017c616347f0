/*
 * Runs the home screen's buttons: Start connects them, draws the badges and hides the
 * mode-selection objects in mixed play. Most clicks follow one path: check that the target screen
 * exists, close the home popup, then push the new screen. The skin and decoration buttons may put
 * an interstitial before that path, and the rest of their work waits in its callback. Badges are
 * found by position in listNotifi, so the list has to be filled in its fixed order before Start.
 */
using Fuzzo.Core;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Home;

/// <summary>The home screen's buttons and their badges (gacha, skins, decoration).</summary>
public sealed class StartContent : SceneSingleton<StartContent>
{
    public Button? settingBtn, spinButton, skinButton, selectModeButton, decoButton, dailyButton, lotteryButton, eventButton;
    public HomePopupController? homePopup;
    /// <summary>Badges: 0 on the gacha button, 1 on the skin button, 2 on the decoration button.</summary>
    public readonly List<GameObject> listNotifi = new();
    public readonly List<GameObject> selectModeButtonReferences = new();
    private readonly AdRequest _ad = new();

    /// <summary>
    /// Prefers the assigned popup while it is alive, otherwise asks the canvas for a shown one. The
    /// result can be null, which is why callers use a null-conditional call.
    /// </summary>
    private HomePopupController? Popup => homePopup is { IsDestroyed: false } ? homePopup : CanvasManager.IsSpecificUIShown(GlobalUIInfo.HomePopup) as HomePopupController;

    protected override void Start()
    {
        // Clears the bonus whenever the home screen starts. GameData must already exist here, as a
        // null instance would throw.
        GameData.I!.RopeTapeBonusReward = 0;
        settingBtn?.AddListener(() => CanvasManager.Push(GlobalUIInfo.SettingPopup));
        spinButton?.AddListener(SpinClick);
        skinButton?.AddListener(SkinClick);
        selectModeButton?.AddListener(SelectModeClick);
        decoButton?.AddListener(DecoClick);
        dailyButton?.AddListener(() => Open(GlobalUIInfo.DailyRewardPopup));
        lotteryButton?.AddListener(() => Open(GlobalUIInfo.LotteryPopup));
        eventButton?.AddListener(() => Open(GlobalUIInfo.EventPopup));
        SetBadges();
        if (PlayRules.IsMixed) foreach (var o in selectModeButtonReferences) o.SetActive(false);
    }

    private void SetBadges()
    {
        // Hiding comes first, so a list too short for the indexes below ends up with its badges
        // off.
        foreach (var badge in listNotifi) badge.SetActive(false);
        if (listNotifi.Count < 3) return;
        var d = GameData.I!;
        // This badge depends on a random draw alone, while the other two also need something left
        // to unlock. One unfinished list, character or Fuzzo, is enough for the skin badge.
        listNotifi[0].SetActive(GameRandom.Range(0, 100) <= 80);
        var skinsLeft = d.ListSkinUnlocked.Count < GameData.totalSkinCharacter || d.ListFuzzoUnlocked.Count < GameData.totalSkinFuzzo;
        listNotifi[1].SetActive(skinsLeft && GameRandom.Range(0, 2) == 0);
        listNotifi[2].SetActive(!d.IsUnlockAllDeco() && GameRandom.Range(0, 2) == 0);
    }

    /// <summary>The spin button opens the gacha machine.</summary>
    private void SpinClick()
    {
        // Checked before anything changes, so an unavailable screen only brings up the toast and
        // leaves the badge and home popup as they were.
        if (!Available(GlobalUIInfo.GachaPopup)) return;
        HideBadge(0);
        Popup?.CloseClick();
        DecoHomeBG.I?.ShowDeco(false);
        CanvasManager.Push(GlobalUIInfo.GachaPopup);
    }

    private void SkinClick()
    {
        if (!Available(GlobalUIInfo.SkinPopup)) return;
        // The work is passed as a callback so the home popup stays open until the ad step is over.
        AfterOptionalInterstitial(LocationTracking.SkinButton, () =>
        {
            HideBadge(1);
            DecoHomeBG.I?.ShowDeco(false);
            Popup?.CloseClick();
            CanvasManager.Push(GlobalUIInfo.SkinPopup);
        });
    }

    private void SelectModeClick()
    {
        Popup?.CloseClick();
        CanvasManager.Push(GlobalUIInfo.SelectModePopup);
    }

    private void DecoClick()
    {
        if (!Available(GlobalUIInfo.DecoHomePopup)) return;
        AfterOptionalInterstitial(LocationTracking.DecorButton, () =>
        {
            HideBadge(2);
            Popup?.CloseClick();
            DecoHomeBG.I?.ShowDeco(true);
            CanvasManager.Push(GlobalUIInfo.DecoHomePopup);
            // Posted after the push, so listeners that come up with the decoration screen can
            // receive it. The wall category is the one it names.
            EventDispatcher.PostEvent(EventID.InitDataDecoUI, this, DecoType.Wall);
        });
    }

    /// <summary>The spin button's unused alternative: the lucky wheel.</summary>
    public void OnSpinClick()
    {
        if (!Available(GlobalUIInfo.SpinPopup)) return;
        DecoHomeBG.I?.ShowDeco(false);
        CanvasManager.Push(GlobalUIInfo.SpinPopup);
    }

    public void StartPlay() => EventDispatcher.PostEvent(EventID.StartGame, this);

    public void HideHome()
    {
        HideBadge(2);
        Popup?.CloseClick();
    }

    private void Open(string identifier)
    {
        if (!Available(identifier)) return;
        Popup?.CloseClick();
        CanvasManager.Push(identifier);
    }

    private void AfterOptionalInterstitial(LocationTracking location, Action next)
    {
        // The ad's result is ignored, so the screen opens whatever value the callback receives.
        // With the setting off, next runs at once.
        if (RemoteConfig.Instance.gameConfig.useInterPopup) _ad.Full(location, _ => next());
        else next();
    }

    private void HideBadge(int index)
    {
        // A missing badge is skipped: with two badges, index 2 does nothing. Negative indexes are
        // not checked, and callers here pass only 0, 1 or 2.
        if (index < listNotifi.Count) listNotifi[index].SetActive(false);
    }

    private static bool Available(string identifier) => ScreenKit.Available(identifier);
}
