using Toybox.Scenes;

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
}
