using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Core.Hints;

/// <summary>What every mode's ghost is drawn with: soft strokes and glowing marks over the level, under the interface.</summary>
public static class GhostPieces
{
    /// <summary>The ghost's tint: a warm white, so it reads as a hint and never as part of the level.</summary>
    public static readonly Color Ink = new(255, 250, 225);

    public static LineRenderer Stroke(Transform parent, string name, float width, Color color, int order)
    {
        var line = new GameObject(name, parent).AddComponent<LineRenderer>();
        line.Width = width;
        line.Color = color;
        line.Joint = ArtLibrary.Sprite(EffectArt.Glow);
        line.SortingLayerName = ScreenLayering.LevelEffects;
        line.SortingOrder = order;
        return line;
    }

    public static SpriteRenderer Mark(Transform parent, string name, string art, float size, int order) => Mark(parent, name, ArtLibrary.Sprite(art), size, order);

    public static SpriteRenderer Mark(Transform parent, string name, Sprite sprite, float size, int order)
    {
        var mark = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        mark.Sprite = sprite;
        mark.Size = new Vector2(size);
        mark.SortingLayerName = ScreenLayering.LevelEffects;
        mark.SortingOrder = order;
        return mark;
    }

    /// <summary>Where the finger art of <paramref name="size"/> goes so that its fingertip rests on <paramref name="tip"/>.</summary>
    public static Vector2 FingerOn(Vector2 tip, float size) => tip + new Vector2(0.05f, -size * 0.44f);

    /// <summary>A slow swell between 0 and 1, <paramref name="perSecond"/> times a second.</summary>
    public static float Breath(float seconds, float perSecond = 1.2f) => 0.5f + 0.5f * MathF.Sin(seconds * perSecond * MathF.Tau);

    /// <summary>The part of <paramref name="path"/> from its start to <paramref name="along"/> (0 to 1) of its length, into <paramref name="line"/>.</summary>
    public static void DrawAlong(LineRenderer line, IReadOnlyList<Vector2> path, float along)
    {
        line.Points.Clear();
        if (path.Count == 0) return;
        var total = Toybox.Tweens.Tweens.Length(path);
        var left = total * Math.Clamp(along, 0, 1);
        line.Points.Add(path[0]);
        for (var i = 1; i < path.Count && left > 0; i++)
        {
            var piece = Vector2.Distance(path[i - 1], path[i]);
            line.Points.Add(piece <= left ? path[i] : Vector2.Lerp(path[i - 1], path[i], left / piece));
            left -= piece;
        }
    }

    /// <summary><paramref name="color"/> at <paramref name="alpha"/> (0 to 1) of its own opacity.</summary>
    public static Color Faded(Color color, float alpha) => new(color.R, color.G, color.B, (byte)Math.Clamp(color.A * alpha, 0, 255));
}
