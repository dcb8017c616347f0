/*
 * Opens, closes and finds interface screens, and passes the back and shortcut keys to the one on
 * top. Push takes a closed screen from the cache, or has Cache build one from its template, and
 * adds it to its layer's open list; PopSelf takes it out again and returns it to the cache or
 * destroys it. The static methods share one state per host, while the scene's instance supplies
 * the layer roots and the per-frame Update. Nearly every operation prunes destroyed screens first,
 * so the lists can be read without checking for them.
 */
using Fuzzo.Core.Singletons;
using Toybox;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.UI;

/// <summary>
/// The interface layer stack: screens are made from templates on first push, kept in one open list per layer
/// and cached when closed. Screens of a scene that is gone are pruned before every operation.
/// </summary>
public sealed class CanvasManager : SceneSingleton<CanvasManager>
{
    private const float BackKeyRepeat = 0.15f;

    private static readonly HostSlot<UiStackState> Stacks = new(() => new());

    public static string DefaultDataPath { get => Stacks.Value.DefaultDataPath; set => Stacks.Value.DefaultDataPath = value; }
    public static Dictionary<string, Stack<BaseUIMenu>> UICached => Stacks.Value.Cached;
    public static List<BaseUIMenu>[] OpenedUIStack => Stacks.Value.Opened;
    public static Action<BaseUIMenu>? EventOnMenuPushed { get => Stacks.Value.Pushed; set => Stacks.Value.Pushed = value; }
    public static Action<BaseUIMenu>? EventOnMenuPopped { get => Stacks.Value.Popped; set => Stacks.Value.Popped = value; }

    /// <summary>Full-screen child per layer, set by the scene's interface root.</summary>
    public readonly Transform?[] LayerRoots = new Transform?[4];
    /// <summary>
    /// Holds the time until which the back key is ignored, not the time of the last press.
    /// </summary>
    public float mLastBackKeyTime;

    /// <summary>A full-screen overlay of its own (a placeholder ad) is up: the keys are its, never the screens' under it (the back key does nothing).</summary>
    public static bool OverlayTakesKeys { get => Stacks.Value.OverlayTakesKeys; set => Stacks.Value.OverlayTakesKeys = value; }

    /// <summary>A system loading overlay is up: the back key is ignored meanwhile.</summary>
    public static bool LoadingOverlayShown { get => Stacks.Value.LoadingOverlayShown; set => Stacks.Value.LoadingOverlayShown = value; }

    /// <summary>One host's screens: the cached ones by identifier, the open ones per layer, and who listens to them.</summary>
    private sealed class UiStackState
    {
        public string DefaultDataPath = GlobalUIInfo.UIDefaultPath;
        public readonly Dictionary<string, Stack<BaseUIMenu>> Cached = new();
        /// <summary>
        /// Indexed by the number of the eUILayer value; within a list the last entry is the screen
        /// on top.
        /// </summary>
        public readonly List<BaseUIMenu>[] Opened = [new(), new(), new(), new()];
        public Action<BaseUIMenu>? Pushed;
        public Action<BaseUIMenu>? Popped;
        public bool LoadingOverlayShown;
        public bool OverlayTakesKeys;
    }

    public static BaseUIMenu? Init(string dataPath, string defaultMenuIdentifier)
    {
        DefaultDataPath = dataPath;
        return Push(defaultMenuIdentifier);
    }

    /// <summary>
    /// Returns null when no screen could be built. Pushing an identifier whose only instance is
    /// already open builds a second one, because an open screen is no longer in the cache.
    /// </summary>
    public static BaseUIMenu? Push(string identifier, params object[]? initParams)
    {
        Prune();
        Cache(identifier);
        if (!UICached.TryGetValue(identifier, out var stack) || stack.Count == 0) return null;
        var menu = stack.Pop();
        var layer = (int)menu._UILayer;
        // Opening a menu closes the popups first, each through its own Pop, so a screen's override
        // still runs.
        if (menu._UILayer == eUILayer.Menu && OpenedUIStack[(int)eUILayer.Popup].Count > 0) PopAllLayer(eUILayer.Popup);
        menu.GameObject.SetActive(true);
        // The screen is listed as open before Init runs, so Init can already find or pop it. If
        // Init throws, the error is logged and the screen stays open.
        OpenedUIStack[layer].Add(menu);
        try { menu.Init(initParams); }
        catch (Exception e) { Log.Error($"Init of screen '{identifier}' failed: {e}"); }
        menu.MenuActiveTime = 0;
        // A screen reused from the cache would otherwise keep its old place among its siblings.
        menu.Transform.SetAsLastSibling();
        EventOnMenuPushed?.Invoke(menu);
        return menu;
    }

