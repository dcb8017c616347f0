/*
 * Runs one showing of the lottery, from the delayed entrance of the boxes to the hand-over to the
 * home menu. OnEnable picks the best prize and schedules InitData, which resets the counters,
 * boxes and timers; Start attaches the button listeners. Both kinds of open end in
 * SetOpenBoxReward, which chooses the prize and calls OpenBox on the slot; the slot pays it and
 * later calls back into FlyPrize. The choice depends on the opens counted in this showing, the ad
 * opens kept in the save data and the list of skins still to win. CloseButtonClick is the common
 * way out for the button, the closing timer and HandleSafeChoice.
 */
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Lottery;

/// <summary>
/// The lottery: a row of gift boxes opened one by one, the first for free when the remote switch says so and the
/// others by rewarded ad, holding coins, tapes or a hero skin. The best-prize skin shown above is guaranteed on the
/// last box of a showing, or earlier once enough boxes were opened by ad over time.
/// </summary>
public sealed class LotteryPopup : BaseUIMenu
{
    private const float InitDelay = 1, CloseButtonDelay = 3, ClosingDelay = 2.5f;
    /// <summary>
    /// Index of the prize row whose kind is used for the guaranteed best prize.
    /// </summary>
    private const int SkinRow = 2;

    public readonly List<LotterySlotController> listLottery = new();
    public readonly List<ItemLotteryConfig> listItemLotteryConfigs = new();
    /// <summary>
    /// Opens that complete a showing. It is not derived from listLottery, so keep it equal to the
    /// number of boxes; if it were larger, the closing timer would never start.
    /// </summary>
    public int maxOpenRewardTurn = 4;
    public int currentOpenRewardTurn;
    /// <summary>
    /// Empty means there is no skin to give, and idSkinBestPrize must then not be used.
    /// </summary>
    public readonly List<int> listIdSkinBestPrizeAvailable = new();
    public int idSkinBestPrize;
    public GameObject? bestPrizeImage;
    public FigureGraphic? bestPrizeImageDisplayCharacter;
    public Button? closeButton;
    /// <summary>
    /// Set as soon as closing begins; it blocks further opens and a second close until InitData
    /// clears it.
    /// </summary>
    public bool isClose;
    public RectTransform? coinTarget, tapeTarget;
    public IconFlight? prizeFlight;
    /// <summary>This showing was earned by a lottery level: only then may its first box be free.</summary>
    public bool earnedShowing;

    private readonly AdRequest _ad = new();
    private Routine? _closeButtonDelay, _closingDelay;
    private bool _listening;

    private static GameData D => GameData.I!;
    private static LotteryConfig Config => RemoteConfig.Instance.lotteryConfig;

    /// <summary>
    /// The boxes stay scaled to nothing and the close button hidden until InitData runs a second
    /// later.
    /// </summary>
    protected override void OnEnable()
    {
        RefreshBestPrize();
        if (closeButton != null) closeButton.GameObject.SetActive(false);
        foreach (var slot in listLottery) slot.Transform.LocalScale = Microsoft.Xna.Framework.Vector2.Zero;
        Invoke(InitData, InitDelay);
    }

    /// <summary>Push parameter of a showing earned by a lottery level; an opening from the home button has none.</summary>
    public const string Earned = "earned";

    /// <summary>
    /// True just when the first parameter is the Earned text; null or an empty array gives false.
    /// </summary>
    public override void Init(object[]? initParams) => earnedShowing = initParams is [Earned, ..];

    protected override void Start()
    {
        // Guards against attaching the listeners twice, which would make one tap act twice.
        if (_listening) return;
        _listening = true;
        foreach (var slot in listLottery)
        {
            var s = slot;
            s.openWithAdsButton?.AddListener(() => OpenBoxClick(s));
            s.openNormalButton?.AddListener(() => OpenBoxNormalClick(s));
            s.onPrizeShown = FlyPrize;
        }
        closeButton?.AddListener(CloseButtonClick);
    }

