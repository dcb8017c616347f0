using Fuzzo.Core.Events;
using Toybox;
using Toybox.Audio;
using Toybox.Scenes;
using Toybox.Hosting;

namespace Fuzzo.Core.Audio;

/// <summary>A looping sound that belongs to one scene object (a machine, a saw): it plays while effects are switched on.</summary>
public sealed class ItemAudio : Component
{
    /// <summary>Shared switch for <see cref="PlaySFX"/>; it starts off and nothing turns it on.</summary>
    public static bool canPlaySFX { get => PlaySfx.Value; set => PlaySfx.Value = value; }

    private static readonly HostSlot<bool> PlaySfx = new();

    public AudioSource? audioSource;
    public bool canPlaySound = true;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource == null) Log.Warning($"{this}: no audio source, it stays silent");
        this.ListenWhileEnabled(EventID.SetMusic, OnSettingChanged);
        this.ListenWhileEnabled(EventID.SetSound, OnSettingChanged);
    }

    protected override void OnEnable() => CheckSFX();

    private void OnSettingChanged(Component? sender, object? param) => CheckSFX();

    /// <summary>Restarts the sound when effects are on and this item may sound, otherwise stops it.</summary>
    public void CheckSFX()
    {
        if (SavedSettings.SoundFX && canPlaySound) audioSource?.Play();
        else audioSource?.Stop();
    }

    public void PlaySound()
    {
        if (canPlaySound && SavedSettings.SoundFX) audioSource?.Play();
    }

    public void StopSound() => audioSource?.Stop();

    public void PlaySFX(string name)
    {
        if (canPlaySound && canPlaySFX) AudioManager.Instance.Shot(name, 1);
    }
}
