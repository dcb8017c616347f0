/*
 * Waits for the contact that lets the hero set off, and turns him where a level asks for it. After
 * a start delay, TriggerCharacterMove passes enter and stay contacts to Test, which compares the
 * tag with what typeTrigger wants and calls one of two waiting methods on the level. Those methods
 * take over from there; the zone never moves the hero itself. ChangeDirectionCharacter is an
 * independent zone that sets his facing and then switches itself off.
 */
using Fuzzo.PinPull.Flow;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Actors;

/// <summary>
/// A zone that starts the hero's walk gate when its goal reaches it. It keeps testing while the contact lasts,
/// so a contact made while the level was not yet playing still counts once it is.
/// </summary>
public sealed class TriggerCharacterMove : Component, ITriggerHandler
{
    public const float StartDelay = 1;
    public TypeTriggerMove typeTrigger;
    public BoxCollider2D? myCollider;
    public bool chestTrigger;
    public bool characterTrigger;

    protected override void Start()
    {
        myCollider ??= GetComponent<BoxCollider2D>();
        if (myCollider == null) return;
        myCollider.Enabled = false;
        // Contacts in the first second are ignored. An object already inside the zone counts if it
        // is still there when the collider comes on.
        Invoke(() => myCollider.Enabled = true, StartDelay);
    }

    public void OnTriggerEnter2D(Collider2D other) => Test(other);
    public void OnTriggerStay2D(Collider2D other) => Test(other);

    private void Test(Collider2D other)
    {
        // Comparing with true also turns away the case of no game manager, where the result is
        // null.
        if (myCollider is not { Enabled: true } || GamePinPullManager.InstanceOrNull?.CanCheck() != true) return;
        var level = LevelPinPullManager.InstanceOrNull;
        if (level == null) return;
        var tag = other.GameObject.Tag;
        switch (typeTrigger)
        {
            case TypeTriggerMove.ChestAndCharacter:
                // Each flag stays up once set, so the order does not matter and the two need not
                // be inside together: a chest at 2 seconds and the hero at 5 start the walk at 5.
                // The flags also stop stay contacts from calling the level again.
                if (tag == Tags.Chest && !chestTrigger) { chestTrigger = true; if (characterTrigger) level.WaitDoneEnemyTargetMoveCharacter(); }
                else if (tag == Tags.Player && !characterTrigger) { characterTrigger = true; if (chestTrigger) level.WaitDoneEnemyTargetMoveCharacter(); }
                return;
            default:
                var (wanted, allPins) = Goal(typeTrigger);
                if (tag != wanted) return;
                if (allPins) level.WaitAllStickMoveCharacter();
                else level.WaitDoneEnemyTargetMoveCharacter();
                // Makes the zone work once; stay contacts would otherwise repeat the call.
                myCollider.Enabled = false;
                return;
        }
    }

    /// <summary>
    /// Pairs the tag to wait for with whether the level must also wait for all pins. Types not
    /// listed wait for the hero alone.
    /// </summary>
    private static (string tag, bool allPins) Goal(TypeTriggerMove type) => type switch
    {
        TypeTriggerMove.Coin => (Tags.Coin, false),
        TypeTriggerMove.Fuzzo => (Tags.FuzzoPinPull, false),
        TypeTriggerMove.Chest => (Tags.Chest, false),
        TypeTriggerMove.AllStickBarrieMove => (Tags.Player, true),
        TypeTriggerMove.CoinAndAllStickBarrieMove => (Tags.Coin, true),
        TypeTriggerMove.FuzzoAndAllStickBarrieMove => (Tags.FuzzoPinPull, true),
        TypeTriggerMove.ChestAndAllStickBarrieMove => (Tags.Chest, true),
        _ => (Tags.Player, false),
    };
}

/// <summary>Turns the hero when it walks in, once.</summary>
public sealed class ChangeDirectionCharacter : Component, ITriggerHandler
{
    public bool isLeft;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTagOf(Tags.Player)) return;
        var hero = LevelPinPullManager.InstanceOrNull?.charBase;
        // Leaves the zone active when the level has no hero, so a later entry can still turn him.
        if (hero == null) return;
        hero.facingLeft = isLeft;
        hero.SetScale();
        GameObject.SetActive(false);
    }
}
