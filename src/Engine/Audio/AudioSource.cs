using Toybox.Scenes;

namespace Toybox.Audio;

/// <summary>
/// Plays a clip (and any number of overlapping one-shots) through <see cref="AudioOutput.Backend"/>.
/// A voice's gain is <see cref="Volume"/> × its one-shot volume × the linear levels of <see cref="OutputGroup"/> and its parents;
/// mixer changes reach playing voices on the next frame. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int voice, float scale)> _oneShots = new();
    private float _volume = 1;
    private bool _loop;
    private int? _main;
    private bool _paused;
    private float _appliedBaseGain = -1;
    private AudioClip? _clip;

    /// <summary>The clip <see cref="Play"/> starts; putting another clip on the source stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            StopMain();
        }
    }
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>The source's own volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"{this}: volume {value} ignored");
                return;
            }
            _volume = Math.Clamp(value, 0, 1);
            RefreshGains();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is { } voice) AudioOutput.Backend.SetLooping(voice, value);
        }
    }

    /// <summary>The main clip is sounding (not paused, not finished).</summary>
    public bool IsPlaying => _main is { } voice && AudioOutput.Backend.IsPlaying(voice);

    public bool IsPaused => _paused;

    /// <summary>How many one-shots are still sounding.</summary>
    public int OneShotsPlaying => _oneShots.Count(s => AudioOutput.Backend.IsPlaying(s.voice));

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing what the main voice played.</summary>
    public void Play()
    {
        StopMain();
        _paused = false;
        if (_clip == null) return;
        _main = AudioOutput.Backend.Start(_clip, GainFor(1), _loop);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of everything else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip == null)
        {
            Log.Warning($"{this}: one-shot without a clip ignored");
            return;
        }
        if (!float.IsFinite(volumeScale)) volumeScale = 1;
        volumeScale = Math.Max(0, volumeScale);
        PruneFinished();
        _oneShots.Add((AudioOutput.Backend.Start(clip, GainFor(volumeScale), false), volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in _oneShots) AudioOutput.Backend.Stop(voice);
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        ForEachVoice(AudioOutput.Backend.Pause);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        ForEachVoice(AudioOutput.Backend.Resume);
    }

    protected override void Update()
    {
        RefreshGains();
        PruneFinished();
    }

    protected override void OnDisable() => Stop();

    private float BaseGain => _volume * (OutputGroup?.LinearGain ?? 1);

    private float GainFor(float scale) => Math.Clamp(BaseGain * scale, 0, 1);

    private void RefreshGains()
    {
        var baseGain = BaseGain;
        if (baseGain == _appliedBaseGain) return;
        _appliedBaseGain = baseGain;
        if (_main is { } main) AudioOutput.Backend.SetGain(main, GainFor(1));
        foreach (var (voice, scale) in _oneShots) AudioOutput.Backend.SetGain(voice, GainFor(scale));
    }

    private void PruneFinished()
    {
        if (_paused) return;
        _oneShots.RemoveAll(s =>
        {
            if (AudioOutput.Backend.IsPlaying(s.voice)) return false;
            AudioOutput.Backend.Stop(s.voice);
            return true;
        });
    }

    private void StopMain()
    {
        if (_main is not { } voice) return;
        AudioOutput.Backend.Stop(voice);
        _main = null;
    }

    private void ForEachVoice(Action<int> action)
    {
        if (_main is { } main) action(main);
        foreach (var (voice, _) in _oneShots) action(voice);
    }
}
