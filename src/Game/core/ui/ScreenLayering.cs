using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>
/// The one draw order of the game, from the back:
/// <list type="number">
/// <item>the level, its figures and its effects: the world's sorting layers up to <see cref="LevelEffects"/>;</item>
/// <item>the interface canvas, above the whole world, by its layers: Background and Menu (the HUD, home);</item>
/// <item>the Popup layer in stack order. A result screen draws its panel, then its figures: the world's
/// <see cref="ResultFigures"/> layer, where a mode moves its actors when the result opens, drawn by the screen's
/// <see cref="FigureStage"/> inside a free rectangle, so never over the screen's text or buttons; then whatever the
/// screen lays over itself (an offer, a chest), then every popup pushed after it;</item>
/// <item>toasts, on the AlwaysOnTop layer.</item>
/// </list>
/// </summary>
public static class ScreenLayering
{
    /// <summary>Sorting layer of the actors while a result screen shows them.</summary>
    public const string ResultFigures = "UI";

    /// <summary>Sorting layer of a level's hints, bars and flashes: over its actors, under the interface.</summary>
    public const string LevelEffects = "Effects";

    /// <summary>Reference pixels per world unit at most, about the size of the zoomed level-end view.</summary>
    private const float FigureScaleCap = 240;

    /// <summary>
    /// The place on a result screen where the actors stand: a rectangle of <paramref name="parent"/> that the
    /// screen keeps free of text and buttons. Build it after the screen's panel and before anything laid over it.
    /// </summary>
    public static WorldLayerView FigureStage(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta)
    {
        var rect = UiFactory.Rect("Figures", parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        var view = rect.GameObject.AddComponent<WorldLayerView>();
        view.SortingLayerName = ResultFigures;
        view.MaxReferencePixelsPerUnit = FigureScaleCap;
        return view;
    }
}
