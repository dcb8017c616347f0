using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI.Widgets;

/// <summary>Runs its handlers when pressed, not on release.</summary>
public sealed class PressHandler : Component, IPointerTarget
{
    public event Action? OnPress;

    void IPointerTarget.OnPointerDown(UiPointer p) => OnPress?.Invoke();
}
