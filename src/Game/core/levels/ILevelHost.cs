namespace Fuzzo.Core.Levels;

/// <summary>A mode's level in the loaded scene, as the screens and the economy see it whatever the mode.</summary>
public interface ILevelHost
{
    /// <summary>Spawns, in place, the level whose number the save holds.</summary>
    void SpawnCurrent();

    /// <summary>Whether the level may be replayed or skipped now.</summary>
    bool InPlay { get; }

    /// <summary>Shows or hides the level's objects (a screen may stand in their place).</summary>
    void SetShown(bool shown);
}
