/*
 * Plays, pauses and resumes one audio source, with HasPlay recording the last request so that
 * CheckPlay and CheckPause act only on a change.
 */
using Fuzzo.Core.Singletons;
using Toybox;
using Toybox.Audio;

namespace Fuzzo.Core.Audio;

/// <summary>One global looping sound that can be paused and resumed, with guards against repeated requests.</summary>
public sealed class SurferAudioManger : SceneSingleton<SurferAudioManger>
{
    public AudioSource? audio;
    public bool HasPlay;

    protected override void Awake()
    {
        base.Awake();
        // Only the instance the singleton base recorded sets itself up, so base.Awake must run
        // first.
        if (!IsRecordedInstance) return;
        audio ??= GetComponent<AudioSource>();
        if (audio == null) Log.Warning($"{this}: no audio source, it stays silent");
    }

    public void Play()
    {
        if (audio is { IsPaused: true }) audio.UnPause();
        else audio?.Play();
        // Set even without a source, since it tracks the request and not the sound.
        HasPlay = true;
    }

    public void Pause()
    {
        audio?.Pause();
        HasPlay = false;
    }

    public void CheckPlay()
    {
        if (!HasPlay) Play();
    }

    public void CheckPause()
    {
        if (HasPlay) Pause();
    }
}
