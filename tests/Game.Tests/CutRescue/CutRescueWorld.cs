/*
 * Gives tests the real Cut Rescue scene with a level of their own making. The constructor loads
 * the scene; Open turns anonymous objects into level JSON, registers the resulting template as a
 * resource and has the level manager spawn it; Run, RunUntil and Swipe then move the game on.
 * Level content comes from Thing and Rope, whose property names become the JSON keys. Open must
 * come before anything that uses Fuzzo or the level's objects.
 */
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.CutRescue;
using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Flow;
using Game.Tests.Support;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Game.Tests.CutRescue;

/// <summary>The real Cut Rescue scene with a level written in the test, and steps a player would take in it.</summary>
public sealed class CutRescueWorld : IDisposable
{
    /// <summary>
    /// The level number is appended directly, so the trailing space is part of the resource name
    /// "CutRescueTests/Level 1".
    /// </summary>
    public const string TestPath = "CutRescueTests/Level ";
    private readonly GameTestHost _game = new();

    public CutRescueWorld()
    {
        _game.Load(GameScenes.CutRescue);
        Host.Step(2);
        GameData.I!.IsOldUser = true;
    }

    public Toybox.Hosting.HeadlessHost Host => _game.Host;
    /// <summary>
    /// Looked up on each use, as are the properties below, so a test that spawns another level does
    /// not keep hold of old objects.
    /// </summary>
    public CutTheRopeManager Game => CutTheRopeManager.Instance;
    public LevelCutRopeManager Level => LevelCutRopeManager.Instance;
    public FuzzoCutRopeBase? Fuzzo => Level.fuzzoBase;

    /// <summary>Loads a level made of these objects (the floor is added) and waits until it plays.</summary>
    public LevelInfo Open(params object[] objects)
    {
        var all = new List<object> { new { id = "floor", type = "ground", position = new[] { 0, -5.2 }, size = new[] { 7.6, 2.4 } } };
        all.AddRange(objects);
        var json = JsonSerializer.Serialize(new
        {
            kind = "level",
            objects = all,
            solution = new[] { new { at = 0, tap = new[] { 0, 0 } } },
            nothing = "none",
        });
        using var doc = JsonDocument.Parse(json);
        // The clone stays valid after the document is disposed at the end of this method, whatever
        // the template keeps of it.
        var template = LevelTemplate.Read("CutRescueTests/Level 1", doc.RootElement.Clone())
            ?? throw new InvalidOperationException("test level does not build");
        // Must be registered before SpawnLevel asks for path plus number.
        Resources.Register(TestPath + "1", parent => template.Instantiate(parent));
        Level.levelPrefabPath = TestPath;
        Level.SpawnLevel(1);
        // Spawning finishes some frames later; acting sooner would reach a level that is not yet
        // playing.
        Assert.True(_game.RunUntil(() => !Game.WaitingSpawnLevel && Game.IsPlaying, 5));
        var info = Level.levelSpawn!.GetComponent<LevelInfo>()!;
        // Stops a test with a badly written level here, before it fails for a reason that is
        // harder to trace.
        Assert.Empty(info.BuildErrors);
        return info;
    }

    public GameObject Find(LevelInfo level, string id) => level.Find(id) ?? throw new InvalidOperationException(id);

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float seconds = 10) => _game.RunUntil(condition, seconds);

    /// <summary>Presses at the first world point, moves through the rest one frame each, releases.</summary>
    public void Swipe(params Vector2[] points)
    {
        Host.PointerDown(Screen(points[0]));
        Host.Step();
        foreach (var p in points.Skip(1))
        {
            Host.PointerMove(Screen(p));
            // One frame per point lets the game see each position; without it, only the last move
            // might be noticed and a rope between two points could be missed.
            Host.Step();
        }
        Host.PointerUp(Screen(points[^1]));
        Host.Step();
    }

    public static Vector2 V(double x, double y) => new((float)x, (float)y);

    /// <summary>
    /// Uses the camera as it stands at the call, so each point is converted just before it is sent.
    /// </summary>
    public static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>
    /// The weight is the id of the object that hangs on the rope, as with "fuzzo" in the actor
    /// tests.
    /// </summary>
    public static object Rope(string id, double x, double y, string weight, int links = 8, int order = 0, bool counts = true) =>
        new { id, type = "rope", position = new[] { x, y }, weight, links, order, counts };

    public static object Thing(string id, string type, double x, double y, object? extra = null)
    {
        var fields = new Dictionary<string, object> { ["id"] = id, ["type"] = type, ["position"] = new[] { x, y } };
        if (extra != null)
            foreach (var p in extra.GetType().GetProperties()) fields[p.Name] = p.GetValue(extra)!;
        return fields;
    }

    public void Dispose() => _game.Dispose();
}
