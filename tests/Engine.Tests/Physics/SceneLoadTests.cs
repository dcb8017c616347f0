/*
 * Loads a scene with ground, a trigger zone and five hinged boxes, replaces it with an empty one,
 * and checks through overlap queries and the physics world's own lists that its colliders and
 * joints are gone and that nothing above info level was logged.
 */
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

public class SceneLoadTests
{
    [Fact]
    public void Loading_another_scene_empties_the_world_without_errors()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        // The handler is held in a variable so that the finally block can remove the same delegate
        // from the static event, which would otherwise keep it after the test.
        Action<string, string> onLog = (level, message) => { if (level != "info") errors.Add(message); };
        Log.Written += onLog;
        try
        {
            SceneManager.Register("Level", _ =>
            {
                PhysicsScene.Ground(0);
                PhysicsScene.Box(Vector2.Zero, new Vector2(3, 3), null, "Zone", trigger: true).AddComponent<CallbackRecorder>();
                for (var i = 0; i < 5; i++)
                {
                    var rope = PhysicsScene.Box(new Vector2(i * 0.5f, 1), new Vector2(0.5f, 0.1f), name: "Link" + i);
                    rope.AddComponent<CallbackRecorder>();
                    rope.AddComponent<HingeJoint2D>().Anchor = new Vector2(-0.25f, 0);
                }
            });
            SceneManager.Register("Empty", _ => { });
            host.LoadScene("Level");
            host.RunSeconds(1);
            // Proves that the level did fill the world, without which the emptiness checked below
            // would mean nothing.
            Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 0.25f)));

            host.LoadScene("Empty");
            host.RunSeconds(0.5f);

            Assert.Empty(Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(100, 100), 0, Physics2D.AllLayers));
            // One body is expected to remain even in the empty scene, though the query above finds
            // no collider.
            Assert.Single(PhysicsWorld.Current.World.BodyList);
            Assert.Empty(PhysicsWorld.Current.World.JointList);
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
        finally { Log.Written -= onLog; }
    }
}
