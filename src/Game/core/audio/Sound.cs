using Toybox.Audio;

namespace Fuzzo.Core.Audio;

/// <summary>An effect of the catalogue: a name and the clips one of which plays, at random, when it is asked for.</summary>
public sealed class Sound
{
    public string name = "";
    public List<AudioClip> clips = new();
}
