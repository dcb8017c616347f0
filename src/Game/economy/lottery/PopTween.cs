using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Economy;

/// <summary>Pops its object in from nothing (OutBack) after <see cref="delay"/> seconds; replayed on demand.</summary>
public sealed class PopTween : Component
{
    public float delay;
    public float duration = 0.4f;
    public float from;

    public void Restart()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector2(from);
        Transform.TweenScale(1, duration).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
