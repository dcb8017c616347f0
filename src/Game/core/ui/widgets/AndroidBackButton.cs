using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI.Widgets;

/// <summary>The back key presses the button on this object, but only while its screen is the top one.</summary>
public sealed class AndroidBackButton : Component
{
    protected override void Update()
    {
        if (!Toybox.Input.Input.BackKeyDown) return;
        var screen = GetComponentInParent<BaseUIMenu>();
        if (screen != null && !ReferenceEquals(CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop), screen)) return;
        GetComponent<Button>()?.Click();
    }
}
