/*
 * Checks how group levels in decibels turn into linear gains and how the named parameters accept,
 * clamp or refuse values. Each test builds its own mixer, so groups it does not set stay at 0 dB.
 */
using Toybox.Audio;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// -6.0206 dB is 20 * log10(0.5), so one such level halves the gain and two give 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0.5f)]
    [InlineData(-6.0206f, -6.0206f, 0.25f)]
    [InlineData(-80f, 0f, 0f)]
    [InlineData(0f, -80f, 0f)]
    [InlineData(-200f, 0f, 0f)]
    public void Group_gain_multiplies_its_level_by_the_master_level(float masterDb, float musicDb, float expected)
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("Master", masterDb);
        mixer.SetFloat("Music", musicDb);

        Assert.Equal(expected, mixer.Music.LinearGain, 3);
        // SoundFX stays at 0 dB, so its gain is the master's alone; Math.Max repeats the clamp for
        // the -200 row.
        Assert.Equal(Decibels.ToLinear(Math.Max(-80, masterDb)), mixer.SoundFX.LinearGain, 3);
    }

    [Fact]
    public void Exposed_parameters_are_the_group_names_and_clamp_to_the_mixer_range()
    {
        var mixer = new AudioMixer();

        Assert.True(mixer.SetFloat("SoundFX", 50));
        Assert.True(mixer.GetFloat("SoundFX", out var high));
        Assert.Equal(Decibels.Max, high);
        Assert.True(mixer.SetFloat("SoundFX", -500));
        mixer.GetFloat("SoundFX", out var low);
        Assert.Equal(Decibels.Silence, low);

        Assert.False(mixer.SetFloat("Voices", -3));
        Assert.False(mixer.GetFloat("Voices", out _));
        // NaN is refused, and the level keeps its earlier 0.
        Assert.False(mixer.SetFloat("Music", float.NaN));
        mixer.GetFloat("Music", out var music);
        Assert.Equal(0, music);
        Assert.Same(mixer.Master, mixer.Music.Parent);
    }
}
