using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.RopeRescue.UI;

/// <summary>The mode's small in-game menu: home, replay and skip, with the level's name; it closes when a result popup opens.</summary>
public sealed class RopeRescueMenu : BaseUIMenu
{
    public Button? backHomeButton;
    public Button? replayButton;
    public Button? skipButton;
    public Label? levelNameText;
    public Component? animator;
    public int time;

    protected override void Awake()
    {
        this.ListenWhileEnabled(EventID.ShowPopupWin, OnShowPopupWin);
        this.ListenWhileEnabled(EventID.ResetGameMenu, OnReset);
        this.ListenWhileEnabled(EventID.FuzzoMove, OnFuzzoMove);
    }

    protected override void OnEnable() => ResetButton();

    public override void Init(object[]? initParams)
    {
        ResetButton();
        ShowLevelName();
    }

    private void OnShowPopupWin(Component? _, object? __) => CloseClick();
    private void OnReset(Component? _, object? __) { ResetButton(); ShowLevelName(); }
    private void OnFuzzoMove(Component? _, object? __) { if (skipButton != null) skipButton.Interactable = false; }

    private void ShowLevelName()
    {
        if (levelNameText != null) levelNameText.Text = "LEVEL " + (GameData.I?.CurrentLevelRope ?? 1);
    }

    public void BackHome()
    {
        if (backHomeButton != null) backHomeButton.Interactable = false;
        SceneLoadManager.Instance.LoadSceneHome();
    }

    public void ReplayLevel()
    {
        if (replayButton != null) replayButton.Interactable = false;
        if (!LoadLevelRopeManager.IsPlayingNow) { ResetButton(); return; }
        LoadLevelRopeManager.Instance.SpawnLevel();
    }

    /// <summary>
    /// Skips to the next level: in the mixed sequence its next entry, whatever its mode (the Rope Rescue number does
    /// not choose the level there); past the last level there is nothing to skip to, so it goes home.
    /// </summary>
    public void SkipLevel()
    {
        if (skipButton != null) skipButton.Interactable = false;
        if (!LoadLevelRopeManager.IsPlayingNow) { ResetButton(); return; }
        var data = GameData.I;
        if (data == null) return;
        if (RopeLevelLinks.IsMixed())
        {
            data.FirstPlayLevel = true;
            var route = LevelSkip.Mixed(refuseWhenAllDone: true);
            if (route.Kind == RouteKind.ComingSoon) ResetButton();
            Routes.Go(route);
            return;
        }
        if (data.CurrentLevelRope >= data.NumberRopeLevel)
        {
            SceneLoadManager.Instance.LoadSceneHome();
            return;
        }
        data.CurrentLevelRope += 1;
        LoadLevelRopeManager.Instance.SpawnLevel();
    }

    public void HideMenuElements() => SetButtons(false);
    public void ShowMenuElements() => SetButtons(true);
    public void ResetButton() => SetButtons(true);

    private void SetButtons(bool on)
    {
        foreach (var b in new[] { backHomeButton, replayButton, skipButton })
            if (b != null) b.Interactable = on;
    }

    public void CloseClick() => Pop();

    /// <summary>This menu sits over the HUD, so the back key and the shortcuts during play go on to the HUD.</summary>
    public override void HandleSafeChoice() => GameMenu.Instance?.HandleSafeChoice();

    public override void HandleShortcut(Shortcut shortcut) => GameMenu.Instance?.HandleShortcut(shortcut);
}
