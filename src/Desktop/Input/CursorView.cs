using Microsoft.Xna.Framework.Input;
using Toybox.Input;

namespace Fuzzo.Desktop.Input;

/// <summary>Shows the cursor shape the game asks for with the platform's own cursors, changing it only when the shape changes.</summary>
internal sealed class CursorView
{
    private CursorShape _shown = CursorShape.Arrow;

    public void Show(CursorShape shape)
    {
        if (shape == _shown) return;
        _shown = shape;
        try
        {
            Mouse.SetCursor(shape switch
            {
                CursorShape.Hand => MouseCursor.Hand,
                CursorShape.Grab => MouseCursor.SizeAll,
                CursorShape.Cut => MouseCursor.Crosshair,
                _ => MouseCursor.Arrow,
            });
        }
        catch (Exception e) { Toybox.Log.Warning($"Cursor {shape} not shown: {e.Message}"); }
    }
}
