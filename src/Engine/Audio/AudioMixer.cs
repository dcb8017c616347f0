namespace Toybox.Audio;

/// <summary>
/// Mixer groups "Master", "Music" and "SoundFX" (the last two under Master). Each group's level is an exposed
/// parameter of the same name, in decibels, clamped to [-80, 20]; -80 dB is silence.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroup = "Master";
    public const string MusicGroup = "Music";
    public const string SoundFXGroup = "SoundFX";

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = Add(MasterGroup, null);
        Music = Add(MusicGroup, Master);
        SoundFX = Add(SoundFXGroup, Master);
    }

    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup SoundFX { get; }
    /// <summary>Sets an exposed level parameter; false (and a log line) for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!_groups.TryGetValue(parameter, out var group))
        {
            Log.Warning($"Mixer has no exposed parameter '{parameter}'");
            return false;
        }
        if (float.IsNaN(db))
        {
            Log.Warning($"Mixer parameter '{parameter}' not set: value is not a number");
            return false;
        }
        group.VolumeDb = Math.Clamp(db, Decibels.Silence, Decibels.Max);
        return true;
    }

    public bool GetFloat(string parameter, out float db)
    {
        if (_groups.TryGetValue(parameter, out var group))
        {
            db = group.VolumeDb;
            return true;
        }
        db = 0;
        return false;
    }

    private AudioMixerGroup Add(string name, AudioMixerGroup? parent)
    {
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(name, group);
        return group;
    }
}
