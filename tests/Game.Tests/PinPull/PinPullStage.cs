/*
 * Hosts one small Pin Pull level for a test, opened through the same proof mode that plays the
 * shipped levels. The constructor wraps the given objects in level JSON, registers it under a
 * level path, opens it and then starts noting event times. Input goes through LevelReplayer as
 * one-step cases, while Run and RunUntil move the host's time forward. A test disposes the stage
 * when done, which drops the listeners and then the host.
 */
using System.Text.Json;
using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

namespace Game.Tests.PinPull;

/// <summary>
/// A Pin Pull scene, headless, playing a small level written in the test: a floor, then the objects given.
/// Steps read as what a player does (tap, hold) and what they then see.
/// </summary>
internal sealed class PinPullStage : IDisposable
{
    /// <summary>
    /// Must match the number in the resource path registered in the constructor, or the mode would
    /// look for a different level.
    /// </summary>
    private const int FixtureLevel = 900;
    private const string Floor = """{"id":"floor","type":"pp.wall","position":[0,-4.25],"size":[6.8,0.5],"ground":true}""";
    /// <summary>
    /// Holds only the first posting of an event: TryAdd leaves an existing time alone, so a repeat
    /// does not shift the delays the tests measure.
    /// </summary>
    private readonly Dictionary<EventID, float> _posted = new();
    private readonly List<IDisposable> _listeners = new();

    public PinPullStage(params string[] objects)
    {
        Host = new HeadlessHost();
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var json = $$"""{"kind":"level","objects":[{{string.Join(",", objects.Prepend(Floor))}}],"solution":[{"at":0,"tap":[0,0]}],"nothing":"none"}""";
        // Clone detaches the element from its JsonDocument, so the factory below can read it
        // whenever the level is instantiated.
        var root = JsonDocument.Parse(json).RootElement.Clone();
        const string path = "PinPullLevels/Level 900";
        // Has to come before Mode.Open, which finds the level through this registration.
        Resources.Register(path, parent => LevelTemplate.Read(path, root)!.Instantiate(parent));
        Info = Mode.Open(Host, FixtureLevel)!;
        // Listening starts after the level is open, so an event posted while it opens gets no time
        // here. An event missing from this list reads as null in Posted however often it is
        // posted.
        foreach (var id in new[] { EventID.Victory, EventID.Lose, EventID.ShowPopupWin, EventID.ResetGameMenu, EventID.UpdatePinPullProgress })
            _listeners.Add(EventDispatcher.RegisterListener(id, (_, _) => _posted.TryAdd(id, Time.time)));
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// As a property initializer this runs before the constructor body, so the mode is created
    /// before the host exists.
    /// </summary>
    public PinPullProofMode Mode { get; } = new();
    public LevelInfo Info { get; }
    public GamePinPullManager Game => GamePinPullManager.Instance;
    public LevelPinPullManager Level => LevelPinPullManager.Instance;

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float seconds = 10) => Host.RunUntil(condition, seconds);

    /// <summary>
    /// Throws when the scene holds none or more than one, so a test using it also asserts that the
    /// object is unique.
    /// </summary>
    public T One<T>() where T : Component => Objects.FindObjectsOfType<T>().Single();

    public List<T> All<T>() where T : Component => Objects.FindObjectsOfType<T>();

    /// <summary>Game time at which the event was first posted, or null.</summary>
    public float? Posted(EventID id) => _posted.TryGetValue(id, out var t) ? t : null;

    public void Tap(string objectId) => Do("tap", new StepTarget(default, objectId));

    public void Press(Vector2 at) => Do("press", new StepTarget(at, null));

    public void Release(Vector2 at) => Do("release", new StepTarget(at, null));

    public void Hold(Vector2 at, float seconds) =>
        LevelReplayer.Play(Host, Info, () => LevelOutcome.Undecided, Case(new ProofStep(0, "hold", [new StepTarget(at, null)], 0, seconds)), 0);

    /// <summary>
    /// Wraps one action as a whole case that starts at time 0. Its outcome callback keeps returning
    /// Undecided, the same outcome the case expects, so the step is not judged as a win or a loss.
    /// </summary>
    private void Do(string action, StepTarget target) =>
        LevelReplayer.Play(Host, Info, () => LevelOutcome.Undecided, Case(new ProofStep(0, action, [target], 0, 0)), 0);

    private static ProofCase Case(ProofStep step) => new("step", [step], LevelOutcome.Undecided);

    public void Dispose()
    {
        // The listeners go first, while the host they were registered under still exists.
        foreach (var listener in _listeners) listener.Dispose();
        Host.Dispose();
    }
}
