using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Toybox.Scenes;

namespace Fuzzo.Economy.Lottery;

/// <summary>Pops its object in from nothing (OutBack) after <see cref="delay"/> seconds; replayed on demand.</summary>
public sealed class PopTween : Component
{
    public float delay;
    public float duration = 0.4f;
    public float from;

    public void Restart() => ScreenKit.PopIn(Transform, duration, from).SetDelay(delay);
}
