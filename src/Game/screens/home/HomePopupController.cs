/*
 * Shows the mode and the number of the next level, and starts that level when Play is pressed.
 * Both follow one of two paths: in mixed play a single sequence across modes, otherwise the
 * counters of the selected game mode. The texts are redrawn when the popup is pushed and when the
 * CheckMode event arrives while it is enabled. Play checks that a next level exists, records it as
 * current and then hands over to the routes.
 */
using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Home;

/// <summary>The home popup: names the mode, shows the next level and starts it, or opens the level grid.</summary>
public sealed class HomePopupController : BaseUIMenu
{
    public const string ComingSoonPerMode = "Coming Soon";

    public Label? modeName, levelTxt;
    public Button? playBtn, selectLevelBtn;
    public string ropeRescueName = "LATCHKIT RESCUE";
    public string pinPullName = "PULL & PIN";
    public string cutRescueName = "CUT RESCUE";

    protected override void Awake()
    {
        playBtn?.AddListener(Play);
        selectLevelBtn?.AddListener(SelectLevel);
        this.ListenWhileEnabled(EventID.CheckMode, OnCheckMode);
    }

    public override void Init(object[]? initParams) => Refresh();

    private void OnCheckMode(Component? sender, object? param) => Refresh();

    /// <summary>
    /// Also makes Play pressable again after a press has disabled it.
    /// </summary>
    private void Refresh()
    {
        if (playBtn != null) playBtn.Interactable = true;
        var d = GameData.I!;
        if (PlayRules.IsMixed)
        {
            // The sequence has no name of its own: the ribbon names the mode of the entry that Play starts.
            if (modeName != null) modeName.Text = NameOf(PlayRules.ModeOfTypeLevel(PlayRules.TypeLevelAt(d.CurrentLevelUnlocked)) ?? 0);
            // The mixed index counts from zero, so index 4 reads "Level 5".
            SetLevel(d.CurrentLevelUnlocked + 1);
            return;
        }
        if (modeName != null) modeName.Text = NameOf(d.GameMode);
        if (ModeCounters.For(d.GameMode) is { } mode) SetLevel(mode.Unlocked + 1);
    }

    /// <summary>
    /// Any number other than PinPull or CutRescue gets the Rope Rescue name, including the 0 passed
    /// when no mode is found for a mixed entry.
    /// </summary>
    private string NameOf(int gameMode) => gameMode switch { ModeCounters.PinPull => pinPullName, ModeCounters.CutRescue => cutRescueName, _ => ropeRescueName };

    private void SetLevel(int level)
    {
        if (levelTxt != null) levelTxt.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }

    public void Play()
    {
        // Disabled before anything else, so a second press cannot start the level twice.
        if (playBtn != null) playBtn.Interactable = false;
        var d = GameData.I!;
        if (PlayRules.IsMixed)
        {
            if (d.CurrentLevelUnlocked >= d.NumberMixLevel)
            {
                ToastMgr.Instance.Show(Routes.ComingSoonText);
                return;
            }
            // The mixed sequence stores the zero-based index itself, while a single mode below
            // stores a level number: with 4 unlocked, the mixed path sets 4 and the mode path sets
            // 5. Both are labelled "Level 5".
            d.CurrentLevel = d.CurrentLevelUnlocked;
            Routes.Go(Route.MixedEntry(d.CurrentLevel, d.NumberMixLevel));
            return;
        }
        if (ModeCounters.For(d.GameMode) is not { } mode) return;
        // With 20 levels, an unlocked count of 20 means none is left, and 19 still starts level
        // 20.
        if (mode.Unlocked >= mode.Number)
        {
            ToastMgr.Instance.Show(ComingSoonPerMode);
            return;
        }
        mode.Current = mode.Unlocked + 1;
        Routes.LoadModeScene(mode.Mode);
    }

    private void SelectLevel()
    {
        // Closing and pushing happen in one frame, so HomeCentralPanel, which checks in
        // LateUpdate, does not see the gap between them.
        CloseClick();
        CanvasManager.Push(GlobalUIInfo.SelectLevelPopup);
    }

    /// <summary>Closes the popup (the home content calls this before opening another screen).</summary>
    public void CloseClick()
    {
        // Without this check, a call on a popup that is already inactive would pop again.
        if (!GameObject.ActiveSelf) return;
        Pop();
    }
}
