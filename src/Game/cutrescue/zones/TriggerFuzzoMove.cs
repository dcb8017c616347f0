using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Flow;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Zones;

/// <summary>The untie zone: unties the Fuzzo that lands in it and starts the wait that lets it walk. Asleep for its first second.</summary>
public sealed class TriggerFuzzoMove : Component, ITriggerHandler
{
    public const float SleepSeconds = 1;

    public bool characterTrigger, chestTrigger;
    public BoxCollider2D? myCollider;
    public TypeTriggerFuzzoMove typeTrigger;

    protected override void Start()
    {
        if (myCollider == null) return;
        myCollider.Enabled = false;
        Invoke(() => myCollider.Enabled = true, SleepSeconds);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Fuzzo || CutTheRopeManager.InstanceOrNull?.CanCheck() != true) return;
        var fuzzo = other.GetComponentInParent<FuzzoCutRopeBase>();
        if (fuzzo == null || fuzzo.isDead) return;
        var level = LevelCutRopeManager.Instance;
        if (typeTrigger == TypeTriggerFuzzoMove.Fuzzo) level.WaitDoneMoveFuzzo();
        else level.WaitAllRopeCutDoneMoveFuzzo();
        fuzzo.Untie();
        GameObject.SetActive(false);
    }
}
