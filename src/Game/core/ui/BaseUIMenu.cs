using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>Base of every screen: its layer, its identifier and the hooks the layer stack calls.</summary>
public class BaseUIMenu : Component
{
    public eUILayer _UILayer = eUILayer.Menu;
    public bool _Unique = true;
    public bool _canDestroy;
    public AnimUIManager? animUiMgr;
    public string UIIdentifier = "";
    public float MenuActiveTime;

    /// <summary>Called on every push with the parameters given to it.</summary>
    public virtual void Init(object[]? initParams) { }

    public virtual bool Pop() => CanvasManager.PopSelf(this, false);

    /// <summary>The back key, when this screen is on top.</summary>
    public virtual void HandleSafeChoice() { }

    /// <summary>The button Enter presses while this screen is on top; none unless the screen names one.</summary>
    public virtual Button? DefaultButton => null;

    /// <summary>A shortcut key, when this screen is on top: Enter presses the default button; a screen may take the others.</summary>
    public virtual void HandleShortcut(Shortcut shortcut)
    {
        if (shortcut == Shortcut.Confirm) DefaultButton?.PressAndClick();
    }

    /// <summary>The first of the buttons that is shown and can be pressed, for screens whose default depends on their state.</summary>
    protected static Button? FirstShown(params Button?[] buttons) =>
        buttons.FirstOrDefault(b => b != null && !b.IsDestroyed && b.IsActiveAndEnabled && b.Interactable);
}
