/*
 * Pins the exact bytes of the save file and how incomplete records load. One test compares a whole
 * file with a literal record, so renaming, reordering, adding or removing a stored field, or
 * changing a default, fails it. The others plant partial records through SaveWorld and read the
 * result from GameData.
 */
using System.Text;
using Fuzzo.Core.Save;

namespace Fuzzo.Tests.Save;

public sealed class StoredFormTests : IDisposable
{
    // Every field under its own name, in the order of the record, compact.
    private const string RecordAfterFirstLoadWithFiveCoinsAndHalfVolume =
        "{\"FirstOpen\":false,\"IsOldUser\":false,\"HasSetUserState\":true,\"Rated\":false,\"ShowCompletedStory\":false," +
        "\"VictoryCount\":0,\"Coin\":5,\"Diamond\":0,\"CurrentLevel\":0,\"LevelUnlocked\":0,\"MaxWinLv\":0,\"MaxUnlockedLV\":0," +
        "\"GameModeSelected\":0,\"NumberMixLevel\":200,\"PinPullUnlocked\":false,\"RopeRescueUnlocked\":true,\"CutRescueUnlocked\":false," +
        "\"MuteAll\":false,\"Music\":true,\"SoundFX\":true,\"Vibrate\":true,\"GDPRShowed\":false,\"MasterVolume\":0.5,\"MusicVolume\":1," +
        "\"SoundFXVolume\":1,\"indexOfDayDaily\":0,\"dayClamReward\":0,\"StartAngleSpin\":0,\"timeSpinFree\":\"01-01-2021 01:01:01\"," +
        "\"TimeSpinNew\":\"\",\"numberSpin\":0,\"skinSelectedID\":1,\"listSkinUnlocked\":[1],\"listSkinProgress\":[1,2,3,4,5,6,7,8,9]," +
        "\"skinFuzzoSelectedID\":1,\"listSkinFuzzoUnlocked\":[1],\"listSkinFuzzoProgress\":[1,2,3,4,5,6,7,8,9]," +
        "\"valueProgressSkinCharater\":0,\"indexGetSkinProgress\":0,\"listSkinProgressHasShow\":[],\"NumberRopeLevel\":70," +
        "\"CurrentLevelRope\":1,\"LevelRopeUnlocked\":0,\"LevelRopePlayed\":0,\"RopeCoinReward\":100,\"RopeCoinBonusReward\":0," +
        "\"RopeTapeBonusReward\":0,\"NumberPinpullLevel\":140,\"CurrentLevelPinPull\":1,\"LevelPinPullUnlocked\":0,\"LevelPinPullPlayed\":0," +
        "\"PinPullCoinReward\":100,\"NumberCutRopeLevel\":60,\"CurrentLevelCutRope\":1,\"LevelCutRopeUnlocked\":0,\"LevelCutRopePlayed\":0," +
        "\"CutRopeCoinReward\":100,\"CountRewardLottery\":0,\"CountWinShowLottery\":0,\"idSelectDecoWall\":0,\"idSelectDecoShelf\":0," +
        "\"idSelectDecoChair\":0,\"idSelectDecoTV\":0,\"idSelectDecoPicture\":0,\"idSelectDecoLight\":0,\"listIdDecoWallUnlock\":[0]," +
        "\"listIdDecoShelfUnlock\":[0],\"listIdDecoChairUnlock\":[0],\"listIdDecoTVUnlock\":[0],\"listIdDecoPictureUnlock\":[0]," +
        "\"listIdDecoLightUnlock\":[0],\"CountShowEvent\":0}";

    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_file_is_the_keys_and_values_map_scrambled_with_the_device_identifier()
    {
        var data = _world.StartGameData();
        data.Coin = 5;
        data.MasterVolume = 0.5f;

        // The record is stored as a JSON string inside the map, not as a nested object, so its
        // quotes are escaped: "Coin":5 appears in the file as \"Coin\":5.
        var expected = "{\"_keys\":[\"GameDataSave\"],\"_values\":[\"" + RecordAfterFirstLoadWithFiveCoinsAndHalfVolume.Replace("\"", "\\\"") + "\"]}";
        var raw = File.ReadAllBytes(_world.PathOf(SaveWorld.MainFile));
        // Scrambling is an XOR with the repeated key, so applying it a second time restores the
        // text. Comparing bytes also catches a byte order mark or stray whitespace.
        Assert.Equal(Encoding.UTF8.GetBytes(expected), SaveWorld.Scramble(raw));
        // Without this check the test would still need the XOR to match, but it states outright
        // that the file on disk is not plain text.
        Assert.NotEqual(Encoding.UTF8.GetBytes(expected), raw);
    }

    [Fact]
    public void A_stored_text_that_lacks_fields_loads_them_with_their_defaults()
    {
        // Only three fields are given, as in a record stored before the others existed.
        _world.WriteStored(SaveWorld.MainFile, "{\"HasSetUserState\":true,\"Coin\":7,\"listSkinUnlocked\":[1,4]}");

        var data = _world.StartGameData();

        Assert.Equal(7, data.Coin);
        Assert.Equal([1, 4], data.ListSkinUnlocked);
        Assert.Equal(0, data.CountShowEvent);
        // Missing fields take the record's own defaults, not the zero of their type: 140 here, a
        // list holding 0 below, and true for RopeRescueUnlocked.
        Assert.Equal(140, data.NumberPinpullLevel);
        Assert.Equal([0], data.Data.listIdDecoLightUnlock);
        Assert.True(data.RopeRescueUnlocked);
    }

    [Fact]
    public void Stored_nulls_for_lists_and_texts_load_as_their_defaults()
    {
        // An explicit null differs from a missing field, because a JSON reader may assign it over
        // the default. Code that uses the list or text would then meet null.
        _world.WriteStored(SaveWorld.MainFile, "{\"HasSetUserState\":true,\"Coin\":3,\"listSkinUnlocked\":null,\"TimeSpinNew\":null}");

        var data = _world.StartGameData();

        // Coin shows that the nulls cost only their own fields and the rest of the record was
        // kept.
        Assert.Equal(3, data.Coin);
        Assert.Equal([1], data.ListSkinUnlocked);
        Assert.Equal("", data.TimeSpin);
    }

    [Fact]
    public void Loading_logs_that_all_data_is_loaded()
    {
        _world.StartGameData();

        Assert.Contains(_world.Logs, l => l.level == "info" && l.message == "All Data Loaded!!!");
    }
}
