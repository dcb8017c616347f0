using Fuzzo.Core.Hazards;
using Fuzzo.CutRescue.Actors;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>The bow's arrow: flies straight, kills the first actor it pierces and is gone on any hit.</summary>
public sealed class ArrowCutRope : Component, ITriggerHandler, ICollisionHandler, ILaunchedArrow
{
    public Rigidbody2D? myBody;
    public float force = 35;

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
