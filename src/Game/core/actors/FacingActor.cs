using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Fuzzo.Core.Actors;

/// <summary>An actor whose figure faces left or right: facing left mirrors its skeleton object and turns its walk.</summary>
public abstract class FacingActor : Component
{
    public GameObject? mainSkeletonObject;
    public bool facingLeft;
    public float scaleCharacter;
    public float directionMove = 1;

    protected FacingActor(float scale) => scaleCharacter = scale;

    public virtual void SetScale()
    {
        directionMove = facingLeft ? -1 : 1;
        if (mainSkeletonObject != null)
            mainSkeletonObject.Transform.LocalScale = new Vector2(facingLeft ? -scaleCharacter : scaleCharacter, scaleCharacter);
    }

    public void ChangeDirectionMove(bool isLeft)
    {
        facingLeft = isLeft;
        SetScale();
    }
}
