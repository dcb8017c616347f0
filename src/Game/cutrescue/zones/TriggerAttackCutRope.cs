using Fuzzo.CutRescue.Flow;
using Fuzzo.CutRescue.Hazards;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Zones;

/// <summary>An enemy's weapon: touching the hero or Fuzzo kills both and loses the level.</summary>
public sealed class TriggerAttackCutRope : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Player && other.Tag != CutRescueTags.Fuzzo) return;
        Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: true, loses: true);
    }
}
