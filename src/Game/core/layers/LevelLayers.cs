using Toybox.Physics;

namespace Fuzzo.Core.Layers;

/// <summary>
/// The physics layers that Pin Pull and Cut Rescue levels share, by number and name, and the meetings both keep:
/// dead actors fall through characters and zones, and zones never meet each other. Each mode's table derives
/// from this one and adds only its own layers and rules, so the shared ones cannot drift apart.
/// </summary>
public abstract class LevelLayers
{
    public const int Default = PhysicsLayers.Default;
    public const int Character = 8;
    public const int EndRope = 9;
    public const int Ground = 10;
    public const int Dead = 14;
    public const int Trigger = 18;

    private protected LevelLayers() { }

    public static int Mask(params int[] layers) => PhysicsLayers.MaskOf(layers);

    /// <summary>A clean matrix with the shared layers named and their shared rules set; a mode goes on from here.</summary>
    protected static void ApplyShared()
    {
        PhysicsLayers.ResetCollisionMatrix();
        PhysicsLayers.SetName(Character, "Character");
        PhysicsLayers.SetName(EndRope, "EndRope");
        PhysicsLayers.SetName(Ground, "Ground");
        PhysicsLayers.SetName(Dead, "Dead");
        PhysicsLayers.SetName(Trigger, "Trigger");
        PhysicsLayers.IgnoreLayerCollision(Dead, Character);
        PhysicsLayers.IgnoreLayerCollision(Dead, Trigger);
        PhysicsLayers.IgnoreLayerCollision(Trigger, Trigger);
    }
}
