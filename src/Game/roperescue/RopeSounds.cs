using Fuzzo.Core.Audio;

namespace Fuzzo.RopeRescue;

/// <summary>Plays effects through the audio service when there is one.</summary>
public static class RopeSounds
{
    public static void Shot(string name)
    {
        if (AudioManager.Exists()) AudioManager.Instance.Shot(name);
    }
}
