using Fuzzo.Core.Audio;

namespace Fuzzo.CutRescue;

/// <summary>Plays a named effect when the scene has its audio service; silent otherwise.</summary>
public static class CutRescueSounds
{
    public static void Shot(string name)
    {
        if (AudioManager.Exists()) AudioManager.Instance.Shot(name);
    }
}
