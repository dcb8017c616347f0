/*
 * Feeds damaged saves, settings, fetched configurations and notification files to the code that
 * loads them, each input in a fresh world or host on FuzzRun's own thread. Every test follows one
 * path: plant the damaged file, start the loader, then check that the feature still works, not
 * merely that it did not throw. WatchEscapes and Report are shared with the other fuzz tests: the
 * first turns logged component exceptions into escapes, the second prints the figures and fails on
 * any escape.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;
using Fuzzo.Services.Notifications;
using Fuzzo.Tests.Config;
using Fuzzo.Tests.Save;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Storage;
using Xunit.Abstractions;

namespace Game.Tests.Fuzz;

/// <summary>
/// Damaged copies of the files a player's data folder holds, each fed through the real loader: no exception may
/// escape, no load may hang, and a good backup's progress must survive a main save that cannot be read.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class StoredFilesFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Has to equal the Coin value in GoodRecord, since it is how the backup's progress is
    /// recognised.
    /// </summary>
    private const int Progress = 4242;
    private const string GoodRecord = "{\"HasSetUserState\":true,\"Coin\":4242,\"Diamond\":7,\"listSkinUnlocked\":[1,3],\"MasterVolume\":0.5,\"CurrentLevelRope\":4}";

    /// <summary>An exception a component's phase caught and logged still escaped the code that should have handled it.</summary>
    internal static IDisposable WatchEscapes(FuzzRun run, int input)
    {
        void OnLog(string level, string message)
        {
            // All three signs are needed: "Update failed: FormatException" at error level counts,
            // while "load failed: no file" does not.
            if (level == "error" && message.Contains(" failed: ") && message.Contains("Exception")) run.Escaped(input, message);
        }
        // The event is static and outlives the test, so the returned object must be disposed, or
        // the handler would go on reporting into a finished run.
        Toybox.Log.Written += OnLog;
        return new Unwatch(() => Toybox.Log.Written -= OnLog);
    }

    private sealed class Unwatch(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    internal static void Report(ITestOutputHelper output, FuzzRun run)
    {
        // The figures are written before the assertion so that a failing run shows its seed and
        // counts too.
        output.WriteLine(run.Figures());
        Assert.True(run.Escapes.Count == 0, string.Join("\n", run.Escapes.Take(5)));
    }

    [Fact]
    public async Task Damaged_saves_and_key_files_never_escape_and_a_good_backup_survives()
    {
        var run = new FuzzRun("save", ordinaryInputs: 300, shareOfLongRun: 0.45);
        for (var i = 0; i < run.Inputs; i++)
        {
            var input = i;
            await run.Feed(input, () =>
            {
                using var world = new SaveWorld();
                using var _ = WatchEscapes(run, input);
                var m = run.MutatorFor(input);
                // The backup stays undamaged, and the key file is changed only after both saves
                // are in place.
                world.WriteStored(SaveWorld.BackupFile, GoodRecord);
                PlantDamagedMain(world, m);
                DamageKeyFile(world, m);

                var data = world.StartGameData();

                // Only a main save set aside as corrupt obliges the loader to use the backup; a
                // damaged but readable one may hold any coin count.
                if (File.Exists(world.PathOf(SaveWorld.MainFile + SaveGameManager.CorruptSuffix)))
                    Assert.True(data.Coin == Progress, $"input {input}: the backup's progress was lost ({data.Coin} coins)");
                // Whatever was loaded, saving must work again. Adding one makes the expected value
                // differ from the loaded one, so 4242 must come back as 4243 after a restart.
                var coins = data.Coin + 1;
                data.Coin = coins;
                Assert.Equal(coins, world.Restart().Coin);
            });
        }
        Report(output, run);
    }

    private static void PlantDamagedMain(SaveWorld world, Mutator m)
    {
        // Damage is aimed at three layers: the record's JSON, the map that wraps the record, and
        // the finished file's bytes.
        switch (m.Next(3))
        {
            case 0:
                world.WriteStored(SaveWorld.MainFile, m.Json(GoodRecord));
                break;
            case 1:
                var relaxed = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
                var map = "{\"_keys\":[\"GameDataSave\"],\"_values\":[" + JsonSerializer.Serialize(GoodRecord, relaxed) + "]}";
                // Scrambling comes after the damage, so the loader can undo it and meets the
                // broken map itself. The last case damages the scrambled bytes instead.
                world.WriteRaw(SaveWorld.MainFile, SaveWorld.Scramble(Encoding.UTF8.GetBytes(m.Json(map))));
                break;
            default:
                world.WriteStored(SaveWorld.MainFile, GoodRecord);
                world.WriteRaw(SaveWorld.MainFile, m.Bytes(File.ReadAllBytes(world.PathOf(SaveWorld.MainFile))));
                break;
        }
    }

    private static void DamageKeyFile(SaveWorld world, Mutator m)
    {
        var path = world.PathOf(DeviceIdentity.FileName);
        // Draws 3 to 5 match no case, so about half the inputs keep their key file and test the
        // save's damage alone.
        switch (m.Next(6))
        {
            case 0: File.Delete(path); break;
            case 1: File.WriteAllText(path, Guid.NewGuid().ToString("N")); break;
            case 2: File.WriteAllBytes(path, m.Bytes(File.ReadAllBytes(path))); break;
        }
    }

    [Fact]
    public async Task Damaged_settings_files_never_escape_and_settings_still_keep_what_is_written()
    {
        const string good = "{\"first_open\":0,\"RateUs\":1,\"LevelTutorials3\":1,\"CurrentPlayDay\":5,\"FirstOpenMoreGame\":1}";
        var run = new FuzzRun("settings", ordinaryInputs: 300, shareOfLongRun: 0.25);
        for (var i = 0; i < run.Inputs; i++)
        {
            var input = i;
            await run.Feed(input, () =>
            {
                using var host = new HeadlessHost();
                using (WatchEscapes(run, input))
                {
                    File.WriteAllText(Path.Combine(host.DataFolder, "settings.json"), run.MutatorFor(input).Json(good));
                    // The values read are ignored, as damage may have changed them; only an
                    // exception matters here.
                    foreach (var key in new[] { SettingsKeys.FirstOpen, SettingsKeys.RateUs, SettingsKeys.CurrentPlayDay, SettingsKeys.LevelTutorials(3) })
                        SettingsKeys.Read(key);
                    SettingsKeys.Write(SettingsKeys.ShowedATT, 1);
                }
                // A second host on the same folder stands for a restart. The first is not yet
                // disposed, so the check does not rely on anything done at its disposal.
                using var restarted = new HeadlessHost(host.DataFolder);
                Assert.True(SettingsKeys.IsOne(SettingsKeys.ShowedATT), $"input {input}: a written flag was lost");
            });
        }
        Report(output, run);
    }

    [Fact]
    public async Task Damaged_fetched_configurations_never_escape_and_the_configuration_always_settles()
    {
        var shipped = ConfigWorld.ShippedDefaults().ToJsonString();
        var run = new FuzzRun("remote configuration", ordinaryInputs: 200, shareOfLongRun: 0.2);
        for (var i = 0; i < run.Inputs; i++)
        {
            var input = i;
            await run.Feed(input, () =>
            {
                using var world = new ConfigWorld();
                using var _ = WatchEscapes(run, input);
                world.WriteFetched(run.MutatorFor(input).Json(shipped));

                var config = world.Start();

                Assert.True(config.IsGetDataCompleted, $"input {input}: the configuration never settled");
                // Picks the properties by the namespace of their type, so a configuration record
                // added beside GameConfig is checked without touching this test.
                foreach (var record in typeof(RemoteConfig).GetProperties().Where(p => p.PropertyType.Namespace == typeof(GameConfig).Namespace))
                    Assert.NotNull(record.GetValue(config));
            });
        }
        Report(output, run);
    }

    [Fact]
    public async Task Damaged_notification_files_never_escape_and_the_reminder_is_always_scheduled()
    {
        const string good = """{"Channels":[{"Id":"message_channel_id","Name":"n","Importance":3,"Description":"d"}],"Pending":[{"Title":"t","Text":"x","SmallIcon":null,"LargeIcon":"icon_1","Color":"","FireTime":"2026-12-23T21:00:00","RepeatHours":24,"ChannelId":"message_channel_id"}]}""";
        var run = new FuzzRun("notifications", ordinaryInputs: 100, shareOfLongRun: 0.08);
        for (var i = 0; i < run.Inputs; i++)
        {
            var input = i;
            await run.Feed(input, () =>
            {
                using var host = new HeadlessHost();
                using var _ = WatchEscapes(run, input);
                File.WriteAllText(LocalNotificationStore.FilePath, run.MutatorFor(input).Json(good));

                var manager = new GameObject("Notifications").AddComponent<MobileNotificationManager>();
                // The clock is fixed 12 hours before the planted reminder's fire time, and set
                // before the step below, so the result does not depend on the day the test runs.
                manager.Now = () => new DateTime(2026, 12, 23, 9, 0, 0);
                host.Step();

                // Exactly one must remain: a planted reminder kept beside a new one would make
                // two, and a failed scheduling would leave none.
                Assert.Single(LocalNotificationStore.Read().Pending);
            });
        }
        Report(output, run);
    }
}
