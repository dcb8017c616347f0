using Toybox.Audio;

namespace Fuzzo.Core.Audio;

/// <summary>A music track of the catalogue: a name and its clip.</summary>
public sealed class MusicTrack
{
    public string name = "";
    public AudioClip? track;
}
