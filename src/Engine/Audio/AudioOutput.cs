using Toybox.Hosting;

namespace Toybox.Audio;

/// <summary>The backend every <see cref="AudioSource"/> plays through: silent until a host installs a real one; each engine starts silent.</summary>
public static class AudioOutput
{
    public static IAudioBackend Backend => Engine.Current.Audio;

    /// <summary>The silent backend when it is the one in use (tests read what was played from it).</summary>
    public static SilentAudioBackend? Silent => Backend as SilentAudioBackend;

    /// <summary>Stops everything the previous backend plays (disposing it if it can be) and switches to <paramref name="backend"/>.</summary>
    public static void Install(IAudioBackend backend)
    {
        var previous = Backend;
        Engine.Current.Audio = backend;
        if (ReferenceEquals(previous, backend)) return;
        try
        {
            previous.StopAll();
            (previous as IDisposable)?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"Previous audio backend did not shut down cleanly: {e.Message}");
        }
    }
}
