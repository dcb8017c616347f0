using Fuzzo.Core.Levels;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>Registers every building block Cut Rescue levels are made of.</summary>
public static class CutRescueBlocks
{
    public static void Register()
    {
        SceneryBlocks.Register();
        ActorBlocks.Register();
        HazardBlocks.Register();
    }
}
