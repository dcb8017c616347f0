/*
 * Checks how volumes from 0 to 1 become mixer levels in decibels, both through the bare conversion
 * and through the manager's setters. The last test follows saved volumes from GameData to the
 * mixer, where they arrive half a second after the rig starts.
 */
using Fuzzo.Core.Audio;

namespace Game.Tests.Audio;

public class MixerLevelTests
{
    /// <summary>
    /// The level is 20 * log10(volume), so 0.25 gives -12.04 and 0.0001 gives -80. Zero, negative
    /// and NaN volumes land on that same floor, and anything above 1 is held at 0 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(0.25f, -12.04f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(1.5f, 0f)]
    [InlineData(40f, 0f)]
    public void Volume_becomes_decibels(float volume, float expectedDb) =>
        Assert.Equal(expectedDb, MixerAudioManager.ToDecibels(volume), 2);

    [Fact]
    public void Each_volume_setter_drives_its_own_group()
    {
        using var game = new AudioFixture();

        // Three different volumes, so a setter wired to the wrong group shows up as a wrong level.
        game.Audio.ChangeMusicVolume(0.25f);
        game.Audio.ChangeSFXVolume(0.5f);
        game.Audio.ChangeMasterVolume(0);

        Assert.Equal(-12.04f, game.GroupDb("Music"), 2);
        Assert.Equal(-6.02f, game.GroupDb("SoundFX"), 2);
        Assert.Equal(-80f, game.GroupDb("Master"));
    }

    [Fact]
    public void Saved_volumes_reach_the_mixer_half_a_second_after_it_starts_without_being_stored_again()
    {
        using var host = new Toybox.Hosting.HeadlessHost();
        var data = new Toybox.Scenes.GameObject("GameData").AddComponent<Fuzzo.Core.Save.GameData>();
        // The saved values must be in place before the rig is built, because the mixer reads them
        // on its own later.
        data.MasterVolume = 0.5f;
        data.MusicVolume = 0.25f;
        data.SoundFXVolume = 0;
        var audio = AudioRig.Build(warmUp: false);
        var mixer = audio.mixerAudioManager.Mixer;

        host.RunSeconds(0.4f);
        mixer.GetFloat("Music", out var early);
        Assert.Equal(0, early);

        // Brings the total to 0.55 seconds, just past the half-second delay.
        host.RunSeconds(0.15f);
        mixer.GetFloat("Master", out var master);
        mixer.GetFloat("Music", out var music);
        mixer.GetFloat("SoundFX", out var sfx);
        Assert.Equal(-6.02f, master, 2);
        Assert.Equal(-12.04f, music, 2);
        Assert.Equal(-80f, sfx);
        // Applying the saved volume must not write a changed value back.
        Assert.Equal(0.25f, data.MusicVolume);
    }
}
