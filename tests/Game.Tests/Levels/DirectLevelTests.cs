/*
 * Boots the game headlessly into one level per mode, edits that level's file on disk and checks
 * that a reload spawns a new instance carrying the edit. The constructor copies the build's
 * content to a temp folder and points the static Resources.ContentRoot at it, so the edits never
 * touch the build's own content. Dispose sets the root back and deletes the copy.
 */
using System.Text.Json.Nodes;
using Fuzzo.Core.Levels;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Levels;

/// <summary>A designer starts the game in one level and reloads it from its file after editing it.</summary>
public sealed class DirectLevelTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "direct-level-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();

    public DirectLevelTests()
    {
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), _content);
        Resources.ContentRoot = _content;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private LevelInfo? Open() => Objects.FindObjectOfType<LevelInfo>();

    private void Edit(string path, Action<JsonObject> change)
    {
        var file = Resources.FilePath(path);
        var level = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        change(level);
        File.WriteAllText(file, level.ToJsonString());
    }

    [Theory]
    [InlineData(ModeCounters.RopeRescue, 3, "SortLevels/Level_3")]
    [InlineData(ModeCounters.PinPull, 5, "PinPullLevels/Level 5")]
    [InlineData(ModeCounters.CutRescue, 6, "CutRopeLevels/Level 6")]
    public void The_game_starts_in_the_level_asked_for_and_reloads_it_after_an_edit(int mode, int number, string path)
    {
        DirectLevel.Boot(mode, number, useDefaultDataFolder: false);
        Assert.True(_host.RunUntil(() => Open()?.Path == path, 15), $"level {path} did not open");
        var before = Open()!;

        // A designer moves one object to the right by a unit.
        string moved = "";
        Edit(path, level =>
        {
            // Objects without a position are passed over, because the edit writes to position[0].
            var last = level["objects"]!.AsArray().Last(o => o!["position"] != null)!;
            moved = (string)last["id"]!;
            last["position"]![0] = (double)last["position"]![0]! + 1;
        });
        // The running level was built before the edit, so this is the old x. If it is 1.5, the
        // reloaded object must stand at 2.5, to two decimals.
        var x = before.Find(moved)!.Transform.Position.X;
        Assert.True(DirectLevel.ReloadCurrent());
        // Old and new level share the same path, so only a different LevelInfo instance proves
        // that a new one was spawned.
        Assert.True(_host.RunUntil(() => Open() is { } now && now != before && now.Path == path, 10), "the level was not spawned again");
        Assert.Equal(x + 1, Open()!.Find(moved)!.Transform.Position.X, 2);

        var shown = Open()!;
        File.WriteAllText(Resources.FilePath(path), "{ not json");
        // A file that cannot be parsed makes the reload return false, and after thirty more steps
        // the same instance must still be open.
        Assert.False(DirectLevel.ReloadCurrent());
        _host.Step(30);
        Assert.Same(shown, Open());
    }

    public void Dispose()
    {
        _host.Dispose();
        // The root is static and outlives this test, so it must leave the temp folder before that
        // folder is deleted.
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        try { Directory.Delete(_content, true); } catch (IOException) { }
    }
}
