/*
 * Checks how a scene singleton finds, creates, replaces and forgets its one instance, using a
 * small Board type. Instance returns the recorded object, else searches the scene, else logs an
 * error and creates one; Exists only reports and never searches or creates. The record is static,
 * so it has to be dropped when the engine is reset, or one test's board would leak into the next.
 */
using Fuzzo.Core.Singletons;
using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Audio;

public class SceneSingletonTests
{
    private sealed class Board : SceneSingleton<Board>
    {
        public int Awakened;

        /// <summary>
        /// The base call must come first, as it settles whether this object is the recorded one; a
        /// duplicate is therefore not counted.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            if (IsRecordedInstance) Awakened++;
        }
    }

    [Fact]
    public void The_later_of_two_in_a_scene_destroys_itself_when_it_wakes()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Board>();
        var second = new GameObject("second").AddComponent<Board>();
        host.Step();

        Assert.Same(first, Board.Instance);
        Assert.True(second.IsDestroyed);
        // Only the duplicate component goes; its game object and whatever else sits on it remain.
        Assert.False(second.GameObject.IsDestroyed);
        Assert.Equal(0, second.Awakened);
    }

    [Fact]
    public void Instance_finds_one_in_the_scene_before_it_has_woken()
    {
        using var host = new HeadlessHost();
        Board placed;
        // Waking is put off until this scope closes, so inside it Instance has to find the board
        // by searching the scene.
        using (Objects.Building())
        {
            placed = new GameObject("placed").AddComponent<Board>();
            Assert.Same(placed, Board.Instance);
        }
        // Being found early must not cost the board its Awake, nor make it run twice.
        Assert.Equal(1, placed.Awakened);
    }

    [Fact]
    public void Without_one_it_logs_and_creates_an_empty_object_named_after_the_type()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        void Collect(string level, string message) { if (level == "error") errors.Add(message); }
        Log.Written += Collect;
        Board created;
        try { created = Board.Instance; }
        finally { Log.Written -= Collect; }

        // Comparing the full list proves that a single error was logged for the one lookup.
        Assert.Equal(["Boardis nothing"], errors);
        Assert.Equal("Board", created.GameObject.Name);
        Assert.True(Board.Exists());
        Assert.Same(created, Board.Instance);
    }

    [Fact]
    public void A_destroyed_or_forgotten_instance_is_looked_up_again()
    {
        using var host = new HeadlessHost();
        var old = new GameObject("old").AddComponent<Board>();
        Assert.Same(old, Board.Instance);

        GameObject.Destroy(old.GameObject);
        // The step lets the destruction take effect before Exists is asked.
        host.Step();
        Assert.False(Board.Exists());
        var replacement = new GameObject("new").AddComponent<Board>();
        Assert.Same(replacement, Board.Instance);

        // Reset drops only the reference; the board stays in the scene, so the next Instance call
        // finds the same one.
        Board.Reset();
        Assert.False(Board.Exists());
        Assert.Same(replacement, Board.Instance);
    }

    [Fact]
    public void An_engine_reset_forgets_the_instance()
    {
        using (var host = new HeadlessHost())
        {
            _ = new GameObject("one").AddComponent<Board>();
            Assert.True(Board.Exists());
        }
        // Asked after the host is disposed, which is the reset that clears the static record.
        Assert.False(Board.Exists());
    }
}
