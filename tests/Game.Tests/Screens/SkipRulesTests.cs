/*
 * Runs the skip logic against saved counters and compares the counters and the returned route,
 * without loading the scene the route names. Mixed skips move one pair of counters along a list of
 * entries, while per-mode skips go through ModeCounters for the chosen mode. The last test needs
 * no saved state and checks the HUD's visibility rule as a plain function.
 */
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Routing;

namespace Game.Tests.Screens;

/// <summary>Skipping a level by ad: the counters it moves and where it goes, and when the HUD offers it.</summary>
public class SkipRulesTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mixed_skip_of_a_replayed_entry_never_lowers_the_unlocked_count(bool fromHud)
    {
        // CurrentLevel is a zero-based index here: skipping index 2 leads to index 3, whose entry
        // 1 is expected to route to mode 0.
        _w.PlayMixed(1, 2, 3, 1, 2, 3, 1, 2);
        _w.Data.CurrentLevel = 2;
        _w.Data.CurrentLevelUnlocked = 6;
        var ropeLevel = _w.Data.CurrentLevelRope;

        var route = LevelSkip.Mixed(refuseWhenAllDone: fromHud);

        Assert.Equal((3, 6), (_w.Data.CurrentLevel, _w.Data.CurrentLevelUnlocked));
        Assert.Equal(new Route(RouteKind.LoadMode, 0), route);
        Assert.Equal(ropeLevel, _w.Data.CurrentLevelRope);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_the_last_mixed_entry_goes_home_instead_of_reading_past_the_end(bool fromHud)
    {
        _w.PlayMixed(1, 2, 3);
        _w.Data.CurrentLevel = 2;
        // The unlocked count is still below the three entries, so the HUD's refusal does not apply
        // and both callers get the same result.
        _w.Data.CurrentLevelUnlocked = 2;

        Assert.Equal(Route.Home, LevelSkip.Mixed(refuseWhenAllDone: fromHud));
        Assert.Equal((3, 3), (_w.Data.CurrentLevel, _w.Data.CurrentLevelUnlocked));
    }

    [Fact]
    public void The_hud_refuses_a_mixed_skip_once_every_entry_is_done()
    {
        _w.PlayMixed(1, 2, 3);
        _w.Data.CurrentLevel = 1;
        // Three unlocked out of three entries means done, so even a replay at index 1 is refused
        // and neither counter moves.
        _w.Data.CurrentLevelUnlocked = 3;

        Assert.Equal(Route.ComingSoon, LevelSkip.Mixed(refuseWhenAllDone: true));
        Assert.Equal((1, 3), (_w.Data.CurrentLevel, _w.Data.CurrentLevelUnlocked));
    }

    /// <summary>
    /// The unlocked count rises to the skipped level when that is higher: level 4 over 3 gives 4,
    /// while level 3 under 9 leaves 9. The win event follows the same split. Skipping 70 in mode 0
    /// passes the end and goes home.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, RouteKind, bool> ModeSkips => new()
    {
        // case, mode, level, unlocked before → current after, unlocked after, route, win event sent
        { "a first skip counts as a win", 0, 4, 3, 5, 4, RouteKind.SpawnInScene, true },
        { "a replayed level keeps the unlocked count and sends nothing", 1, 3, 9, 4, 9, RouteKind.SpawnInScene, false },
        { "the last level goes home", 0, 70, 69, 71, 70, RouteKind.Home, true },
        { "the level before the last reaches the last", 2, 59, 58, 60, 59, RouteKind.SpawnInScene, true },
    };

    [Theory]
    [MemberData(nameof(ModeSkips))]
    public void A_per_mode_skip_advances_that_mode(string @case, int gameMode, int level, int unlocked, int currentAfter, int unlockedAfter, RouteKind route, bool winEvent)
    {
        _w.PlayPerMode();
        var mode = new ModeCounters(gameMode);
        mode.Current = level;
        mode.Unlocked = unlocked;

        var next = LevelSkip.InMode(mode, LevelSkip.PlayedLessOne);

        Assert.True((currentAfter, unlockedAfter) == (mode.Current, mode.Unlocked), @case);
        Assert.Equal(route, next.Kind);
        Assert.Equal(winEvent, _w.Analytics.Names.Contains(mode.EventPrefix + "Win_-1"));
    }

    /// <summary>
    /// Level 20 hides the button in mode 0 even on a replay, but not in mode 1, so the boss rule
    /// depends on the mode as well as the level.
    /// </summary>
    [Theory]
    [InlineData(0, 7, true, false)]
    [InlineData(0, 7, false, true)]
    [InlineData(0, 20, false, false)]
    [InlineData(1, 20, false, true)]
    [InlineData(2, 10, true, false)]
    public void The_hud_shows_skip_after_a_loss_or_replay_but_never_on_a_rope_boss_level(int gameMode, int ropeLevel, bool firstPlay, bool visible) =>
        Assert.Equal(visible, GameMenu.SkipVisible(gameMode, ropeLevel, firstPlay));
}
