/*
 * Draws one node of the mixed strip from a mode code and a state. UpdateImage stores the strip
 * position, sets the animator, changes the tile through SetBackground and then leaves at most one
 * badge on, either the boss or one of the three modes. ShowAnimCheck later plays the tick on the
 * node already drawn.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>One node of the mixed-sequence strip. States: 0 completed, 1 current, 2 ahead; the mode code picks its badge.</summary>
public sealed class LevelNode : Component
{
    public MarkerAnimator? animator;
    public Image? bgIconImage;
    public string[] levelIcon = [];
    public Image? iconBoss;
    public string[] ListIconBoss = [];
    public GameObject? mode1, mode2, mode3, boss;
    public int indexLevel;

    /// <summary>
    /// A code that fits neither branch, such as -1 for an entry without a type, changes the tile
    /// and tick but leaves the badges as they were.
    /// </summary>
    public void UpdateImage(int levelType, int levelState, int index)
    {
        indexLevel = index;
        animator?.Play(levelState == 0 ? MarkerAnimator.Check : MarkerAnimator.Plain);
        SetBackground(levelState);
        if (levelType == LevelConfig2.RopeBoss)
        {
            boss?.SetActive(true);
            // The picture follows the player's current entry, not this node's: entry 37 gives
            // index 3. An index past the list keeps the present picture.
            var pick = GameData.I!.CurrentLevel / 10;
            if (iconBoss != null && pick >= 0 && pick < ListIconBoss.Length) ArtLibrary.Sliced(ListIconBoss[pick]).ApplyTo(iconBoss);
            ShowMode(null);
        }
        else if (levelType is >= LevelConfig2.Rope and <= LevelConfig2.CutRescue)
        {
            boss?.SetActive(false);
            ShowMode(levelType switch { LevelConfig2.Rope => mode1, LevelConfig2.PinPull => mode2, _ => mode3 });
        }
    }

    public void ShowAnimCheck() => animator?.Play(MarkerAnimator.ShowCheck);

    public void ActiveNote()
    {
        SetBackground(1);
        if (RemoteConfig.Instance.lotteryConfig.LevelShowLotteryRopeRescue.Contains(indexLevel)) bgIconImage?.GameObject.SetActive(false);
    }

    private void SetBackground(int state)
    {
        if (bgIconImage == null) return;
        bgIconImage.GameObject.SetActive(true);
        if (state >= 0 && state < levelIcon.Length) ArtLibrary.Sliced(levelIcon[state]).ApplyTo(bgIconImage);
    }

    /// <summary>
    /// Null turns all three mode badges off, which the boss branch relies on.
    /// </summary>
    private void ShowMode(GameObject? shown)
    {
        foreach (var m in new[] { mode1, mode2, mode3 }) m?.SetActive(m == shown);
    }
}
