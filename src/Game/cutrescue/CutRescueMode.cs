using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Fuzzo.CutRescue.Flow;
using Toybox.Scenes;

namespace Fuzzo.CutRescue;

/// <summary>How the mode plugs into the game: its scene, its in-game menu and the proofs of its levels.</summary>
public sealed class CutRescueMode : IGameMode
{
    public static void Plug()
    {
        GameScenes.AddMode(new CutRescueMode());
        ProofCatalog.Add(() => new CutRescueProofMode());
    }

    public void RegisterScenes() => SceneManager.Register(GameScenes.CutRescue, _ => CutRescueScene.Build());

    public void RegisterScreens() => UI.CutRescueMenuTemplate.Register();
}
