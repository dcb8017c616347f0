using Microsoft.Xna.Framework.Audio;

namespace Fuzzo.Desktop;

/// <summary>
/// While the window has lost the focus the game is held, as a phone holds an app in the background: its loop does not
/// run, so game time and real time stand still for it, and the sound is silenced at the output without touching the
/// player's volumes. Both come back as they were when the focus does.
/// </summary>
internal sealed class FocusHold
{
    private float _volumeBefore = 1;

    public bool Holding { get; private set; }

    /// <summary>Follows the window's focus; true while the game is to be held.</summary>
    public bool Follow(bool focused)
    {
        if (!focused && !Holding)
        {
            Holding = true;
            _volumeBefore = SoundEffect.MasterVolume;
            SetVolume(0);
            Toybox.Log.Info("Window lost the focus: the game is paused and silent");
        }
        else if (focused && Holding)
        {
            Holding = false;
            SetVolume(_volumeBefore);
            Toybox.Log.Info("Window has the focus again: the game goes on");
        }
        return Holding;
    }

    private static void SetVolume(float volume)
    {
        try { SoundEffect.MasterVolume = volume; }
        catch (Exception e) { Toybox.Log.Warning($"Sound output not {(volume == 0 ? "silenced" : "restored")}: {e.Message}"); }
    }
}
