using Fuzzo.Core.Events;
using Fuzzo.PinPull;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Game.Tests.PinPull;

/// <summary>The places where Pin Pull does the sound thing instead of what a careless reading would do.</summary>
[Collection("Engine")]
public sealed class PinPullMendedFaultTests
{
    private const string Hero = """{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""";

    [Fact]
    public void A_held_press_on_a_rope_removes_links_and_never_the_rope_itself()
    {
        using var stage = new PinPullStage(Hero,
            """{"id":"rock","type":"pp.stone","position":[1.5,2.4],"radius":0.3}""",
            """{"id":"rope","type":"pp.rope","position":[1.5,4.6],"links":6,"weight":"rock"}""");
        stage.Run(1);
        var rope = stage.One<RopePinPull>();
        var rock = stage.All<FallObstaclePinPullController>().Single().Transform;
        var before = rock.Position.Y;
        stage.Hold(new Vector2(1.5f, 3.85f), 0.3f);
        stage.Run(0.5f);
        Assert.False(rope.IsDestroyed);
        Assert.InRange(stage.All<LinkController>().Count, 1, 5);
        Assert.True(rock.Position.Y < before - 0.5f, "the rock falls once its rope is cut");
    }

    [Fact]
    public void An_enemy_gives_back_its_hold_on_the_hero_when_the_level_ends()
    {
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-1.5,-4.0]}""",
            """{"id":"doctor","type":"pp.doctor","position":[1.5,-4.0],"facingLeft":true}""");
        var hero = stage.One<CharacterPinPullBase>();
        Assert.True(stage.RunUntil(() => hero.countEnemyTargetPlayer == 1, 5));
        stage.Game.Lose();
        stage.Run(0.1f);
        Assert.Equal(0, hero.countEnemyTargetPlayer);
    }

    [Fact]
    public void A_pin_pressed_when_the_level_is_replaced_is_forgotten()
    {
        using var stage = new PinPullStage(Hero, """{"id":"pin","type":"pp.pin","position":[1,-2],"size":[1.5,0.2],"move":[2.5,0]}""");
        stage.Press(new Vector2(1, -2));
        Assert.NotNull(stage.One<TouchManager>().barrier);
        stage.Game.SpawnNextLevel();
        stage.Run(0.6f);
        stage.Release(new Vector2(1, -2));
        Assert.Null(stage.One<TouchManager>().barrier);
        Assert.False(stage.One<StickBarrier>().isMove);
    }

    public static TheoryData<string, Vector2, Vector2> Pushes() => new()
    {
        { "centre outside: toward the nearest point", new Vector2(-1, 0), Vector2.UnitX },
        { "centre inside: centre to centre", new Vector2(1.2f, 0.1f), Vector2.Normalize(new Vector2(-0.2f, -0.1f)) },
        { "centres coincide: straight up", new Vector2(1, 0), Vector2.UnitY },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_blast_pushes_along_a_unit_direction_wherever_its_centre_lies(string story, Vector2 centre, Vector2 expected)
    {
        using var stage = new PinPullStage(Hero, """{"id":"box","type":"pp.wall","position":[1,0],"size":[1,1]}""");
        stage.Run(0.1f);
        var box = stage.All<BoxCollider2D>().Single(b => b.GameObject.Name == "box");
        var d = Blast.Direction(centre, box);
        Assert.True(float.IsFinite(d.X) && float.IsFinite(d.Y), story);
        Assert.True(Vector2.Distance(expected, d) < 1e-3f, $"{story}: {d}");
    }

    [Fact]
    public void A_speed_of_zero_is_refused_at_load_and_the_pin_still_slides()
    {
        using var stage = new PinPullStage(Hero, """{"id":"pin","type":"pp.pin","position":[1,-2],"size":[1.5,0.2],"move":[2.5,0],"speed":0}""");
        Assert.Contains(stage.Info.BuildErrors, e => e.Contains("speed"));
        stage.Tap("pin");
        stage.Run(1.5f);
        Assert.True(stage.One<StickBarrier>().Transform.Position.X > 3.4f);
    }

    [Fact]
    public void A_move_of_no_length_finishes_without_calling_itself()
    {
        using var stage = new PinPullStage(Hero, """{"id":"platform","type":"pp.platform","position":[1,-1],"size":[1,0.2],"points":[[0,0],[0,0]]}""");
        var platform = stage.All<PlatformMoveController>().Single(p => p.GameObject.Name == "platform");
        platform.MoveByScriptActivated();
        stage.Run(1);
        Assert.Equal(new Vector2(1, -1), platform.Transform.Position);
    }

    [Fact]
    public void A_missing_level_number_loads_a_shipped_level_instead()
    {
        using var stage = new PinPullStage(Hero);
        stage.Level.SpawnLevel(999);
        stage.Run(0.2f);
        Assert.NotNull(stage.Level.levelSpawn);
        Assert.NotNull(stage.Level.charBase);
    }

    [Theory]
    [InlineData(0, LevelPinPullType.Normal)]
    [InlineData(4, LevelPinPullType.Rescue)]
    [InlineData(5, LevelPinPullType.Normal)]
    [InlineData(500, LevelPinPullType.Normal)]
    public void The_level_list_names_rescue_levels_and_calls_any_level_past_its_end_normal(int level, LevelPinPullType expected)
    {
        using var stage = new PinPullStage(Hero);
        Assert.Equal(expected, LevelPinPullData.Load().TypeOf(level));
    }

    [Fact]
    public void Replacing_a_level_without_a_screen_fade_still_tells_the_menus()
    {
        using var stage = new PinPullStage(Hero);
        stage.Game.SpawnNextLevel();
        Assert.NotNull(stage.Posted(EventID.ResetGameMenu));
        Assert.NotNull(stage.Posted(EventID.UpdatePinPullProgress));
        stage.Run(0.6f);
        Assert.True(stage.Game.CanCheck());
    }
}
