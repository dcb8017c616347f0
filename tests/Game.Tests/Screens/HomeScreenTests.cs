/*
 * Loads the home scene with prepared player data and checks the mode cards, the home popup, the
 * level grid and the economy buttons. Data and config are set before the load wherever the scene
 * must build itself from them. Choosing a mode leads from the selection to the home popup, and
 * from there Play or the grid leads into a mode scene. Tests of a refusal let time pass and then
 * check that home is still the active scene.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Levels;
using Fuzzo.Screens.Win;
using Toybox.Scenes;

namespace Game.Tests.Screens;

/// <summary>The home scene: mode selection, the home popup and the level grid.</summary>
public class HomeScreenTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Per-mode play has to be set before the load, because it is what makes home open on the mode
    /// selection.
    /// </summary>
    private SelectModePopup EnterHomePerMode()
    {
        _w.PlayPerMode();
        _w.Load(GameScenes.Home);
        return _w.Screen<SelectModePopup>(GlobalUIInfo.SelectModePopup);
    }

    [Fact]
    public void A_fresh_player_sees_rope_rescue_open_and_the_other_modes_locked_with_their_prices()
    {
        var select = EnterHomePerMode();
        _w.Host.Step();

        // ToDictionary throws on a repeated key, so this also proves that no mode has two cards.
        var cards = select.listItemSelectMode.ToDictionary(c => c.modeGameType);
        Assert.True(cards[ModeGameType.RopeRescue].unlockedObject!.ActiveSelf);
        Assert.Equal("UNLOCK WITH 10 TAPES", cards[ModeGameType.PinPull].infoLockText!.Text);
        Assert.Equal("UNLOCK WITH 20 TAPES", cards[ModeGameType.CutRescue].infoLockText!.Text);
        Assert.True(cards[ModeGameType.CutRescue].lockObject!.ActiveSelf);
    }

    [Fact]
    public void Every_mode_card_shows_a_drawn_picture_of_its_first_level_made_without_a_complaint()
    {
        var problems = new List<string>();
        // Only what drawing the levels says counts here; the screens' own chatter is not this test's business.
        void Listen(string level, string message) { if (level != "info" && !message.StartsWith("PostEvent", StringComparison.Ordinal)) problems.Add(level + ": " + message); }
        // Subscribed before home loads, so that messages logged while the pictures are drawn are
        // caught. The log event is static, so the finally block must remove the listener or it
        // would go on hearing later tests.
        Toybox.Log.Written += Listen;
        try
        {
            var select = EnterHomePerMode();
            _w.Host.Step();

            var pictures = select.listItemSelectMode.Select(card =>
            {
                Assert.True(card.preview is { IsActiveAndEnabled: true, Sprite: not null }, card.modeGameType + " shows no level picture");
                var pixels = card.preview!.Sprite!.Texture.Pixels;
                // Pixels are four bytes each with alpha last, so pixel 2 has its alpha at index
                // 11. A pixel counts as drawn when that byte is above zero.
                var drawn = Enumerable.Range(0, pixels.Length / 4).Count(i => pixels[i * 4 + 3] > 0);
                // The level's walls, figures and props cover a good part of the picture; the rest shows the backdrop.
                Assert.InRange(drawn / (double)(pixels.Length / 4), 0.05, 0.95);
                // The hash turns a whole picture into a short string, so the three can be compared
                // by content and not by reference.
                return Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(pixels));
            }).ToList();
            Assert.Equal(3, pictures.Distinct().Count());
        }
        finally { Toybox.Log.Written -= Listen; }
        Assert.Empty(problems);
    }

    [Fact]
    public void Unlocking_with_exactly_the_price_leaves_no_tapes_and_does_not_choose_the_mode()
    {
        var select = EnterHomePerMode();
        // Set after the scene has loaded, so the tap must read the balance at that moment. Ten
        // equals the Pin Pull price, the boundary where a strict comparison would refuse the
        // purchase.
        _w.Data.Diamond = 10;

        _w.Tap(select, "Panel/PinPull");

        Assert.True(_w.Data.PinPullUnlocked);
        // GameMode 0 is Rope Rescue: buying Pin Pull spends the tapes but leaves the chosen mode
        // alone, so a second tap is needed to enter it.
        Assert.Equal((0, 0), (_w.Data.Diamond, _w.Data.GameMode));
        Assert.True(_w.Shown(GlobalUIInfo.SelectModePopup));
        // The card's progress follows the spent balance, 0 of the 10 it costs.
        Assert.Equal("0/10", select.listItemSelectMode.First(c => c.modeGameType == ModeGameType.PinPull).progressValueText!.Text);
    }

    [Fact]
    public void Choosing_an_open_mode_closes_the_selection_and_the_home_popup_names_it_with_its_next_level()
    {
        _w.Data.PinPullUnlocked = true;
        // Six levels won makes 7 the next one, which is the number the popup shows and Play
        // starts.
        _w.Data.LevelPinPullUnlocked = 6;
        var select = EnterHomePerMode();

        _w.Tap(select, "Panel/PinPull");
        _w.Until("the home popup opens", () => _w.Shown(GlobalUIInfo.HomePopup));

        var home = _w.Screen<HomePopupController>(GlobalUIInfo.HomePopup);
        Assert.Equal(1, _w.Data.GameMode);
        Assert.Equal(("PULL & PIN", "Level 7"), (home.modeName!.Text, home.levelTxt!.Text));
        _w.Tap(home, "Panel/Play");
        // The level is stored as soon as Play is tapped, before the mode scene has loaded.
        Assert.Equal(7, _w.Data.CurrentLevelPinPull);
        _w.UntilScene(GameScenes.PinPull);
    }

    [Fact]
    public void With_every_level_of_the_mode_won_play_says_coming_soon_and_stays_inactive()
    {
        // Won equals the number of levels, so there is no next level to start.
        _w.Data.LevelRopeUnlocked = _w.Data.NumberRopeLevel;
        var select = EnterHomePerMode();
        _w.Tap(select, "Panel/RopeRescue");
        _w.Until("the home popup opens", () => _w.Shown(GlobalUIInfo.HomePopup));
        var home = _w.Screen<HomePopupController>(GlobalUIInfo.HomePopup);

        _w.Tap(home, "Panel/Play");

        Assert.False(home.playBtn!.Interactable);
        Assert.Equal("Coming Soon", ToastMgr.Instance.toastText!.Text);
        // A scene change would take time to arrive, so the active scene is checked only after a
        // second.
        _w.Seconds(1);
        Assert.Equal(GameScenes.Home, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, 4, 10)]
    [InlineData(true, 10, 20)]
    public void The_level_grid_has_a_page_per_twenty_levels(bool mixed, int pages, int onLastPage)
    {
        // The two settings differ in how many levels the grid lists. With twenty to a page, 4
        // pages with 10 on the last make 3 * 20 + 10 = 70, and 10 full pages make 200.
        if (mixed) _w.Config.levelConfig2.Mixlevel = true;
        else _w.PlayPerMode();
        _w.Load(GameScenes.Home);

        var grid = (SelectLevelPopup)CanvasManager.Push(GlobalUIInfo.SelectLevelPopup)!;
        _w.Host.Step();

        Assert.Equal(pages, grid.pageCount);
        Assert.Equal(pages, grid.scrollView!.PageCount);
        // Filters on active children because the content may hold page objects that are not in
        // use; the last active one is the page that can be partly filled.
        var lastPage = grid.content!.Transform.Children.Last(c => c.GameObject.ActiveSelf);
        Assert.Equal(onLastPage, lastPage.GameObject.GetComponentsInChildren<ItemSelectLevelController>().Count);
        Assert.Equal(pages, grid.pageDots.Count(d => d.ActiveSelf));
    }

    [Fact]
    public void The_grid_refuses_rope_bonus_slots_and_levels_beyond_the_next_and_starts_a_won_level()
    {
        // With 14 won, 15 is next in line but is a bonus slot, 17 lies too far ahead, and 7 is
        // already won. That covers both refusals and the accepted case.
        _w.Data.LevelRopeUnlocked = 14;
        _w.PlayPerMode();
        _w.Load(GameScenes.Home);
        var grid = (SelectLevelPopup)CanvasManager.Push(GlobalUIInfo.SelectLevelPopup)!;
        ItemSelectLevelController Level(int n) => grid.content!.GameObject.GetComponentsInChildren<ItemSelectLevelController>().First(i => i.level == n);

        _w.Tap(Level(15).playBtn);
        _w.Tap(Level(17).playBtn);
        Assert.False(Level(17).playBtn!.Interactable);
        // A bonus slot shows no number, while its item still carries level 15 and can be found by
        // it.
        Assert.Equal("", Level(15).levelText!.Text);
        _w.Seconds(1);
        Assert.Equal(GameScenes.Home, SceneManager.ActiveScene.Name);

        _w.Tap(Level(7).playBtn);
        Assert.Equal(7, _w.Data.CurrentLevelRope);
        _w.UntilScene(GameScenes.RopeRescue);
    }

    [Fact]
    public void After_a_lottery_win_the_home_scene_opens_only_the_lottery()
    {
        // Recorded before the load, because home reads the pending flags on arrival. Both are set,
        // to show which one goes first.
        HomeArrival.Earned(new WinResult(0, ShowLottery: true, ShowEvent: true));

        _w.Load(GameScenes.Home);

        // Opening the lottery uses up its own flag and leaves the event pending for a later
        // arrival.
        Assert.False(HomeArrival.LotteryPending);
        Assert.True(HomeArrival.EventPending);
        Assert.False(_w.Shown(GlobalUIInfo.HomePopup) || _w.Shown(GlobalUIInfo.SelectModePopup));
    }

    [Fact]
    public void Economy_buttons_without_their_screen_say_coming_soon()
    {
        _w.Load(GameScenes.Home);
        var menu = _w.Screen<HomeMenu>(GlobalUIInfo.HomeMenu);
        // Screens arrive one by one; any button whose screen is still missing must answer with the toast.
        (string button, string screen)[] economy =
        [
            ("Daily", GlobalUIInfo.DailyRewardPopup), ("Lottery", GlobalUIInfo.LotteryPopup), ("Event", GlobalUIInfo.EventPopup),
            ("Decor", GlobalUIInfo.DecoHomePopup), ("Gacha", GlobalUIInfo.GachaPopup),
        ];
        // When nothing is missing, FirstOrDefault gives a tuple of nulls, so the null button below
        // means there is no case to test.
        var missing = economy.FirstOrDefault(e => !Toybox.Content.Resources.Exists(GlobalUIInfo.UIDefaultPath + e.screen));
        if (missing.button == null) return;
        _w.Tap(menu, missing.button);
        Assert.Equal("Coming Soon!!!", ToastMgr.Instance.toastText!.Text);
        Assert.True(_w.Shown(GlobalUIInfo.HomePopup));
    }
}
