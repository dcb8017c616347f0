/*
 * Deals one blast to what lies in a circle, started by a hard landing, an actor's touch or a
 * neighbouring blast. FixedUpdate records whether the stick falls fast, and the collision handler
 * reads that flag; a trigger touch needs no speed. Both lead to Detonate, which treats each object
 * by its tag, hides the stick and then sets off the neighbours it gathered.
 */
using Fuzzo.Core.Effects;
using Fuzzo.Core.Pools;
using Fuzzo.CutRescue.Actors;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>
/// Dynamite: goes off when it lands hard or an actor touches it, killing, breaking and pushing what lies within its
/// radius and setting off the dynamite beside it. Each stick goes off once.
/// </summary>
public sealed class DynamiteCutRope : Component, ITriggerHandler, ICollisionHandler
{
    public Rigidbody2D? myBody;
    public int detonateLayerMask = CutRescueLayers.BlastMask;
    public float radius = 1;
    public bool isFalling;
    public bool isBooming;
    public float pushForce = 3;

    /// <summary>How many times this stick has gone off (never more than once).</summary>
    public int Detonations { get; private set; }

    protected override void FixedUpdate()
    {
        // A fall of exactly 5 units per second counts, 4.9 does not.
        if (myBody != null) isFalling = myBody.Velocity.Y <= -5;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isFalling) Detonate();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag is CutRescueTags.Player or CutRescueTags.Enemy or CutRescueTags.Fuzzo) Detonate();
    }

    public void Detonate()
    {
        // The flag is set before any effect and not cleared here, so two sticks within reach of
        // each other cannot set each other off without end.
        if (isBooming || !GameObject.ActiveInHierarchy) return;
        isBooming = true;
        Detonations++;
        var center = Transform.Position;
        var seen = new HashSet<GameObject>();
        var chained = new List<DynamiteCutRope>();
        foreach (var hit in Physics2D.OverlapCircleAll(center, radius, detonateLayerMask))
        {
            // Colliders on one body share an owner, so that body is hit once, under the tag of its
            // first tagged collider.
            var owner = hit.AttachedRigidbody?.GameObject ?? hit.GameObject;
            if (owner == GameObject || hit.Tag == "Untagged" || !seen.Add(owner)) continue;
            switch (hit.Tag)
            {
                case CutRescueTags.Player:
                    Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: false, loses: true);
                    break;
                case CutRescueTags.Fuzzo:
                    Kill.HeroAndFuzzo(heroToo: false, fuzzoToo: true, loses: false, FuzzoDeadType.Boom);
                    break;
                case CutRescueTags.Enemy when Kill.EnemyOf(hit) is { } enemy:
                    enemy.Dead(EnemyDeadBy.Boom);
                    break;
                case CutRescueTags.WoodBar:
                    Effect(EffectNames.Smoke, hit.Transform.Position, 2);
                    owner.SetActive(false);
                    break;
                case CutRescueTags.PushForce when hit.AttachedRigidbody is { } body:
                    var away = body.Position - center;
                    // Distance does not weaken the push. A body at the very centre gives no
                    // direction to normalise, so it is skipped.
                    if (away.LengthSquared() > 1e-6f) body.AddForce(Vector2.Normalize(away) * pushForce, ForceMode2D.Impulse);
                    break;
                case CutRescueTags.Boom when owner.GetComponent<DynamiteCutRope>() is { isBooming: false } other:
                    chained.Add(other);
                    break;
            }
        }
        Effect(EffectNames.Explosion, center, 2);
        CutRescueSounds.Shot("Explosion");
        GameObject.SetActive(false);
        // If this stick gathers B and C, and B's blast sets off C, the later call on C returns at
        // the guard.
        foreach (var other in chained) other.Detonate();
    }

    private static void Effect(string name, Vector2 at, float seconds)
    {
        if (ContentMgr.Exists()) ContentMgr.Instance.Despawn(ContentMgr.Instance.GetItem(name, at), seconds);
    }
}
