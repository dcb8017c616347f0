using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>One level button of the grid: its frame shows done, next, beyond or not selectable; a tap starts the level if it is reachable.</summary>
public sealed class ItemSelectLevelController : Component
{
    public int level;
    public Label? levelText;
    public GameObject? iconLock;
    public Image? frameAvatarImage;
    public Button? playBtn;
    public int currMode;
    public int currLevelMode;

    /// <summary>How the frame of a level is drawn for a player whose next level is <paramref name="next"/>.</summary>
    public static LevelFrameState FrameOf(int level, int next, bool ropeBonusSlot) =>
        ropeBonusSlot ? LevelFrameState.Locked
        : level < next ? LevelFrameState.Done
        : level == next ? LevelFrameState.Current
        : LevelFrameState.Open;

    /// <summary>Per-mode Rope Rescue levels 5, 15, 25, … are reached only from the level flow, never from the grid.</summary>
    public static bool IsRopeBonusSlot(int gameMode, int level) => gameMode == ModeCounters.RopeRescue && level % 5 == 0 && level % 10 != 0;

    protected override void OnEnable()
    {
        var d = GameData.I!;
        var mixed = PlayRules.IsMixed;
        currMode = d.GameMode;
        playBtn?.RemoveAllListeners();
        playBtn?.AddListener(mixed ? PlayMixed : Play);
        if (playBtn != null) playBtn.Interactable = true;
        currLevelMode = mixed ? d.CurrentLevelUnlocked + 1 : (ModeCounters.For(currMode)?.Unlocked ?? 0) + 1;
        var slot = !mixed && IsRopeBonusSlot(currMode, level);
        var state = FrameOf(level, currLevelMode, slot);
        if (frameAvatarImage != null)
        {
            // Levels beyond the next one wear the kit's grey tile; the other states have their own frames.
            ArtLibrary.Sliced(state == LevelFrameState.Open ? InterfaceKit.Button(ButtonColor.Grey) : LevelFrames.Of(state)).ApplyTo(frameAvatarImage);
        }
        if (levelText != null) levelText.Text = slot ? "" : level.ToString(CultureInfo.InvariantCulture);
        iconLock?.SetActive(slot);
    }

    protected override void OnDisable() => playBtn?.RemoveAllListeners();

    public void Play()
    {
        if (playBtn != null) playBtn.Interactable = false;
        if (ModeCounters.For(currMode) is not { } mode) return;
        if (level > mode.Unlocked + 1 || (mode.Mode == ModeCounters.RopeRescue && level % 10 == 5)) return;
        mode.Current = level;
        if (level <= mode.Number) Routes.LoadModeScene(mode.Mode);
        else ToastMgr.Instance.Show(HomePopupController.ComingSoonPerMode);
    }

    public void PlayMixed()
    {
        var d = GameData.I!;
        if (level > d.CurrentLevelUnlocked + 1) return;
        if (level > d.NumberMixLevel)
        {
            ToastMgr.Instance.Show(Routes.ComingSoonText);
            return;
        }
        if (playBtn != null) playBtn.Interactable = false;
        d.CurrentLevel = level - 1;
        Routes.Go(Route.MixedEntry(d.CurrentLevel, d.NumberMixLevel));
    }
}
