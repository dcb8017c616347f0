using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue;

/// <summary>A pooled burst: each time it is spawned its pieces fly out from the centre, turn and fade.</summary>
public sealed class BurstEffect : Component
{
    public readonly List<(SpriteRenderer Piece, Vector2 To, float Turn)> pieces = new();
    public float seconds = 0.7f;

    protected override void OnEnable()
    {
        foreach (var (piece, to, turn) in pieces)
        {
            Tweens.Kill(piece.Transform);
            Tweens.Kill(piece);
            piece.Transform.LocalPosition = Vector2.Zero;
            piece.Transform.LocalRotation = 0;
            piece.Alpha = 1;
            piece.Transform.TweenLocalPosition(to, seconds).SetEase(Ease.OutCubic);
            piece.Transform.TweenRotation(turn, seconds).SetEase(Ease.OutQuad);
            Tweens.Float(1, 0, seconds, a => piece.Alpha = a, piece).SetEase(Ease.InQuad);
        }
    }
}
