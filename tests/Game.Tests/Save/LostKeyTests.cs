/*
 * Covers loading when the device-id file that gives the key is missing or wrong. Each test stores
 * a record through SaveWorld, spoils or deletes the key file, and only then starts GameData, which
 * must recover the identifier from a save and write it back.
 */
using Fuzzo.Core.Save;

namespace Fuzzo.Tests.Save;

public sealed class LostKeyTests : IDisposable
{
    private const string Record = "{\"HasSetUserState\":true,\"Coin\":42}";
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private string DeviceIdFile => _world.PathOf("device-id");

    public static TheoryData<string, string?> DamagedKeyFiles() => new()
    {
        { "missing", null },
        // A save copied from another device is read too: its key comes from the save.
        { "another device's identifier", "fedcba9876543210fedcba9876543210" },
        { "not an identifier", "garbage" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedKeyFiles))]
    public void A_save_whose_key_file_was_lost_is_read_with_the_key_it_gives_back(string why, string? keyFile)
    {
        // The record is stored while the key file is still good; damaging it first could change
        // the key the record is written with.
        _world.WriteStored(SaveWorld.MainFile, Record);
        if (keyFile == null) File.Delete(DeviceIdFile);
        else File.WriteAllText(DeviceIdFile, keyFile);

        var data = _world.StartGameData();

        Assert.True(data.Coin == 42, why);
        Assert.Equal(SaveWorld.DeviceId, File.ReadAllText(DeviceIdFile));
        Assert.False(File.Exists(_world.PathOf(SaveWorld.MainFile + SaveGameManager.CorruptSuffix)));
        Assert.Contains(_world.Logs, l => l.level == "warning" && l.message.Contains("recovered"));
        // A later save must still be readable with the usual key, so the recovered identifier has
        // to be used for writing as well as for reading.
        data.Coin = 43;
        Assert.Equal(43, _world.ReadStoredRecord(SaveWorld.MainFile)["Coin"]!.GetValue<int>());
    }

    [Fact]
    public void An_identifier_written_with_hyphens_is_recovered_too()
    {
        // The identifier must come back character for character, hyphens included, and not in a
        // normalised form.
        const string hyphenated = "01234567-89ab-cdef-0123-456789abcdef";
        _world.WriteStored(SaveWorld.MainFile, Record, key: hyphenated);
        File.Delete(DeviceIdFile);

        Assert.Equal(42, _world.StartGameData().Coin);
        Assert.Equal(hyphenated, File.ReadAllText(DeviceIdFile));
    }

    [Fact]
    public void A_save_that_decodes_with_no_key_is_set_aside_and_the_good_backup_loads()
    {
        _world.WriteStored(SaveWorld.BackupFile, Record);
        var noise = new byte[300];
        // The fixed seed gives the same bytes on every run, so the outcome cannot vary.
        new Random(7).NextBytes(noise);
        _world.WriteRaw(SaveWorld.MainFile, noise);
        File.Delete(DeviceIdFile);

        var data = _world.StartGameData();

        Assert.Equal(42, data.Coin);
        // The unreadable file is kept byte for byte under the corrupt suffix, while both the coins
        // and the identifier come from the backup.
        Assert.Equal(noise, File.ReadAllBytes(_world.PathOf(SaveWorld.MainFile + SaveGameManager.CorruptSuffix)));
        Assert.Equal(SaveWorld.DeviceId, File.ReadAllText(DeviceIdFile));
    }
}
