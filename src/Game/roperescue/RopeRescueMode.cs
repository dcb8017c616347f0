using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.UI;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>How the mode plugs into the game: its scene, its in-game menu and the proofs of its levels.</summary>
public sealed class RopeRescueMode : IGameMode
{
    public static void Plug()
    {
        GameScenes.AddMode(new RopeRescueMode());
        ProofCatalog.Add(() => new RopeRescueProofMode());
    }

    public void RegisterScenes() => SceneManager.Register(GameScenes.RopeRescue, _ => RopeRescueScene.Build());

    public void RegisterScreens() => RopeRescueMenuTemplate.Register();
}