    /// <summary>
    /// Makes sure that a closed instance is waiting under the identifier, building one only when
    /// the stack is empty. On failure the stack stays empty, which callers must check.
    /// </summary>
    private static void Cache(string identifier)
    {
        if (!UICached.TryGetValue(identifier, out var stack)) UICached[identifier] = stack = new Stack<BaseUIMenu>();
        if (stack.Count > 0) return;
        var path = DefaultDataPath + identifier;
        var template = Resources.Load(path);
        if (template == null)
        {
            Log.Error($"Screen template '{path}' not found");
            return;
        }
        var manager = InstanceOrNull;
        GameObject go;
        using (Objects.Building())
        {
            // The screen's layer is known only once its component can be read, so it is first
            // placed under the menu root and moved to its own layer's root below.
            go = template.Instantiate(manager?.LayerRoots[(int)eUILayer.Menu] ?? manager?.Transform);
            go.SetActive(false);
        }
        var menu = go.GetComponent<BaseUIMenu>();
        if (menu == null)
        {
            Log.Error($"Screen template '{path}' has no screen component");
            GameObject.DestroyImmediate(go);
            return;
        }
        var root = manager?.LayerRoots[(int)menu._UILayer];
        if (root != null) go.Transform.SetParent(root, false);
        menu.UIIdentifier = identifier;
        stack.Push(menu);
    }

    /// <summary>
    /// Returns true when the screen was closed or there was nothing to close: it is null,
    /// destroyed, or its layer is empty. False means that the layer has open screens but this is
    /// not one of them.
    /// </summary>
    public static bool PopSelf(BaseUIMenu? menu, bool destroy)
    {
        Prune();
        if (menu == null || menu.IsDestroyed) return true;
        var list = OpenedUIStack[(int)menu._UILayer];
        if (list.Count == 0) return true;
        if (!list.Remove(menu)) return false;
        if (destroy) GameObject.Destroy(menu.GameObject);
        else
        {
            menu.GameObject.SetActive(false);
            if (!UICached.TryGetValue(menu.UIIdentifier, out var stack)) UICached[menu.UIIdentifier] = stack = new Stack<BaseUIMenu>();
            stack.Push(menu);
        }
        EventOnMenuPopped?.Invoke(menu);
        return true;
    }

    /// <summary>
    /// Searches from layer 0 upwards and closes the oldest match. It goes straight to PopSelf, so a
    /// screen's own Pop override is not called.
    /// </summary>
    public static bool Pop(string identifier)
    {
        Prune();
        foreach (var list in OpenedUIStack)
        {
            var menu = list.FirstOrDefault(m => m.UIIdentifier == identifier);
            if (menu != null) return PopSelf(menu, false);
        }
        return false;
    }

    public static void PopTop(eUILayer layer)
    {
        Prune();
        var list = OpenedUIStack[(int)layer];
        if (list.Count > 0) list[^1].Pop();
    }

    public static void PopAllLayer(eUILayer layer)
    {
        Prune();
        // Each Pop changes the open list, so the loop walks a copy, from the top screen down.
        var copy = OpenedUIStack[(int)layer].ToArray();
        for (var i = copy.Length - 1; i >= 0; i--) copy[i].Pop();
    }

    public static void ClearAllUI()
    {
        PopAllLayer(eUILayer.Popup);
        PopAllLayer(eUILayer.Menu);
        // Cleared last, because the pops above put their screens into the cache.
        UICached.Clear();
    }

    /// <summary>
    /// Prefers an open screen, then a cached one, then a new one if allowed. A cached or new screen
    /// is only peeked at: it stays inactive and in the cache until Push opens it.
    /// </summary>
    public static BaseUIMenu? GetMenu(string identifier, bool autoCreated)
    {
        var open = IsSpecificUIShown(identifier);
        if (open != null) return open;
        if (UICached.TryGetValue(identifier, out var stack) && stack.Count > 0) return stack.Peek();
        if (!autoCreated) return null;
        Cache(identifier);
        return UICached.TryGetValue(identifier, out stack) && stack.Count > 0 ? stack.Peek() : null;
    }

    public static BaseUIMenu? IsSpecificUIShown(string identifier)
    {
        Prune();
        foreach (var list in OpenedUIStack)
        {
            var menu = list.FirstOrDefault(m => m.UIIdentifier == identifier);
            if (menu != null) return menu;
        }
        return null;
    }

