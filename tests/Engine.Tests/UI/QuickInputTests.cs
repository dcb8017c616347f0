/*
 * Feeds several input events between two frames and checks how the engine spreads them out. A
 * press and its release are shown to the game in separate frames, so later pointer events wait in
 * line and tests must step enough frames to drain them. Keys are different: a press and release
 * inside one frame still count as a press in that frame.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Presses and releases that reach the engine inside one frame (a quick click, a touchpad tap, a tapped key):
/// each counts once, in the order the window delivered it.
/// </summary>
public class QuickInputTests
{
    /// <summary>
    /// The centre of the default screen, where BuildButton places its button.
    /// </summary>
    private static readonly Vector2 OnButton = new(270, 480);
    /// <summary>
    /// Outside the button, which covers x 170 to 370 and y 430 to 530 in screen pixels.
    /// </summary>
    private static readonly Vector2 BesideButton = new(20, 40);

    private static Button BuildButton(Action onClick)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Button", canvas.Transform);
        go.AddComponent<RectTransform>().At(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clicks_delivered_inside_one_frame_each_click_the_button_once(int clicksInOneFrame)
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        BuildButton(() => clicks++);
        host.Step();

        for (var i = 0; i < clicksInOneFrame; i++)
        {
            host.PointerDown(OnButton);
            host.PointerUp(OnButton);
        }
        // A click needs one frame for its press and one for its release, plus a spare to catch
        // extra clicks: three clicks get seven frames.
        host.Step(2 * clicksInOneFrame + 1);

        Assert.Equal(clicksInOneFrame, clicks);
    }

    /// <summary>What the world sees of pointer 0, frame by frame.</summary>
    private static List<string> WorldFrames(HeadlessHost host, int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            // Read after the step, so it is what game code would see in that frame. No pointer is
            // written as "-".
            var p = Input.GetPointer(0);
            seen.Add(p == null ? "-" : $"{p.Phase}@{p.Position.X:0},{p.Position.Y:0}");
        }
        return seen;
    }

    [Fact]
    public void A_press_and_release_in_the_world_inside_one_frame_is_a_press_one_frame_and_a_release_the_next()
    {
        using var host = new HeadlessHost();
        BuildButton(() => { });
        host.Step();

        host.PointerDown(BesideButton);
        host.PointerMove(BesideButton + new Vector2(10, 0));
        host.PointerUp(BesideButton + new Vector2(30, 0));

        // The move is folded into the press frame, so the press begins at x 30 and not at 20. The
        // release at 50 is held back a frame, or the world would never see the pointer down.
        Assert.Equal(["Began@30,40", "Ended@50,40", "-"], WorldFrames(host, 3));
    }

    [Fact]
    public void Two_taps_in_the_world_inside_one_frame_are_two_presses_in_order()
    {
        using var host = new HeadlessHost();
        host.Step();

        host.PointerDown(new Vector2(10, 10));
        host.PointerUp(new Vector2(10, 10));
        host.PointerDown(new Vector2(90, 90));
        host.PointerUp(new Vector2(90, 90));

        // The second press waits until the first release has been shown, so four events take four
        // frames and neither tap is merged or lost.
        Assert.Equal(["Began@10,10", "Ended@10,10", "Began@90,90", "Ended@90,90", "-"], WorldFrames(host, 5));
    }

    [Fact]
    public void A_back_key_tapped_inside_one_frame_counts_as_one_press()
    {
        using var host = new HeadlessHost();
        host.Step();

        Input.FeedBackKey(true);
        Input.FeedBackKey(false);
        var down = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            down.Add(Input.BackKeyDown);
        }

        // The press survives although the key was already up when the frame began, and it does not
        // stay on in later frames.
        Assert.Equal([true, false, false], down);
        Assert.False(Input.BackKeyHeld);
    }

    /// <summary>Feeds of one key between frames ("d" down, "u" up, "|" a frame) → whether it counted as pressed in each frame.</summary>
    [Theory]
    [InlineData("du|", "1")]         // tapped inside one frame
    [InlineData("d|d|d|u|", "1000")] // held: the platform repeats the press
    [InlineData("du|du|", "11")]     // tapped twice
    [InlineData("d|u|d|", "101")]
    public void A_key_counts_once_per_press_whatever_falls_between_two_frames(string feeds, string expected)
    {
        using var host = new HeadlessHost();
        host.Step();
        var seen = "";
        // Trace of "d|d|d|u|": the first down counts, the two repeats arrive while the key is held
        // and count nothing, and the release is no press, giving 1000. In "du|du|" the release
        // between makes the second down a new press, giving 11.
        foreach (var c in feeds)
        {
            if (c == '|')
            {
                host.Step();
                seen += Input.KeyDown(Microsoft.Xna.Framework.Input.Keys.P) ? '1' : '0';
            }
            else Input.FeedKey(Microsoft.Xna.Framework.Input.Keys.P, c == 'd');
        }

        Assert.Equal(expected, seen);
        // A key that was never fed must stay unpressed, so the result belongs to P alone.
        Assert.False(Input.KeyDown(Microsoft.Xna.Framework.Input.Keys.R));
    }
}
