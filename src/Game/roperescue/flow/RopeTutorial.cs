using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>The first-play hint: a pointing glove shows the drag from the blue hand to the scanner until the player takes the hand.</summary>
public sealed class RopeTutorial : Component
{
    public Transform? from;
    public Transform? to;
    public Transform? finger;
    public HandTarget? watchedHand;
    private Tween? _loop;

    protected override void OnEnable()
    {
        GameRopeManager.InstanceOrNull?.PlayGame();
        if (finger == null || from == null || to == null) return;
        finger.Position = from.Position;
        _loop = finger.TweenPosition(to.Position, 1.3f).SetEase(Ease.InOutQuad).SetDelay(0.3f).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable() => _loop?.Kill();

    protected override void Update()
    {
        if (watchedHand is { firstTarget: false }) GameObject.SetActive(false);
    }
}
