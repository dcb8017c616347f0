using Fuzzo.Core.Hazards;
using Fuzzo.CutRescue.Actors;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>The bow's arrow: flies straight, kills the first actor it pierces and is gone on any hit.</summary>
public sealed class ArrowCutRope : Component, ITriggerHandler, ICollisionHandler, ILaunchedArrow
{
    public Rigidbody2D? myBody;
    public float force = 35;
    private Vector2? _lastPosition;

    /// <summary>
    /// A loosed arrow flies several bodies' widths in one physics step, so an actor between two of its poses would
    /// never overlap its tip: the way it came since the last step is looked along too.
    /// </summary>
    protected override void FixedUpdate()
    {
        var now = Transform.Position;
        var from = _lastPosition ?? now;
        _lastPosition = now;
        var way = now - from;
        if (way.LengthSquared() < 1e-6f) return;
        var hit = Sight.Raycast(from, Vector2.Normalize(way), way.Length(), 1 << CutRescueLayers.Character);
        if (hit.Collider != null) OnTriggerEnter2D(hit.Collider);
    }

    public void ForceWithDirection(int direction)
    {
        myBody?.AddForce(Transform.Right * force * direction, ForceMode2D.Impulse);
        CutRescueSounds.Shot("BowDraw");
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case CutRescueTags.Fuzzo:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: true, loses: Kill.InPlay);
                Gone("DropBody");
                break;
            case CutRescueTags.Player:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: false, loses: Kill.InPlay);
                Gone("DropBody");
                break;
            case CutRescueTags.Enemy when Kill.EnemyOf(other) is { isDead: false } enemy:
                enemy.Dead(EnemyDeadBy.Normal);
                Gone("BossHit");
                break;
        }
    }

    public void OnCollisionEnter2D(Collision2D collision) => GameObject.SetActive(false);

    private void Gone(string sound)
    {
        CutRescueSounds.Shot(sound);
        GameObject.SetActive(false);
    }
}
