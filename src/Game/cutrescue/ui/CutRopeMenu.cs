using Fuzzo.Core.Events;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;

namespace Fuzzo.CutRescue.UI;

/// <summary>The mode's in-game menu; it closes when a result screen opens (the HUD carries the level controls).</summary>
public sealed class CutRopeMenu : BaseUIMenu
{
    protected override void Awake() => this.ListenWhileEnabled(EventID.ShowPopupWin, (_, _) => CloseClick());

    public void CloseClick() => Pop();

    /// <summary>This menu sits over the HUD, so the back key and the shortcuts during play go on to the HUD.</summary>
    public override void HandleSafeChoice() => GameMenu.Instance?.HandleSafeChoice();

    public override void HandleShortcut(Shortcut shortcut) => GameMenu.Instance?.HandleShortcut(shortcut);
}
