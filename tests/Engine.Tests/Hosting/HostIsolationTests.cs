/*
 * Runs headless hosts next to each other, after each other and inside tasks, and checks what each
 * flow of execution then sees. The calls under test, such as `new GameObject`, `Notes.Value` and
 * `Time.frameCount`, name no host, so they must find their engine through the current flow. A host
 * therefore has to exist in the flow before objects are made in it. The log test makes no host and
 * checks the same separation for listeners.
 */
using Toybox;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;
using HostEngine = Toybox.Hosting.Engine;

namespace Engine.Tests.Hosting;

/// <summary>Hosts side by side share nothing: each has its own objects, clock, slots and log listeners.</summary>
public sealed class HostIsolationTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// One static slot serves both flows. Its factory has to run once per host, so "here" and
    /// "there" must land in different lists.
    /// </summary>
    private static readonly HostSlot<List<string>> Notes = new(() => new List<string>());

    [Fact]
    public async Task Hosts_on_other_threads_run_their_own_objects_clock_and_slots()
    {
        using var here = new HeadlessHost();
        var mine = new GameObject("mine").AddComponent<Counter>();
        Notes.Value.Add("here");
        here.Step(3);

        // The second host lives and dies inside the task while the first is still open. Its
        // results go into a tuple before the host is disposed, with the notes copied into a new
        // list.
        var there = await Task.Run(() =>
        {
            using var host = new HeadlessHost();
            var theirs = new GameObject("theirs").AddComponent<Counter>();
            Notes.Value.Add("there");
            host.Step(10);
            return (Found: Objects.FindObjectsOfType<Counter>().Single(), theirs.Updates, Time.frameCount, Notes: Notes.Value.ToList());
        });

        Assert.Equal("theirs", there.Found.Name);
        Assert.Equal((10, 10), (there.Updates, there.frameCount));
        Assert.Equal(["there"], there.Notes);
        // Back in the outer flow, its own 3 steps must be all that counted: a shared clock or
        // object list would show the other host's 10 as well.
        Assert.Same(mine, Objects.FindObjectsOfType<Counter>().Single());
        Assert.Equal((3, 3), (mine.Updates, Time.frameCount));
        Assert.Equal(["here"], Notes.Value);
    }

    [Fact]
    public async Task The_current_engine_follows_the_flow_into_its_tasks_and_a_host_made_there_stays_there()
    {
        using var host = new HeadlessHost();

        var seenInTask = await Task.Run(() => HostEngine.Current);
        // Making a host replaces the current engine only inside this task; the awaiting flow must
        // still see its own afterwards.
        await Task.Run(() => new HeadlessHost().Step());

        Assert.Same(host.Engine, seenInTask);
        Assert.Same(host.Engine, HostEngine.Current);
    }

    [Fact]
    public void A_disposed_host_leaves_a_fresh_engine_and_its_objects_destroyed()
    {
        GameObject go;
        HostEngine engine;
        using (var host = new HeadlessHost())
        {
            engine = host.Engine;
            go = new GameObject("left behind");
        }

        // The reference outlives the host on purpose, so the destroyed state can be read after
        // disposal. `AllRoots` then already asks the fresh engine.
        Assert.True(go.IsDestroyed);
        Assert.NotSame(engine, HostEngine.Current);
        Assert.Empty(SceneManager.AllRoots());
    }

    [Fact]
    public async Task Log_listeners_hear_their_own_flow_only()
    {
        var heard = new List<string>();
        void Listen(string level, string message) => heard.Add(message);
        Log.Written += Listen;
        try
        {
            await Task.Run(() => Log.Debug("from a task of this flow"));
            // A thread started without the flow's context is another game's, as far as the log knows.
            var stranger = new Thread(() => Log.Debug("from a thread of its own"));
            // `Start` would hand over the execution context, and with it the listener. `Join`
            // makes sure the message has been written before the list is checked.
            stranger.UnsafeStart();
            stranger.Join();
            Log.Debug("from this flow");
        }
        finally { Log.Written -= Listen; }

        Assert.Equal(["from a task of this flow", "from this flow"], heard);
    }
}
