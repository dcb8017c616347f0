using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Screens.Settings;

/// <summary>The tutorial hand: "open" then, 0.7 s later (game time), "close"; reports its completed animation to the overlay's handlers.</summary>
public sealed class TutorialController : Component
{
    private const float OpenSeconds = 0.35f, CloseSeconds = 0.25f, CloseDelay = 0.7f;

    public readonly List<Action> eventCompletedAnim = new();
    /// <summary>The hand's grip; "open" spreads it, "close" squeezes it.</summary>
    public GameObject? skeletonGrab;
    public string CurrentAnimation { get; private set; } = "";

    public void SetAnimGrabOpen()
    {
        CurrentAnimation = "open";
        var grip = Grip;
        Tweens.Kill(grip);
        grip.TweenScale(new Vector2(1.15f, 1.15f), OpenSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Invoke(SetAnimCloseGrab, CloseDelay));
    }

    public void SetAnimCloseGrab()
    {
        CurrentAnimation = "close";
        var grip = Grip;
        Tweens.Kill(grip);
        grip.TweenScale(new Vector2(0.85f, 0.85f), CloseSeconds).SetEase(Ease.InOutQuad);
    }

    public void CompletedAnim()
    {
        foreach (var handler in eventCompletedAnim.ToArray()) handler();
    }

    private Transform Grip => (skeletonGrab ?? GameObject).Transform;
}
