using Toybox.Timing;

namespace Toybox.Audio;

/// <summary>A voice of the <see cref="SilentAudioBackend"/>: what would be heard, on the real clock.</summary>
public sealed class SilentVoice
{
    private float _playedBeforePause;
    private float _resumedAt;
    private readonly AudioClip _clip;

    internal SilentVoice(int id, AudioClip clip, float gain, bool loop)
    {
        Id = id;
        _clip = clip;
        ClipName = clip.Name;
        StartGain = Gain = gain;
        Loop = loop;
        StartTime = _resumedAt = Time.unscaledTime;
    }

    public int Id { get; }
    public string ClipName { get; }
    /// <summary>Read only when needed: a deferred clip that loops is never made just to be tracked.</summary>
    public float ClipLength => _clip.Length;
    /// <summary>Gain when the voice started.</summary>
    public float StartGain { get; }
    public float Gain { get; internal set; }
    public bool Loop { get; internal set; }
    /// <summary>Real time (unscaled) at which the voice started.</summary>
    public float StartTime { get; }
    public bool Stopped { get; internal set; }
    public bool Paused { get; private set; }

    public float PlayedSeconds => _playedBeforePause + (Paused ? 0 : Time.unscaledTime - _resumedAt);

    public bool IsPlaying => !Stopped && !Paused && (Loop || PlayedSeconds < ClipLength);

    internal void Pause()
    {
        if (Paused || Stopped) return;
        _playedBeforePause = PlayedSeconds;
        Paused = true;
    }

    internal void Resume()
    {
        if (!Paused) return;
        Paused = false;
        _resumedAt = Time.unscaledTime;
    }

    public override string ToString() => $"'{ClipName}' gain {Gain:0.###} from {StartTime:0.###} s";
}
