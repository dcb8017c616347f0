/*
 * Moves an object along a list of points, each an offset from a stored origin. Initialization
 * places it on the first point, and CheckMoveStart then begins the motion after an optional delay.
 * An endless enumerator picks the next point by cycleOptions and the shared _currentIndex and
 * _direction, and StartStep tweens to it. Move chains the next leg when a tween completes, while
 * MoveStepByStep makes a single one.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.PinPull.Pins;

/// <summary>One point of a path: an offset from the path's origin and the wait there before leaving it.</summary>
public sealed class PathMovementElement
{
    public Vector2 PathElementPosition;
    public float Delay;
}

/// <summary>Moves its object along authored points by speed-based tweens, point after point or one step per call.</summary>
public class PathMovement : Component
{
    public CycleOptions cycleOptions = CycleOptions.OnlyOnce;
    public List<PathMovementElement> PathElements = new();
    public float delayTimeStartMove;
    public float speedMoveNext = 5;
    public float speedMoveBack = 5;
    public Ease easeMoveNext = Ease.Linear;
    public Ease easeMoveBack = Ease.Linear;

    protected Vector2 _originalTransformPosition;
    protected bool _originalTransformPositionStatus;
    protected IEnumerator<Vector2>? _currentPoint;
    protected Vector2 _previousPoint, _nextPoint;
    protected int _currentIndex;
    protected int _direction = 1;
    protected float _waiting;
    private bool _canMove;
    private Routine? _delayedStart;
    private Tween? _move;

    public virtual bool CanMove { get => _canMove; set => _canMove = value; }

    /// <summary>Raised when a moving path finds nowhere further to go: a once-only path has reached its end.</summary>
    public event Action? PathEnded;

    protected override void Start()
    {
        Initialization();
        CheckMoveStart();
        UpdateOriginalTransformPosition(Transform.Position);
    }

    public virtual void Initialization()
    {
        StopRoutine(_delayedStart);
        _delayedStart = null;
        StopMove();
        CanMove = true;
        if (PathElements.Count == 0) return;
        _currentPoint = GetPathEnumerator();
        _previousPoint = _currentPoint.Current;
        _currentPoint.MoveNext();
        // The origin is taken from the object only once. A later reset in mid-path would otherwise
        // shift the whole path to wherever the object then stood.
        if (!GetOriginalTransformPositionStatus())
        {
            SetOriginalTransformPositionStatus(true);
            UpdateOriginalTransformPosition(Transform.Position);
        }
        Transform.Position = GetOriginalTransformPosition() + _currentPoint.Current;
        // Read after MoveNext, since the enumerator sets _currentIndex to 0 only when it first
        // runs.
        _waiting = PathElements[_currentIndex].Delay;
    }

    public virtual void CheckMoveStart()
    {
        _delayedStart = IsActiveAndEnabled ? StartRoutine(DelayedStart()) : null;
    }

    private IEnumerator DelayedStart()
    {
        if (delayTimeStartMove > 0) yield return new WaitForSeconds(delayTimeStartMove);
        _delayedStart = null;
        Move();
    }

    public virtual void Move()
    {
        // Checked before each leg, so clearing CanMove lets the current tween finish and stops the
        // chain after it. MoveStepByStep does not look at it.
        if (!CanMove) return;
        StartStep(chain: true);
    }

    public virtual void MoveStepByStep()
    {
        StopMove();
        StartStep(chain: false);
    }

    /// <summary>
    /// Starts the tween to the next point. A step that goes nowhere (a one-point path, or the end of a path that stops)
    /// does not chain, so a path at rest never calls itself again within the same tick.
    /// </summary>
    private void StartStep(bool chain)
    {
        if (_currentPoint == null) return;
        _previousPoint = _currentPoint.Current;
        _currentPoint.MoveNext();
        _nextPoint = _currentPoint.Current;
        // Read after MoveNext, which may have just turned the direction. Going back and forth over
        // three points, the leg from index 2 to 1 already uses the back speed and ease.
        var back = _direction < 0;
        var speed = back ? speedMoveBack : speedMoveNext;
        var target = GetOriginalTransformPosition() + _nextPoint;
        // The wait belongs to the point being left, so it is taken before _waiting is replaced by
        // the delay of the point ahead. With delays of 1 and 2, the first leg starts after 1
        // second and the second after 2.
        var wait = _waiting;
        _waiting = PathElements.Count > 0 ? PathElements[_currentIndex].Delay : 0;
        // Closer than 0.0001 counts as arrived. A speed that is not positive puts the object
        // straight on the target, as no speed-based tween could get there.
        if (Vector2.DistanceSquared(Transform.Position, target) < 1e-8f || !(speed > 0))
        {
            Transform.Position = target;
            PathEnded?.Invoke();
            return;
        }
        _move = Transform.TweenPosition(target, speed).SetSpeedBased().SetEase(back ? easeMoveBack : easeMoveNext).SetDelay(wait);
        if (chain) _move.OnComplete(Move);
    }

    public virtual void ChangeDirection()
    {
        var count = PathElements.Count;
        // With four points, index 0 heads forward, index 3 heads back, and 1 and 2 turn round.
        if (_currentIndex < 1) _direction = 1;
        else if (_currentIndex < count - 1) _direction = -_direction;
        else _direction = -1;
        _currentPoint?.MoveNext();
    }

    public virtual void StopMove()
    {
        // Only the tween is dropped. The enumerator keeps its place, so a later Move goes on from
        // the point that leg was heading for.
        _move?.Kill();
        _move = null;
    }

    public virtual void RestartMove()
    {
        StopMove();
        Move();
    }

    public virtual void ResetPath()
    {
        Initialization();
        // Initialization allows movement and puts the object on the first point, so both are
        // overridden after it: the object rests at the origin until CanMove is set again.
        CanMove = false;
        Transform.Position = GetOriginalTransformPosition();
    }

    public virtual void ResetAllOriginal()
    {
        Initialization();
        CheckMoveStart();
    }

    public virtual IEnumerator<Vector2> GetPathEnumerator()
    {
        if (PathElements.Count == 0) yield break;
        _currentIndex = 0;
        yield return PathElements[0].PathElementPosition;
        while (true)
        {
            var count = PathElements.Count;
            if (count >= 2)
            {
                var i = _currentIndex;
                switch (cycleOptions)
                {
                    case CycleOptions.BackAndForth:
                        // Turns at both ends: three points give 0, 1, 2, 1, 0, 1.
                        if (i < 1) _direction = 1;
                        else if (i >= count - 1) _direction = -1;
                        i += _direction;
                        break;
                    case CycleOptions.Loop:
                        // Wraps at either end: 0, 1, 2, 0 going forward, 0, 2, 1, 0 going back.
                        i += _direction;
                        if (i > count - 1) i = 0;
                        else if (i < 0) i = count - 1;
                        break;
                    case CycleOptions.OnlyOnce:
                        // At the last point the direction becomes 0, so the same index is returned
                        // from then on. StartStep sees no distance to cover and raises PathEnded.
                        if (i < 1) _direction = 1;
                        else if (i >= count - 1) _direction = 0;
                        i += _direction;
                        break;
                    case CycleOptions.ChangeDirection:
                        i += _direction;
                        // Stops on reaching either end, until ChangeDirection() gives it a
                        // direction again.
                        if (i <= 0 || i >= count - 1) _direction = 0;
                        break;
                }
                _currentIndex = Math.Clamp(i, 0, count - 1);
            }
            yield return PathElements[_currentIndex].PathElementPosition;
        }
    }

    public virtual void UpdateOriginalTransformPosition(Vector2 position) => _originalTransformPosition = position;
    public virtual Vector2 GetOriginalTransformPosition() => _originalTransformPosition;
    public virtual void SetOriginalTransformPositionStatus(bool status) => _originalTransformPositionStatus = status;
    public virtual bool GetOriginalTransformPositionStatus() => _originalTransformPositionStatus;

    public Vector2 GetPositionOfIndex(int i) => i >= 0 && i < PathElements.Count ? PathElements[i].PathElementPosition : Vector2.Zero;

    /// <summary>
    /// Uses the forward speed and leaves out the wait: points 10 apart at speed 5 give 2 seconds.
    /// </summary>
    public float TimeMoveNextIndex() => speedMoveNext > 0 ? Vector2.Distance(_previousPoint, _nextPoint) / speedMoveNext : 0;

    /// <summary>
    /// During a leg this is the point being approached, because the index advances before the tween
    /// starts.
    /// </summary>
    public int CurrentIndexMove() => _currentIndex;
}
