/*
 * Exercises loading and saving when the main save or its backup is missing, broken or blocked.
 * Tests plant files through SaveWorld, wake a GameData component that reads them, then set Coin
 * and compare the files on disk. Setting Coin is enough to queue a save, which is written on
 * another thread, so a test has to wait for that write before it looks at a file. The backup
 * trails the main file by one save, except just after a recovery, when it must stay as it was.
 */
using Fuzzo.Core.Save;

namespace Fuzzo.Tests.Save;

public sealed class SaveRecoveryTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reading this property also waits for queued saves, because PathOf flushes them before
    /// building the path. A path kept in a local variable would skip that wait.
    /// </summary>
    private string Main => _world.PathOf(SaveWorld.MainFile);
    private string Backup => _world.PathOf(SaveWorld.BackupFile);

    [Fact]
    public void Saving_twice_leaves_the_previous_file_as_the_backup()
    {
        var data = _world.StartGameData();
        data.Coin = 10;
        // Taken while Coin is 10. The next save must move exactly these bytes to the backup, so
        // they are compared raw instead of being parsed.
        var first = File.ReadAllBytes(Main);

        data.Coin = 20;

        Assert.Equal(first, File.ReadAllBytes(Backup));
        Assert.Equal(20, _world.ReadStoredRecord(SaveWorld.MainFile)["Coin"]!.GetValue<int>());
        // Saves go through a temp file beside the main one; none may be left once the write is
        // done.
        Assert.False(File.Exists(Main + ".tmp"));
    }

    [Fact]
    public void Only_a_backup_present_loads_the_backup()
    {
        _world.WriteStored(SaveWorld.BackupFile, "{\"HasSetUserState\":true,\"Coin\":42}");

        Assert.Equal(42, _world.StartGameData().Coin);
    }

    /// <summary>
    /// Pairs a description, used as the failure message, with the raw bytes to plant as the main
    /// file.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenMainFiles()
    {
        // A complete, loadable save with Coin 99, cut in half for the truncated row. The oversized
        // row is also valid JSON, since trailing spaces are legal, so only the size limit can
        // reject it. Had either been loaded, Coin would be 99 and not the backup's 42.
        var good = SaveWorld.Scramble(System.Text.Encoding.UTF8.GetBytes("{\"_keys\":[\"GameDataSave\"],\"_values\":[\"{\\\"Coin\\\":99}\"]}"));
        static byte[] Map(string json) => SaveWorld.Scramble(System.Text.Encoding.UTF8.GetBytes(json));
        return new()
        {
            // Maps that parse but hold no record: loading them would start from defaults over a good backup.
            { "_keys is null", Map("{\"_keys\":null,\"_values\":[\"{}\"]}") },
            { "_values is null", Map("{\"_keys\":[\"GameDataSave\"],\"_values\":null}") },
            { "an empty map", Map("{}") },
            { "a null record", Map("{\"_keys\":[\"GameDataSave\"],\"_values\":[null]}") },
            { "a null name", Map("{\"_keys\":[null],\"_values\":[\"{}\"]}") },
            { "another object's record only", Map("{\"_keys\":[\"Other\"],\"_values\":[\"{}\"]}") },
            { "larger than a save can be", Map("{\"_keys\":[\"GameDataSave\"],\"_values\":[\"{\\\"Coin\\\":99}\"]}" + new string(' ', (int)SaveGameManager.MaxFileBytes)) },
            { "truncated", good[..(good.Length / 2)] },
            { "empty", [] },
            { "keys and values of different lengths", SaveWorld.Scramble(System.Text.Encoding.UTF8.GetBytes("{\"_keys\":[\"GameDataSave\"],\"_values\":[]}")) },
            { "record that is not an object", SaveWorld.Scramble(System.Text.Encoding.UTF8.GetBytes("{\"_keys\":[\"GameDataSave\"],\"_values\":[\"[1,2]\"]}")) },
            { "field of the wrong type", SaveWorld.Scramble(System.Text.Encoding.UTF8.GetBytes("{\"_keys\":[\"GameDataSave\"],\"_values\":[\"{\\\"Coin\\\":\\\"lots\\\"}\"]}")) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenMainFiles))]
    public void A_main_file_that_does_not_parse_loads_the_backup_and_is_kept_aside(string why, byte[] broken)
    {
        _world.WriteStored(SaveWorld.BackupFile, "{\"HasSetUserState\":true,\"Coin\":42}");
        var goodBackup = File.ReadAllBytes(Backup);
        _world.WriteRaw(SaveWorld.MainFile, broken);

        var data = _world.StartGameData();

        Assert.True(data.Coin == 42, why);
        Assert.Equal(broken, File.ReadAllBytes(Main + SaveGameManager.CorruptSuffix));
        // Recovery only reads the backup. At this point it is the last good copy, so loading must
        // leave its bytes alone.
        Assert.Equal(goodBackup, File.ReadAllBytes(Backup));

        // Follows the files through two saves. The first writes 43 to the main file and leaves the
        // backup at 42, as there is no good main file to rotate. The second writes 44 and rotates
        // 43 into the backup, so normal rotation has resumed.
        data.Coin = 43;
        Assert.Equal(goodBackup, File.ReadAllBytes(Backup));
        Assert.Equal(43, _world.ReadStoredRecord(SaveWorld.MainFile)["Coin"]!.GetValue<int>());
        data.Coin = 44;
        Assert.Equal(43, _world.ReadStoredRecord(SaveWorld.BackupFile)["Coin"]!.GetValue<int>());
    }

    [Fact]
    public void An_unreadable_main_file_that_cannot_be_set_aside_is_never_rotated_over_the_good_backup()
    {
        _world.WriteStored(SaveWorld.BackupFile, "{\"HasSetUserState\":true,\"Coin\":42}");
        var goodBackup = File.ReadAllBytes(Backup);
        _world.WriteRaw(SaveWorld.MainFile, [9, 9, 9]);
        var occupied = Main + SaveGameManager.CorruptSuffix;
        // A folder takes the name the broken file would be moved to, and the file inside keeps it
        // from being removed as an empty folder. Setting the main file aside therefore fails.
        Directory.CreateDirectory(occupied);
        File.WriteAllText(Path.Combine(occupied, "keep"), "");

        var data = _world.StartGameData();
        data.Coin = 43;

        // The three broken bytes are still under the main name when this save runs. Rotating them
        // as usual would destroy the only good copy, so the save replaces the main file without
        // touching the backup.
        Assert.Equal(goodBackup, File.ReadAllBytes(Backup));
        Assert.Equal(43, _world.ReadStoredRecord(SaveWorld.MainFile)["Coin"]!.GetValue<int>());
        Assert.Contains(_world.Logs, l => l.level == "error" && l.message.Contains("could not be set aside"));
    }

    [Fact]
    public void Both_files_broken_start_from_defaults_and_both_are_kept_aside()
    {
        // Different contents and lengths show that each file is kept under its own name and
        // neither overwrites the other.
        byte[] brokenMain = [1, 2, 3], brokenBackup = [4, 5, 6, 7];
        _world.WriteRaw(SaveWorld.MainFile, brokenMain);
        _world.WriteRaw(SaveWorld.BackupFile, brokenBackup);

        var data = _world.StartGameData();

        Assert.Equal(0, data.Coin);
        Assert.True(data.HasSetUserState);
        Assert.Equal(brokenMain, File.ReadAllBytes(Main + SaveGameManager.CorruptSuffix));
        Assert.Equal(brokenBackup, File.ReadAllBytes(Backup + SaveGameManager.CorruptSuffix));
        Assert.Contains(_world.Logs, l => l.level == "error" && l.message.Contains("starting from defaults"));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_the_change_is_written_by_the_next_save()
    {
        var data = _world.StartGameData();
        data.Coin = 10;
        var before = File.ReadAllBytes(Main);

        // Taking the block flushes queued saves first, so the save with 10 is complete and only
        // the one with 11 meets the folder in place of the temp file.
        using (_world.BlockWrites())
        {
            data.Coin = 11;
            _world.WaitForWrites();
            // DataChanged stays true after a failed write, which marks the value in memory as
            // newer than the file.
            Assert.True(data.DataChanged);
            Assert.Equal(before, File.ReadAllBytes(Main));
            Assert.Contains(_world.Logs, l => l.level == "error" && l.message.Contains("not written"));
        }
        // The block is gone and no field is set again, so this save can get the 11 only from
        // memory.
        data.SaveData();
        _world.WaitForWrites();

        Assert.False(data.DataChanged);
        Assert.Equal(11, _world.Restart().Coin);
    }
}
