using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.PinPull;

/// <summary>Direction of a blast's push on a collider.</summary>
public static class Blast
{
    /// <summary>
    /// The unit vector from the centre to the collider's nearest point. When the centre lies inside the collider
    /// that point is the centre itself, so the push goes centre to centre instead; when even those coincide, up.
    /// </summary>
    public static Vector2 Direction(Vector2 centre, Collider2D collider)
    {
        var (min, max) = collider.Bounds;
        var nearest = Vector2.Clamp(centre, min, max);
        var d = collider.OverlapPoint(centre) ? Vector2.Zero : nearest - centre;
        if (d.LengthSquared() < 1e-8f) d = collider.Transform.Position - centre;
        if (d.LengthSquared() < 1e-8f) return Vector2.UnitY;
        d.Normalize();
        return d;
    }
}

/// <summary>A short burst of light where something exploded.</summary>
public static class BlastFlash
{
    public static void Show(Toybox.Scenes.Transform? parent, Vector2 at, float radius)
    {
        var go = new GameObject("Blast", parent);
        go.Transform.Position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = PinPullArt.Sprite(Fuzzo.Core.Art.EffectArt.Glow);
        sr.Size = new Vector2(radius * 2.4f);
        sr.Color = new Color(255, 190, 90);
        sr.SortingLayerName = "Character";
        sr.SortingOrder = 50;
        go.Transform.LocalScale = new Vector2(0.4f);
        go.Transform.TweenScale(1.3f, 0.35f).SetEase(Ease.OutQuad);
        Tweens.Float(1, 0, 0.5f, a => sr.Alpha = a, sr).SetEase(Ease.InQuad).OnComplete(() => GameObject.Destroy(go));
    }
}
