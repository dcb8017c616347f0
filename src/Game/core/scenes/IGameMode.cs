namespace Fuzzo.Core.Scenes;

/// <summary>A mode as the game's scene list sees it: what it registers on every host that runs the game.</summary>
public interface IGameMode
{
    /// <summary>The mode's scenes, registered in the game's build order.</summary>
    void RegisterScenes();

    /// <summary>The mode's own screen templates (its in-game menu).</summary>
    void RegisterScreens();
}
