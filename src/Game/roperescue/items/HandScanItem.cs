/*
 * Checks whatever touches the scanner, by collision or by trigger, and accepts a tagged item whose
 * itemID equals scanId. The contact sound plays before the checks, so rejected objects are heard
 * too.
 */
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>An item scanner: the item with the matching id is taken in and <see cref="onScanSuccess"/> is raised.</summary>
public sealed class HandScanItem : Component, ICollisionHandler, ITriggerHandler
{
    public int scanId;
    public RopeEvent onScanSuccess = new();
    public SpriteFlash? skeletonAnimation;
    public bool scanned;

    public void OnCollisionEnter2D(Collision2D collision) => Scan(collision.Collider);
    public void OnTriggerEnter2D(Collider2D other) => Scan(other);

    private void Scan(Collider2D other)
    {
        RopeSounds.Shot("BoxAndButton");
        if (!other.GameObject.CompareTag(RopeTags.HoldItem)) return;
        var item = other.GameObject.GetComponent<HandHoldItem>();
        if (item == null || item.itemID != scanId) return;
        // Deactivating the item, not just hiding it, matters: HandHoldItem.OnDisable then frees a
        // hand that still carries it.
        other.GameObject.SetActive(false);
        scanned = true;
        skeletonAnimation?.Show();
        RopeSounds.Shot("Scan");
        onScanSuccess.Invoke();
    }

    public void ScanObject() { }
}