    /// <summary>The skins still to win; one of them is the best prize of this showing.</summary>
    public void RefreshBestPrize()
    {
        listIdSkinBestPrizeAvailable.Clear();
        foreach (var id in GameData.ListIDSkinLittleMisser)
            if (!D.CheckSkinUnlock(id)) listIdSkinBestPrizeAvailable.Add(id);
        if (listIdSkinBestPrizeAvailable.Count == 0)
        {
            // With every skin owned the picture is hidden and idSkinBestPrize keeps its old value,
            // which is why users of it check the list first.
            bestPrizeImage?.SetActive(false);
            return;
        }
        bestPrizeImage?.SetActive(true);
        idSkinBestPrize = listIdSkinBestPrizeAvailable[GameRandom.Range(0, listIdSkinBestPrizeAvailable.Count)];
        if (bestPrizeImageDisplayCharacter == null) return;
        var figure = bestPrizeImageDisplayCharacter.Figure ?? bestPrizeImageDisplayCharacter.Show(HeroFigure.Data);
        MixSkinManager.SetSkinSkeletonGraphic(bestPrizeImageDisplayCharacter, idSkinBestPrize.ToString(CultureInfo.InvariantCulture));
        figure.SetAnimation(0, CharacterState.Mode2 + CharacterState.Idle, true);
    }

    public void InitData()
    {
        isClose = false;
        if (closeButton != null)
        {
            closeButton.GameObject.SetActive(false);
            closeButton.Interactable = true;
        }
        // Timers left from an earlier showing could otherwise reveal the button or close the
        // screen during this one.
        StopRoutine(_closeButtonDelay);
        StopRoutine(_closingDelay);
        currentOpenRewardTurn = 0;
        // One free box per earned showing: the home button would otherwise hand out a free prize at every opening.
        var free = Config.FreeLotteryFirstOpen && earnedShowing;
        foreach (var slot in listLottery)
        {
            slot.CloseBox();
            slot.Transform.LocalScale = Microsoft.Xna.Framework.Vector2.One;
            if (slot.mainDoAnim != null)
            {
                slot.mainDoAnim.Restart();
                // Delayed by the tween's own delay so that the sound comes as the box pops in.
                Invoke(() => ScreenKit.Sound("BoxAppearLottery"), slot.mainDoAnim.delay);
            }
            slot.ShowButton(free);
        }
        // With a free box on offer the close button stays away; its timer starts once that box has
        // been opened.
        if (!free) StartCloseButtonDelay();
    }

    private void StartCloseButtonDelay()
    {
        if (closeButton == null) return;
        // A new call restarts the wait, so the button appears three seconds after the latest one.
        StopRoutine(_closeButtonDelay);
        closeButton.GameObject.SetActive(false);
        var button = closeButton;
        _closeButtonDelay = Invoke(() =>
        {
            button.GameObject.SetActive(true);
            button.GetComponent<PopTween>()?.Restart();
        }, CloseButtonDelay);
    }

    public void OpenBoxNormalClick(LotterySlotController slot)
    {
        if (isClose || slot.isOpen) return;
        SetOpenBoxReward(slot, false);
        StartCloseButtonDelay();
        // After the first open the remaining free buttons turn into ad buttons, which keeps the
        // free prize to one box.
        if (currentOpenRewardTurn != 1) return;
        foreach (var other in listLottery)
            if (!other.isOpen) other.SwitchToAds();
    }

    public void OpenBoxClick(LotterySlotController slot)
    {
        if (isClose || slot.isOpen) return;
        _ad.Reward(LocationTracking.LotteryOpenBoxAds, earned =>
        {
            // The result arrives after the ad, so the box is checked again in case it was opened
            // meanwhile.
            if (earned && !slot.isOpen) SetOpenBoxReward(slot, true);
        });
    }

