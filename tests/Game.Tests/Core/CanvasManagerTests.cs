/*
 * Checks how CanvasManager stacks screens: what a push does to the other layer, when an instance
 * is reused, and who receives the back key. Setup starts a headless engine, registers four test
 * screens and sets the path prefix they are found under. Each test then pushes screens by short id
 * and reads the manager's lists or the counters kept by CountingScreen. The test disposes the host
 * that Setup returns.
 */
using Fuzzo.Core.UI;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Core;

public class CanvasManagerTests
{
    /// <summary>
    /// Records the calls it receives and does nothing else, so a back press raises a counter
    /// without closing the screen.
    /// </summary>
    private sealed class CountingScreen : BaseUIMenu
    {
        public int Inits;
        public int BackPresses;
        public object[]? LastParams;
        public override void Init(object[]? initParams) { Inits++; LastParams = initParams; }
        public override void HandleSafeChoice() => BackPresses++;
    }

    /// <summary>
    /// Registers a factory, so each run builds a separate screen object. The layer is set here
    /// because Push is given only an id and parameters, which leaves the screen itself to say where
    /// it belongs.
    /// </summary>
    private static void RegisterScreen(string id, eUILayer layer) =>
        Resources.Register("Test/" + id, parent =>
        {
            var go = new GameObject(id, parent);
            go.AddComponent<CountingScreen>()._UILayer = layer;
            return go;
        });

    private static HeadlessHost Setup()
    {
        var host = new HeadlessHost();
        RegisterScreen("Menu", eUILayer.Menu);
        RegisterScreen("Menu2", eUILayer.Menu);
        RegisterScreen("Popup", eUILayer.Popup);
        RegisterScreen("Popup2", eUILayer.Popup);
        UiRoot.Create();
        host.Step();
        // Must match the prefix used in RegisterScreen, so that Push("Menu") finds "Test/Menu".
        CanvasManager.DefaultDataPath = "Test/";
        return host;
    }

    [Fact]
    public void Pushing_a_menu_closes_open_popups_but_pushing_a_popup_keeps_the_menu()
    {
        using var host = Setup();
        CanvasManager.Push("Menu");
        CanvasManager.Push("Popup");
        Assert.Equal(1, CanvasManager.GetUIStackCount(eUILayer.Menu));
        Assert.True(CanvasManager.IsPopupShown());
        CanvasManager.Push("Menu2");
        Assert.False(CanvasManager.IsPopupShown());
        Assert.Equal("Menu2", CanvasManager.GetCurrentMenu()!.UIIdentifier);
    }

    [Fact]
    public void A_closed_popup_is_reused_and_initialised_again_while_an_open_one_gets_a_second_instance()
    {
        using var host = Setup();
        var first = (CountingScreen)CanvasManager.Push("Popup", 1)!;
        var second = (CountingScreen)CanvasManager.Push("Popup", 2)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, CanvasManager.GetUIStackCount(eUILayer.Popup));
        // Closing the second popup leaves the first one open, so the next push has only the second
        // to reuse. Its Init count then reaches 2 and its parameters become the new 3.
        Assert.True(second.Pop());
        var again = (CountingScreen)CanvasManager.Push("Popup", 3)!;
        Assert.Same(second, again);
        Assert.Equal(2, again.Inits);
        Assert.Equal(3, again.LastParams![0]);
        // The stray screen never went through Push, so the manager does not hold it and has to
        // answer false.
        Assert.False(CanvasManager.PopSelf(CreateStray(), false));
    }

    /// <summary>
    /// Builds a popup directly on a GameObject, bypassing the manager.
    /// </summary>
    private static BaseUIMenu CreateStray()
    {
        var go = new GameObject("stray");
        var m = go.AddComponent<CountingScreen>();
        m._UILayer = eUILayer.Popup;
        return m;
    }

    [Fact]
    public void A_missing_template_returns_null_without_throwing()
    {
        using var host = Setup();
        Assert.Null(CanvasManager.Push("Nope"));
    }

    [Fact]
    public void Screens_of_a_destroyed_scene_leave_the_open_lists()
    {
        using var host = Setup();
        SceneManager.Register("Other", _ => { });
        CanvasManager.Push("Menu");
        CanvasManager.Push("Popup");
        SceneManager.LoadSceneAsync("Other");
        // The scene change takes effect in a frame, so one is run before the lists are read.
        host.Step();
        Assert.Empty(CanvasManager.GetAllOpenedUI());
        Assert.Null(CanvasManager.GetCurrentMenu());
    }

    [Fact]
    public void Back_key_reaches_only_the_top_screen_at_most_every_015_seconds()
    {
        using var host = Setup();
        var menu = (CountingScreen)CanvasManager.Push("Menu")!;
        var popup = (CountingScreen)CanvasManager.Push("Popup")!;
        // The key is held for half a second. Presses at about 0, 0.15, 0.30 and 0.45 seconds make
        // four; frame timing can stretch the gaps, so three also passes.
        Toybox.Input.Input.FeedBackKey(true);
        host.RunSeconds(0.5f);
        Toybox.Input.Input.FeedBackKey(false);
        host.Step();
        Assert.Equal(0, menu.BackPresses);
        Assert.InRange(popup.BackPresses, 3, 4);
    }
}
