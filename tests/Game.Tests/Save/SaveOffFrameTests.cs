using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.Tests.Save;

/// <summary>Setters leave the disk to the background writes: they never wait for it, a burst is one write, and quitting writes the last state.</summary>
public sealed class SaveOffFrameTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Occupies the background writes, as a slow disk would, until disposed.</summary>
    private static IDisposable SlowDisk()
    {
        var release = new ManualResetEventSlim();
        var holding = new ManualResetEventSlim();
        BackgroundWrites.Enqueue("slow disk", () =>
        {
            holding.Set();
            release.Wait(Patience);
        });
        Assert.True(holding.Wait(Patience));
        return new Release(release);
    }

    private sealed class Release(ManualResetEventSlim release) : IDisposable
    {
        public void Dispose() => release.Set();
    }

    private int StoredCoin(string file) => _world.ReadStoredRecord(file)["Coin"]!.GetValue<int>();

    [Fact]
    public void Setters_on_a_busy_disk_return_at_once_and_their_burst_lands_as_one_write_of_the_latest_state()
    {
        var data = _world.StartGameData();
        data.Coin = 10;
        var main = _world.PathOf(SaveWorld.MainFile);
        var before = File.ReadAllBytes(main);

        using (SlowDisk())
        {
            for (var coins = 11; coins <= 60; coins++) data.Coin = coins;
            data.UnlockSkin(7);
            // Read behind the queue's back: nothing has been written while the disk is busy.
            Assert.Equal(before, File.ReadAllBytes(main));
        }

        Assert.Equal(60, StoredCoin(SaveWorld.MainFile));
        // One write for the whole burst: the previous file, kept as the backup, is the state before it.
        Assert.Equal(10, StoredCoin(SaveWorld.BackupFile));
        var again = _world.Restart();
        Assert.Equal((60, true), (again.Coin, again.ListSkinUnlocked.Contains(7)));
    }

    [Fact]
    public void A_list_changed_after_its_setter_queued_the_save_does_not_leak_into_that_write()
    {
        var data = _world.StartGameData();
        var progress = new List<int> { 1, 2 };
        using (SlowDisk())
        {
            data.ListSkinProgress = progress;
            // A change with no save after it: the queued write holds the list as it was when saved.
            progress.Add(3);
        }

        Assert.Equal([1, 2], _world.ReadStoredRecord(SaveWorld.MainFile)["listSkinProgress"]!.AsArray().Select(n => n!.GetValue<int>()));
    }

    [Fact]
    public void The_copy_a_save_writes_shares_no_changeable_field_with_the_record()
    {
        var record = new GameDataSave();
        var copy = record.Copy();

        var shared = typeof(GameDataSave).GetFields()
            .Where(f => !f.IsLiteral && !f.FieldType.IsValueType && f.FieldType != typeof(string))
            .Where(f => ReferenceEquals(f.GetValue(record), f.GetValue(copy)))
            .Select(f => f.Name);
        Assert.Empty(shared);
    }

    [Fact]
    public void Quitting_writes_the_last_state_even_when_the_disk_is_slow()
    {
        var folder = Directory.CreateTempSubdirectory("save-quit-").FullName;
        try
        {
            var host = new HeadlessHost(folder);
            var data = new GameObject("GameData").AddComponent<GameData>();
            var release = new ManualResetEventSlim();
            BackgroundWrites.Enqueue("slow disk", () => release.Wait(Patience));
            data.Coin = 77;
            _ = Task.Run(async () =>
            {
                await Task.Delay(200);
                release.Set();
            });

            host.Engine.Shutdown();
            host.Engine.StopBeingCurrent();

            using var next = new HeadlessHost(folder);
            Assert.Equal(77, new GameObject("GameData").AddComponent<GameData>().Coin);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
