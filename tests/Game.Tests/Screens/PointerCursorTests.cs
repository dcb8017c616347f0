/*
 * Checks the cursor shape while the mouse hovers over a running level. A test enters a level,
 * turns the world position of a draggable, pullable or cuttable part into a screen point, and
 * hands it to HoverAt, which steps the game and reads the cursor back. The level must be in play
 * first, since the parts are searched for among the live objects.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue;
using Fuzzo.PinPull.Pins;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Game.Tests.Screens;

/// <summary>The cursor over a level: what can be dragged, pulled or cut says so while the mouse only hovers.</summary>
public class PointerCursorTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public PointerCursorTests() => _w.PlayPerMode();

    public void Dispose() => _w.Dispose();

    private CursorShape HoverAt(Vector2? screen)
    {
        // The position is set before the step because the cursor is read as that frame leaves it.
        Input.HoverPosition = screen;
        _w.Host.Step();
        return Input.Cursor;
    }

    private static Vector2 OnScreen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>A world point on the first of the level's parts of each kind, where the mouse should show the mode's cursor.</summary>
    public static TheoryData<string, int, CursorShape> Modes => new()
    {
        { GameScenes.RopeRescue, 0, CursorShape.Grab },
        { GameScenes.PinPull, 1, CursorShape.Hand },
        { GameScenes.CutRescue, 2, CursorShape.Cut },
    };

    /// <summary>
    /// The pin is aimed at through its collider's centre, while the hand and the rope end use their
    /// own positions. The last arm serves mode 2.
    /// </summary>
    private static Vector2 PartOf(int gameMode) => gameMode switch
    {
        0 => Objects.FindObjectsOfType<HandTarget>().First().Transform.Position,
        1 => Objects.FindObjectsOfType<StickBarrier>().First().GetComponentInChildren<Collider2D>()!.Bounds.Center,
        _ => Objects.FindObjectsOfType<Fuzzo.Core.Rope.LinkController>().First(l => l.GameObject.Layer == CutRescueLayers.EndRope).Transform.Position,
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_cursor_shows_what_the_mouse_may_do_over_a_level(string scene, int gameMode, CursorShape over)
    {
        var hud = _w.EnterLevel(scene, gameMode, 2);

        Assert.Equal(over, HoverAt(OnScreen(PartOf(gameMode))));
        Assert.Equal(CursorShape.Hand, HoverAt(Centre(hud.pauseButton!)));
        // With no hover position the cursor falls back to the arrow.
        Assert.Equal(CursorShape.Arrow, HoverAt(null));
    }

    [Fact]
    public void Once_the_level_is_over_nothing_in_it_offers_to_be_dragged()
    {
        _w.EnterLevel(GameScenes.RopeRescue, 0, 2);
        // The point is kept, so the same spot is probed before and after the popup opens.
        var hand = OnScreen(PartOf(0));
        Assert.Equal(CursorShape.Grab, HoverAt(hand));

        CanvasManager.Push(GlobalUIInfo.LosePopup);
        _w.Seconds(0.4f);

        // Only Grab is ruled out, as the popup now on top may set a shape of its own.
        Assert.NotEqual(CursorShape.Grab, HoverAt(hand));
    }

    private static Vector2 Centre(Toybox.UI.Button button) =>
        button.GetComponentInParent<Toybox.UI.Canvas>()!.CanvasToScreen(button.GetComponent<Toybox.UI.RectTransform>()!.CanvasCenter);
}
