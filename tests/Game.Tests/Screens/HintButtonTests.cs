/*
 * Enters a level through a ScreenWorld already put into per-mode play, taps the button found under
 * the HUD, and compares the ads requested with the state of HintGuide.InScene. The ad double
 * decides whether a reward is earned, and a posted Lose event makes the hint free. xUnit builds a
 * new instance for each case, so the world is fresh and Dispose ends it.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Hints;
using Fuzzo.Core.Scenes;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Routing;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Screens;

/// <summary>The HUD's hint button in each mode: an ad before the level is lost, free after, and the ghost running after either.</summary>
public class HintButtonTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public HintButtonTests() => _w.PlayPerMode();

    public void Dispose() => _w.Dispose();

    private static HintButton Hint(GameMenu hud) => hud.GetComponentInChildren<HintButton>()!;

    /// <summary>
    /// Waits for the guide to run with a view and for the level to be in play, since the hint
    /// restarts the level and any one of these alone could hold midway.
    /// </summary>
    private void UntilGhostRuns(int gameMode) =>
        _w.Until("the level plays again with the ghost", () => HintGuide.InScene is { Running: true, View: not null } && ModeLevelSpawner.IsLevelInPlay(gameMode), 5);

    [Theory]
    [InlineData("GameRopeRescue", 0, 5)]
    [InlineData("PinPullMode", 1, 4)]
    [InlineData("GameCutRescue", 2, 12)]
    public void Before_a_loss_the_hint_costs_a_rewarded_ad_then_the_level_plays_again_with_the_ghost(string scene, int gameMode, int level)
    {
        var hud = _w.EnterLevel(scene, gameMode, level);
        var hint = Hint(hud);
        _w.Seconds(0.1f);
        Assert.True(hint.button!.GameObject.ActiveSelf);
        Assert.True(hint.adMark!.ActiveSelf);

        _w.Tap(hint.button);

        Assert.Equal([LocationTracking.HintGhost], _w.Ads.Rewarded);
        UntilGhostRuns(gameMode);
        _w.Seconds(0.1f);
        Assert.False(hint.button.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_ad_not_watched_to_the_end_gives_no_hint()
    {
        var hud = _w.EnterLevel(GameScenes.PinPull, 1, 4);
        // The ad now ends without a reward, so the tap must change nothing. The second that
        // follows gives a wrongly started ghost time to show.
        _w.Ads.Earn = false;

        _w.Tap(Hint(hud).button);
        _w.Seconds(1);

        Assert.False(HintGuide.InScene!.Running);
        Assert.True(Hint(hud).button!.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_loss_on_the_level_the_hint_is_free()
    {
        var hud = _w.EnterLevel(GameScenes.PinPull, 1, 4);
        _w.Seconds(0.1f);
        // The event alone marks the loss, with no lose screen pushed that would cover the HUD.
        EventDispatcher.PostEvent(EventID.Lose);
        _w.Seconds(0.1f);
        Assert.False(Hint(hud).adMark!.ActiveSelf);

        _w.Tap(Hint(hud).button);

        Assert.Empty(_w.Ads.Rewarded);
        UntilGhostRuns(1);
    }
}
