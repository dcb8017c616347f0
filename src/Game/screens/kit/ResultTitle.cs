using System.Collections;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.Screens.Kit;

/// <summary>
/// The big title of a result screen, played as "spawn" once (it bursts in) and then "idle" looping (a slow bob);
/// the rays behind it turn all the while. Real time, so it moves on paused screens too.
/// </summary>
public sealed class ResultTitle : Component
{
    public GameObject? rays;
    public string State { get; private set; } = "default";

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        State = "spawn";
        ScreenKit.PopIn(Transform, 0.5f).SetUpdate(true);
        if (rays != null)
        {
            Tweens.Kill(rays.Transform);
            rays.Transform.LocalRotation = 0;
            rays.Transform.TweenRotation(-360, 12).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
        }
        yield return new WaitForSecondsRealtime(0.5f);
        State = "idle";
        Transform.TweenScale(1.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
