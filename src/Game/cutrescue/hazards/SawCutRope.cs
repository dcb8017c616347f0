/*
 * Moves a hazard round a closed loop of points while its blade spins, and passes each trigger
 * contact to the shared blade rules. Start begins the endless spin, then SetMove places the saw on
 * its first point. From there StartMoving runs one leg at a time, each finished tween starting the
 * next.
 */
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>A spinning saw that travels round its points; it cuts down whoever it touches.</summary>
public sealed class SawCutRope : Component, ITriggerHandler
{
    public List<Vector2> movePoints = new();
    public int startPos;
    public float moveSpeed = 1;
    public float rotateSpeed = 0.6f;
    public float rotateTarget = 360;
    public bool canRotate = true;
    public Transform? blade;
    private int _index;

    protected override void Start()
    {
        if (canRotate && blade != null)
            blade.TweenRotation(-rotateTarget, rotateSpeed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        SetMove();
    }

    public void SetMove()
    {
        if (movePoints.Count == 0) return;
        startPos = Math.Clamp(startPos, 0, movePoints.Count - 1);
        Transform.Position = movePoints[startPos];
        StartMoving(startPos + 1);
    }

    public void StartMoving(int index)
    {
        if (movePoints.Count < 2) return;
        // Wraps past the end: with three points, index 3 becomes 0, so the saw heads from the last
        // point straight to the first.
        _index = index % movePoints.Count;
        Transform.TweenPosition(movePoints[_index], moveSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => StartMoving(_index + 1));
    }

    public void OnTriggerEnter2D(Collider2D other) => Kill.ByBlade(other, EnemyDeadBy.Normal);
}
