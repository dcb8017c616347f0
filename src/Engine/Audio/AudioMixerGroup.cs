namespace Toybox.Audio;

/// <summary>One bus of an <see cref="AudioMixer"/>: a level in decibels applied on top of its parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public float VolumeDb { get; internal set; }

    /// <summary>The linear gain of this group and all its ancestors together.</summary>
    public float LinearGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent) gain *= Decibels.ToLinear(g.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => $"AudioMixerGroup '{Name}' ({VolumeDb:0.#} dB)";
}
