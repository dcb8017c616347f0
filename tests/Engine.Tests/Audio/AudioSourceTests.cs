/*
 * Plays clips through an AudioSource on a headless host and inspects the voices that reach the
 * silent backend. The constructor routes the source through the SoundFX group of a private mixer,
 * and each test then moves host time to let voices end. Playing shows the voices still sounding,
 * while History also serves to read gains and to prove that nothing was ever started.
 */
using Toybox.Audio;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is there before the first
    /// GameObject is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AudioMixer _mixer = new();
    private readonly AudioSource _source;
    private readonly AudioClip _blip = new("blip", new short[2205], 22050); // 0.1 s
    private readonly AudioClip _tune = new("tune", new short[22050], 22050); // 1 s

    public AudioSourceTests()
    {
        _source = new GameObject("speaker").AddComponent<AudioSource>();
        _source.OutputGroup = _mixer.SoundFX;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on every use, because a new host brings a new backend; a stored one would go
    /// stale.
    /// </summary>
    private static SilentAudioBackend Output => AudioOutput.Silent!;

    [Fact]
    public void One_shots_overlap_and_finish_after_their_length()
    {
        _source.PlayOneShot(_blip);
        _source.PlayOneShot(_blip, 0.5f);

        Assert.Equal(2, Output.Playing.Count());
        Assert.Equal(2, _source.OneShotsPlaying);
        // 0.15 s is past the 0.1 s length of both shots.
        _host.RunSeconds(0.15f);
        Assert.Empty(Output.Playing);
        Assert.Equal(0, _source.OneShotsPlaying);
    }

    /// <summary>
    /// The factors multiply: volume 1, shot 0.5, group 0.5 and master 0.5 give 0.125.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0.25f)]
    [InlineData(1f, 1f, -6.0206f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, -6.0206f, -6.0206f, 0.125f)]
    [InlineData(1f, 1f, 0f, -80f, 0f)]
    public void Voice_gain_is_volume_times_one_shot_volume_times_group_levels(float volume, float scale, float groupDb, float masterDb, float expected)
    {
        _mixer.SetFloat("SoundFX", groupDb);
        _mixer.SetFloat("Master", masterDb);
        _source.Volume = volume;

        _source.PlayOneShot(_blip, scale);

        Assert.Equal(expected, Output.History.Single().Gain, 3);
    }

    [Fact]
    public void Mixer_and_volume_changes_reach_voices_that_are_already_playing()
    {
        _source.Clip = _tune;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_blip, 0.5f);

        _mixer.SetFloat("Master", -80);
        // The mixer change is given one step to reach the running voices.
        _host.Step();
        Assert.All(Output.History, v => Assert.Equal(0, v.Gain));

        _mixer.SetFloat("Master", 0);
        // No step follows, so setting Volume must itself bring the gains up to date, including the
        // master level just restored: 0.5 for the clip and 0.5 * 0.5 = 0.25 for the shot.
        _source.Volume = 0.5f;
        Assert.Equal(0.5f, Output.History[0].Gain, 3);
        Assert.Equal(0.25f, Output.History[1].Gain, 3);
    }

    [Fact]
    public void Stop_cuts_the_clip_and_every_one_shot()
    {
        _source.Clip = _tune;
        _source.Play();
        _source.PlayOneShot(_blip);
        _source.PlayOneShot(_blip);

        _source.Stop();

        Assert.False(_source.IsPlaying);
        Assert.Empty(Output.Playing);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_a_looping_one_goes_on()
    {
        _source.Clip = _tune;
        _source.Play();
        _host.RunSeconds(1.1f);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        // Two and a half lengths of the clip, so it has to wrap more than once.
        _host.RunSeconds(2.5f);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        _source.Clip = _tune;
        _source.Play();
        _host.RunSeconds(0.5f);
        _source.Pause();
        Assert.False(_source.IsPlaying);

        // The pause outlasts the whole clip, so a position that kept moving would have ended it.
        // After it, 0.5 + 0.4 = 0.9 s is still inside the clip and 1.1 s is past its end.
        _host.RunSeconds(2);
        _source.UnPause();
        Assert.True(_source.IsPlaying);
        _host.RunSeconds(0.4f);
        Assert.True(_source.IsPlaying);
        _host.RunSeconds(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_or_disabling_the_object_stops_the_sound()
    {
        _source.Clip = _tune;
        _source.Loop = true;
        _source.Play();
        _source.Clip = _blip;
        Assert.False(_source.IsPlaying);

        // Loop is still on, so these voices end only because the object is disabled.
        _source.Play();
        _source.PlayOneShot(_blip);
        _source.GameObject.SetActive(false);
        Assert.Empty(Output.Playing);
    }

    [Fact]
    public void Playing_without_a_clip_is_silent()
    {
        _source.Play();
        _source.PlayOneShot(null);

        Assert.False(_source.IsPlaying);
        Assert.Empty(Output.History);
    }

    [Fact]
    public void A_host_that_ends_stops_its_sound_and_the_next_host_starts_a_fresh_silent_output()
    {
        _source.Clip = _tune;
        _source.Loop = true;
        _source.Play();
        // Kept in a local, since Output will return the next host's backend.
        var before = Output;

        // The fixture disposes this host again after the test, so a second Dispose has to be
        // harmless.
        _host.Dispose();
        using var next = new HeadlessHost();

        Assert.Empty(before.Playing);
        Assert.NotSame(before, AudioOutput.Backend);
        Assert.Empty(Output.History);
    }
}
