/*
 * Checks GameData as the one shared instance behind GameData.I: who holds that place, when it is
 * given up, and what is ready by the time other components start. Two small probe components
 * record what they are given or can see at that moment.
 */
using Fuzzo.Core.Save;
using Toybox.Scenes;

namespace Fuzzo.Tests.Save;

public sealed class ManualSingletonTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class CoinProbe : Component
    {
        /// <summary>
        /// Stays null if Start has not run or found no GameData, so the test can tell that from a
        /// stored zero.
        /// </summary>
        public int? CoinsAtStart;
        protected override void Start() => CoinsAtStart = GameData.I?.Coin;
    }

    private sealed class VolumeProbe : Component, IVolumeTarget
    {
        public (float, float, float)? Applied;
        public void ApplyVolumes(float master, float music, float soundFx) => Applied = (master, music, soundFx);
    }

    [Fact]
    public void The_stored_volumes_are_handed_to_an_existing_volume_target_at_load()
    {
        _world.WriteStored(SaveWorld.MainFile, "{\"HasSetUserState\":true,\"MasterVolume\":0.5,\"MusicVolume\":0.25,\"SoundFXVolume\":0}");
        // The target must exist before GameData starts, because the volumes are handed over during
        // the load. Three different values would expose swapped arguments.
        var probe = new GameObject("audio").AddComponent<VolumeProbe>();

        _world.StartGameData();

        Assert.Equal((0.5f, 0.25f, 0f), probe.Applied);
    }

    [Fact]
    public void A_second_instance_does_not_replace_the_first_and_destroying_the_first_clears_the_record()
    {
        var first = _world.StartGameData("first");
        var second = _world.StartGameData("second");
        Assert.Same(first, GameData.I);

        GameObject.DestroyImmediate(second.GameObject);
        Assert.Same(first, GameData.I);

        GameObject.DestroyImmediate(first.GameObject);
        Assert.False(GameData.IsInstanceValid());
        Assert.Null(GameData.I);
    }

    [Fact]
    public void The_save_data_is_loaded_before_any_component_of_the_same_batch_starts()
    {
        _world.WriteStored(SaveWorld.MainFile, "{\"HasSetUserState\":true,\"Coin\":77}");
        CoinProbe probe;
        // The probe is created first within the batch, so starting components in plain creation
        // order would run it before the data was loaded. It must nevertheless see 77.
        using (Objects.Building())
        {
            probe = new GameObject("probe").AddComponent<CoinProbe>();
            _world.StartGameData();
        }
        Toybox.Hosting.EngineLoop.Frame(1f / 60);

        Assert.Equal(77, probe.CoinsAtStart);
    }
}
