using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A laser that stays off until an item enters its zone, then burns for good.</summary>
public sealed class LaserAutoShoot : Component, ITriggerHandler
{
    public GameObject? Laser;

    private LaserBeam2D? Beam => Laser?.GetComponentInChildren<LaserBeam2D>(true);

    protected override void Start() => Beam?.SetOn(false);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(RopeTags.HoldItem)) Beam?.SetOn(true);
    }
}