    public static bool IsPopupShown()
    {
        Prune();
        return OpenedUIStack[(int)eUILayer.Popup].Count > 0;
    }

    /// <summary>
    /// Looks from topLayer down to layer 0 and returns the newest screen of the first layer that
    /// has one; layers above topLayer are ignored.
    /// </summary>
    public static BaseUIMenu? GetCurrentMenu(eUILayer topLayer = eUILayer.AlwaysOnTop)
    {
        Prune();
        for (var l = (int)topLayer; l >= 0; l--)
            if (OpenedUIStack[l].Count > 0) return OpenedUIStack[l][^1];
        return null;
    }

    public static BaseUIMenu? GetCurrentMenuByLayer(eUILayer layer)
    {
        Prune();
        var list = OpenedUIStack[(int)layer];
        return list.Count > 0 ? list[^1] : null;
    }

    public static int GetUIStackCount(eUILayer layer)
    {
        Prune();
        return OpenedUIStack[(int)layer].Count;
    }

    public static List<BaseUIMenu> GetAllOpenedUI()
    {
        Prune();
        // A new list, so the caller may close screens while going through it.
        return OpenedUIStack.SelectMany(l => l).ToList();
    }

    /// <summary>
    /// The identifier is the key that Push looks up; a screen without one is stored under its
    /// object's name.
    /// </summary>
    public static void AddUIToCache(BaseUIMenu menu)
    {
        if (string.IsNullOrEmpty(menu.UIIdentifier)) menu.UIIdentifier = menu.GameObject.Name;
        if (!UICached.TryGetValue(menu.UIIdentifier, out var stack)) UICached[menu.UIIdentifier] = stack = new Stack<BaseUIMenu>();
        stack.Push(menu);
        menu.GameObject.SetActive(false);
    }

    /// <summary>Forgets screens whose objects were destroyed (their scene is gone).</summary>
    private static void Prune()
    {
        foreach (var list in OpenedUIStack) list.RemoveAll(m => m.IsDestroyed);
        // Runs every frame: a cache is only rebuilt (and anything allocated) once one of its screens is gone.
        List<string>? stale = null;
        foreach (var (key, cached) in UICached)
            foreach (var menu in cached)
                if (menu.IsDestroyed) { (stale ??= new List<string>()).Add(key); break; }
        if (stale == null) return;
        // A stack lists its top first, and building one from a sequence pushes in order. Without
        // Reverse the order would flip: A below B is listed as B, A, and must be pushed as A, B to
        // keep B on top.
        foreach (var key in stale) UICached[key] = new Stack<BaseUIMenu>(UICached[key].Where(m => !m.IsDestroyed).Reverse());
    }

    protected override void Update()
    {
        var topMenu = GetCurrentMenuByLayer(eUILayer.Menu);
        // Counted before the checks below, so a menu's active time also grows while an overlay is
        // up or focus is lost.
        if (topMenu != null) topMenu.MenuActiveTime += Time.unscaledDeltaTime;
        // A tap shorter than a frame is never seen held, so a press this frame counts as well as a held key.
        var back = Toybox.Input.Input.BackKeyDown || Toybox.Input.Input.BackKeyHeld;
        if (LoadingOverlayShown || OverlayTakesKeys || !Screen.HasFocus) return;
        HandleShortcuts();
        // A press handled at 10.00 blocks the key until 10.15; a key still held then acts again on
        // the next frame.
        if (!back || Time.unscaledTime <= mLastBackKeyTime) return;
        mLastBackKeyTime = Time.unscaledTime + BackKeyRepeat;
        var current = GetCurrentMenu(eUILayer.AlwaysOnTop);
        try { current?.HandleSafeChoice(); }
        catch (Exception e) { Log.Error($"Back key on '{current?.UIIdentifier}' failed: {e}"); }
    }

    /// <summary>Each shortcut key pressed this frame goes to the screen on top, at most one a frame so a screen it opens is not hit too.</summary>
    private static void HandleShortcuts()
    {
        // If several keys go down in one frame, the first in ShortcutKeys.All wins and the others
        // are dropped, even when the screen ignores it or none is open.
        foreach (var (key, shortcut) in ShortcutKeys.All)
        {
            if (!Toybox.Input.Input.KeyDown(key)) continue;
            var current = GetCurrentMenu(eUILayer.AlwaysOnTop);
            try { current?.HandleShortcut(shortcut); }
            catch (Exception e) { Log.Error($"Key {key} on '{current?.UIIdentifier}' failed: {e}"); }
            return;
        }
    }
}
