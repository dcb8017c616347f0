/*
 * Runs the boss chest step as a chain in which each animation, tap or timer starts the next stage.
 * Run drops in the free chest, OpenFreeChest pays it, and PrepareAdChest swaps in the ad chest,
 * which ends through OpenAdChest or GiveUp. The bottom buttons are held from Run until GiveUp, so
 * each path must reach GiveUp. PickAmounts stores the amounts in _coins and _tapes before a chest
 * opens, and Pay receives them once it is open.
 */
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Win;

/// <summary>
/// The boss chest of the win screen after a first boss win: a free chest pays coins and tapes, then a second chest,
/// opened by a rewarded ad, pays double or a new hero skin. The win screen's bottom buttons wait until it is done.
/// </summary>
public sealed class WinChest : Component
{
    private const float JumpSeconds = 0.7f, JumpHeight = 320, RewardSeconds = 0.5f, AdChestDelay = 2, GiveUpDelay = 3, CloseAfterAd = 2;

    public WinPopup? win;
    public GameObject? objChest, lightEff;
    public ChestAnimation? skeletonChestFree, skeletonChestAds;
    public FigureGraphic? skeletonSkin;
    public Button? btnFreeChest, btnAdsChest, btnLoseChest;
    public RectTransform? chestStartPos, chestStartPosAds, chestEndPos;
    public RectTransform? freeChestReward, freeChestRewardStart, freeChestRewardEnd;
    public Label? coinChestTxt, tapChestTxt;
    /// <summary>
    /// Repeated entries raise an amount's odds: 100 and 150 each fill two of five places, 200 only
    /// one. Coins and tapes are drawn separately, so the two tables may differ in length.
    /// </summary>
    public int[] coinFreeValues = [100, 150, 200, 100, 150];
    public int[] tapFreeValues = [1, 2, 1, 1, 1, 2];
    private readonly AdRequest _ad = new();
    private int _coins, _tapes;

    private static GameData D => GameData.I!;

    /// <summary>
    /// Only buttons assigned before Awake runs get their listeners.
    /// </summary>
    protected override void Awake()
    {
        btnFreeChest?.AddListener(OpenFreeChest);
        btnAdsChest?.AddListener(OpenAdChest);
        btnLoseChest?.AddListener(GiveUp);
    }

    /// <summary>
    /// Closes the panel without releasing the bottom buttons; GiveUp is the exit that does both.
    /// </summary>
    public void Hide()
    {
        StopMotions();
        objChest?.SetActive(false);
    }

    /// <summary>The chest step: the panel opens and the free chest jumps in.</summary>
    public void Run()
    {
        win?.HoldBottomButtons();
        // BossChest raises this static flag when a boss is first beaten; clearing it here uses it
        // up, so it does not carry over to a later win.
        WinPopup.canShowChest = false;
        foreach (var hidden in new[] { skeletonSkin?.GameObject, btnAdsChest?.GameObject, btnLoseChest?.GameObject, btnFreeChest?.GameObject, skeletonChestAds?.GameObject, lightEff })
            hidden?.SetActive(false);
        objChest?.SetActive(true);
        // Run can start from any earlier state: the reward panel, both chests' looks and their
        // positions are all put back before the first jump.
        ResetReward();
        skeletonChestFree?.ShowClosed();
        skeletonChestAds?.ShowClosed();
        skeletonChestFree?.GameObject.SetActive(true);
        Place(skeletonChestFree, chestStartPos);
        Place(skeletonChestAds, chestStartPosAds);
        ScreenKit.Sound("ChestAppearUI");
        Jump(skeletonChestFree, () =>
        {
            btnFreeChest?.GameObject.SetActive(true);
            lightEff?.SetActive(true);
        });
    }

    public void OpenFreeChest()
    {
        btnFreeChest?.GameObject.SetActive(false);
        // Drawn before the animation, so the labels already hold the right text when Pay reveals
        // the panel.
        PickAmounts(1);
        ScreenKit.Sound("ChestOpenUI");
        skeletonChestFree?.Play(ChestAnimation.Open, false, () =>
        {
            Pay(_coins, _tapes);
            Invoke(PrepareAdChest, AdChestDelay);
        });
    }

    private void PrepareAdChest()
    {
        freeChestReward?.GameObject.SetActive(false);
        // The free chest is still open here and wobbles for one 0.9 s round before it makes way.
        // The loop itself has no end; switching the chest off in the callback takes it off the
        // screen.
        skeletonChestFree?.Play(ChestAnimation.Idle, true, () =>
        {
            // Both chests share one reward panel, so it goes back to its start, at zero scale, for
            // the ad chest.
            ResetReward();
            skeletonChestFree.GameObject.SetActive(false);
            lightEff?.SetActive(false);
            skeletonChestAds?.GameObject.SetActive(true);
            ScreenKit.Sound("ChestAppearUI");
            Jump(skeletonChestAds, () =>
            {
                skeletonChestAds?.Play(ChestAnimation.Idle, true);
                btnAdsChest?.GameObject.SetActive(true);
                lightEff?.SetActive(true);
                // The way to decline appears 3 s after the ad button.
                Invoke(() => btnLoseChest?.GameObject.SetActive(true), GiveUpDelay);
            });
        });
    }

