using Toybox.Physics;

namespace Fuzzo.RopeRescue;

/// <summary>The physics layers of the mode: hands, actors, level walls and dead actors.</summary>
public static class RopeLayers
{
    public const int EndRope = 8;
    public const int Character = 9;
    public const int Ground = 10;
    public const int Dead = 14;
    public const string EndRopeName = "EndRope";

    /// <summary>Names the layers and keeps hands out of each other and of the actors (the engine forgets both on reset).</summary>
    public static void Declare()
    {
        PhysicsLayers.ResetCollisionMatrix();
        PhysicsLayers.SetName(EndRope, EndRopeName);
        PhysicsLayers.SetName(Character, "Character");
        PhysicsLayers.SetName(Ground, "Ground");
        PhysicsLayers.SetName(Dead, "Dead");
        PhysicsLayers.IgnoreLayerCollision(EndRope, EndRope);
        PhysicsLayers.IgnoreLayerCollision(EndRope, Character);
        PhysicsLayers.IgnoreLayerCollision(Character, Ground);
        PhysicsLayers.IgnoreLayerCollision(Character, Character);
    }

    /// <summary>What ropes wrap around: the level's walls only.</summary>
    public static int WrapMask => 1 << Ground;

    public static bool IsHand(Collider2D other) => other.GameObject.Layer == EndRope;
}
