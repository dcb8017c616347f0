using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A socket's zone: forwards its trigger contacts to the events wired to it.</summary>
public sealed class TriggerPowerOutlet : Component, ITriggerHandler
{
    public Action<Collider2D>? eventEnterHand;
    public Action<Collider2D>? eventExitHand;

    public void OnTriggerEnter2D(Collider2D other) => eventEnterHand?.Invoke(other);
    public void OnTriggerExit2D(Collider2D other) => eventExitHand?.Invoke(other);
}
