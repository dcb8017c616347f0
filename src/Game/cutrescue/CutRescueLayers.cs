using Toybox.Physics;

namespace Fuzzo.CutRescue;

/// <summary>
/// The physics layers of a Cut Rescue level and which of them meet. Rope links meet nothing (they only hang and
/// are cut by casts); dead actors fall through characters and zones but still land on the ground.
/// </summary>
public static class CutRescueLayers
{
    public const int Default = PhysicsLayers.Default;
    public const int Character = 8;
    public const int Link = 9;
    public const int Ground = 10;
    public const int Obstacle = 11;
    public const int Projectile = 12;
    public const int Dead = 14;
    public const int Trigger = 18;

    public static int Mask(params int[] layers) => PhysicsLayers.MaskOf(layers);

    /// <summary>What an enemy's sight, a bow's aim and a laser beam stop at.</summary>
    public static readonly int SightMask = Mask(Default, Character, Ground, Obstacle);

    /// <summary>What the blade's casts look for.</summary>
    public static readonly int LinkMask = Mask(Link);

    /// <summary>What a blast reaches.</summary>
    public static readonly int BlastMask = Mask(Character, Obstacle, Trigger);

    /// <summary>Names the layers and sets the matrix; every level load calls it, so a fresh host starts right.</summary>
    public static void Apply()
    {
        PhysicsLayers.ResetCollisionMatrix();
        PhysicsLayers.SetName(Character, "Character");
        PhysicsLayers.SetName(Link, "EndRope");
        PhysicsLayers.SetName(Ground, "Ground");
        PhysicsLayers.SetName(Obstacle, "Obstacle");
        PhysicsLayers.SetName(Projectile, "Projectile");
        PhysicsLayers.SetName(Dead, "Dead");
        PhysicsLayers.SetName(Trigger, "Trigger");
        for (var other = 0; other < PhysicsLayers.Count; other++) PhysicsLayers.IgnoreLayerCollision(Link, other);
        foreach (var l in new[] { Default, Ground, Trigger, Dead, Projectile }) PhysicsLayers.IgnoreLayerCollision(Trigger, l);
        foreach (var l in new[] { Character, Trigger }) PhysicsLayers.IgnoreLayerCollision(Dead, l);
        foreach (var l in new[] { Character, Projectile, Dead }) PhysicsLayers.IgnoreLayerCollision(Projectile, l);
    }
}
