/*
 * Feeds levels with extreme numbers to the loader and expects each to be refused with an error
 * that names the file, the object and the field. The loader reports through the static log, so the
 * tests collect its error messages while they run. A level inside the limits must load and log no
 * error. A separate class moves a character far outside the particle grid during play and checks
 * that the simulation step still ends.
 */
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.CutRescue.Blocks;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Blocks;
using Game.Tests.PinPull;
using Microsoft.Xna.Framework;
using Toybox.Hosting;

namespace Game.Tests.Levels;

public sealed class LevelLimitsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _errors = new();

    public LevelLimitsTests()
    {
        // The block types must be registered before a template that names them is read.
        PinPullBlocks.Register();
        CutRescueBlocks.Register();
        Toybox.Log.Written += OnLog;
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would keep this instance alive and go
        // on collecting messages from later tests.
        Toybox.Log.Written -= OnLog;
        _host.Dispose();
    }

    private void OnLog(string level, string message)
    {
        if (level == "error") _errors.Add(message);
    }

    /// <summary>
    /// The number 1e39 is above the largest float, about 3.4e38, so it cannot be held as a finite
    /// float. The last two rows are refused for their count, not their reach: a slab of 90 by 90
    /// covers 8100 square units of tiles.
    /// </summary>
    public static TheoryData<string, string, string> OutOfLimits() => new()
    {
        // Each of these spun for ever in the particle grid, the ground tiling or the pair search.
        { """{"id":"pool","type":"pp.water","position":[0,0],"size":[1e12,1]}""", "object 'pool': field 'size'", "outside the level's world" },
        { """{"id":"floor","type":"ground","position":[0,-1e12],"size":[4,1]}""", "object 'floor': field 'position'", "outside the level's world" },
        { """{"id":"wall","type":"ground","position":[0,0],"size":[4,1e39]}""", "object 'wall': field 'size'", "outside the level's world" },
        { """{"id":"bar","type":"pp.wall","position":[0,0],"size":[2,0.3],"points":[[0,0],[1e6,0]]}""", "object 'bar': field 'points[1]'", "outside the level's world" },
        { """{"id":"saw","type":"pp.saw","position":[0,0],"speed":1e39}""", "object 'saw': field 'speed'", "past the limit" },
        { """{"id":"pool","type":"pp.lava","position":[0,0],"size":[60,60],"radius":0.03}""", "object 'pool': field 'size'", "particles" },
        { """{"id":"slab","type":"ground","position":[0,0],"size":[90,90]}""", "object 'slab': field 'size'", "tiles" },
    };

    [Theory]
    [MemberData(nameof(OutOfLimits))]
    public void A_level_past_its_limits_is_refused_at_load_naming_the_file_object_and_field(string obj, string names, string why)
    {
        // The clone does not depend on the parsed document, so the element can be used without
        // keeping that document.
        var root = JsonDocument.Parse($$"""{"kind":"level","objects":[{{obj}}],"solution":[{"at":0,"tap":[0,0]}],"nothing":"none"}""").RootElement.Clone();

        Assert.Null(LevelTemplate.Read("Fixtures/Level 1", root));
        Assert.Contains(_errors, e => e.StartsWith("Fixtures/Level 1: ") && e.Contains(names) && e.Contains(why));
    }

    [Fact]
    public void A_level_inside_its_limits_loads()
    {
        // The floor gives no position, which must not count as an error.
        var root = JsonDocument.Parse("""{"kind":"level","objects":[{"id":"pool","type":"pp.water","position":[0,99],"size":[3,2]},{"id":"floor","type":"ground","size":[7,2]}],"solution":[{"at":0,"tap":[0,0]}],"nothing":"none"}""").RootElement.Clone();

        Assert.NotNull(LevelTemplate.Read("Fixtures/Level 1", root));
        Assert.Empty(_errors);
    }
}

public sealed class FluidFieldReachTests
{
    [Fact]
    public async Task A_character_far_outside_the_grid_does_not_stall_the_particle_pass()
    {
        using var stage = new PinPullStage(
            """{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""",
            """{"id":"pool","type":"pp.water","position":[1.5,-3],"size":[1,1]}""");
        stage.Run(0.2f);
        // Cell numbers saturate this far out: the walk over the hero's cells never ended.
        stage.Info.Find("hero")!.Transform.Position = new Vector2(1e12f, 0);

        // A step that never ends could not be stopped from its own thread, so it runs as a task
        // against a 30 second delay. The assert passes only when the step is the one that finishes
        // first.
        var pass = Task.Run(() => stage.Host.Step(4));

        Assert.Same(pass, await Task.WhenAny(pass, Task.Delay(TimeSpan.FromSeconds(30))));
    }
}
