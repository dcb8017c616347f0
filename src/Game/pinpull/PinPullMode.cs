using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Fluid;
using Fuzzo.PinPull.UI;
using Toybox.Diagnostics;
using Toybox.Scenes;

namespace Fuzzo.PinPull;

/// <summary>How the mode plugs into the game: its scene, its in-game menu and the proofs of its levels.</summary>
public sealed class PinPullMode : IGameMode
{
    public static void Plug()
    {
        GameScenes.AddMode(new PinPullMode());
        ProofCatalog.Add(() => new PinPullProofMode());
        ParticleCounters.Add(() => FluidField.InstanceOrNull?.Count ?? 0);
    }

    public void RegisterScenes() => SceneManager.Register(GameScenes.PinPull, _ => PinPullScene.Build());

    public void RegisterScreens() => PinPullMenu.Register();
}
