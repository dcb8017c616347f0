/*
 * Exercises how RemoteConfig combines a fetched JSON file with the shipped defaults. A test plants
 * its file through ConfigWorld before calling Start, then asserts at once without running a frame,
 * so loading has to finish within Start. Active records are compared with their DF counterparts:
 * Assert.Same demands the default object itself, not an equal copy. The log lines gathered by the
 * world show why a value was refused.
 */
using System.Text.Json.Nodes;
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;
using Fuzzo.Tests.Save;

namespace Fuzzo.Tests.Config;

public sealed class FetchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no case sees
    /// the fetched file or log lines of another.
    /// </summary>
    private readonly ConfigWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_complete_fetched_file_replaces_every_record()
    {
        var fetched = ConfigWorld.ShippedDefaults();
        fetched["SpinConfig"]!["TimeResetSpin"] = 2;
        fetched["GameConfig"]!["LevelShowInter"] = 9;
        fetched["ApiInfor"]!["InterstitialInterval"] = 45;
        _world.WriteFetched(fetched);
        var completed = 0;
        // Subscribed before Start because completion is raised while the component starts; a
        // handler added afterwards would count nothing.
        RemoteConfig.OnSetDataCompleted += () => completed++;

        var config = _world.Start();

        Assert.True(config.IsFetchCompleted);
        Assert.Equal(1, completed);
        Assert.Equal(2, config.spinConfig.TimeResetSpin);
        // The default record still holds 6 while the active one holds 2, so a fetch must not write
        // into the DF object.
        Assert.Equal(6, config.spinConfigDF.TimeResetSpin);
        Assert.Equal(9, config.gameConfig.LevelShowInter);
        Assert.Equal(45f, config.apiInfo.InterstitialInterval);
        Assert.Empty(_world.Problems);
        Assert.Contains(_world.Logs, l => l.message == "Fetch completed successfully!");
    }

    [Fact]
    public void A_partial_value_keeps_the_default_of_every_member_it_omits_and_a_missing_key_keeps_its_record()
    {
        _world.WriteFetched("""{"SpinConfig":{"TimeResetSpin":3}}""");

        var config = _world.Start();

        Assert.Equal(3, config.spinConfig.TimeResetSpin);
        // Arrays are compared element by element here, so a copy is fine for a record that was
        // partly fetched. The lottery record has no key in the file, so it must be the very same
        // object as its default.
        Assert.Equal(config.spinConfigDF.ListValueSpin, config.spinConfig.ListValueSpin);
        Assert.Same(config.lotteryConfigDF, config.lotteryConfig);
        Assert.True(config.IsFetchCompleted);
    }

    /// <summary>
    /// The first column is a label shown when the assertion fails. The second is raw JSON pasted in
    /// as the value, which is why the text row carries its own escaped quotes.
    /// </summary>
    public static TheoryData<string, string> BrokenLotteryValues() => new()
    {
        { "not an object", "\"abc\"" },
        { "null", "null" },
        { "a member of the wrong type", """{"MaxCountAdsRewardSkin":"three"}""" },
        { "a fraction for an integer", """{"MaxCountAdsRewardSkin":2.5}""" },
        { "out of range", """{"MaxCountAdsRewardSkin":0}""" },
        { "a null array", """{"LevelShowLotteryPinPull":null}""" },
        { "an array of the wrong type", """{"LevelShowLotteryPinPull":[1,"x"]}""" },
    };

    [Theory]
    [MemberData(nameof(BrokenLotteryValues))]
    public void A_bad_value_keeps_only_its_own_default_and_says_why(string why, string lotteryValue)
    {
        // Three dollar signs mean that only triple braces interpolate, so the JSON braces stay
        // literal. The bad value sits between two good keys, so a loader that gave up at the first
        // error would lose EventConfig and fail the test.
        _world.WriteFetched($$$"""{"GameConfig":{"LevelShowInter":7},"LotteryConfig":{{{lotteryValue}}},"EventConfig":{"CountShowEvent":2}}""");

        var config = _world.Start();

        Assert.Same(config.lotteryConfigDF, config.lotteryConfig);
        Assert.Equal(7, config.gameConfig.LevelShowInter);
        Assert.Equal(2, config.eventConfig.CountShowEvent);
        Assert.True(_world.Problems.Any(p => p.Contains("'LotteryConfig' rejected")), why);
    }

    /// <summary>
    /// The columns are the key, its JSON value and a fragment that the log message must contain.
    /// Indexes in the fragments count from zero: [0,0,0,2] is reported as TypeUnlockDecoTV[3], the
    /// entry holding 2. Members a row omits keep their defaults, so a row that shortens one array
    /// can clash with the default length of its partner.
    /// </summary>
    public static TheoryData<string, string, string> OutOfRangeValues() => new()
    {
        { "SpinConfig", """{"TimeResetSpin":0}""", "TimeResetSpin" },
        { "SpinConfig", """{"ListTypeSpin":[0,1],"ListValueSpin":[5],"ListPercentageSpin":[50,50]}""", "differ in length" },
        { "SpinConfig", """{"ListPercentageSpin":[0,0,0,0,0,0,0,0]}""", "no positive weight" },
        { "ProgressSkinConfig", """{"ValueAddProgress":[10,10,10]}""", "at least 4" },
        { "DecoConfig", """{"TypeUnlockDecoTV":[0,0,0,2]}""", "TypeUnlockDecoTV[3]" },
        { "DecoConfig", """{"PirceDecoWall":[0,100]}""", "PirceDecoWall has 2 entries" },
        { "SkinShopConfigNew2", """{"ListSkinIDFuzzo":[2,3,4,5,6,7,8,10]}""", "ListSkinIDFuzzo[7]" },
        { "LevelConfig2", """{"TypeLevel":[1,2,3]}""", "differ in length" },
        { "LevelConfig2", """{"Mixlevel":true,"TypeLevel":[1,2,3],"NameLevel":[1,1,1]}""", "at least 200" },
        { "LevelConfig2", """{"Mixlevel":false,"TypeLevel":[2,2],"NameLevel":[1,141]}""", "Pin Pull levels" },
        { "LevelConfig2", """{"Mixlevel":false,"TypeLevel":[1,0],"NameLevel":[1,10]}""", "boss entry" },
        { "LevelConfig2", """{"Mixlevel":false,"TypeLevel":[1,1],"NameLevel":[1,20]}""", "Rope Rescue entry" },
        { "DailyRewardConfig", """{"DailySkinDay4":19}""", "DailySkinDay4" },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeValues))]
    public void A_value_the_game_cannot_use_keeps_the_default(string key, string value, string reason)
    {
        _world.WriteFetched(new JsonObject { [key] = JsonNode.Parse(value) });

        var config = _world.Start();

        // The key equals the type name of the record but not always the property name:
        // SkinShopConfigNew2 is held by skinshopConfigNew2. The search therefore goes by type, and
        // the DF filter drops the default property of that same type, as Single throws on two
        // matches.
        var property = typeof(RemoteConfig).GetProperties().Single(p => p.PropertyType.Name == key && !p.Name.EndsWith("DF"));
        var defaultProperty = typeof(RemoteConfig).GetProperty(property.Name + "DF")!;
        Assert.Same(defaultProperty.GetValue(config), property.GetValue(config));
        Assert.Contains(_world.Problems, p => p.Contains($"'{key}' rejected") && p.Contains(reason));
    }

    /// <summary>
    /// The rows are unparsable text, an array at the root, a key repeated at the top level and a
    /// member repeated inside a record. A repeat discards the whole file, so neither 7 nor 8 is
    /// taken for LevelShowInter.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"GameConfig":{"LevelShowInter":7},"GameConfig":{"LevelShowInter":8}}""")]
    [InlineData("""{"SpinConfig":{"TimeResetSpin":2,"TimeResetSpin":3}}""")]
    public void A_fetched_file_that_is_not_a_json_object_leaves_every_default_active_and_the_configuration_settles(string text)
    {
        _world.WriteFetched(text);

        var config = _world.Start();

        // The two flags answer different questions: this one is true once the configuration has
        // settled on any values, while IsFetchCompleted is true only if fetched data was accepted.
        Assert.True(config.IsGetDataCompleted);
        Assert.False(config.IsFetchCompleted);
        Assert.Same(config.spinConfigDF, config.spinConfig);
        Assert.Same(config.gameConfigDF, config.gameConfig);
        Assert.Contains(_world.Logs, l => l.message == "Fetch encountered an error.");
    }

    [Fact]
    public void Keys_added_by_default_listeners_are_served_until_a_fetch_overrides_them()
    {
        // Added before Start so that the key is among the defaults by the time GetValue is asked
        // for it.
        RemoteConfig.OnSetDefault += defaults => defaults["moregameInfor_new"] = "[]";
        Assert.Equal("[]", _world.Start().GetValue("moregameInfor_new"));
    }

    [Fact]
    public void A_fetched_value_overrides_a_listener_default_and_unknown_keys_are_null()
    {
        RemoteConfig.OnSetDefault += defaults => defaults["moregameInfor_new"] = "[]";
        // The value is a JSON string that itself holds JSON, hence the escaped quotes. GetValue
        // has to return the inner text, without the outer quotes or backslashes.
        _world.WriteFetched("""{"moregameInfor_new":"[{\"id\":1}]"}""");

        var config = _world.Start();

        Assert.Equal("[{\"id\":1}]", config.GetValue("moregameInfor_new"));
        Assert.Null(config.GetValue("nothing"));
        // SpinConfig is not in the fetched file, so its default of 6 is served. The record comes
        // back as compact JSON text, with no space after the colon.
        Assert.Contains("\"TimeResetSpin\":6", config.GetValue("SpinConfig"));
    }

    [Fact]
    public void Decoration_prices_come_from_the_active_configuration()
    {
        // Both arrays are read at the same index: shelf 1 costs 11 with currency code 1, which is
        // Tape, and shelf 2 costs 22 with code 0, which is Coin.
        _world.WriteFetched("""{"DecoConfig":{"PirceDecoShelf":[0,11,22,33],"TypeUnlockDecoShelf":[0,1,0,1]}}""");
        _world.Start();
        // Written before GameData is added, so the id is already in the data folder whenever that
        // component looks for it.
        File.WriteAllText(Path.Combine(Toybox.Storage.DataFolder.Path, "device-id"), SaveWorld.DeviceId);
        var data = new Toybox.Scenes.GameObject("GameData").AddComponent<GameData>();

        Assert.Equal(TypeBuy.Tape, data.TypeBuyDeco(DecoType.Shelf, 1, out var price));
        Assert.Equal(11, price);
        Assert.Equal(TypeBuy.Coin, data.TypeBuyDeco(DecoType.Shelf, 2, out price));
        Assert.Equal(22, price);
        // Collections, and shelf 9 which lies past the four entries, both fall back to Tape at
        // 1000. The shelf case must also be reported in the log.
        Assert.Equal(TypeBuy.Tape, data.TypeBuyDeco(DecoType.Collections, 0, out price));
        Assert.Equal(1000, price);
        Assert.Equal(TypeBuy.Tape, data.TypeBuyDeco(DecoType.Shelf, 9, out price));
        Assert.Equal(1000, price);
        Assert.Contains(_world.Problems, p => p.Contains("no price for Shelf 9"));
    }
}