    public void OpenAdChest() => _ad.Reward(LocationTracking.ChestAds, earned =>
    {
        // Without a reward nothing changes: the buttons stay, so the player can try again or
        // decline.
        if (!earned) return;
        // NextLevelRoute.Decide asks for no interstitial when its watchedAds argument is true.
        if (win != null) win.watchedAds = true;
        PickAmounts(2);
        btnAdsChest?.GameObject.SetActive(false);
        btnLoseChest?.GameObject.SetActive(false);
        ScreenKit.Sound("ChestOpenUI");
        // An even draw between 0 and 1 chooses skin or currency. The skin itself is picked only
        // when the chest is open, and if none is left the doubled amounts are paid instead.
        var skinOutcome = GameRandom.Range(0, 2) == 0;
        skeletonChestAds?.Play(ChestAnimation.Open, false, () =>
        {
            var skin = skinOutcome ? SkinProgress.PickChestSkin() : SkinProgress.NoSkinLeft;
            if (skin == SkinProgress.NoSkinLeft) Pay(_coins, _tapes);
            else GrantSkin(skin);
        });
        // The delay must outlast the opening: the chest takes about 0.8 s and the reward panel 0.5
        // s more, which fits in 2 s. A delay under 0.8 s would let GiveUp stop the chest before
        // its callback grants anything.
        Invoke(GiveUp, CloseAfterAd);
    });

    /// <summary>
    /// The common end of the step, reached by the decline button or by the timer after an ad.
    /// </summary>
    public void GiveUp()
    {
        StopMotions();
        objChest?.SetActive(false);
        win?.ReleaseBottomButtons();
    }

    private void StopMotions()
    {
        Tweens.Kill(this);
        skeletonChestFree?.ShowClosed();
        skeletonChestAds?.ShowClosed();
    }

    private void GrantSkin(int id)
    {
        // The skin is unlocked and equipped first, so a missing figure below costs only its
        // display.
        if (SkinProgress.GrantChestSkin(id)) Routes.Go(Route.Home);
        if (skeletonSkin?.Figure is not { } figure) return;
        skeletonSkin.GameObject.SetActive(true);
        figure.SetSkin(id.ToString(CultureInfo.InvariantCulture));
        figure.SetSlotsToSetupPose();
    }

    /// <summary>Random amounts from the chest tables, shown multiplied by <paramref name="times"/> (the ad chest doubles).</summary>
    private void PickAmounts(int times)
    {
        _coins = Pick(coinFreeValues) * times;
        _tapes = Pick(tapFreeValues) * times;
        if (coinChestTxt != null) coinChestTxt.Text = "+" + _coins.ToString(CultureInfo.InvariantCulture);
        if (tapChestTxt != null) tapChestTxt.Text = "+" + _tapes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// An empty table yields 0 rather than an index error.
    /// </summary>
    private static int Pick(int[] values) => values.Length == 0 ? 0 : values[GameRandom.Range(0, values.Length)];

    /// <summary>The reward panel rises out of the chest and the amounts are paid.</summary>
    private void Pay(int coins, int tapes)
    {
        // Only the panel's motion depends on these references; the coins and tapes are added
        // either way.
        if (freeChestReward != null && freeChestRewardEnd != null)
        {
            var panel = freeChestReward;
            panel.GameObject.SetActive(true);
            Tweens.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, freeChestRewardEnd.AnchoredPosition, RewardSeconds, this).SetEase(Ease.OutBack);
            Tweens.Float(0, 1, RewardSeconds, s => panel.Transform.LocalScale = new Vector2(s), this).SetEase(Ease.OutBack);
        }
        D.Coin += coins;
        D.Diamond += tapes;
        ScreenKit.Sound("CollectCoin");
        // Posted after both balances have changed, so listeners read the new totals.
        EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    private void ResetReward()
    {
        if (freeChestReward == null) return;
        freeChestReward.GameObject.SetActive(false);
        if (freeChestRewardStart != null) freeChestReward.AnchoredPosition = freeChestRewardStart.AnchoredPosition;
        freeChestReward.Transform.LocalScale = Vector2.Zero;
    }

    private static void Place(ChestAnimation? chest, RectTransform? at)
    {
        if (chest?.GetComponent<RectTransform>() is { } rect && at != null) rect.AnchoredPosition = at.AnchoredPosition;
    }

    /// <summary>One linear jump to the landing point.</summary>
    private void Jump(ChestAnimation? chest, Action landed)
    {
        // With no chest or landing point the landing callback still runs, so the buttons appear
        // and the step can go on.
        if (chest?.GetComponent<RectTransform>() is not { } rect || chestEndPos == null)
        {
            landed();
            return;
        }
        var from = rect.AnchoredPosition;
        var to = chestEndPos.AnchoredPosition;
        // The added arc 4t(1 - t) is 0 at both ends and 1 halfway. From (-760, 620) to (0, 0), the
        // chest at t = 0.5 is at (-380, 310 + 320) = (-380, 630).
        Tweens.Float(0, 1, JumpSeconds, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t) + new Vector2(0, JumpHeight * 4 * t * (1 - t)), this)
            .SetEase(Ease.Linear)
            .OnComplete(landed);
    }
}
