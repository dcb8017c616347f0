/*
 * Plays through replay, skip, pause and settings in real mode scenes, then checks level respawning
 * with a fake loader. Most tests enter a level, tap a control, and read three results: the ads
 * requested, the saved counters and the scene or screen now shown. The ad double can withhold the
 * reward or hold an ad open until released. A loss is staged by pushing the lose screen.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Lose;
using Fuzzo.Screens.Routing;
using Fuzzo.Screens.Settings;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Screens;

/// <summary>The HUD's replay and skip inside a mode scene, and the lose screen's skip and home.</summary>
public class HudAndLoseTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public HudAndLoseTests()
    {
        _w.PlayPerMode();
        // Fixes the threshold the replay cases rely on: in Rope Rescue level 3 shows no ad and
        // level 4 does.
        _w.Config.gameConfig.LevelShowInter = 3;
    }

    public void Dispose() => _w.Dispose();

    private GameMenu EnterLevel(string scene, int gameMode, int level) => _w.EnterLevel(scene, gameMode, level);

    [Theory]
    [InlineData("GameRopeRescue", 0, 3, false)]
    [InlineData("GameRopeRescue", 0, 4, true)]
    [InlineData("PinPullMode", 1, 1, true)]
    [InlineData("GameCutRescue", 2, 1, true)]
    public void Replay_asks_for_an_interstitial_only_past_the_threshold_in_rope_rescue_and_always_elsewhere(string scene, int gameMode, int level, bool interstitial)
    {
        var hud = EnterLevel(scene, gameMode, level);

        _w.Tap(hud, "Replay");

        Assert.Equal(interstitial ? [LocationTracking.ReplayLevel] : [], _w.Ads.Interstitials);
        // Replay is switched off by the tap, so a second tap cannot start another reload while the
        // first is under way.
        Assert.False(hud.replayButton!.Interactable);
        // The cleared flag marks the level as already tried, which lets the skip button appear
        // after the reload.
        Assert.False(_w.Data.FirstPlayLevel);
        _w.UntilScene(scene);
        // A replay must come back to the same level, whichever mode's counter holds it.
        Assert.Equal(level, new ModeCounters(gameMode).Current);
    }

    [Fact]
    public void The_skip_button_appears_after_a_loss_and_a_pending_skip_ad_ignores_more_taps()
    {
        var hud = EnterLevel(GameScenes.PinPull, 1, 4);
        Assert.False(hud.skipLevelButton!.GameObject.ActiveSelf);

        CanvasManager.Push(GlobalUIInfo.LosePopup);
        var lose = _w.Screen<LosePopup>(GlobalUIInfo.LosePopup);
        _w.Tap(lose, "Panel/Replay");
        _w.UntilScene(GameScenes.PinPull);
        // The scene was loaded again, so the HUD is fetched anew; the earlier reference belongs to
        // the previous load.
        hud = _w.Screen<GameMenu>(GlobalUIInfo.GameMenu);
        _w.Until("the replayed level shows the skip button", () => hud.skipLevelButton!.GameObject.ActiveSelf && ModeLevelSpawner.IsLevelInPlay(1), 5);

        // Holding the ad keeps the first skip unfinished, which is the state in which the second
        // tap must be ignored.
        _w.Ads.Hold = true;
        _w.Tap(hud, "Skip");
        _w.Tap(hud, "Skip");
        Assert.Single(_w.Ads.Rewarded);
        _w.Ads.Release();

        // Skipping level 4 counts it as done and moves on to 5. A second skip slipping through
        // would leave 6 and 5.
        Assert.Equal((5, 4), (_w.Data.CurrentLevelPinPull, _w.Data.LevelPinPullUnlocked));
        Assert.True(_w.Data.FirstPlayLevel);
    }

    [Fact]
    public void A_skip_ad_that_is_not_watched_leaves_the_lose_screen_as_it_was()
    {
        EnterLevel(GameScenes.RopeRescue, 0, 6);
        CanvasManager.Push(GlobalUIInfo.LosePopup);
        var lose = _w.Screen<LosePopup>(GlobalUIInfo.LosePopup);
        _w.Ads.Earn = false;

        _w.Tap(lose, "Panel/Skip");

        Assert.True(_w.Shown(GlobalUIInfo.LosePopup));
        // Level 6 stays current and 5 stays the highest done, as on entry; a granted skip would
        // have given 7 and 6.
        Assert.Equal((6, 5), (_w.Data.CurrentLevelRope, _w.Data.LevelRopeUnlocked));
        Assert.Empty(_w.Ads.Interstitials);
    }

    [Fact]
    public void Skipping_the_last_level_from_the_lose_screen_goes_home()
    {
        // Level 60 is the last of Cut Rescue, so the skip has no next level to load.
        EnterLevel(GameScenes.CutRescue, 2, 60);
        CanvasManager.Push(GlobalUIInfo.LosePopup);

        _w.Tap(_w.Screen<LosePopup>(GlobalUIInfo.LosePopup), "Panel/Skip");

        Assert.Equal(60, _w.Data.LevelCutRopeUnlocked);
        _w.UntilScene(GameScenes.Home);
    }

    [Fact]
    public void Pause_opens_the_settings_with_resume_and_home_which_closes_once_however_often_tapped()
    {
        var hud = EnterLevel(GameScenes.RopeRescue, 0, 2);

        _w.Tap(hud, "Pause");
        var settings = _w.Screen<SettingPopup>(GlobalUIInfo.SettingPopup);
        Assert.True(settings.resumeButton!.GameObject.ActiveSelf && settings.homeButton!.GameObject.ActiveSelf);
        // Called directly, as a tap might not reach a popup that is already closing. The second
        // call must not close the HUD beneath it.
        settings.CloseClick();
        settings.CloseClick();

        Assert.False(_w.Shown(GlobalUIInfo.SettingPopup));
        Assert.True(_w.Shown(GlobalUIInfo.GameMenu));
    }

    [Theory]
    [InlineData(GameScenes.Home, new[] { "Sound", "Music", "Vibration", "Calm motion", "Big text", "Hazard shapes", "Version" })]
    [InlineData(GameScenes.RopeRescue, new[] { "Sound", "Music", "Vibration", "Calm motion", "Big text", "Hazard shapes", "Resume", "Home", "Version" })]
    public void The_settings_panel_holds_what_it_offers_from_top_to_bottom_without_an_empty_stretch(string scene, string[] shown)
    {
        _w.Load(scene);
        CanvasManager.Push(GlobalUIInfo.SettingPopup);
        var panel = _w.Screen<SettingPopup>(GlobalUIInfo.SettingPopup).content!.GetComponent<Toybox.UI.RectTransform>()!;
        // Gives the panel time to finish opening and lay itself out before positions are measured.
        _w.Seconds(0.4f);

        // Sorts by height on screen, with larger Y higher, so the order compared is the one the
        // player sees and not the child order. The ribbon and close button are left out as they
        // are not part of the column.
        var parts = panel.Transform.Children
            .Where(c => c.GameObject.ActiveSelf && c.GameObject.Name is not ("Ribbon" or "Close"))
            .Select(c => (name: c.GameObject.Name, rect: c.GameObject.GetComponent<Toybox.UI.RectTransform>()!))
            .OrderByDescending(p => p.rect.Transform.LocalPosition.Y)
            .ToList();
        Assert.Equal(shown, parts.Select(p => p.name));
        // From the foot of each part to the head of the next, and from the last to the panel's foot.
        var edges = parts.Select(p => (top: p.rect.Transform.LocalPosition.Y + p.rect.Size.Y / 2, bottom: p.rect.Transform.LocalPosition.Y - p.rect.Size.Y / 2)).ToList();
        // A part centred at 100 and 60 high ends at 70; the next, centred at 0 and 80 high, starts
        // at 40, a gap of 30. The panel's foot lies half its height below its centre, hence the
        // added half. A negative gap means an overlap and fails too.
        var gaps = edges.Zip(edges.Skip(1), (a, b) => a.bottom - b.top).Append(edges[^1].bottom + panel.Size.Y / 2);
        Assert.All(gaps, gap => Assert.InRange(gap, 0, 120));
    }

    [Fact]
    public void Settings_switches_store_their_state_and_music_volume_follows()
    {
        _w.Load(GameScenes.Home);
        CanvasManager.Push(GlobalUIInfo.SettingPopup);
        var settings = _w.Screen<SettingPopup>(GlobalUIInfo.SettingPopup);
        Assert.False(settings.homeButton!.GameObject.ActiveSelf || settings.resumeButton!.GameObject.ActiveSelf);
        // A value other than 0 or 1 shows that switching off sets the volume to 0 and switching on
        // sets it to full, without restoring 0.4.
        _w.Data.MusicVolume = 0.4f;

        _w.Tap(settings.musicToggle!.GetComponent<Toybox.UI.Button>());
        Assert.Equal((false, 0f), (_w.Data.Music, _w.Data.MusicVolume));
        _w.Tap(settings.musicToggle!.GetComponent<Toybox.UI.Button>());
        Assert.Equal((true, 1f), (_w.Data.Music, _w.Data.MusicVolume));
        _w.Tap(settings.vibrateToggle!.GetComponent<Toybox.UI.Button>());
        Assert.False(_w.Data.Vibrate);
        Assert.StartsWith("V", settings.versionText!.Text);
    }
}

/// <summary>A mode's level loader, once registered, respawns in place instead of reloading the scene.</summary>
public class ModeLevelSpawnerTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Counts spawns and lets the test decide whether the level is in play, so the routing can be
    /// checked without a real level.
    /// </summary>
    private sealed class FakeLoader : Toybox.Scenes.Component, Fuzzo.Core.Levels.ILevelHost
    {
        public int Spawns;
        public bool Playing = true;

        public void SpawnCurrent() => Spawns++;

        public bool InPlay => Playing;

        public void SetShown(bool shown) { }
    }

    [Fact]
    public void A_registered_loader_respawns_in_place_and_decides_whether_the_level_is_in_play()
    {
        _w.PlayPerMode();
        _w.Data.GameMode = 1;
        _w.Data.CurrentLevelPinPull = 3;
        _w.Data.LevelPinPullUnlocked = 2;
        _w.Load(GameScenes.PinPull);
        var loader = new Toybox.Scenes.GameObject("Loader").AddComponent<FakeLoader>();
        // The loader is passed twice because it serves as both the component and the level host of
        // mode 1.
        Fuzzo.Core.Levels.LevelHosts.Register(1, loader, loader);
        var hud = _w.Screen<GameMenu>(GlobalUIInfo.GameMenu);

        _w.Tap(hud, "Replay");
        Assert.Equal(1, loader.Spawns);
        // One spawn and no loading scene together prove the replay went through the loader.
        Assert.False(SceneLoadManager.Instance.isLoading);

        loader.Playing = false;
        // Makes the HUD ready for another tap, so that the unchanged count comes from the level
        // not being in play and not from a button still switched off.
        hud.ResetElements();
        _w.Tap(hud, "Replay");
        Assert.Equal(1, loader.Spawns);
    }
}
