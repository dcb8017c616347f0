namespace Fuzzo.Core.Save;

/// <summary>
/// Receives the stored volumes when the save data has loaded. The audio service implements it; one that wakes
/// after <see cref="GameData"/> reads the volumes from <c>GameData.I</c> itself.
/// </summary>
public interface IVolumeTarget
{
    void ApplyVolumes(float master, float music, float soundFx);
}
