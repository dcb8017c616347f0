using Microsoft.Xna.Framework.Audio;
using Toybox;
using Toybox.Audio;

namespace Fuzzo.Desktop.Audio;

/// <summary>Chooses the window's sound output: MonoGame when a sound device opens, otherwise the engine's silent backend.</summary>
public static class DesktopAudio
{
    /// <summary>Installs the MonoGame backend after checking the device really plays a short silent clip; on any failure logs one line and stays silent.</summary>
    public static void Install()
    {
        try
        {
            Probe();
            AudioOutput.Install(new MonoGameAudioBackend());
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("No sound device: the game runs silent");
            AudioOutput.Install(new SilentAudioBackend());
        }
        catch (Exception e)
        {
            Log.Warning($"Sound output unavailable ({e.GetType().Name}: {e.Message}): the game runs silent");
            AudioOutput.Install(new SilentAudioBackend());
        }
    }

    private static void Probe()
    {
        var silence = new AudioClip("probe", new short[64], 22050);
        using var wav = new MemoryStream(silence.ToWav(), writable: false);
        using var effect = SoundEffect.FromStream(wav);
        using var instance = effect.CreateInstance();
        instance.Volume = 0;
        instance.Play();
        instance.Stop();
    }
}
