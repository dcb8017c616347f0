using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>Fades a whole interface subtree and can stop it from catching presses.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool BlocksRaycasts { get; set; } = true;
}
