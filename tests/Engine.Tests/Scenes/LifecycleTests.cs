/*
 * Pins down the order in which components wake, start, update and go away, along with scene
 * replacement, error isolation and reparenting. Most tests attach a Recorder, step the host and
 * compare the recorded calls with the exact sequence expected. That list is static and shared by
 * the recorders, so a test that reads it clears it first.
 */
using Toybox.Hosting;
using Toybox.Scenes;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();
        public string Id = "";
        public int FieldSetBeforeAwake;
        /// <summary>
        /// The field's value goes into the entry, which shows whether it was set before waking: 7
        /// if so, 0 if not.
        /// </summary>
        protected override void Awake() => Calls.Add($"{Id}.Awake({FieldSetBeforeAwake})");
        protected override void OnEnable() => Calls.Add($"{Id}.OnEnable");
        protected override void Start() => Calls.Add($"{Id}.Start");
        /// <summary>
        /// Only the first update per id is recorded until the list is cleared, so the number of
        /// steps does not change the expected sequence.
        /// </summary>
        protected override void Update() { if (!Calls.Contains($"{Id}.Update")) Calls.Add($"{Id}.Update"); }
        protected override void OnDisable() => Calls.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    }

    [Fact]
    public void Built_objects_wake_after_their_fields_are_set_and_start_before_first_update()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        using (Objects.Building())
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            a.Id = "a";
            a.FieldSetBeforeAwake = 7;
            var b = new GameObject("b").AddComponent<Recorder>();
            b.Id = "b";
        }
        host.Step();
        // Each phase finishes for both objects before the next begins, in creation order: b is
        // awake before a is enabled.
        Assert.Equal(new[] { "a.Awake(7)", "b.Awake(0)", "a.OnEnable", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, Recorder.Calls);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_destroy_takes_effect_at_end_of_frame()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var parent = new GameObject("parent");
        // The parent is off before the child exists, so the recorder is added to an inactive tree
        // and must stay silent through the step.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        r.Id = "c";
        host.Step();
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        // No step lies between activation and this check, so waking and enabling happen inside
        // SetActive, while Start has yet to come.
        Assert.Equal(new[] { "c.Awake(0)", "c.OnEnable" }, Recorder.Calls);
        host.Step();
        // Clearing also lets Update be recorded again, which the final check relies on.
        Recorder.Calls.Clear();

        GameObject.Destroy(parent);
        Assert.False(child.IsDestroyed);
        host.Step();
        Assert.True(child.IsDestroyed);
        Assert.True(r.IsDestroyed);
        // The object still gets its update in the frame in which it was destroyed, and is disabled
        // before OnDestroy runs.
        Assert.Equal(new[] { "c.Update", "c.OnDisable", "c.OnDestroy" }, Recorder.Calls);
    }

    [Fact]
    public void Scene_load_replaces_scene_objects_but_keeps_persistent_ones()
    {
        using var host = new HeadlessHost();
        GameObject? keep = null, left = null;
        SceneManager.Register("One", _ =>
        {
            keep = new GameObject("keep");
            GameObject.DontDestroyOnLoad(keep);
            left = new GameObject("left");
        });
        SceneManager.Register("Two", _ => new GameObject("arrived"));
        host.LoadScene("One");
        // The load is only queued here; it is carried out by the next step, so IsDone is still
        // false until then.
        var op = SceneManager.LoadSceneAsync("Two");
        Assert.False(op.IsDone);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Two", SceneManager.ActiveScene.Name);
        Assert.True(left!.IsDestroyed);
        Assert.False(keep!.IsDestroyed);
        Assert.NotNull(Objects.Find("arrived"));
    }

    [Fact]
    public void A_throwing_component_does_not_stop_the_others()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        // The throwing component is created first, so its exception has the chance to cut off the
        // good one's update.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Recorder>().Id = "g";
        host.Step(2);
        Assert.Contains("g.Update", Recorder.Calls);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void World_position_survives_reparenting()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector2(3, 4);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Microsoft.Xna.Framework.Vector2(2);
        var child = new GameObject("c");
        child.Transform.Position = new Microsoft.Xna.Framework.Vector2(5, 4);
        child.Transform.SetParent(parent.Transform);
        // The child is 2 units to the right of the parent. Undoing the turn of 90 degrees makes
        // that (0, -2), and undoing the scale of 2 gives the local position (0, -1), while the
        // world position stays at (5, 4).
        Assert.Equal(5, child.Transform.Position.X, 3);
        Assert.Equal(4, child.Transform.Position.Y, 3);
        Assert.Equal(0, child.Transform.LocalPosition.X, 3);
        Assert.Equal(-1, child.Transform.LocalPosition.Y, 3);
    }
}
