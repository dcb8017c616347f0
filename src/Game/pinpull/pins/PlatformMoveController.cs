/*
 * Gates a path mover behind up to three conditions: an authorization flag, contact with the
 * player's collider, and a height check against the platform's top. Callers such as a pin start it
 * through MoveByScriptActivated, which authorizes first and then restarts the move or takes one
 * step. The trigger callbacks remember the touching collider that CanMove reads, so the answer
 * changes with contact as well as with activation.
 */
using Toybox.Physics;

namespace Fuzzo.PinPull.Pins;

/// <summary>A path mover that waits to be activated: by a pin, a track tap, a lever, or the hero standing on it.</summary>
public class PlatformMoveController : PathMovement, ITriggerHandler
{
    public bool scriptActivated = true;
    public bool scriptActivatedAnyTimes;
    public bool changeDirectionAnyTime;
    public bool moveStepByStep;
    public bool startMovingWhenPlayerIsColliding;
    public bool onlyMovesWhenPlayerIsColliding;
    public bool onlyMovesWhenCharacterIsColliding;
    public bool isMoveWithScriptActive;

    protected Collider2D? _collider2D;
    protected float _platformTopY;
    protected const float _toleranceY = 0.05f;
    protected bool _scriptActivatedAuthorization;
    protected Collider2D? _collidingController;
    protected bool _collidingWithPlayer;

    public override bool CanMove
    {
        get
        {
            // Once a one-time activation has set this flag, the contact and authorization tests
            // below no longer count.
            if (isMoveWithScriptActive) return true;
            if (onlyMovesWhenCharacterIsColliding)
            {
                if (!_collidingWithPlayer || _collidingController == null) return false;
                _platformTopY = _collider2D != null ? _collider2D.Bounds.Max.Y : Transform.Position.Y;
                // The collider's bottom may sit at most 0.05 below the platform's top: with the
                // top at 2.00, 1.95 passes and 1.90 does not.
                if (_collidingController.Bounds.Min.Y < _platformTopY - _toleranceY) return false;
                if (onlyMovesWhenPlayerIsColliding && !_collidingController.CompareTagOf("Player")) return false;
            }
            else if (onlyMovesWhenPlayerIsColliding && !_collidingWithPlayer) return false;
            return !scriptActivated || _scriptActivatedAuthorization;
        }
        set => base.CanMove = value;
    }

    public override void Initialization()
    {
        base.Initialization();
        _collider2D = GetComponent<Collider2D>();
        _scriptActivatedAuthorization = false;
        // Both modes need an explicit activation, so CanMove must wait for the authorization
        // whatever the field was set to.
        if (startMovingWhenPlayerIsColliding || moveStepByStep) scriptActivated = true;
    }

    public void MoveByScriptActivated()
    {
        // Has to come before the CanMove test, which fails for a script-activated platform that is
        // not yet authorized.
        AuthorizeMovement();
        if (!scriptActivatedAnyTimes)
        {
            // Without scriptActivatedAnyTimes, a second call ends here.
            if (isMoveWithScriptActive || !CanMove) return;
            isMoveWithScriptActive = true;
        }
        if (changeDirectionAnyTime) ChangeDirection();
        if (moveStepByStep) MoveStepByStep();
        else RestartMove();
    }

    public virtual void SetMovementAuthorization(bool status) => _scriptActivatedAuthorization = status;
    public virtual void AuthorizeMovement() => SetMovementAuthorization(true);
    public virtual void ForbidMovement() => SetMovementAuthorization(false);
    public virtual void ToggleMovementAuthorization() => SetMovementAuthorization(!_scriptActivatedAuthorization);

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTagOf("Player")) return;
        _collidingController = other;
        _collidingWithPlayer = true;
        if (startMovingWhenPlayerIsColliding) MoveByScriptActivated();
    }

    public virtual void OnTriggerExit2D(Collider2D other)
    {
        // Another collider leaving must not clear the contact still held by the remembered one.
        if (other != _collidingController) return;
        _collidingController = null;
        _collidingWithPlayer = false;
    }
}
