using Fuzzo.Core.Layers;
using Toybox.Physics;

namespace Fuzzo.PinPull;

/// <summary>
/// The physics layers of a Pin Pull level and which of them meet. The sense layers belong to no collider: the
/// <see cref="FluidField"/> reads them from the matrix, so each fluid kind meets only what it reacts to.
/// </summary>
public sealed class PinPullLayers : LevelLayers
{
    public const int Water = 4;
    public const int Barrier = 11;
    public const int Lava = 12;
    public const int Gas = 13;
    public const int Frost = 15;
    public const int Coin = 16;
    public const int Loot = 17;
    public const int SenseWater = 19;
    public const int SenseLava = 20;
    public const int SenseStone = 21;
    public const int SenseGas = 22;
    public const int SenseFrost = 23;
    public const int SenseCoin = 24;

    private PinPullLayers() { }

    private static readonly int[] Sensors = [SenseWater, SenseLava, SenseStone, SenseGas, SenseFrost, SenseCoin];

    /// <summary>What a character's sight and the traps' rays can hit: walls, pins, characters and loot.</summary>
    public static readonly int SightMask = Mask(Default, Ground, Barrier, Character, Loot);

    /// <summary>Names the layers and sets the matrix; every level load calls it, so a test host starts right.</summary>
    public static void Apply()
    {
        ApplyShared();
        PhysicsLayers.SetName(Barrier, "Barrier");
        PhysicsLayers.SetName(Lava, "Lava");
        PhysicsLayers.SetName(Gas, "Gas");
        PhysicsLayers.SetName(Frost, "Frost");
        PhysicsLayers.SetName(Coin, "Coin");
        PhysicsLayers.SetName(Loot, "Loot");
        foreach (var s in Sensors)
            for (var other = 0; other < PhysicsLayers.Count; other++)
                PhysicsLayers.IgnoreLayerCollision(s, other);
        Meet(SenseWater, SenseLava, SenseStone, SenseFrost);
        Meet(SenseLava, SenseWater, SenseStone, SenseFrost, SenseCoin, Character, Loot);
        Meet(SenseStone, SenseWater, SenseLava);
        Meet(SenseGas, Character);
        Meet(SenseFrost, Character);
        Meet(SenseCoin, Character, Trigger);
        // Dead actors fall through the world's characters and fluids but keep standing on walls.
        foreach (var l in new[] { Water, Lava, Gas, Frost, Coin, Loot })
            PhysicsLayers.IgnoreLayerCollision(Dead, l);
        // Gas drifts through the other fluids instead of mixing with them.
        foreach (var l in new[] { Water, Lava, Frost, Coin })
            PhysicsLayers.IgnoreLayerCollision(Gas, l);
    }

    private static void Meet(int sensor, params int[] others)
    {
        foreach (var o in others) PhysicsLayers.IgnoreLayerCollision(sensor, o, false);
    }
}
