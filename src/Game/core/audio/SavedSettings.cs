using Fuzzo.Core.Save;

namespace Fuzzo.Core.Audio;

/// <summary>The save data when it exists; audio and haptics fall back to the defaults without it.</summary>
internal static class SavedSettings
{
    public static GameData? Data => GameData.IsInstanceValid() ? GameData.I : null;

    public static float MusicVolume => Data?.MusicVolume ?? 1;
    public static bool SoundFX => Data?.SoundFX ?? true;
    public static bool Vibrate => Data?.Vibrate ?? true;
}
