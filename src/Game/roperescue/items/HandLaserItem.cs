using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>Switches a set of laser beams on and off together.</summary>
public sealed class HandLaserItem : Component
{
    public List<GameObject> laserLine = new();

    public void EnabledLaser() { foreach (var l in laserLine) l.SetActive(true); }
    public void DisabledLaser() { foreach (var l in laserLine) l.SetActive(false); }
}
