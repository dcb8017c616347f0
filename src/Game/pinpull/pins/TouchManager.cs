using Fuzzo.Core.Effects;
using Fuzzo.Core.Rope;
using Fuzzo.Core.UI;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Pins;

/// <summary>
/// Decides which pin the player means: a press picks it, the release pulls it when the swipe follows its path
/// (or was a click), and a held press on a rope link removes that link.
/// </summary>
public sealed class TouchManager : Component, ICursorHint
{
    /// <summary>Screen pixels a press may wander and still count as a click.</summary>
    public const float ClickDeadZone = 6;
    public int layerMaskBarrier = PinPullLayers.Mask(PinPullLayers.Barrier);
    public Vector2 mousePosStart, mousePosEnd;
    public StickBarrier? barrier;
    public StickBarrierMoveTrackController? barrierMoveTrack;
    private Vector2 _screenStart;

    protected override void Awake() => PointerCursor.OfferWhileEnabled(this);

    /// <summary>A pin or a moving bar can be pulled; a rope link can be cut by holding on it.</summary>
    public CursorShape? ShapeAt(Vector2 world)
    {
        if (GamePinPullManager.InstanceOrNull?.CanCheck() != true) return null;
        foreach (var hit in Physics2D.OverlapPointAll(world, layerMaskBarrier))
            if (hit.GameObject.Tag is Tags.StickBarrie or Tags.StickBarrieMoveTrack or Tags.StickBarrieMoveTrackPhysic) return CursorShape.Hand;
        foreach (var hit in Physics2D.OverlapPointAll(world))
            if (hit.CompareTagOf(Tags.Link)) return CursorShape.Cut;
        return null;
    }

    protected override void Update()
    {
        ForgetStaleSelection();
        if (GamePinPullManager.InstanceOrNull?.CanCheck() != true) return;
        var pointer = Input.GetPointer(0);
        var camera = Camera.Main;
        if (pointer == null || camera == null) return;
        var world = camera.ScreenToWorld(pointer.Position);
        if (pointer.Phase == TouchPhase.Began && !pointer.OverUI) Press(world, pointer.Position);
        if (pointer.Phase == TouchPhase.Ended) Release(world, pointer.Position);
        else if (!pointer.OverUI) Hold(world);
    }

    /// <summary>A pin picked in a level that has since been replaced, or that is gone, is no longer held.</summary>
    private void ForgetStaleSelection()
    {
        if (barrier != null && (barrier.IsDestroyed || !barrier.GameObject.ActiveInHierarchy)) barrier = null;
        if (barrierMoveTrack != null && (barrierMoveTrack.IsDestroyed || !barrierMoveTrack.GameObject.ActiveInHierarchy)) barrierMoveTrack = null;
    }

    public void Press(Vector2 world, Vector2 screen)
    {
        mousePosStart = world;
        _screenStart = screen;
        foreach (var hit in Physics2D.OverlapPointAll(world, layerMaskBarrier))
        {
            switch (hit.GameObject.Tag)
            {
                case Tags.StickBarrie:
                    barrier = hit.Owner<StickBarrier>();
                    barrier?.BarrieTarget();
                    break;
                case Tags.StickBarrieMoveTrack:
                    barrierMoveTrack = hit.Owner<StickBarrierMoveTrackController>();
                    break;
                case Tags.StickBarrieMoveTrackPhysic:
                    var parent = hit.Transform.Parent;
                    barrierMoveTrack = parent != null && parent.Children.Count > 0 ? parent.Children[0].GameObject.GetComponent<StickBarrierMoveTrackController>() : null;
                    break;
            }
            if (barrier != null || barrierMoveTrack != null) break;
        }
        if (barrier != null || barrierMoveTrack != null) Feedback.Sound("ClickStick");
    }

    public void Release(Vector2 world, Vector2 screen)
    {
        mousePosEnd = world;
        if (barrier != null)
        {
            var a = barrier.AngleOfPathMove();
            var swipe = Vector2.Distance(screen, _screenStart) <= ClickDeadZone ? Vector2.Zero : mousePosEnd - mousePosStart;
            var b = PinAngles.Between(swipe, barrier.Down);
            if (b == 0 || MathF.Abs(b - a) <= 45) barrier.MoveActivated();
            barrier.BarrieNotTarget();
        }
        barrierMoveTrack?.MoveActivated();
        barrier = null;
        barrierMoveTrack = null;
    }

    /// <summary>Removes the link under the finger: that link only, never the rope's holder.</summary>
    public void Hold(Vector2 world)
    {
        foreach (var hit in Physics2D.OverlapPointAll(world))
            if (hit.CompareTagOf(Tags.Link)) hit.Owner<LinkController>()?.Cut();
    }
}
