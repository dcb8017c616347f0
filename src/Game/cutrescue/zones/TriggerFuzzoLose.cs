using Fuzzo.CutRescue.Hazards;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Zones;

/// <summary>A pit or drop: Fuzzo entering it dies and the level is lost.</summary>
public sealed class TriggerFuzzoLose : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Fuzzo) return;
        Kill.HeroAndFuzzo(heroToo: false, fuzzoToo: true, loses: true);
    }
}
