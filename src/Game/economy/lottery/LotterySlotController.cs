/*
 * Drives a single gift box through closing, offering a button, opening and revealing. LotteryPopup
 * calls CloseBox and then ShowButton to set it up, may call SwitchToAds after the free open, and
 * calls OpenBox with a prize it has already chosen. OpenBox grants the prize, then Reveal waits
 * for the box animation, shows the matching display and ends in Revealed, which informs the popup.
 * The _revealPending flag spans the time between payment and that notice, so that disabling the
 * box midway still gets UpdateData posted.
 */
using System.Collections;
using System.Globalization;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Lottery;

/// <summary>
/// One gift box of the lottery: closed with its "?" and an open button (free or by ad), or open with its prize shown.
/// Opening pays the prize at once and reveals it when the box's open animation has played.
/// </summary>
public sealed class LotterySlotController : Component
{
    /// <summary>
    /// Seconds. The swap takes 0.5 to shrink, 1.5 of waiting and 0.5 to grow, so the ad button can
    /// be tapped about 2.5 s after the free open.
    /// </summary>
    private const float SwitchSeconds = 0.5f, SwitchDelay = 1.5f;

    public Button? openNormalButton, openWithAdsButton;
    public PopTween? mainDoAnim;
    public bool isOpen;
    public FigureGraphic? boxSkeleton, characterSkeleton;
    public GameObject? rewardCoin, rewardTape, rewardSkin;
    public Label? rewardCoinValueText, rewardTapeValueText;
    public GameObject? textQuestionMark;
    public TypeItemLottery typeItemLottery;
    /// <summary>
    /// An amount for coins and tapes, but a skin id when the kind is SKIN.
    /// </summary>
    public int valueReward;

    /// <summary>Told when the prize shows, so the screen can fly it into its counter.</summary>
    public Action<LotterySlotController>? onPrizeShown;

    private Routine? _reveal;
    private bool _revealPending;

