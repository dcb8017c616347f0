/*
 * Plays engine voices by mapping integer ids to MonoGame sound instances. Start picks an id, gets
 * the clip's effect from a cache through EffectFor and stores the playing instance under that id.
 * Later calls look the id up and do nothing when it is absent, so a sound that failed to start
 * needs no special care from the caller. Stop and StopAll take instances out of the table and
 * dispose them, while the effects stay cached until Dispose.
 */
using Microsoft.Xna.Framework.Audio;
using Toybox;
using Toybox.Audio;

namespace Fuzzo.Desktop.Audio;

/// <summary>Plays engine voices through MonoGame: each clip becomes a sound effect (loaded once from its in-memory WAV), each voice an instance of it.</summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// A null value marks a clip that was empty or failed to load, so it is neither tried nor
    /// warned about again.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = new();
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private int _nextId = 1;
    private bool _warnedPlayFailure;

    /// <summary>
    /// Returns a fresh id even when nothing plays; such an id is simply missing from the voice
    /// table.
    /// </summary>
    public int Start(AudioClip clip, float gain, bool loop)
    {
        var id = _nextId++;
        var effect = EffectFor(clip);
        if (effect == null) return id;
        try
        {
            var instance = effect.CreateInstance();
            // MonoGame throws on a volume outside 0 to 1, so a gain of 1.4 plays at 1.
            instance.Volume = Math.Clamp(gain, 0, 1);
            instance.IsLooped = loop;
            instance.Play();
            _voices.Add(id, instance);
        }
        catch (Exception e)
        {
            // Typically the device's voice limit; one line is enough, the sound is simply skipped.
            if (!_warnedPlayFailure) Log.Warning($"Sound '{clip.Name}' not played ({e.Message}); later failures are skipped quietly");
            _warnedPlayFailure = true;
        }
        return id;
    }

    public void SetGain(int voice, float gain) => With(voice, i => i.Volume = Math.Clamp(gain, 0, 1));

    /// <summary>MonoGame may ignore this on a voice that already plays: sources that loop should be set to loop before they play.</summary>
    public void SetLooping(int voice, bool loop) => With(voice, i => i.IsLooped = loop);

    public void Pause(int voice) => With(voice, i => i.Pause());

    public void Resume(int voice) => With(voice, i => i.Resume());

    public void Stop(int voice)
    {
        // Removing before releasing makes a second Stop with the same id a no-op.
        if (!_voices.Remove(voice, out var instance)) return;
        Release(instance);
    }

    /// <summary>
    /// False for a paused voice as well as for a finished or unknown one.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var i) && !i.IsDisposed && i.State == SoundState.Playing;

    public void StopAll()
    {
        foreach (var instance in _voices.Values) Release(instance);
        _voices.Clear();
    }

    public void Dispose()
    {
        // Voices go before the effects whose sound data they play.
        StopAll();
        foreach (var effect in _effects.Values) effect?.Dispose();
        _effects.Clear();
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var cached)) return cached;
        SoundEffect? effect = null;
        if (clip.SampleCount == 0) Log.Warning($"Sound '{clip.Name}' is empty and stays silent");
        else
        {
            try
            {
                using var wav = new MemoryStream(clip.ToWav(), writable: false);
                effect = SoundEffect.FromStream(wav);
            }
            catch (Exception e)
            {
                Log.Warning($"Sound '{clip.Name}' could not be loaded and stays silent: {e.Message}");
            }
        }
        _effects[clip] = effect;
        return effect;
    }

    /// <summary>
    /// A change that throws is logged here and does not reach the engine.
    /// </summary>
    private void With(int voice, Action<SoundEffectInstance> change)
    {
        if (!_voices.TryGetValue(voice, out var instance) || instance.IsDisposed) return;
        try { change(instance); }
        catch (Exception e) { Log.Warning($"Sound voice change failed: {e.Message}"); }
    }

    /// <summary>
    /// Catches per instance, so one failure does not keep StopAll from releasing the rest.
    /// </summary>
    private static void Release(SoundEffectInstance instance)
    {
        try
        {
            if (!instance.IsDisposed) instance.Stop();
            instance.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"Sound voice did not stop cleanly: {e.Message}");
        }
    }
}
