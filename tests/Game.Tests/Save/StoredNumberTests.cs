/*
 * Covers numbers that are valid JSON but do not fit their field, both on loading and on saving. On
 * loading, a bad number falls back to its field's default, and a list drops just the bad entry. On
 * saving, a value JSON cannot hold is logged and the change stays pending until a later save
 * succeeds.
 */
using Fuzzo.Core.Save;

namespace Fuzzo.Tests.Save;

public sealed class StoredNumberTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row gives the stored field name, the raw JSON number, a reader and the expected
    /// default. Values are compared boxed, so a float default is written 1f and an int default 1.
    /// 2147483648 is one above the largest int, while 2.5 and -4 fit a float and fail only on the
    /// field's range.
    /// </summary>
    public static TheoryData<string, string, Func<GameData, object>, object> OutOfRange() => new()
    {
        // 1e39 reads as a float's infinity, which no later save could write: the game would stay on the splash.
        { "MasterVolume", "1e39", d => d.MasterVolume, 1f },
        { "MusicVolume", "-1e39", d => d.MusicVolume, 1f },
        { "SoundFXVolume", "2.5", d => d.SoundFXVolume, 1f },
        { "valueProgressSkinCharater", "-4", d => d.ValueProgressSkinCharater, 0f },
        { "StartAngleSpin", "1e300", d => d.StartAngleSpin, 0f },
        { "Diamond", "1e10", d => d.Diamond, 0 },
        { "CurrentLevelRope", "2147483648", d => d.CurrentLevelRope, 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_outside_its_field_takes_the_default_and_keeps_the_rest_of_the_record(string field, string stored, Func<GameData, object> read, object expected)
    {
        _world.WriteStored(SaveWorld.MainFile, $"{{\"HasSetUserState\":true,\"Coin\":42,\"{field}\":{stored}}}");

        var data = _world.StartGameData();

        Assert.Equal(expected, read(data));
        Assert.Equal(42, data.Coin);
        Assert.Contains(_world.Logs, l => l.level == "warning" && l.message.Contains(SaveWorld.MainFile) && l.message.Contains($"field '{field}'") && l.message.Contains("rejected"));
        // Saving and reloading proves that the replacement value can itself be written.
        data.Coin = 43;
        Assert.Equal(43, _world.Restart().Coin);
    }

    [Fact]
    public void Lists_are_held_to_their_cap_and_lose_entries_outside_the_int_range()
    {
        var huge = string.Join(",", Enumerable.Range(0, GameDataSaveReader.MaxListEntries + 500));
        _world.WriteStored(SaveWorld.MainFile, $"{{\"HasSetUserState\":true,\"listSkinProgress\":[{huge}],\"listSkinUnlocked\":[1,1e12,4]}}");

        var data = _world.StartGameData();

        Assert.Equal(GameDataSaveReader.MaxListEntries, data.ListSkinProgress.Count);
        // 1e12 is beyond an int, so it alone is removed and its neighbours keep their order.
        Assert.Equal([1, 4], data.ListSkinUnlocked);
    }

    [Fact]
    public void A_value_that_cannot_be_written_is_logged_and_never_thrown_into_the_setter()
    {
        var data = _world.StartGameData();
        data.Coin = 10;

        // JSON has no infinity, so the save fails; the assignment itself must still return
        // normally.
        data.MasterVolume = float.PositiveInfinity;
        _world.WaitForWrites();

        Assert.True(data.DataChanged);
        Assert.Contains(_world.Logs, l => l.level == "error" && l.message.Contains("not written"));
        // A finite value makes the record writable again, and the save this queues clears
        // DataChanged.
        data.MasterVolume = 0.5f;
        _world.WaitForWrites();
        Assert.False(data.DataChanged);
        Assert.Equal(0.5f, _world.Restart().MasterVolume);
    }
}