    protected override void OnDisable()
    {
        StopAllRoutines();
        _reveal = null;
        // The routine that would have announced the prize has just been stopped, so listeners are
        // told here, without the flight.
        if (_revealPending) EventDispatcher.PostEvent(EventID.UpdateData, this);
        _revealPending = false;
        foreach (var button in Buttons)
        {
            Tweens.Kill(button.Transform);
            button.Transform.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>
    /// Skips buttons that were not assigned, so callers can loop without null checks.
    /// </summary>
    private IEnumerable<Button> Buttons => new[] { openNormalButton, openWithAdsButton }.OfType<Button>();

    public void CloseBox()
    {
        StopAllRoutines();
        _reveal = null;
        // Cleared without posting anything: closing starts a new round and drops an unfinished
        // reveal.
        _revealPending = false;
        PlayBox(GiftBoxFigure.Idle, true);
        rewardCoin?.SetActive(false);
        rewardTape?.SetActive(false);
        rewardSkin?.SetActive(false);
        textQuestionMark?.SetActive(true);
        foreach (var button in Buttons)
        {
            Tweens.Kill(button.Transform);
            button.Transform.LocalScale = Vector2.One;
            button.Interactable = true;
            // Turns both buttons on; ShowButton has to follow to leave just one of them.
            button.GameObject.SetActive(true);
        }
        isOpen = false;
    }

    /// <summary>Shows only the free button (full size) or only the ad button.</summary>
    public void ShowButton(bool free)
    {
        Show(openNormalButton, free);
        Show(openWithAdsButton, !free);
    }

    private static void Show(Button? button, bool shown)
    {
        if (button == null) return;
        // A tween still running would overwrite the scale set on the next line.
        Tweens.Kill(button.Transform);
        button.Transform.LocalScale = shown ? Vector2.One : Vector2.Zero;
        button.GameObject.SetActive(shown);
    }

    /// <summary>After the free open: the free button shrinks away and the ad button grows in, tappable once grown.</summary>
    public void SwitchToAds()
    {
        if (openNormalButton == null || openWithAdsButton == null) return;
        var free = openNormalButton;
        var ads = openWithAdsButton;
        // Both are locked during the swap so that a tap on a half-shrunk or half-grown button does
        // nothing. The free one stays locked until CloseBox.
        free.Interactable = false;
        ads.Interactable = false;
        Tweens.Kill(free.Transform);
        free.Transform.TweenScale(0, SwitchSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            free.GameObject.SetActive(false);
            ads.GameObject.SetActive(true);
            ads.Transform.LocalScale = Vector2.Zero;
            // Tapping is allowed only when the growth completes; if the tween is killed first, the
            // button stays locked until CloseBox.
            ads.Transform.TweenScale(1, SwitchSeconds).SetDelay(SwitchDelay).SetEase(Ease.OutBack).OnComplete(() => ads.Interactable = true);
        });
    }

    /// <summary>Opens the box on <paramref name="type"/> worth <paramref name="value"/>; an open box ignores it.</summary>
    public void OpenBox(TypeItemLottery type, int value)
    {
        if (isOpen) return;
        isOpen = true;
        foreach (var button in Buttons) button.GameObject.SetActive(false);
        PlayBox(GiftBoxFigure.Open, false);
        typeItemLottery = type;
        valueReward = value;
        ScreenKit.Sound("OpenBoxLottery");
        // Paid before the reveal, so a screen closed while the box opens still keeps the prize.
        Grant(type, value);
        // Has to be set before the reveal starts, since Revealed is what clears it.
        _revealPending = true;
        // An inactive box skips the animation and display and goes straight to the notice.
        if (IsActiveAndEnabled) _reveal = StartRoutine(Reveal(type, value));
        else Revealed();
    }

    private static void Grant(TypeItemLottery type, int value)
    {
        var d = GameData.I!;
        switch (type)
        {
            case TypeItemLottery.SKIN:
                d.UnlockSkin(value);
                // A won skin is also put on at once, and UpdateSkin is posted so that listeners
                // can follow.
                d.SkinSelectedID = value;
                EventDispatcher.PostEvent(EventID.UpdateSkin, null);
                break;
            case TypeItemLottery.TAPE:
                d.Diamond += value;
                break;
            // COIN lands here, as would any kind without a case of its own.
            default:
                d.Coin += value;
                break;
        }
    }

    private IEnumerator Reveal(TypeItemLottery type, int value)
    {
        var seconds = boxSkeleton?.Figure?.AnimationDuration(GiftBoxFigure.Open) ?? 0;
        // Real time, so a paused or slowed game does not hold up the reveal. Without a box figure
        // the wait is 0.
        yield return new WaitForSecondsRealtime(seconds);
        textQuestionMark?.SetActive(false);
        var text = "+" + value.ToString(CultureInfo.InvariantCulture);
        switch (type)
        {
            // Waits frame by frame until a character figure is assigned; the reveal stays pending
            // meanwhile.
            case TypeItemLottery.SKIN:
                while (characterSkeleton == null) yield return null;
                ShowFigure(value);
                Pop(rewardSkin);
                break;
            case TypeItemLottery.TAPE:
                if (rewardTapeValueText != null) rewardTapeValueText.Text = text;
                Pop(rewardTape);
                break;
            default:
                if (rewardCoinValueText != null) rewardCoinValueText.Text = text;
                Pop(rewardCoin);
                break;
        }
        Revealed();
    }

    private void Revealed()
    {
        _reveal = null;
        // A listener takes over the duty of posting UpdateData, as FlyPrize does when its icons
        // land; without one it is posted here.
        if (onPrizeShown != null) onPrizeShown(this);
        else EventDispatcher.PostEvent(EventID.UpdateData, this);
        _revealPending = false;
    }

    private void ShowFigure(int skinId)
    {
        // Reuses the figure if one is already shown and changes just its skin and animation.
        var figure = characterSkeleton!.Figure ?? characterSkeleton.Show(HeroFigure.Data);
        MixSkinManager.SetSkinSkeletonGraphic(characterSkeleton, skinId.ToString(CultureInfo.InvariantCulture));
        figure.SetAnimation(0, CharacterState.Mode2 + CharacterState.Idle, true);
    }

    private static void Pop(GameObject? display)
    {
        if (display == null) return;
        display.SetActive(true);
        display.GetComponent<PopTween>()?.Restart();
    }

    private void PlayBox(string animation, bool loop)
    {
        var figure = boxSkeleton?.Figure;
        // Without a figure the box still opens and pays; just the animation is missing.
        if (figure == null) return;
        var entry = figure.SetAnimation(0, animation, loop);
        if (entry != null) entry.TimeScale = 1;
    }
}
