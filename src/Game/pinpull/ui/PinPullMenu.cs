using Fuzzo.Core.Events;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;

namespace Fuzzo.PinPull.UI;

/// <summary>
/// The Pin Pull mode menu over the level: home and its progress strip in the second row under the in-game HUD (which carries the level
/// number, replay, pause and skip). It closes itself when a result popup is about to open.
/// </summary>
public sealed class PinPullMenu : BaseUIMenu
{
    /// <summary>Registers the menu's template under its screen path.</summary>
    public static void Register() => Resources.Register(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.PinPullMenu, parent => Build(parent!));

    protected override void Start() => this.ListenWhileEnabled(EventID.ShowPopupWin, (_, _) => CloseClick());

    public void CloseClick() => Pop();

    /// <summary>This menu sits over the HUD, so the back key and the shortcuts during play go on to the HUD.</summary>
    public override void HandleSafeChoice() => GameMenu.Instance?.HandleSafeChoice();

    public override void HandleShortcut(Shortcut shortcut) => GameMenu.Instance?.HandleShortcut(shortcut);

    private static GameObject Build(Transform parent)
    {
        var root = UiFactory.FullScreen("PinPullMenu", parent);
        root.GameObject.AddComponent<PinPullMenu>();
        HudButtons.Home(root.Transform);
        var strip = UiFactory.Rect("Progress", root.Transform, new Vector2(0.5f, 1), new Vector2(0, HudLayout.Row2Y), new Vector2(700, HudLayout.StripHeight));
        var notes = strip.GameObject.AddComponent<LevelPinPullProgressNotes>();
        notes.animator = strip.GameObject.AddComponent<StripAnimator>();
        notes.animator.introDone = notes.SetCanDeactivate;
        for (var i = 0; i < 5; i++)
            notes.levelNotes.Add(PinPullProgressMarker.Build(strip.Transform, "Level" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 140, 0)));
        return root.GameObject;
    }
}
