using Toybox.Input;

namespace Fuzzo.Core.Hints;

/// <summary>Whether a finger was lifted this frame: the moment a drag or a tap is over.</summary>
public static class PointerReleases
{
    public static bool ThisFrame()
    {
        var pointers = Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Phase == TouchPhase.Ended) return true;
        return false;
    }
}
