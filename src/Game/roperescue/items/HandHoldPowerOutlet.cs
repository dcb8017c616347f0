namespace Fuzzo.RopeRescue.Items;

/// <summary>The plug end of a power cable; letting go of it before the far socket snaps the cable back.</summary>
public sealed class HandHoldPowerOutlet : HoldItemBase
{
    public PowerOutletController? powerOutlet;

    public override void SetCanHoldMe(bool canHold) => powerOutlet?.HandDontHold();
}
