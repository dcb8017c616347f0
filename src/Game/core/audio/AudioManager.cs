using System.Collections;
using Fuzzo.Core.Singletons;
using Microsoft.Xna.Framework;
using Toybox.Audio;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.Audio;

/// <summary>
/// Plays the game's music and effects by name: one looping music source and one effects source, routed to the mixer's
/// "Music" and "SoundFX" groups. A name asked for again within the same 0.05 s window of real time is played once.
/// </summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    private const float MusicFadeSeconds = 0.3f;
    private const float SourceFadeSeconds = 1f;

    public MixerAudioManager mixerAudioManager = null!;
    public AudioSource music = null!;
    public AudioSource sfx = null!;
    public List<MusicTrack> tracks = new();
    public List<Sound> sounds = new();
    public string? currentTrack;

    /// <summary>Every clip of the catalogue, music and effects.</summary>
    public IEnumerable<AudioClip> AllClips => tracks.Select(t => t.track).OfType<AudioClip>().Concat(sounds.SelectMany(s => s.clips));

    /// <summary>Names played in the current de-duplication window.</summary>
    public static List<string> mixBuffer => MixBuffer.Value;
    private static readonly HostSlot<List<string>> MixBuffer = new(() => new());
    public const float mixBufferClearDelay = 0.05f;

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        mixerAudioManager ??= GetComponent<MixerAudioManager>() ?? AddComponent<MixerAudioManager>();
        music ??= CreateSource("Music", mixerAudioManager.Mixer.Music, loop: true);
        sfx ??= CreateSource("SFX", mixerAudioManager.Mixer.SoundFX, loop: false);
    }

    // Restarted on every enable: routines stop with their owner, and a buffer that is never emptied would silence names for good.
    protected override void OnEnable()
    {
        if (IsRecordedInstance) StartRoutine(ClearMixBufferEveryWindow());
    }

    /// <summary>Plays one clip of the effect <paramref name="name"/>; unknown names, empty effects and repeats within the window are ignored.</summary>
    public void Shot(string name, float volume = 1)
    {
        var sound = sounds.Find(s => s.name == name);
        if (sound == null || mixBuffer.Contains(name) || sound.clips.Count == 0) return;
        mixBuffer.Add(name);
        if (sfx.Volume != 0) sfx.Volume = volume;
        sfx.PlayOneShot(sound.clips[Random.Shared.Next(sound.clips.Count)]);
    }

    /// <summary>Fades over to the named track; the track already asked for is not restarted, an unknown one fades the music out.</summary>
    public void PlayMusic(string trackName)
    {
        if (trackName == currentTrack) return;
        if (!string.IsNullOrEmpty(trackName)) currentTrack = trackName;
        var clip = tracks.FindLast(t => t.name == trackName)?.track;
        StartRoutine(FadeMusicTo(clip));
    }

    /// <summary>Cuts every effect that is playing.</summary>
    public void StopShot() => sfx.Stop();

    public void SetMusic(bool on)
    {
        if (SavedSettings.Data is { } data) data.Music = on;
        SetMusicVolume(on ? 1 : 0);
    }

    public void SetSoundFX(bool on)
    {
        if (SavedSettings.Data is { } data) data.SoundFX = on;
        SetSoundFXVolume(on ? 1 : 0);
    }

    public void Mute(bool on)
    {
        if (SavedSettings.Data is { } data) data.MuteAll = on;
        SetMasterWithVolume(on ? 0 : 1);
    }

    public void SetMusicVolume(float volume)
    {
        if (SavedSettings.Data is { } data) data.MusicVolume = volume;
        ChangeMusicVolume(volume);
    }

    public void SetSoundFXVolume(float volume)
    {
        if (SavedSettings.Data is { } data) data.SoundFXVolume = volume;
        ChangeSFXVolume(volume);
    }

    public void SetMasterWithVolume(float volume)
    {
        if (SavedSettings.Data is { } data) data.MasterVolume = volume;
        ChangeMasterVolume(volume);
    }

    public void ChangeMusicVolume(float volume) => mixerAudioManager.ChangeMusicVolume(volume);
    public void ChangeSFXVolume(float volume) => mixerAudioManager.ChangeSFXVolume(volume);
    public void ChangeMasterVolume(float volume) => mixerAudioManager.ChangeMasterVolume(volume);

    /// <summary>Fades the music source's own volume in or out over 1 s of real time.</summary>
    public void FadeVolumeMusic(bool isEnable) => StartRoutine(FadeSourceVolume(music, isEnable ? 1 : 0));

    private AudioSource CreateSource(string name, AudioMixerGroup group, bool loop)
    {
        var source = new GameObject(name, Transform).AddComponent<AudioSource>();
        source.OutputGroup = group;
        source.Loop = loop;
        return source;
    }

    private static IEnumerator ClearMixBufferEveryWindow()
    {
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                elapsed = 0;
            }
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
    }

    // The level falls from 0.3 × the music volume to 0 and rises back from 0, the factor being the remaining time itself.
    private IEnumerator FadeMusicTo(AudioClip? clip)
    {
        var d = MusicFadeSeconds;
        if (music.Clip != null)
        {
            while (d > 0)
            {
                ChangeMusicVolume(d * SavedSettings.MusicVolume);
                d -= Time.unscaledDeltaTime;
                yield return null;
            }
        }
        music.Clip = clip;
        if (clip == null)
        {
            music.Stop();
            yield break;
        }
        d = 0;
        if (!music.IsPlaying) music.Play();
        while (d < MusicFadeSeconds)
        {
            ChangeMusicVolume(d * SavedSettings.MusicVolume);
            d += Time.unscaledDeltaTime;
            yield return null;
        }
        ChangeMusicVolume(SavedSettings.MusicVolume);
        music.Loop = true;
    }

    private static IEnumerator FadeSourceVolume(AudioSource source, float to)
    {
        var from = source.Volume;
        for (var t = 0f; t < SourceFadeSeconds; t += Time.unscaledDeltaTime)
        {
            source.Volume = MathHelper.SmoothStep(from, to, t / SourceFadeSeconds);
            yield return null;
        }
        source.Volume = to;
    }
}
