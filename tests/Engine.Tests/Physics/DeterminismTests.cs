/*
 * Builds one crowded physics scene several times, each in its own headless host, and compares the
 * state hashes left after the same simulated time. Two identical runs must match exactly, while a
 * run with one body shifted slightly must differ, which shows that the hash reacts to the motion.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Physics;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A pile of boxes and balls dropped into a cup, with a hinged paddle; the hash of the state after the run.</summary>
    private static ulong RunPile(float nudge)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground(0, 6);
        PhysicsScene.Box(new Vector2(-3, 3), new Vector2(0.5f, 6), null, "Left");
        PhysicsScene.Box(new Vector2(3, 3), new Vector2(0.5f, 6), null, "Right");
        for (var i = 0; i < 24; i++)
        {
            // Bodies sit in rows of six, and i / 6 is an integer division: i = 7 gives column 1,
            // row 1, so x = -1.2 plus the nudge and y = 2.9.
            var at = new Vector2(-2 + (i % 6) * 0.8f + (i == 7 ? nudge : 0), 2 + i / 6 * 0.9f);
            if (i % 2 == 0) PhysicsScene.Ball(at, 0.3f, name: "Ball" + i);
            else PhysicsScene.Box(at, new Vector2(0.5f, 0.4f), name: "Box" + i).Transform.Rotation = i * 7;
        }
        var paddle = PhysicsScene.Box(new Vector2(0, 7), new Vector2(3, 0.2f), name: "Paddle");
        paddle.AddComponent<HingeJoint2D>();
        host.RunSeconds(4);
        return PhysicsWorld.Current.StateHash();
    }

    [Fact]
    public void The_same_scene_stepped_the_same_way_ends_in_the_same_state()
    {
        var first = RunPile(0);
        var second = RunPile(0);
        var nudged = RunPile(0.001f);

        Assert.Equal(first, second);
        Assert.NotEqual(first, nudged);
    }
}
