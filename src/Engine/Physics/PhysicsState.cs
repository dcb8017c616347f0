namespace Toybox.Physics;

/// <summary>One engine's physics world (made on first use), its layer matrix and how its queries treat triggers.</summary>
internal sealed class PhysicsState
{
    public PhysicsWorld? World;
    public readonly LayerMatrix Layers = new();
    public bool RaycastsHitTriggers;
    public bool OverlapsHitTriggers = true;
    public bool QueriesStartInColliders = true;
}
