using Toybox.Scenes;

namespace Fuzzo.Core.Audio;

/// <summary>Builds the audio object that lives for the whole process: the service with its catalogue, the mixer and the haptics.</summary>
public static class AudioRig
{
    /// <summary>Creates the object and marks it to survive scene loads; with <paramref name="warmUp"/> the clips are made in the background.</summary>
    public static AudioManager Build(bool warmUp = true)
    {
        AudioManager manager;
        using (Objects.Building())
        {
            var go = new GameObject(nameof(AudioManager));
            var mixer = go.AddComponent<MixerAudioManager>();
            manager = go.AddComponent<AudioManager>();
            manager.mixerAudioManager = mixer;
            manager.sounds = SoundCatalogue.CreateSounds();
            manager.tracks = SoundCatalogue.CreateTracks();
            go.AddComponent<VibrationManager>();
            GameObject.DontDestroyOnLoad(go);
        }
        if (warmUp) SoundCatalogue.WarmUp(manager.AllClips);
        return manager;
    }
}
