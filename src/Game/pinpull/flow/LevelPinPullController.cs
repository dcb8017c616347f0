using Fuzzo.PinPull.Actors;
using Fuzzo.PinPull.Pins;
using Toybox;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Flow;

/// <summary>Sits on a level's root: its counted pins, its enemies, its hero and its companion.</summary>
public sealed class LevelPinPullController : Component
{
    public int totalStickBarrie;
    public int totalEnemy;
    public CharacterPinPullBase? charBase;
    public FuzzoPinPullController? fuzzoControl;

    /// <summary>Counts the level's contents; the loader runs it once the level is built.</summary>
    public void FindAll()
    {
        totalStickBarrie = 0;
        totalEnemy = 0;
        foreach (var pin in GameObject.GetComponentsInChildren<StickBarrier>(true))
            if (pin.canApartTotalStick) totalStickBarrie++;
        foreach (var pin in GameObject.GetComponentsInChildren<StickBarrierMoveTrackController>(true))
            if (pin.canApartTotalStick) totalStickBarrie++;
        totalEnemy = GameObject.GetComponentsInChildren<EnemyPinPullBase>(true).Count;
        charBase = GameObject.GetComponentsInChildren<CharacterPinPullBase>(true).FirstOrDefault(c => c.GameObject.CompareTag(Tags.Player));
        fuzzoControl = GameObject.GetComponentInChildren<FuzzoPinPullController>(true);
        if (charBase == null) Log.Warning($"Pin Pull level '{Name}' has no hero tagged Player");
    }

    protected override void Start()
    {
        if (Fuzzo.Core.Save.GameData.IsInstanceValid()) Fuzzo.Core.Save.GameData.I!.RopeTapeBonusReward = 0;
    }
}
