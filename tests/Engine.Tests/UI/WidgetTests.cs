/*
 * Drives a toggle, a paged scroll view and a slider as a game would, through taps, drags and
 * property changes. Element builds the shared base, a centred rectangle with an image, and each
 * test adds its widget on top. Taps aim at (270, 480), the centre of the default screen, which is
 * where those rectangles lie.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    private static RectTransform Element(Transform parent, string name, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.At(new Vector2(0.5f), Vector2.Zero, size);
        rect.GameObject.AddComponent<Image>();
        return rect;
    }

    [Fact]
    public void A_tap_flips_a_toggle_and_shows_the_matching_look()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = Element(canvas.Transform, "Toggle", new Vector2(300, 150));
        var on = new GameObject("On", rect.Transform);
        var off = new GameObject("Off", rect.Transform);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.OnLook = on;
        toggle.OffLook = off;
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;
        host.Step();
        host.Tap(new Vector2(270, 480));
        // A new toggle starts on, so the first tap turns it off and swaps which look is active.
        Assert.False(toggle.IsOn);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        toggle.SetIsOnWithoutNotify(true);
        // Still only the change made by the tap: the silent setter must not raise the event.
        Assert.Equal(new[] { false }, changes);
    }

    [Fact]
    public void A_paged_scroll_view_snaps_to_the_next_page_and_a_drag_over_a_button_does_not_click_it()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = Element(canvas.Transform, "View", new Vector2(1000, 1000));
        var content = new GameObject("Content", view.Transform).AddComponent<RectTransform>();
        // Three pages of 1000 side by side, matching PageSize and PageCount below.
        content.At(new Vector2(0.5f), Vector2.Zero, new Vector2(3000, 1000));
        var button = Element(content.Transform, "Button", new Vector2(800, 800)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.PageSize = 1000;
        scroll.PageCount = 3;
        host.Step();
        // A plain tap must still reach a button inside the scroll view; otherwise the missing
        // click after the drag would prove nothing.
        host.Tap(new Vector2(270, 480));
        Assert.Equal(1, clicks);
        // 250 pixels left is 500 canvas units, half a page. The pointer stays over the button
        // throughout, so it is the dragging, not leaving the button, that cancels the click.
        host.Drag(new Vector2(400, 480), new Vector2(150, 480), 0.5f);
        // Gives the snap time to finish. Page 1 then puts the content one page width to the left,
        // at -1000.
        host.RunSeconds(0.4f);
        Assert.Equal(1, scroll.Page);
        Assert.Equal(-1000, content.AnchoredPosition.X, 1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_slider_clamps_its_value_and_fills_its_bar()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = Element(canvas.Transform, "Bar", new Vector2(800, 60));
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Fill = rect.GameObject.GetComponent<Image>();
        slider.MaxValue = 100;
        slider.Value = 130;
        Assert.Equal(100, slider.Value);
        slider.Value = 25;
        // 25 of 100 fills a quarter. No frame is stepped in this test, so the setter itself must
        // update the fill.
        Assert.Equal(0.25f, slider.Fill!.FillAmount, 3);
        // NaN fails ordinary range comparisons and would slip through a simple clamp, so it has to
        // end up at 0 explicitly.
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Value);
    }
}
