using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>Watches a beam: a swinging Fuzzo it strikes dies.</summary>
public sealed class LaserDetect : Component
{
    public LaserBeam2D? allLasersInScene;
    public bool bossDamaged;

    protected override void Start()
    {
        if (allLasersInScene == null) return;
        allLasersInScene.Hit += OnHit;
        allLasersInScene.SetOn(true);
    }

    protected override void OnDestroy()
    {
        if (allLasersInScene != null) allLasersInScene.Hit -= OnHit;
    }

    private void OnHit(RaycastHit2D hit)
    {
        var go = hit.Collider!.GameObject;
        if (go.CompareTag(RopeTags.Fuzzo)) go.GetComponentInParent<FuzzoMove>()?.Dead();
    }
}
