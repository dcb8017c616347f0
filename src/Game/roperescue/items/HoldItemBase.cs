namespace Fuzzo.RopeRescue.Items;

/// <summary>Base of everything a hand can carry; told when the hand lets go of it.</summary>
public class HoldItemBase : Toybox.Scenes.Component
{
    public virtual void SetCanHoldMe(bool canHold) { }
}
