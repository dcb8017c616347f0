/*
 * Checks what a figure turns into on screen and which clock drives it. The constructor sets up a
 * camera and a renderer showing the test rig, and the tests then change the figure, the object or
 * the host's time and read the draw commands of a rendered frame. Refresh poses the figure without
 * moving time, while Update and the host's steps advance its animations.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Toybox.Tests.Figures;

public sealed class FigureRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FigureRenderer _renderer;

    public FigureRendererTests()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f; // 100 pixels per unit on a 960-pixel screen
        _renderer = new GameObject("figure").AddComponent<FigureRenderer>();
        _renderer.Show(TestRig.Build());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Renders a new frame on each call, so the list shows the state at that moment, in drawing
    /// order.
    /// </summary>
    private List<DrawCommand> Sprites() => _host.Render().Commands.Where(c => c.Kind == DrawKind.Sprite).ToList();

    [Fact]
    public void Each_visible_piece_is_one_command_in_slot_order_at_its_bone()
    {
        var commands = Sprites();
        Assert.Equal(2, commands.Count);
        // The root sits at the screen centre and the arm's bone one unit to its right, which is
        // 100 pixels.
        Assert.Equal(new Vector2(270, 480), commands[0].Position);
        Assert.Equal(new Vector2(370, 480), commands[1].Position);
        // The square is 10 pixels wide and one unit in size, so it is scaled by 10 to cover 100
        // pixels.
        Assert.Equal(10, commands[0].Scale.X, 3);
        Assert.Equal(10, commands[0].Scale.Y, 3);

        _renderer.Figure!.SetSkin("hat");
        _renderer.Figure.Refresh();
        Assert.Equal(3, Sprites().Count);
    }

    [Fact]
    public void A_separated_slot_draws_in_its_own_layer_and_order()
    {
        _renderer.SortingLayerName = "Character";
        var other = new GameObject("between").AddComponent<SpriteRenderer>();
        other.Sprite = TestRig.Square;
        other.SortingLayerName = "Character";
        other.SortingOrder = 5;
        // One unit up is 100 pixels less in y, as screen y grows downwards: 480 becomes 380.
        other.Transform.Position = new Vector2(0, 1);
        var body = new Vector2(270, 480);
        var arm = new Vector2(370, 480);
        var between = new Vector2(270, 380);

        // Order 10 lifts the body above the other sprite's 5, while the arm stays with the
        // renderer below it.
        _renderer.SeparateSlot("body", "Character", 10);
        Assert.Equal(new[] { arm, between, body }, Sprites().Select(c => c.Position));

        // Joining puts the body back in its slot order, before the arm.
        _renderer.JoinSlots();
        Assert.Equal(new[] { body, arm, between }, Sprites().Select(c => c.Position));
    }

    [Fact]
    public void Rotation_flip_opacity_and_object_transform_reach_the_commands()
    {
        _renderer.Transform.Position = new Vector2(1, 1);
        _renderer.Figure!.FlipX = true;
        _renderer.Figure.Refresh();
        _renderer.Opacity = 0.5f;
        var arm = Sprites()[1];
        // The object moved right by one and the flip puts the arm one unit to the left, so x
        // returns to 270.
        Assert.Equal(270, arm.Position.X, 2);
        Assert.Equal(380, arm.Position.Y, 2);
        // A mirror image in x is drawn as a half turn plus a flip in y.
        Assert.True(arm.FlipY);
        Assert.Equal(MathF.PI, MathF.Abs(arm.Rotation), 3);
        // Half of 255 is 127.5, so either rounding is accepted.
        Assert.InRange(arm.Color.A, 127, 128);

        _renderer.Figure.FlipX = false;
        _renderer.Figure.SetAnimation(0, "wave", false);
        _renderer.Figure.Update(1);
        // The arm has turned 90 degrees anticlockwise, which is negative on a screen whose y
        // points down.
        Assert.Equal(-MathF.PI / 2, Sprites()[1].Rotation, 3);
    }

    [Fact]
    public void The_figure_follows_game_time_and_stops_with_the_time_scale_unless_it_runs_on_real_time()
    {
        var entry = _renderer.Figure!.SetAnimation(0, "wave", true)!;
        _host.RunSeconds(0.5f);
        Assert.Equal(0.5f, entry.Time, 2);
        Time.timeScale = 0;
        _host.RunSeconds(0.5f);
        Assert.Equal(0.5f, entry.Time, 2);
        _renderer.UseRealTime = true;
        // Game time still stands still here, so the added half second can only come from real
        // time.
        _host.RunSeconds(0.5f);
        Assert.Equal(1f, entry.Time, 2);
    }

    [Fact]
    public void Destroying_the_figure_ends_every_play_as_destroyed_without_completing_it()
    {
        var log = new List<string>();
        var entry = _renderer.Figure!.SetAnimation(0, "wave", false)!;
        entry.Complete += _ => log.Add("complete");
        entry.Ended += (_, why) => log.Add("ended " + why);
        _host.Step();
        GameObject.Destroy(_renderer.GameObject);
        // The destruction is given a step to take effect before the log is read.
        _host.Step();
        Assert.Equal(new[] { "ended Destroyed" }, log);
    }

    [Fact]
    public void An_interface_figure_draws_on_its_canvas_and_keeps_moving_while_the_game_is_paused()
    {
        // Hides the fixture's own figure, so that the commands counted below are the canvas
        // figure's alone.
        _renderer.Visible = false;
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var holder = new GameObject("preview", canvas.Transform);
        holder.AddComponent<RectTransform>().At(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        var graphic = holder.AddComponent<FigureGraphic>();
        var entry = graphic.Show(TestRig.Build()).SetAnimation(0, "wave", true)!;
        Time.timeScale = 0;
        _host.RunSeconds(0.5f);

        Assert.Equal(0.5f, entry.Time, 2);
        var commands = Sprites();
        Assert.Equal(2, commands.Count);
        Assert.Equal(new Vector2(270, 480), commands[0].Position);
        // On this canvas a unit is 50 pixels: the square's scale is 5 and the arm lands at 270 +
        // 50 = 320.
        Assert.Equal(5, commands[0].Scale.X, 3);
        Assert.Equal(320, commands[1].Position.X, 2);
        // Half of the one-second wave is 45 degrees.
        Assert.Equal(-MathF.PI / 4, commands[1].Rotation, 2);
    }
}
