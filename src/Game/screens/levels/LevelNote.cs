/*
 * Draws one marker of a mode's strip from a level kind, a state and a level number. The two update
 * methods store kind and level, hide every badge, reset the animator and then draw tile and badge,
 * with the lottery ticket decided last. ShowAnimCheck and ActiveNote reuse those stored values, so
 * an update must have run before them. Tiles go through Pick and SetBackground, where a null
 * picture means a hidden tile.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Save;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>Kinds of Rope Rescue levels.</summary>
public enum LevelRopeType { Normal = 0, Boss = 1, Bonus = 2 }

/// <summary>Kinds of Pin Pull levels.</summary>
public enum LevelPinPullType { Normal = 0, Rescue = 1 }

/// <summary>
/// One marker of the Rope Rescue and Pin Pull progress strips. States: 0 ahead, 1 completed, 2 current. Levels on
/// which the lottery is offered show a ticket instead of their tile while the current level is not yet won.
/// </summary>
public sealed class LevelNote : Component
{
    public string[] levelIcon = [], levelIconRescue = [], levelIconBoss = [], levelIconBonus = [];
    public string rescueIcon = "", bonusIcon = "";
    public string[] bossIcon = [];
    public Image? bgIconImage, showIconRescueImage, showIconBossImage, showIconBonusImage, showIconLotteryImage;
    public MarkerAnimator? animator;
    public LevelRopeType myLevelType;
    public LevelPinPullType myLevelPullType;
    public int indexLevel;
    /// <summary>
    /// Set while the marker shows the ticket; it keeps ShowAnimCheck from replacing the lottery
    /// animation with a tick.
    /// </summary>
    public bool isLevelLottery;

    private static GameData D => GameData.I!;
    private static LotteryConfig Lottery => RemoteConfig.Instance.lotteryConfig;

    /// <summary>
    /// The kind must be stored before DrawRope runs, since DrawRope reads the field and not the
    /// parameter.
    /// </summary>
    public void UpdateRopeImage(LevelRopeType type, int state, int level)
    {
        myLevelType = type;
        indexLevel = level;
        // Markers are redrawn in place, so badges of the level shown before are cleared first.
        Hide(showIconRescueImage, showIconBossImage, showIconBonusImage, showIconLotteryImage);
        animator?.Play(state == 1 ? MarkerAnimator.Check : MarkerAnimator.Plain);
        isLevelLottery = false;
        DrawRope(state);
        // Unlocked below current means the current level is not yet won: unlocked 6 with current 7
        // offers the ticket, unlocked 7 does not. Boss and bonus levels never get it here.
        if (type == LevelRopeType.Normal && D.LevelRopeUnlocked < D.CurrentLevelRope && Lottery.LevelShowLotteryRopeRescue.Contains(level))
        {
            SetBackground(null);
            Show(showIconLotteryImage);
            isLevelLottery = true;
            // Runs last so that it replaces the Check or Plain state played above; Play stops the
            // earlier animation.
            animator?.Play(MarkerAnimator.Lottery);
        }
    }

    public void UpdatePinPullImage(LevelPinPullType type, int state, int level)
    {
        myLevelPullType = type;
        indexLevel = level;
        Hide(showIconBossImage, showIconBonusImage, showIconLotteryImage, showIconRescueImage);
        animator?.Play(state == 1 ? MarkerAnimator.Check : MarkerAnimator.Plain);
        isLevelLottery = false;
        if (type == LevelPinPullType.Rescue)
        {
            SetBackground(Pick(levelIconRescue, state));
            Show(showIconRescueImage, rescueIcon);
            animator?.Play(MarkerAnimator.Check);
            // Leaves before the lottery test, so a rescue level shows its own badge even when the
            // lottery list contains it.
            return;
        }
        SetBackground(Pick(levelIcon, state));
        if (D.LevelPinPullUnlocked < D.CurrentLevelPinPull && Lottery.LevelShowLotteryPinPull.Contains(level))
        {
            Show(showIconLotteryImage);
            isLevelLottery = true;
            animator?.Play(MarkerAnimator.Lottery);
        }
    }

    public void ShowAnimCheck()
    {
        // Ticket markers and levels 10, 20, 30 and so on get no tick animation.
        if (isLevelLottery || indexLevel % 10 == 0) return;
        animator?.Play(MarkerAnimator.ShowCheck);
    }

    /// <summary>Redraws the marker as completed (run by the strip's animation).</summary>
    public void ActiveNote()
    {
        // Only the two modes with such a strip are redrawn; in any other mode the call does
        // nothing. Badges are not hidden first, so those from the last update stay.
        if (D.GameMode == ModeCounters.RopeRescue)
        {
            DrawRope(1);
            // DrawRope has just switched the tile on again, so it is hidden once more for a level
            // that still shows its ticket.
            if (myLevelType == LevelRopeType.Normal && D.LevelRopeUnlocked < D.CurrentLevelRope && Lottery.LevelShowLotteryRopeRescue.Contains(indexLevel))
                SetBackground(null);
        }
        else if (D.GameMode == ModeCounters.PinPull)
        {
            if (myLevelPullType == LevelPinPullType.Rescue)
            {
                SetBackground(Pick(levelIconRescue, 1));
                Show(showIconRescueImage, rescueIcon);
                return;
            }
            SetBackground(Pick(levelIcon, 1));
            if (D.LevelPinPullUnlocked < D.CurrentLevelPinPull && Lottery.LevelShowLotteryPinPull.Contains(indexLevel))
            {
                Show(showIconLotteryImage);
                isLevelLottery = true;
            }
        }
    }

    private void DrawRope(int state)
    {
        switch (myLevelType)
        {
            case LevelRopeType.Bonus:
                SetBackground(Pick(levelIconBonus, state));
                Show(showIconBonusImage, bonusIcon);
                break;
            case LevelRopeType.Boss:
                SetBackground(null);
                // One picture per ten levels: current level 10 gives index 0 and level 11 gives 1.
                // Later levels keep the last picture, so a list of one serves them all. The inner
                // Max keeps the upper bound at 0 for an empty list, as Clamp throws when the
                // maximum is below the minimum.
                var index = Math.Clamp((D.CurrentLevelRope - 1) / 10, 0, Math.Max(0, bossIcon.Length - 1));
                Show(showIconBossImage, bossIcon.Length > 0 ? bossIcon[index] : null);
                break;
            default:
                SetBackground(Pick(levelIcon, state));
                break;
        }
    }

    /// <summary>
    /// A state outside the list gives null, which makes SetBackground hide the tile: an empty list
    /// therefore means no tile in any state.
    /// </summary>
    private static string? Pick(string[] pictures, int state) => state >= 0 && state < pictures.Length ? pictures[state] : null;

    /// <summary>Sets the tile picture, or hides the tile for null.</summary>
    private void SetBackground(string? art)
    {
        if (bgIconImage == null) return;
        bgIconImage.GameObject.SetActive(art != null);
        if (art != null) ArtLibrary.Sliced(art).ApplyTo(bgIconImage);
    }

    /// <summary>
    /// Without a picture name the image keeps the one it has; the ticket is shown this way.
    /// </summary>
    private static void Show(Image? image, string? art = null)
    {
        if (image == null) return;
        image.GameObject.SetActive(true);
        if (!string.IsNullOrEmpty(art)) ArtLibrary.Sliced(art).ApplyTo(image);
    }

    private static void Hide(params Image?[] images)
    {
        foreach (var image in images) image?.GameObject.SetActive(false);
    }
}
