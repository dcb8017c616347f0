using Fuzzo.CutRescue.Actors;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>
/// A laser emitter and its beam: the beam runs along the emitter's right axis to the first thing in its way and burns
/// it: Fuzzo and the hero die, enemies die, dynamite goes off. Crates block it.
/// </summary>
public sealed class LaserDetectCutRope : Component
{
    public float maxLength = 12;
    public int mask = CutRescueLayers.SightMask;
    public LineRenderer? allLasersInScene;
    public bool isOn = true;

    /// <summary>Where the beam ends now, in world space.</summary>
    public Vector2 BeamEnd { get; private set; }

    protected override void FixedUpdate()
    {
        if (!isOn) return;
        var origin = Transform.Position;
        var direction = Transform.Right;
        var hit = Physics2D.Raycast(origin, direction, maxLength, mask);
        BeamEnd = hit ? hit.Point : origin + direction * maxLength;
        if (hit.Collider != null) OnHit(hit.Collider);
    }

    protected override void LateUpdate()
    {
        if (allLasersInScene == null) return;
        allLasersInScene.Visible = isOn;
        allLasersInScene.SetPoints([Transform.Position, BeamEnd]);
    }

    private static void OnHit(Collider2D other)
    {
        switch (other.Tag)
        {
            case CutRescueTags.Fuzzo:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: true, loses: Kill.InPlay);
                break;
            case CutRescueTags.Player:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: false, loses: Kill.InPlay);
                break;
            case CutRescueTags.Enemy when Kill.EnemyOf(other) is { isDead: false } enemy:
                enemy.Dead(EnemyDeadBy.Laser);
                break;
            case CutRescueTags.Boom:
                other.GetComponentInParent<DynamiteCutRope>()?.Detonate();
                break;
        }
    }
}
