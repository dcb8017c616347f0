/*
 * Exercises hinge, distance and spring joints by building small scenes, running a headless host
 * for some simulated seconds and checking where the bodies end up. Each test creates its host
 * before it touches gravity or adds objects. The expected positions follow from the geometry of
 * the scene, with tolerances for what the solver leaves over.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A horizontal bar from x = 0 to x = 2, hinged to the world at its left end.</summary>
    private static (GameObject bar, HingeJoint2D hinge) HingedBar()
    {
        var bar = PhysicsScene.Box(new Vector2(1, 0), new Vector2(2, 0.2f), name: "Bar");
        var hinge = bar.AddComponent<HingeJoint2D>();
        // The anchor is in the bar's local space: the centre is at x = 1 and half the width is 1,
        // so (-1, 0) lands on the world origin. No connected body is set, which ties the hinge to
        // the world.
        hinge.Anchor = new Vector2(-1, 0);
        return (bar, hinge);
    }

    /// <summary>The solver lets a limit give by up to its angular slop (two degrees).</summary>
    [Theory]
    [InlineData(false, -90f)]
    [InlineData(true, -30f)]
    public void Hinge_holds_its_anchor_and_its_limits(bool useLimits, float expectedAngle)
    {
        using var host = new HeadlessHost();
        var (bar, hinge) = HingedBar();
        // Damping takes the swing out of the bar, so that it has settled by the time the angle is
        // read.
        bar.GetComponent<Rigidbody2D>()!.AngularDrag = 3;
        hinge.Limits = new JointAngleLimits2D(-30, 30);
        hinge.UseLimits = useLimits;

        host.RunSeconds(8);

        Assert.True(hinge.IsLinked);
        // The lower bound leaves room for the slop: with limits the bar may rest between -32 and
        // -29 degrees, without them it hangs between -92 and -89.
        Assert.InRange(bar.Transform.Rotation, expectedAngle - 2, expectedAngle + 1);
        Assert.InRange(hinge.JointAngle, expectedAngle - 2, expectedAngle + 1);
        Assert.True(Vector2.Distance(bar.Transform.TransformPoint(hinge.Anchor), Vector2.Zero) < 0.02f);
    }

    [Fact]
    public void Hinge_motor_turns_the_body()
    {
        using var host = new HeadlessHost();
        // With no gravity only the motor turns the bar, so a speed of 90 held for one second
        // should give about 90 degrees.
        Physics2D.Gravity = Vector2.Zero;
        var (bar, hinge) = HingedBar();
        hinge.Motor = new JointMotor2D(90, 1000);
        hinge.UseMotor = true;

        host.RunSeconds(1);

        Assert.InRange(bar.Transform.Rotation, 80, 95);
    }

    [Fact]
    public void Chain_of_ten_links_hangs_still_from_a_static_anchor()
    {
        using var host = new HeadlessHost();
        var anchor = PhysicsScene.Box(new Vector2(0, 10), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static, "Anchor");
        var above = anchor.GetComponent<Rigidbody2D>()!;
        var links = new List<GameObject>();
        // Each link is hinged by its left end to the body before it, and "above" moves on from the
        // static anchor to the newest link. Link 1 has its centre at x = 0.75, so its left end at
        // 0.5 meets the right end of link 0.
        for (var i = 0; i < 10; i++)
        {
            // Start the chain sideways so that it must swing down.
            var link = PhysicsScene.Box(new Vector2(0.25f + i * 0.5f, 10), new Vector2(0.5f, 0.1f), name: "Link" + i);
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(-0.25f, 0);
            hinge.ConnectedBody = above;
            above = link.GetComponent<Rigidbody2D>()!;
            above.Drag = 1;
            above.AngularDrag = 1;
            links.Add(link);
        }

        host.RunSeconds(30);

        var last = links[^1].GetComponent<Rigidbody2D>()!;
        Assert.Equal(0, last.Transform.Position.X, 1);
        // Nine full links of 0.5 and half of the tenth hang below y = 10, so the last centre
        // belongs at 10 - 4.5 - 0.25 = 5.25.
        Assert.InRange(last.Transform.Position.Y, 5.2f, 5.3f);
        Assert.True(last.Velocity.Length() < 0.05f, $"still moving at {last.Velocity}");
        foreach (var link in links)
        {
            var hinge = link.GetComponent<HingeJoint2D>()!;
            // Both ends of the hinge are taken to world space, where they should coincide; the
            // distance between them is how far the joint has been pulled apart.
            var gap = Vector2.Distance(link.Transform.TransformPoint(hinge.Anchor), hinge.ConnectedBody!.Transform.TransformPoint(hinge.ConnectedAnchor));
            Assert.True(gap < 0.02f, $"{link.Name} is {gap} from its anchor");
        }
    }

    [Fact]
    public void Destroying_a_link_breaks_the_chain_for_good()
    {
        using var host = new HeadlessHost();
        var anchor = PhysicsScene.Box(new Vector2(0, 5), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static, "Anchor");
        var weight = PhysicsScene.Ball(new Vector2(0, 4), 0.2f, name: "Weight");
        var rope = weight.AddComponent<DistanceJoint2D>();
        rope.ConnectedBody = anchor.GetComponent<Rigidbody2D>();
        // No length is set, so the expected height of 4 rests on the joint taking the starting gap
        // of 1 below the anchor at y = 5.
        rope.MaxDistanceOnly = true;
        host.RunSeconds(1);
        Assert.Equal(4, weight.Transform.Position.Y, 1);

        GameObject.Destroy(anchor);
        host.RunSeconds(1);

        Assert.False(rope.IsLinked);
        // Only a weight that falls freely can drop the more than 4 units needed here within the
        // second.
        Assert.True(weight.Transform.Position.Y < 0);
    }

    [Fact]
    public void Spring_pulls_back_toward_its_rest_length()
    {
        using var host = new HeadlessHost();
        Physics2D.Gravity = Vector2.Zero;
        var weight = PhysicsScene.Ball(new Vector2(2, 0), 0.2f, name: "Weight");
        var spring = weight.AddComponent<SpringJoint2D>();
        spring.AutoConfigureDistance = false;
        spring.Distance = 1;
        spring.Frequency = 2;
        spring.DampingRatio = 1;
        spring.ConnectedAnchor = Vector2.Zero;
        spring.AutoConfigureConnectedAnchor = false;

        host.RunSeconds(3);

        // The spring is tied to the world origin and the ball starts at x = 2, so a rest length of
        // 1 brings it to x = 1. A damping ratio of 1 lets it get there without lasting swings.
        Assert.Equal(1, weight.Transform.Position.X, 1);
    }
}
