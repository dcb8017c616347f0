/*
 * Checks that a mode's collision masks do not depend on the mode applied before it, by comparing
 * the CutRescue masks before and after the other two modes set theirs.
 */
using Fuzzo.CutRescue;
using Fuzzo.PinPull;
using Fuzzo.RopeRescue;
using Toybox.Hosting;
using Toybox.Physics;

namespace Game.Tests.Core;

public class ModeLayersTests
{
    [Fact]
    public void A_mode_played_after_another_starts_from_its_own_layer_matrix()
    {
        using var host = new HeadlessHost();
        CutRescueLayers.Apply();
        var cutRescueAlone = Enumerable.Range(0, PhysicsLayers.Count).Select(PhysicsLayers.CollisionMask).ToArray();
        RopeLayers.Declare();
        PinPullLayers.Apply();
        CutRescueLayers.Apply();
        Assert.Equal(cutRescueAlone, Enumerable.Range(0, PhysicsLayers.Count).Select(PhysicsLayers.CollisionMask).ToArray());
        // Equal snapshots alone would also pass if this pair ignored each other both times, so the
        // pair is checked to collide.
        Assert.False(PhysicsLayers.GetIgnoreLayerCollision(CutRescueLayers.Character, CutRescueLayers.Ground));
    }
}
