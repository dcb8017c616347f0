using Toybox.Audio;
using Toybox.Scenes;

namespace Fuzzo.Core.Audio;

/// <summary>Drives the master, music and effects levels of the mixer from volumes 0..1, and applies the saved volumes shortly after start.</summary>
public sealed class MixerAudioManager : Component
{
    public const float StoredVolumesDelay = 0.5f;
    private const float FloorVolume = 0.0001f;

    public AudioMixer? masterMixer;
    public string masterMixerGroupName = AudioMixer.MasterGroup;
    public string musicMixerGroupName = AudioMixer.MusicGroup;
    public string soundFXMixerGroupName = AudioMixer.SoundFXGroup;

    /// <summary>The mixer, made on first use when the content set none.</summary>
    public AudioMixer Mixer => masterMixer ??= new AudioMixer();

    /// <summary>20·log10 of the volume, the volume taken as at most 1 and anything not above 0 as −80 dB.</summary>
    public static float ToDecibels(float volume)
    {
        if (!(volume > 0)) return Decibels.Silence;
        return 20f * MathF.Log10(Math.Max(FloorVolume, Math.Min(volume, 1)));
    }

    public void ChangeMasterVolume(float volume) => Mixer.SetFloat(masterMixerGroupName, ToDecibels(volume));
    public void ChangeMusicVolume(float volume) => Mixer.SetFloat(musicMixerGroupName, ToDecibels(volume));
    public void ChangeSFXVolume(float volume) => Mixer.SetFloat(soundFXMixerGroupName, ToDecibels(volume));

    protected override void Start() => Invoke(ApplyStoredVolumes, StoredVolumesDelay);

    private void ApplyStoredVolumes()
    {
        if (SavedSettings.Data is not { } data) return;
        ChangeMasterVolume(data.MasterVolume);
        ChangeMusicVolume(data.MusicVolume);
        ChangeSFXVolume(data.SoundFXVolume);
    }
}
