/*
 * Boots the game through its splash scene on a folder whose save, settings, fetched configuration
 * and notification files have been damaged, and waits for the first level object to exist. FuzzRun
 * supplies the number of inputs, a seeded Mutator for each and the thread each runs on. Exceptions
 * that components only log are collected by WatchEscapes and fail the test at the end.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Services.Config;
using Fuzzo.Services.Notifications;
using Fuzzo.Services.Platform;
using Fuzzo.Tests.Save;
using Game.Tests.Support;
using Toybox.Scenes;
using Toybox.Storage;
using Xunit.Abstractions;

namespace Game.Tests.Fuzz;

/// <summary>
/// The whole game started on a data folder where every file is damaged at once: it must still reach its first
/// level, with the planted backup's progress when the main save could not be read.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class BootFuzzTests(ITestOutputHelper output)
{
    private const string GoodRecord = "{\"HasSetUserState\":true,\"Coin\":4242,\"CurrentLevelRope\":2}";

    [Fact]
    public async Task A_game_on_a_damaged_data_folder_reaches_its_first_level()
    {
        // A boot is costly, so a long run takes a thousandth of FUZZ_INPUTS: 100000 gives 100
        // boots, and anything under 1000 still gives one.
        var run = new FuzzRun("boot", ordinaryInputs: 6, shareOfLongRun: 0.001);
        for (var i = 0; i < run.Inputs; i++)
        {
            var input = i;
            await run.Feed(input, () =>
            {
                using var world = new SaveWorld();
                using var game = new GameTestHost(world.Folder);
                // Declared last and so disposed first: the log is no longer watched while the game
                // and its folder are torn down.
                using var _ = StoredFilesFuzzTests.WatchEscapes(run, input);
                var m = run.MutatorFor(input);
                world.WriteStored(SaveWorld.BackupFile, GoodRecord);
                world.WriteStored(SaveWorld.MainFile, GoodRecord);
                // The good save is written first and its stored bytes are then damaged, so the
                // damage hits the form the file has on disk.
                world.WriteRaw(SaveWorld.MainFile, m.Bytes(File.ReadAllBytes(world.PathOf(SaveWorld.MainFile))));
                if (m.Chance(0.5)) File.WriteAllBytes(world.PathOf(DeviceIdentity.FileName), m.Bytes(File.ReadAllBytes(world.PathOf(DeviceIdentity.FileName))));
                File.WriteAllText(world.PathOf("settings.json"), m.Json("{\"first_open\":0,\"RateUs\":1,\"CurrentPlayDay\":3}"));
                File.WriteAllText(world.PathOf(RemoteConfig.FetchedFile), m.Json(File.ReadAllText(Path.Combine(Toybox.Content.Resources.ContentRoot, RemoteConfig.DefaultsFile))));
                File.WriteAllText(world.PathOf(LocalNotificationStore.FileName), m.Json("{\"Channels\":[],\"Pending\":[]}"));
                PlatformServices.Network = new ScriptedNetwork();

                game.Load(GameScenes.Splash);
                // The scene's name alone is not enough; the level object must have been created
                // too.
                var reached = game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue && LoadLevelRopeManager.InstanceOrNull?.ObjLevel != null, 20);

                Assert.True(reached, $"input {input}: stuck in '{SceneManager.ActiveScene.Name}'");
                // The renamed corrupt file shows that the main save was rejected. Without it the
                // damaged save was accepted, and its coins may rightly differ from 4242.
                if (File.Exists(world.PathOf(SaveWorld.MainFile + SaveGameManager.CorruptSuffix)))
                    Assert.Equal(4242, GameData.I!.Coin);
            });
        }
        output.WriteLine(run.Figures());
        Assert.True(run.Escapes.Count == 0, string.Join("\n", run.Escapes.Take(5)));
    }
}
