/*
 * Keeps each started voice in two collections that share the same object: a map of live voices by
 * handle and a history that only grows. Control calls look the handle up in the map and do nothing
 * when it is absent. Stopping removes a voice from the map, while the history still shows its
 * final state.
 */
namespace Toybox.Audio;

/// <summary>No sound device: plays nothing but keeps every voice it was asked for, so tests and logs can tell what would be heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _history = new();
    private readonly Dictionary<int, SilentVoice> _live = new();
    private int _nextId = 1;

    /// <summary>Every voice ever started, oldest first.</summary>
    public IReadOnlyList<SilentVoice> History => _history;

    /// <summary>
    /// A voice that has run out stays in the map until stopped, so the filter is needed.
    /// </summary>
    public IEnumerable<SilentVoice> Playing => _live.Values.Where(v => v.IsPlaying);

    public IEnumerable<SilentVoice> Played(string clipName) => _history.Where(v => v.ClipName == clipName);

    public int Start(AudioClip clip, float gain, bool loop)
    {
        // Handles count up from 1 and are not reused after a stop, so an old handle cannot reach a
        // newer voice.
        var voice = new SilentVoice(_nextId++, clip, gain, loop);
        _history.Add(voice);
        _live.Add(voice.Id, voice);
        return voice.Id;
    }

    public void SetGain(int voice, float gain)
    {
        if (_live.TryGetValue(voice, out var v)) v.Gain = gain;
    }

    public void SetLooping(int voice, bool loop)
    {
        if (_live.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void Pause(int voice)
    {
        if (_live.TryGetValue(voice, out var v)) v.Pause();
    }

    public void Resume(int voice)
    {
        if (_live.TryGetValue(voice, out var v)) v.Resume();
    }

    public void Stop(int voice)
    {
        if (!_live.Remove(voice, out var v)) return;
        v.Stopped = true;
    }

    public bool IsPlaying(int voice) => _live.TryGetValue(voice, out var v) && v.IsPlaying;

    public void StopAll()
    {
        // Flag before clearing: history entries would otherwise still report themselves as
        // playing.
        foreach (var v in _live.Values) v.Stopped = true;
        _live.Clear();
    }
}
