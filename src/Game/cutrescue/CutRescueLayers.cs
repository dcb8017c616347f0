using Fuzzo.Core.Layers;
using Toybox.Physics;

namespace Fuzzo.CutRescue;

/// <summary>
/// The physics layers of a Cut Rescue level and which of them meet. Rope links meet nothing (they only hang and
/// are cut by casts); zones meet only what moves through them.
/// </summary>
public sealed class CutRescueLayers : LevelLayers
{
    public const int Obstacle = 11;
    public const int Projectile = 12;

    private CutRescueLayers() { }

    /// <summary>What an enemy's sight, a bow's aim and a laser beam stop at.</summary>
    public static readonly int SightMask = Mask(Default, Character, Ground, Obstacle);

    /// <summary>What the blade's casts look for.</summary>
    public static readonly int LinkMask = Mask(EndRope);

    /// <summary>What a blast reaches.</summary>
    public static readonly int BlastMask = Mask(Character, Obstacle, Trigger);

    /// <summary>Names the layers and sets the matrix; every level load calls it, so a fresh host starts right.</summary>
    public static void Apply()
    {
        ApplyShared();
        PhysicsLayers.SetName(Obstacle, "Obstacle");
        PhysicsLayers.SetName(Projectile, "Projectile");
        for (var other = 0; other < PhysicsLayers.Count; other++) PhysicsLayers.IgnoreLayerCollision(EndRope, other);
        foreach (var l in new[] { Default, Ground, Projectile }) PhysicsLayers.IgnoreLayerCollision(Trigger, l);
        foreach (var l in new[] { Character, Projectile, Dead }) PhysicsLayers.IgnoreLayerCollision(Projectile, l);
    }
}
