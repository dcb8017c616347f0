/*
 * Turns Fuzzo on contact and then switches its own object off; a collider with the tag but no
 * FuzzoCutRopeBase above it leaves the zone active.
 */
using Fuzzo.CutRescue.Actors;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Zones;

/// <summary>Turns Fuzzo to the side it names, once.</summary>
public sealed class ChangeDirCutRope : Component, ITriggerHandler
{
    public bool isLeft;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Fuzzo) return;
        var fuzzo = other.GetComponentInParent<FuzzoCutRopeBase>();
        if (fuzzo == null) return;
        fuzzo.ChangeDirectionMove(isLeft);
        GameObject.SetActive(false);
    }
}
