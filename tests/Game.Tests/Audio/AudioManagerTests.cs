/*
 * Drives the audio manager in a headless game and checks what reaches the silent backend, the
 * mixer groups and the save data. Effects go through Shot, which plays a name once per time
 * window, while music runs on its own source and fades through the Music group. Time moves only
 * when a test steps the host, so calls made between two steps share a frame. Most tests get their
 * game from AudioFixture; the last one starts a bare host to see the service create itself.
 */
using Fuzzo.Core.Audio;
using Toybox.Audio;
using Toybox.Scenes;

namespace Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void Ten_coins_in_one_frame_make_one_sound_and_the_name_plays_again_a_window_later()
    {
        using var game = new AudioFixture();

        // No frame passes between these calls, so the first one plays and the other nine are
        // dropped as repeats.
        for (var i = 0; i < 10; i++) game.Audio.Shot("CollectCoin", 1);
        Assert.Single(game.Played("CollectCoin"));

        // Windows are fixed slices of real time: a shot just after a clear waits the whole window and the frame that ends it.
        game.Host.RunSeconds(AudioManager.mixBufferClearDelay + Toybox.Hosting.HeadlessHost.FrameSeconds);
        // The new window lets the first of these two through and drops the second, giving two
        // plays in total.
        game.Audio.Shot("CollectCoin", 1);
        game.Audio.Shot("CollectCoin", 1);
        Assert.Equal(2, game.Played("CollectCoin").Count());
    }

    [Fact]
    public void Different_names_in_the_same_frame_all_play_and_overlap()
    {
        using var game = new AudioFixture();

        game.Audio.Shot("CollectCoin", 1);
        game.Audio.Shot("Explosion", 1);
        game.Audio.Shot("ButtonClick", 1);

        Assert.Equal(3, AudioFixture.Output.Playing.Count());
    }

    [Fact]
    public void Unknown_and_empty_effects_are_silent_and_say_nothing()
    {
        using var game = new AudioFixture();
        // A sound without any clips is known by name but has nothing to play.
        game.Audio.sounds.Add(new Sound { name = "Empty" });
        // Building the rig may log lines of its own, so only the growth after this point counts.
        var logsBefore = game.Logs.Count;

        game.Audio.Shot("NoSuchSound", 1);
        game.Audio.Shot("Empty", 1);
        game.Audio.Shot("", 1);

        Assert.Empty(AudioFixture.Output.History);
        Assert.Equal(logsBefore, game.Logs.Count);
    }

    [Fact]
    public void Shot_volume_stays_on_the_effects_source_until_the_next_shot_and_a_silenced_source_stays_silent()
    {
        using var game = new AudioFixture();

        game.Audio.Shot("Victory", 0.1f);
        Assert.Equal(0.1f, game.Played("Victory").Single().StartGain, 3);
        // The shot writes its volume to the shared source and does not put the old one back.
        Assert.Equal(0.1f, game.Audio.sfx.Volume, 3);

        game.Audio.Shot("ButtonClick", 1);
        Assert.Equal(1f, game.Played("ButtonClick").Single().Gain, 3);

        // A source volume of zero acts as an off switch: the shot is still recorded, but its
        // requested volume of 1 is not applied.
        game.Audio.sfx.Volume = 0;
        game.Audio.Shot("Explosion", 1);
        Assert.Equal(0f, game.Played("Explosion").Single().Gain);
    }

    [Fact]
    public void StopShot_cuts_every_effect_but_not_the_music()
    {
        using var game = new AudioFixture();
        game.Audio.PlayMusic("BGM");
        game.Audio.Shot("BoomExplore", 1);
        game.Audio.Shot("Victory", 1);

        game.Audio.StopShot();

        // Playing lists only voices still sounding, so both effects must be gone while the music
        // stays.
        Assert.Equal(["BGM"], AudioFixture.Output.Playing.Select(v => v.ClipName));
    }

    [Fact]
    public void Music_starts_looping_with_a_fade_in_and_asking_again_does_not_restart_it()
    {
        using var game = new AudioFixture();

        game.Audio.PlayMusic("BGM");
        game.Host.Step(5);
        // The group is caught partway through the fade, already above the -80 dB floor but still
        // short of 0 dB.
        Assert.InRange(game.GroupDb("Music"), -40f, -10f);
        // Asked for during the fade-in, the same track must neither start a second voice nor keep
        // the fade from reaching 0 dB.
        game.Audio.PlayMusic("BGM");
        game.Host.RunSeconds(0.5f);

        var music = Assert.Single(game.Played("BGM"));
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal("BGM", game.Audio.currentTrack);
        Assert.Equal(0f, game.GroupDb("Music"));
        Assert.Equal(1f, music.Gain, 3);
    }

    [Fact]
    public void An_unknown_track_fades_the_music_out_and_stops_it_keeping_the_track_name()
    {
        using var game = new AudioFixture();
        game.Audio.PlayMusic("BGM");
        game.Host.RunSeconds(0.5f);

        game.Audio.PlayMusic("NoSuchTrack");
        game.Host.Step();
        // A gain of 0.3 is 20 * log10(0.3) = -10.46 dB; with zero decimals compared, any level
        // that rounds to -10 passes.
        Assert.Equal(-10.46f, game.GroupDb("Music"), 0);
        // The voice plays on during the fade and is stopped only once the fade has ended.
        Assert.True(game.Played("BGM").Single().IsPlaying);
        game.Host.RunSeconds(0.4f);

        Assert.False(game.Played("BGM").Single().IsPlaying);
        Assert.Null(game.Audio.music.Clip);
        // The requested name is stored even though no track was found, while the empty name below
        // is ignored and leaves it as it was.
        Assert.Equal("NoSuchTrack", game.Audio.currentTrack);

        game.Audio.PlayMusic("");
        Assert.Equal("NoSuchTrack", game.Audio.currentTrack);
    }

    [Fact]
    public void Music_switch_stores_the_flag_and_a_volume_of_nothing_or_full()
    {
        using var game = new AudioFixture();
        var data = game.Data!;
        game.Audio.PlayMusic("BGM");
        game.Host.RunSeconds(0.5f);
        // A volume between the extremes shows that the switch overwrites it: off stores 0, and on
        // stores 1 instead of bringing 0.4 back.
        data.MusicVolume = 0.4f;

        game.Audio.SetMusic(false);
        game.Host.Step();
        Assert.False(data.Music);
        Assert.Equal(0f, data.MusicVolume);
        // Volume 0 maps to the -80 dB floor, and at that level the voice's gain is exactly 0 and
        // not just very small.
        Assert.Equal(-80f, game.GroupDb("Music"));
        Assert.Equal(0f, game.Played("BGM").Single().Gain);

        game.Audio.SetMusic(true);
        game.Host.Step();
        Assert.True(data.Music);
        Assert.Equal(1f, data.MusicVolume);
        Assert.Equal(1f, game.Played("BGM").Single().Gain, 3);
    }

    [Fact]
    public void Effects_switch_and_mute_store_their_flags_and_volumes()
    {
        using var game = new AudioFixture();
        var data = game.Data!;

        game.Audio.SetSoundFX(false);
        game.Audio.Mute(true);
        Assert.False(data.SoundFX);
        Assert.Equal(0f, data.SoundFXVolume);
        Assert.True(data.MuteAll);
        Assert.Equal(0f, data.MasterVolume);
        // The shot is still recorded while effects are off and the master is muted; only its gain
        // shows the silence.
        game.Audio.Shot("CollectCoin", 1);
        game.Host.Step();
        Assert.Equal(0f, game.Played("CollectCoin").Single().Gain);

        game.Audio.SetSoundFX(true);
        game.Audio.Mute(false);
        // Comes after Mute(false) so that the level set here is the last one written; 0.5 gives 20
        // * log10(0.5) = -6.02 dB.
        game.Audio.SetMasterWithVolume(0.5f);
        Assert.Equal(1f, data.SoundFXVolume);
        Assert.False(data.MuteAll);
        Assert.Equal(0.5f, data.MasterVolume);
        Assert.Equal(-6.02f, game.GroupDb("Master"), 2);
    }

    [Fact]
    public void Without_save_data_the_settings_still_reach_the_mixer()
    {
        using var game = new AudioFixture(withSaveData: false);

        game.Audio.SetMusic(false);
        game.Audio.PlayMusic("BGM");
        game.Host.RunSeconds(0.5f);
        game.Audio.Shot("CollectCoin", 1);

        // With no save data to hold the off flag, the fade-in started after SetMusic(false) still
        // ends at 0 dB.
        Assert.Equal(0f, game.GroupDb("Music"));
        Assert.Single(game.Played("CollectCoin"));
    }

    [Fact]
    public void FadeVolumnMusic_fades_the_music_source_over_a_second_of_real_time()
    {
        using var game = new AudioFixture();
        // Scaled time stands still from here, so the fades can only finish if they run on real
        // time.
        Toybox.Timing.Time.timeScale = 0;

        game.Audio.FadeVolumeMusic(false);
        game.Host.RunSeconds(0.5f);
        // Half of the one-second fade has passed, so the source is near 0.5; this is the source's
        // own volume, not the mixer group's.
        Assert.InRange(game.Audio.music.Volume, 0.4f, 0.6f);
        // Brings the total to 1.05 seconds, just past the end of the fade.
        game.Host.RunSeconds(0.55f);
        Assert.Equal(0f, game.Audio.music.Volume);

        game.Audio.FadeVolumeMusic(true);
        game.Host.RunSeconds(1.05f);
        Assert.Equal(1f, game.Audio.music.Volume);
    }

    [Fact]
    public void A_missing_service_is_created_empty_and_plays_nothing()
    {
        using var host = new Toybox.Hosting.HeadlessHost();
        var errors = new List<string>();
        void Collect(string level, string message) { if (level == "error") errors.Add(message); }
        Toybox.Log.Written += Collect;
        try
        {
            // No rig was built, so reading Instance is what logs the error and creates the
            // manager.
            var audio = AudioManager.Instance;
            audio.Shot("CollectCoin", 1);
            audio.PlayMusic("BGM");
            host.Step();
        }
        finally { Toybox.Log.Written -= Collect; }

        // Contains on a list compares whole messages, so the logged text must match this one
        // exactly.
        Assert.Contains("AudioManageris nothing", errors);
        Assert.Empty(AudioOutput.Silent!.History);
        // The created manager must bring its mixer component into the scene too.
        Assert.NotNull(Objects.FindObjectOfType<MixerAudioManager>());
    }
}