    public void SetOpenBoxReward(LotterySlotController slot, bool isAds)
    {
        currentOpenRewardTurn++;
        if (isAds)
        {
            // Counts ad opens across showings and stops at the configured limit, where the
            // guaranteed prize falls due.
            if (D.CountRewardLottery < Config.MaxCountAdsRewardSkin) D.CountRewardLottery++;
            // Must come before CheckRewardSkin, which sets the turn count back to 0. On the fourth
            // open of four this sees 4 and starts the closing timer; in the reverse order it would
            // see 0 and the screen would stay open.
            CheckOpenAllLottery();
            // The check runs first and resets both counts when due, even if no skin is left to
            // give.
            if (CheckRewardSkin() && listIdSkinBestPrizeAvailable.Count > 0)
            {
                slot.OpenBox(SkinRowType, idSkinBestPrize);
                // The best prize is now owned, so later skin draws in this showing fall through to
                // row 0.
                listIdSkinBestPrizeAvailable.Clear();
                return;
            }
        }
        else
        {
            CheckOpenAllLottery();
        }
        if (listItemLotteryConfigs.Count == 0)
        {
            Toybox.Log.Error("The lottery has no prize table; the box gives nothing");
            slot.OpenBox(TypeItemLottery.COIN, 0);
            return;
        }
        var row = LotteryPrizeTable.RandomRateReward(listItemLotteryConfigs);
        if (listItemLotteryConfigs[row].typeItemLottery == TypeItemLottery.SKIN)
        {
            if (listIdSkinBestPrizeAvailable.Count > 0)
            {
                slot.OpenBox(TypeItemLottery.SKIN, idSkinBestPrize);
                return;
            }
            // A skin drawn with none left pays row 0 instead, so row 0 has to be a coin or tape
            // row; a skin row there would have its amount taken as a skin id.
            row = 0;
        }
        var prize = listItemLotteryConfigs[row];
        slot.OpenBox(prize.typeItemLottery, LotteryPrizeTable.RandomValue(prize));
    }

    /// <summary>
    /// Falls back to SKIN when the table has fewer than three rows. Keep a skin row at that index:
    /// the value sent with this kind is a skin id, and another kind would pay it out as an amount.
    /// </summary>
    private TypeItemLottery SkinRowType => listItemLotteryConfigs.Count > SkinRow ? listItemLotteryConfigs[SkinRow].typeItemLottery : TypeItemLottery.SKIN;

    /// <summary>The guaranteed prize is due on the last box of a showing or after enough ad opens; passing resets both counts.</summary>
    public bool CheckRewardSkin()
    {
        var due = currentOpenRewardTurn == maxOpenRewardTurn || D.CountRewardLottery >= Config.MaxCountAdsRewardSkin;
        if (!due) return false;
        currentOpenRewardTurn = 0;
        D.CountRewardLottery = 0;
        return true;
    }

    /// <summary>Every box of the showing opened: the screen closes by itself a moment later.</summary>
    public void CheckOpenAllLottery()
    {
        if (currentOpenRewardTurn < maxOpenRewardTurn) return;
        StopRoutine(_closingDelay);
        // Locks the button while the last prize is revealed; the timer unlocks it again just
        // before closing.
        if (closeButton != null) closeButton.Interactable = false;
        _closingDelay = Invoke(() =>
        {
            if (closeButton != null) closeButton.Interactable = true;
            CloseButtonClick();
        }, ClosingDelay);
    }

    private void FlyPrize(LotterySlotController slot)
    {
        // A skin has no counter to fly to, so it takes the branch that posts UpdateData at once.
        var (icon, target) = slot.typeItemLottery switch
        {
            TypeItemLottery.COIN => (ItemIcons.Coin, coinTarget),
            TypeItemLottery.TAPE => (ItemIcons.Tape, tapeTarget),
            _ => (null, null),
        };
        var from = slot.GetComponent<RectTransform>();
        if (icon == null || target == null || from == null || prizeFlight == null)
        {
            EventDispatcher.PostEvent(EventID.UpdateData, this);
            return;
        }
        // UpdateData waits for the icons to land, although the prize was already added to the save
        // data.
        prizeFlight.Fly(icon, FlightStyles.ShownPieces, from, target, FlightStyles.Shown, done: () => EventDispatcher.PostEvent(EventID.UpdateData, this));
    }

    public void CloseButtonClick()
    {
        if (isClose) return;
        // Set before the animation, so a second tap or the closing timer cannot pop and push
        // twice.
        isClose = true;
        ScreenKit.CloseAnimated(this, () =>
        {
            Pop();
            CanvasManager.Push(HomeMenuRoute.NextMenu(SceneManager.ActiveScene.Name, PlayRules.IsMixed));
        });
    }

    public override void HandleSafeChoice()
    {
        // Does nothing while the button is hidden or locked, so this route obeys the same waits as
        // a tap.
        if (closeButton is { IsActiveAndEnabled: true, Interactable: true }) CloseButtonClick();
    }

    public override Button? DefaultButton => FirstShown(closeButton);
}
