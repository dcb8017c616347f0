using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>
/// A saw (or any mover) that spins and travels its points for ever, ping-pong by default, or a given number of
/// trips; it can wait where it starts until <see cref="Move"/>. It kills by its "Enemy" tag; it has no contact logic of its own.
/// </summary>
public sealed class SawModeRope : Component
{
    public List<Transform> movePoints = new();
    public float moveSpeed = 2;
    public float rotateSpeed = 0.8f;
    public float rotateTarget = 360;
    public LoopType moveType = LoopType.Yoyo;
    /// <summary>Trips through the points; -1 for ever.</summary>
    public int loops = -1;
    public bool canRotate = true;
    public bool startIdle;
    public bool moveInited;
    public Tween? mySequence;
    /// <summary>The spinning picture; the object itself when none is given.</summary>
    public Transform? spinner;

    protected override void Start()
    {
        if (canRotate)
        {
            var spin = spinner ?? Transform;
            spin.TweenRotation(rotateTarget, rotateSpeed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        if (movePoints.Count == 0) return;
        // A track with nowhere else to go is a saw standing on its one point, not a loop of no length.
        if (startIdle || !HasTrip)
        {
            Transform.Position = movePoints[0].Position;
            StartLoop(paused: true);
            return;
        }
        Transform.TweenPosition(movePoints[0].Position, moveSpeed).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() => StartLoop(paused: false));
    }

    /// <summary>The looping trip from the first point through the others, at <see cref="moveSpeed"/>.</summary>
    private bool HasTrip => movePoints.Skip(1).Any(p => p.Position != movePoints[0].Position);

    private void StartLoop(bool paused)
    {
        if (!HasTrip || moveSpeed <= 0) return;
        var rest = movePoints.Skip(1).Select(t => t.Position).ToList();
        var length = Tweens.Length(new List<Vector2> { movePoints[0].Position }.Concat(rest).ToList());
        mySequence = Transform.TweenPath(rest, length / moveSpeed).SetEase(Ease.Linear).SetLoops(loops, moveType);
        mySequence.TimeScale = paused ? 0 : 1;
    }

    public void Move()
    {
        if (mySequence != null) mySequence.TimeScale = 1;
    }

    public void Stop()
    {
        if (mySequence != null) mySequence.TimeScale = 0;
    }
}
