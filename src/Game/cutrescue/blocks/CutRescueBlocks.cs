using Fuzzo.Core.Levels;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>Registers every building block Cut Rescue levels are made of, and the level reader.</summary>
public static class CutRescueBlocks
{
    public static void Register()
    {
        LevelTemplate.Install();
        SceneryBlocks.Register();
        ActorBlocks.Register();
        HazardBlocks.Register();
    }
}
