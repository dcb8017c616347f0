/*
 * Turns trigger contacts into button presses in one of two ways, chosen by buttonDisplay. In
 * Button mode, tagged items are counted in a set, and the first to arrive and the last to leave
 * move the cap. In the other mode, a red hand is sent to a target point and its two callbacks
 * press and release the button. Both ways end in ButtonDown and ButtonUp, which raise the wired
 * events.
 */
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Items;

/// <summary>
/// A button pressed by items lying in its zone (it stays down while any remains) or by the red hand landing on it.
/// </summary>
public sealed class HandPushButton : Component, ITriggerHandler
{
    public const float CapSeconds = 0.2f;

    public ButtonDisplay buttonDisplay;
    public Transform? button;
    public Transform? buttonUpPos;
    public Transform? buttonDownPos;
    public Transform? handPassedTarget;
    public SpriteFlash? animatorScan;
    public RopeEvent buttonUpAction = new();
    public RopeEvent buttonDownAction = new();
    public Color selectedColor = Color.White;
    public bool isButtonDown;
    /// <summary>
    /// Colliders now lying in the zone. With boxes A and B: A enters (count 1) and presses, B
    /// enters (count 2) and changes nothing, A leaves (count 1) and changes nothing, B leaves
    /// (count 0) and releases.
    /// </summary>
    private readonly HashSet<Collider2D> _itemsOn = new();

    public void OnTriggerEnter2D(Collider2D other) => OnTriggerEnterButton(other);
    public void OnTriggerExit2D(Collider2D other) => OnTriggerExitButton(other);

    public void OnTriggerEnterButton(Collider2D other)
    {
        if (buttonDisplay == ButtonDisplay.Button)
        {
            // The tag is tested before Add, so untagged colliders never enter the set; Add also
            // returns false for a collider already counted.
            if (!other.GameObject.CompareTag(RopeTags.HoldItem) || !_itemsOn.Add(other) || _itemsOn.Count > 1) return;
            ButtonDown();
            RopeSounds.Shot("BoxAndButton");
            return;
        }
        var hand = RedHand(other);
        if (hand == null) return;
        // The first callback presses the button and the second undoes it, so status, button and
        // glow must be changed in matching pairs.
        hand.HandInTarget(handPassedTarget?.Position ?? Transform.Position, () =>
        {
            hand.ChangeStatusHand(StatusHand.Push);
            ButtonDown();
            animatorScan?.Show();
            RopeSounds.Shot("HandTouch");
            RopeSounds.Shot("Scan");
        }, () =>
        {
            hand.ChangeStatusHand(StatusHand.Scan);
            ButtonUp();
            animatorScan?.Hide();
            RopeSounds.Shot("HandTouch");
            RopeSounds.Shot("Scan");
        });
    }

    public void OnTriggerExitButton(Collider2D other)
    {
        if (buttonDisplay == ButtonDisplay.Button)
        {
            if (_itemsOn.Remove(other) && _itemsOn.Count == 0) ButtonUp();
            return;
        }
        var hand = RedHand(other);
        if (hand == null) return;
        hand.HandOutTarget();
        RopeSounds.Shot("HandTouch");
    }

    private static HandTarget? RedHand(Collider2D other)
    {
        if (!RopeLayers.IsHand(other) || !other.GameObject.CompareTag(RopeTags.Player)) return null;
        var hand = other.GameObject.GetComponentInParent<HandTarget>();
        return hand is { typeHand: TypeHand.RedHand } ? hand : null;
    }

    public void ButtonDown()
    {
        // The flag changes at once, while in Button mode the event waits for the cap to arrive,
        // CapSeconds later.
        isButtonDown = true;
        if (buttonDisplay == ButtonDisplay.Hand) { buttonDownAction.Invoke(); return; }
        MoveCap(buttonDownPos, buttonDownAction);
    }

    public void ButtonUp()
    {
        isButtonDown = false;
        if (buttonDisplay == ButtonDisplay.Hand) { buttonUpAction.Invoke(); return; }
        MoveCap(buttonUpPos, buttonUpAction);
    }

    private void MoveCap(Transform? to, RopeEvent then)
    {
        // With no cap or end point to animate, the event is raised immediately, so the button
        // still works without its visuals.
        if (button == null || to == null) { then.Invoke(); return; }
        // Stops a move still under way, so that a quick press and release do not pull the cap both
        // ways.
        Tweens.Kill(button);
        button.TweenPosition(to.Position, CapSeconds).SetEase(Ease.Linear).OnComplete(then.Invoke);
    }
}
