/*
 * Handles the player's choices after a lost level. Awake wires the buttons that LoseTemplate fills
 * in, and a field still null by then is silently left without a listener. Init prepares a showing.
 * Replay and Skip go through the routing classes and then pop the popup, while Home only asks for
 * the home scene.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Lose;

/// <summary>The lose screen: replay the level, skip it by a rewarded ad, or go home. No coins, no interstitial.</summary>
public sealed class LosePopup : BaseUIMenu
{
    public Button? skipLevelBtn, replayButton, backHomeButton;
    public ResultTitle? victoryTextSkeleton;
    private readonly AdRequest _skipAd = new();

    private static GameData D => GameData.I!;

    protected override void Awake()
    {
        replayButton?.AddListener(Replay);
        skipLevelBtn?.AddListener(Skip);
        backHomeButton?.AddListener(Home);
    }

    public override void Init(object[]? initParams)
    {
        D.FirstPlayLevel = false;
        // Home switches this button off against a second tap, and nothing else here switches it on
        // again.
        if (backHomeButton != null) backHomeButton.Interactable = true;
        ScreenKit.Sound("Lose");
        victoryTextSkeleton?.Play();
    }

    /// <summary>The lose event of the mode being played, for content bindings.</summary>
    public void AddTracking()
    {
        if (ModeCounters.For(D.GameMode) is not { } mode) return;
        LevelSkip.Track(mode.EventPrefix + "Lose_" + LevelSkip.Number(mode.Played));
    }

    public void Replay()
    {
        if (ModeCounters.For(D.GameMode) is { } mode && ModeLevelSpawner.HasLoader(mode.Mode)) ModeLevelSpawner.SpawnCurrent(mode.Mode);
        Pop();
    }

    public void Home()
    {
        if (backHomeButton != null) backHomeButton.Interactable = false;
        Routes.Go(Route.Home);
    }

    public void Skip() => _skipAd.Reward(LocationTracking.SkipLevel, earned =>
    {
        if (!earned) return;
        // Stay makes Routes.Go do nothing, so with an unknown mode or no loader an earned ad just
        // closes the popup.
        var route = Route.Stay;
        // Passing false advances the sequence without the "Coming Soon" refusal or a win event.
        if (PlayRules.IsMixed) route = LevelSkip.Mixed(refuseWhenAllDone: false);
        else if (ModeCounters.For(D.GameMode) is { } mode && ModeLevelSpawner.HasLoader(mode.Mode)) route = LevelSkip.InMode(mode, LevelSkip.PlayedLessOne);
        Routes.Go(route);
        Pop();
    });

    public override void HandleSafeChoice() => Home();

    public override Button? DefaultButton => FirstShown(replayButton);
}
