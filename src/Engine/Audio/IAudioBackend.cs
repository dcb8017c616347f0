namespace Toybox.Audio;

/// <summary>
/// The sound output a host provides. A voice is one playing clip, named by the handle <see cref="Start"/> returns;
/// gains are linear 0..1 and already include every volume and mixer level. Unknown handles are ignored.
/// </summary>
public interface IAudioBackend
{
    int Start(AudioClip clip, float gain, bool loop);
    void SetGain(int voice, float gain);
    void SetLooping(int voice, bool loop);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);
    /// <summary>True while the voice is sounding: false once stopped, finished or paused.</summary>
    bool IsPlaying(int voice);
    void StopAll();
}
