using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Save;

/// <summary>Stand-in for the saved settings the audio code reads and writes, until the real save data replaces it.</summary>
public sealed class GameData : Component
{
    static GameData() => EngineRuntime.OnReset(() => I = null);

    public static GameData? I { get; private set; }

    public static bool IsInstanceValid() => I != null && !I.IsDestroyed;

    public bool MuteAll { get; set; }
    public bool Music { get; set; } = true;
    public bool SoundFX { get; set; } = true;
    public bool Vibrate { get; set; } = true;
    public float MasterVolume { get; set; } = 1;
    public float MusicVolume { get; set; } = 1;
    public float SoundFXVolume { get; set; } = 1;

    protected override void Awake()
    {
        if (!IsInstanceValid()) I = this;
    }
}
