using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue.Boss;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>Makes the mode's level files readable: the level reader, the physics layers and every building block.</summary>
public static class RopeBlocks
{
    public static void Install()
    {
        LevelTemplate.Install();
        RopeLayers.Declare();
        RopeActorBlocks.Register();
        RopeSceneryBlocks.Register();
        RopeDeviceBlocks.Register();
        RopeLootBlocks.Register();
        BossBlocks.Register();
    }
}
