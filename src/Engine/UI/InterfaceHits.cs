using Microsoft.Xna.Framework;
using Toybox.Hosting;

namespace Toybox.UI;

/// <summary>What of the interface lies under a screen point, for feedback while the mouse only hovers.</summary>
public static class InterfaceHits
{
    /// <summary>Whether the interface would take a press there, and the element that would receive it (a button, a toggle …), if any.</summary>
    public static bool Under(Vector2 screen, out IPointerTarget? target)
    {
        target = null;
        if (Engine.Current.Interface.HitTest(screen) is not { } hit) return false;
        target = hit.graphic.GameObject.GetComponentInParent<IPointerTarget>();
        return true;
    }
}
