/*
 * Builds and runs the in-game bar of the Pin Pull mode. Register stores a factory under the menu's
 * screen path, and that factory creates the object tree and fills the component's fields. From
 * Start on, the menu follows two events: one pops it from the screen, the other redraws the level
 * number and makes replay clickable again. Replay itself is handed to the game manager, and home
 * to the scene loader.
 */
using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.PinPull;

/// <summary>
/// The Pin Pull mode menu over the level: home, the level number with its progress strip, and replay.
/// It closes itself when a result popup is about to open.
/// </summary>
public sealed class PinPullMenu : BaseUIMenu
{
    public Label? levelText;
    public Button? replayButton;
    /// <summary>
    /// The delegates are kept because removing a listener needs the same instance that was
    /// registered; a new lambda would not match it.
    /// </summary>
    private Action<Component?, object?>? _close, _refresh;

    /// <summary>Registers the menu's template under its screen path, in place of the placeholder.</summary>
    public static void Register() => Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.PinPullMenu, parent => Build(parent!));

    protected override void Start()
    {
        _close = (_, _) => CloseClick();
        _refresh = (_, _) => ShowLevel();
        EventDispatcher.RegisterListener(EventID.ShowPopupWin, _close);
        EventDispatcher.RegisterListener(EventID.ResetGameMenu, _refresh);
        // The first display can't wait for a reset event, so the label is filled once here.
        ShowLevel();
    }

    protected override void OnDestroy()
    {
        // The fields are still null if Start never ran, and then there is nothing to remove.
        if (_close != null) EventDispatcher.RemoveListener(EventID.ShowPopupWin, _close);
        if (_refresh != null) EventDispatcher.RemoveListener(EventID.ResetGameMenu, _refresh);
    }

    public void CloseClick() => Pop();

    private void ShowLevel()
    {
        // Saved data wins when it exists; otherwise the running manager's level is used, and 1
        // when there is no manager either.
        var level = GameData.IsInstanceValid() ? GameData.I!.CurrentLevelPinPull : GamePinPullManager.InstanceOrNull?.currentLevel ?? 1;
        if (levelText != null) levelText.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        // Undoes the lock that ReplayClick sets, so the button works again after the reset event.
        if (replayButton != null) replayButton.Interactable = true;
    }

    /// <summary>Plays the current level again, unless a level is loading or the result is already decided.</summary>
    public void ReplayClick()
    {
        var game = GamePinPullManager.InstanceOrNull;
        if (game == null || !game.CanLoadLevel()) return;
        if (GameData.IsInstanceValid()) GameData.I!.FirstPlayLevel = false;
        // Locked before the level is spawned, so a second click can't ask for another load;
        // ShowLevel unlocks it.
        if (replayButton != null) replayButton.Interactable = false;
        game.SpawnNextLevel();
    }

    /// <summary>
    /// Static because it needs no menu state; without a scene loader the click does nothing.
    /// </summary>
    public static void HomeClick()
    {
        if (SceneLoadManager.Exists()) SceneLoadManager.Instance.LoadSceneHome();
    }

    /// <summary>
    /// Creates the component first, so the buttons can bind to its methods and the label and replay
    /// button can be stored in it.
    /// </summary>
    private static GameObject Build(Transform parent)
    {
        var root = UiFactory.FullScreen("PinPullMenu", parent);
        var menu = root.GameObject.AddComponent<PinPullMenu>();
        var bar = UiFactory.Rect("TopBar", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1080, 260));
        UiFactory.IconButton(UiFactory.Rect("Home", bar.Transform, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(150, 150)),
            ButtonColor.Pink, GlyphIcons.Home, HomeClick);
        menu.replayButton = UiFactory.IconButton(UiFactory.Rect("Replay", bar.Transform, new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(150, 150)),
            ButtonColor.Orange, GlyphIcons.Replay, menu.ReplayClick);
        var ribbon = UiFactory.Rect("Level", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(520, 130));
        // The ribbon is decoration, so it is kept out of pointer hits.
        UiFactory.Art(ribbon, InterfaceKit.HeaderRibbon).RaycastTarget = false;
        var caption = UiFactory.FullScreen("Caption", ribbon.Transform);
        caption.AnchoredPosition = new Vector2(0, 8);
        menu.levelText = UiFactory.Label(caption, "LEVEL 1", 72, Color.White, 6);
        var strip = UiFactory.Rect("Progress", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(700, 130));
        var notes = strip.GameObject.AddComponent<LevelPinPullProgressNotes>();
        // Five markers 140 apart, centred on the strip: i = 0 gives -280, i = 2 gives 0 and i = 4
        // gives 280. They are added left to right, so list order matches screen order.
        for (var i = 0; i < 5; i++)
            notes.levelNotes.Add(PinPullProgressMarker.Build(strip.Transform, "Level" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 140, 0)));
        return root.GameObject;
    }
}
