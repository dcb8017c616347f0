/*
 * Checks how promotions for other games are chosen, shown and opened, and how links, downloads and
 * pictures that cannot be used are turned down. The first class feeds hand-made lists to a
 * MoreGameManager through its Manager helper, with the installed check and the download replaced,
 * and then asks for the full-screen panel. The second class boots the whole game and follows the
 * shipped list from the remote configuration to the panel. Whether a start counts as the first is
 * held in a stored key, which must be written before the manager is created.
 */
using Fuzzo.Services.CrossPromo;
using Fuzzo.Services.Platform;
using SkiaSharp;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Storage;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public class CrossPromotionTests
{
    /// <summary>
    /// Takes the place of the platform's link opener: it keeps the addresses in call order and
    /// reports success, so a test can compare the whole list.
    /// </summary>
    private sealed class RecordingLinks : ILinkOpener
    {
        public readonly List<string> Opened = new();
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// Builds a list entry whose store link ends in a dot and the name, which is what the installed
    /// check in one test matches on. The portrait link is the full link plus "-portrait", or stays
    /// empty when there is no full picture.
    /// </summary>
    private static MoreGameInfo Game(string name, bool feature = false, string full = "", bool portrait = false) => new()
    {
        GameName = name,
        GameLink = "https://store.example/details?id=com.example." + name,
        FullLink = full,
        FullPortraitLink = full == "" ? "" : full + "-portrait",
        Portrait = portrait,
        Feature = feature,
    };

    /// <summary>
    /// Encodes a real PNG in memory. Its sides differ, 8 wide and 12 high, so a decoder that
    /// swapped them would be noticed.
    /// </summary>
    private static byte[] PngBytes()
    {
        using var bitmap = new SKBitmap(8, 12);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A manager past its first start, with the given list, installed check and a picture that downloads at once.</summary>
    private static MoreGameManager Manager(AdsRun run, bool firstStart, List<MoreGameInfo> games, Func<string, bool>? installed = null)
    {
        // Written before the component is created, so that the manager finds it at any point of
        // its start. Leaving the key out is what makes a run the first start.
        if (!firstStart) KeyValueSettings.SetInt(MoreGameManager.FirstOpenKey, 1);
        var manager = new GameObject("Moregame").AddComponent<MoreGameManager>();
        manager.IsInstalled = installed ?? (_ => false);
        // The task is already complete, so the picture needs no waiting beyond the two host steps
        // below. All replacements must be in place before LoadMoreGame runs.
        manager.Download = _ => Task.FromResult<byte[]?>(PngBytes());
        manager.MoreGameInfos = new MoreGameInfos { Moregames = games };
        manager.LoadMoreGame();
        run.Host.Step(2);
        return manager;
    }

    [Fact]
    public void When_every_game_is_installed_all_are_candidates_again_and_the_featured_one_leaves_the_list()
    {
        using var run = new AdsRun();
        // Every package counts as installed, so dropping installed games would leave nobody to
        // promote. All three become candidates again, "b" is taken out as the featured one, and
        // "a" and "c" remain.
        var manager = Manager(run, false, [Game("a"), Game("b", feature: true, full: "https://x/b"), Game("c")], installed: _ => true);
        Assert.Equal("b", manager.featureItem!.GameName);
        // Sorting the names makes the check independent of the order in which the manager keeps
        // its candidates.
        Assert.Equal(["a", "c"], manager._moreGameCanUse.Select(g => g.GameName).Order());
    }

    [Fact]
    public void Without_a_featured_game_the_first_with_a_full_picture_is_featured_and_installed_games_are_dropped()
    {
        using var run = new AdsRun();
        // The package name ending in ".c" is installed, so "c" is dropped although it has a full
        // picture. "b" is then featured as the first with one, which leaves only "a" in the list.
        var manager = Manager(run, false, [Game("a"), Game("b", full: "https://x/b"), Game("c", full: "https://x/c")],
            installed: package => package.EndsWith(".c", StringComparison.Ordinal));
        Assert.Equal("b", manager.featureItem!.GameName);
        Assert.Equal(["a"], manager._moreGameCanUse.Select(g => g.GameName));
        Assert.True(manager.moreGameReady);
    }

    [Fact]
    public void The_first_start_never_shows_the_promotion_a_later_start_shows_it_once()
    {
        using var run = new AdsRun();
        var first = Manager(run, true, [Game("b", feature: true, full: "https://x/b")]);
        var calls = new List<bool>();
        first.ShowMoreGameFull(calls.Add, false);
        Assert.False(first.FullMoreGameShowed);
        // On a first start the request is ignored silently: the callback is not even given false,
        // so a caller must not wait for an answer here.
        Assert.Empty(calls);
        // Removes the first manager at once, so that the later start is played by a single
        // manager.
        GameObject.DestroyImmediate(first.GameObject);

        var later = Manager(run, false, [Game("b", feature: true, full: "https://x/b")]);
        later.ShowMoreGameFull(calls.Add, false);
        // The repeated request must neither open a second panel nor call back, which the single
        // panel and the empty list of answers confirm.
        later.ShowMoreGameFull(calls.Add, false);
        Assert.True(later.FullMoreGameShowed);
        Assert.Single(Objects.FindObjectsOfType<MoreGameFullManager>());
        Assert.Contains(run.Memory.Events, e => e.Name == "Moregame_Impression");
        Assert.Empty(calls);
    }

    [Fact]
    public void Without_a_downloaded_picture_the_promotion_answers_false()
    {
        using var run = new AdsRun();
        KeyValueSettings.SetInt(MoreGameManager.FirstOpenKey, 1);
        // Built by hand because the Manager helper supplies a picture that always downloads, while
        // this case needs a download that yields null.
        var manager = new GameObject("Moregame").AddComponent<MoreGameManager>();
        manager.Download = _ => Task.FromResult<byte[]?>(null);
        manager.MoreGameInfos = new MoreGameInfos { Moregames = [Game("b", feature: true, full: "https://x/b")] };
        manager.LoadMoreGame();
        run.Host.Step(2);
        var calls = new List<bool>();
        manager.ShowMoreGameFull(calls.Add, false);
        // Unlike the silent first start, a promotion that lacks its picture answers, and does so
        // within the call.
        Assert.Equal([false], calls);
    }

    /// <summary>
    /// The portrait holder needs both conditions. 1080 by 1920 with a portrait promotion uses it,
    /// the same promotion on 1920 by 1080 does not, and neither does a promotion that is not marked
    /// as portrait.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, true)]
    [InlineData(1920, 1080, true, false)]
    [InlineData(1080, 1920, false, false)]
    public void A_portrait_promotion_uses_the_portrait_holder_only_on_a_screen_no_wider_than_high(int width, int height, bool portrait, bool usesPortrait)
    {
        using var run = new AdsRun();
        var manager = Manager(run, false, [Game("b", feature: true, full: "https://x/b", portrait: portrait)]);
        // The size is set after the list has loaded and before the panel is requested, so the
        // holder must be chosen from the screen as it is when the panel is shown.
        Screen.Width = width;
        Screen.Height = height;
        manager.ShowMoreGameFull(null, false);
        var panel = Objects.FindObjectOfType<MoreGameFullManager>()!;
        Assert.Equal(usesPortrait, panel.UsesPortrait);
        Assert.Equal(usesPortrait, panel.portraitContent!.ActiveSelf);
        Assert.False(panel.closeBtn!.GameObject.ActiveSelf);
        // The close button starts hidden and has to be active by the time 3.1 simulated seconds
        // have passed.
        run.Host.RunSeconds(3.1f);
        Assert.True(panel.closeBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_the_panel_opens_the_attribution_link_when_there_is_one()
    {
        using var run = new AdsRun();
        var links = new RecordingLinks();
        PlatformServices.Links = links;
        var game = Game("b", feature: true, full: "https://x/b");
        // Differs from the game's store link, so the recorded address shows which of the two is
        // preferred.
        game.AttributionLink = "https://track.example/b";
        var manager = Manager(run, false, [game]);
        manager.ShowMoreGameFull(null, false);
        Objects.FindObjectOfType<MoreGameFullManager>()!.downloadBtn!.Click();
        Assert.Equal(["https://track.example/b"], links.Opened);
        Assert.Contains(run.Memory.Events, e => e.Name == "Moregame_Click");
    }

    [Theory]
    [InlineData("http://store.example/b")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public async Task Links_and_downloads_that_are_not_https_are_refused_without_a_request(string url)
    {
        // The real opener and fetcher are used here, not the recorder. Refusal is an ordinary
        // result, false or null, and an exception would fail the test.
        Assert.False(new SystemLinkOpener().Open(url));
        Assert.Null(await HttpFetch.GetBytesAsync(url));
    }

    [Fact]
    public async Task An_unreachable_server_gives_no_picture_and_no_exception()
    {
        // A loopback port on which normally nothing listens makes the connection fail without any
        // outside network. The failure has to come back as null.
        Assert.Null(await HttpFetch.GetBytesAsync("https://127.0.0.1:1/picture.png"));
    }

    /// <summary>
    /// Empty and malformed text give null. The third value ends in a carriage return, which must
    /// not keep the JSON before it from being read.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not json", false)]
    [InlineData("{\"Moregames\":[{\"GameName\":\"b\",\"Feature\":true}]}\r", true)]
    public void The_remote_list_reads_or_gives_none(string value, bool parsed)
    {
        using var run = new AdsRun();
        var list = MoreGameManager.ReadList(value);
        Assert.Equal(parsed, list != null);
        if (parsed) Assert.Equal("b", Assert.Single(list!.Moregames).GameName);
    }

    [Fact]
    public void Undecodable_picture_bytes_give_no_texture()
    {
        // Four arbitrary bytes are no picture, so null is expected, while the PNG below proves
        // that the decoder does work on valid input.
        Assert.Null(PictureDecoder.Decode("broken", [1, 2, 3, 4]));
        var texture = PictureDecoder.Decode("ok", PngBytes())!;
        Assert.Equal((8, 12), (texture.Width, texture.Height));
    }
}

/// <summary>The shipped promotion: the studio's own games from the content defaults, drawn, shown once on a later start.</summary>
public class ShippedPromotionTests
{
    /// <summary>
    /// Repeats the recorder of CrossPromotionTests, which is private to that class and cannot be
    /// used here.
    /// </summary>
    private sealed class RecordingLinks : ILinkOpener
    {
        public readonly List<string> Opened = new();
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    [Fact]
    public void The_default_list_reads_through_the_remote_configuration_with_drawn_pictures_and_https_links()
    {
        using var game = new Game.Tests.Support.GameTestHost();
        game.Load(Fuzzo.Core.Scenes.GameScenes.Splash);
        // The text comes from the running configuration service and goes through the manager's own
        // reader, so a default that is malformed there fails here.
        var list = MoreGameManager.ReadList(Fuzzo.Services.Config.RemoteConfig.Instance.GetValue(MoreGameManager.RemoteKey));

        Assert.NotNull(list);
        Assert.Equal(3, list.Moregames.Count);
        Assert.Single(list.Moregames, g => g.Feature);
        foreach (var g in list.Moregames)
        {
            Assert.StartsWith("https://", g.GameLink);
            // The pictures are named by a scheme prefix followed by an art name. Cutting off as
            // many characters as the scheme has leaves the name that the art library must know.
            // The full link is passed as the message, to tell which picture failed.
            foreach (var picture in new[] { g.IconLink, g.FullLink, g.FullPortraitLink })
                Assert.True(Fuzzo.Core.Art.ArtLibrary.Contains(picture[Fuzzo.Core.Art.PromoArt.Scheme.Length..]), picture);
        }
    }

    [Fact]
    public void A_later_start_shows_the_featured_game_full_screen_once_with_its_link_and_a_late_close_button()
    {
        using var game = new Game.Tests.Support.GameTestHost();
        // Must be stored before the splash scene loads, or the boot would count as a first start
        // and show no promotion.
        KeyValueSettings.SetInt(MoreGameManager.FirstOpenKey, 1);
        PlatformServices.Network = new ScriptedNetwork();
        var links = new RecordingLinks();
        PlatformServices.Links = links;
        game.Load(Fuzzo.Core.Scenes.GameScenes.Splash);

        // Searches afresh on each call, so the same function can tell when the panel appears and
        // when it has gone.
        MoreGameFullManager? Panel() => Objects.FindObjectOfType<MoreGameFullManager>();
        Assert.True(game.RunUntil(() => Panel() != null, 8));
        var panel = Panel()!;
        Assert.Equal("Bubble Bakery", panel.Info!.GameName);
        Assert.True(panel.UsesPortrait);
        Assert.NotNull(panel.ImgPortrait!.Sprite);
        Assert.False(panel.closeBtn!.GameObject.ActiveSelf);

        // The link works while the close button is still hidden, and pressing it must not keep
        // that button from appearing later.
        panel.downloadBtn!.Click();
        Assert.Equal(["https://games.fuzzo-studio.example/bakery"], links.Opened);
        Assert.True(game.RunUntil(() => panel.closeBtn.GameObject.ActiveSelf, 3.5f));
        panel.closeBtn.Click();
        // Gives the host two steps to finish removing the panel before the search.
        game.Host.Step(2);
        Assert.Null(Panel());

        // The panel was shown and closed in this start, so one more request must not bring it
        // back.
        MoreGameManager.Instance.ShowMoreGameFull(null, false);
        game.Host.Step();
        Assert.Null(Panel());
    }
}
