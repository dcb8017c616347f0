/*
 * Builds the blade as two line renderers, a wide glow and a narrow core. LineBehaviour gets the
 * glow as its trail, and TrailMirror copies the points of that line to the core so that both
 * follow the same path.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Blade;

/// <summary>The blade's template: the blade and its white, glowing trailing stroke.</summary>
public static class BladeTemplate
{
    public static readonly Template Instance = new FactoryTemplate("CutRescue/Blade", Build);

    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject("Blade", parent);
        var glow = go.AddComponent<LineRenderer>();
        glow.Width = 0.26f;
        glow.Color = new Color(170, 230, 255, 110);
        glow.Joint = ArtLibrary.Sprite("fx/glow");
        glow.SortingLayerName = ScreenLayering.LevelEffects;
        var core = new GameObject("Edge", go.Transform).AddComponent<LineRenderer>();
        core.Width = 0.09f;
        core.Color = Color.White;
        core.SortingLayerName = ScreenLayering.LevelEffects;
        // Draws the core over the glow, which shares its layer and keeps the default order.
        core.SortingOrder = 1;
        var blade = go.AddComponent<LineBehaviour>();
        blade.trail = glow;
        go.AddComponent<TrailMirror>().target = core;
        return go;
    }
}

/// <summary>Copies the blade's trail into the bright inner stroke each frame.</summary>
public sealed class TrailMirror : Component
{
    public LineRenderer? target;

    protected override void LateUpdate()
    {
        var source = GetComponent<LineRenderer>();
        if (source == null || target == null) return;
        // Done in LateUpdate so that points added during the touch manager's Update show in both
        // strokes in the same frame.
        target.SetPoints(source.Points);
    }
}
