using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Screens.Levels;

/// <summary>
/// The animator of a level marker, by state name: "NodeProgress_Check" (tick shown), "NodeProgress_idle" (plain),
/// "NodeProgress_Idle" (the lottery marker bobs), "NodeProgress_ShowCheck" (the tick pops in).
/// </summary>
public sealed class MarkerAnimator : Component
{
    public const string Check = "NodeProgress_Check", Plain = "NodeProgress_idle", Lottery = "NodeProgress_Idle", ShowCheck = "NodeProgress_ShowCheck";

    public GameObject? tick;
    public string State { get; private set; } = Plain;

    public void Play(string state)
    {
        State = state;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector2.One;
        if (tick != null) Tweens.Kill(tick.Transform);
        tick?.SetActive(state is Check or ShowCheck);
        switch (state)
        {
            case ShowCheck when tick != null:
                tick.Transform.LocalScale = Vector2.Zero;
                tick.Transform.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
                break;
            case Check when tick != null:
                tick.Transform.LocalScale = Vector2.One;
                break;
            case Lottery:
                Transform.TweenScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }
}
