/*
 * Plays a set of art pieces as one short effect on a reusable object. Build makes a child sprite
 * for each piece and keeps the pairs; enabling the object then starts one tween that runs a shared
 * time from 0 to 1. Apply hands that time to Place, which turns it into the piece's own progress
 * and sets its position, spin, size and colour, with Strength giving the opacity.
 */
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Core.Effects;

/// <summary>A pooled effect of drawn pieces that plays from the start each time it is taken from the pool.</summary>
public sealed class EffectBurst : Component
{
    /// <summary>Sorting order of effects: over the actors of a level.</summary>
    public const int BaseOrder = 30;

    public float seconds = 1;
    private readonly List<(BurstPiece piece, SpriteRenderer sprite)> _pieces = new();

    /// <summary>How far the current showing has played, 0 to 1.</summary>
    public float Played { get; private set; }

    /// <summary>
    /// Walks the pieces once, so random scatter in the sequence is settled here and repeats in each
    /// later showing.
    /// </summary>
    public static GameObject Build(string name, Transform? parent, float seconds, IEnumerable<BurstPiece> pieces)
    {
        var go = new GameObject(name, parent);
        var burst = go.AddComponent<EffectBurst>();
        burst.seconds = seconds;
        foreach (var piece in pieces)
        {
            var sprite = new GameObject(piece.Art, go.Transform).AddComponent<SpriteRenderer>();
            sprite.Sprite = Art.ArtLibrary.Sprite(piece.Art);
            sprite.SortingLayerName = "Character";
            sprite.SortingOrder = BaseOrder + piece.Order;
            burst._pieces.Add((piece, sprite));
        }
        return go;
    }

    // Pooled: whatever the last showing left behind (rotation, a half-played tween) is reset here.
    protected override void OnEnable()
    {
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector2.One;
        Tweens.Kill(this);
        Apply(0);
        // Linear, because Place and Strength shape the motion of each piece; passing this lets
        // Kill find the tween.
        Tweens.Float(0, 1, seconds, Apply, this).SetEase(Ease.Linear);
    }

    protected override void OnDisable() => Tweens.Kill(this);

    private void Apply(float t)
    {
        Played = t;
        foreach (var (piece, sprite) in _pieces) Place(piece, sprite, t);
    }

    private static void Place(BurstPiece piece, SpriteRenderer sprite, float t)
    {
        // Start and End are shares of the whole burst. With Start 0.2, End 0.95 and t 0.5, u is
        // 0.4 and travel 0.64; the floor avoids dividing by zero when both are equal.
        var life = Math.Max(1e-4f, piece.End - piece.Start);
        var u = (t - piece.Start) / life;
        if (u < 0 || u >= 1)
        {
            sprite.Alpha = 0;
            return;
        }
        var travel = 1 - (1 - u) * (1 - u);
        var at = Vector2.Lerp(piece.From, piece.To, travel) - new Vector2(0, piece.Drop * u * u);
        sprite.Transform.LocalPosition = at;
        sprite.Transform.LocalRotation = piece.Spin * travel;
        var size = MathHelper.Lerp(piece.SizeFrom, piece.SizeTo, travel);
        sprite.Size = new Vector2(size, size * Aspect(sprite));
        var color = piece.Color;
        color.A = (byte)(piece.Color.A * Strength(piece, u));
        sprite.Color = color;
    }

    private static float Strength(BurstPiece piece, float u)
    {
        var fadeIn = piece.FadeIn <= 0 ? 1 : Math.Min(1, u / piece.FadeIn);
        var outShare = Math.Max(1e-4f, 1 - piece.FadeOutFrom);
        // Squared on return: with FadeOutFrom 0.5, u 0.75 gives 0.5 here and a quarter of the
        // alpha.
        var fadeOut = u <= piece.FadeOutFrom ? 1 : 1 - (u - piece.FadeOutFrom) / outShare;
        return Math.Clamp(fadeIn * fadeOut * fadeOut, 0, 1);
    }

    private static float Aspect(SpriteRenderer sprite) =>
        sprite.Sprite == null ? 1 : sprite.Sprite.Source.Height / (float)Math.Max(1, sprite.Sprite.Source.Width);
}
