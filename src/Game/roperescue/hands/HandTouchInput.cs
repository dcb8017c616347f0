using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Flow;
using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>
/// Gives world pointers to the hands: a press on a hand, or near enough to one, takes that hand and keeps it
/// until the pointer lifts. Each pointer holds its own hand, so a touch screen drags both at once and a mouse
/// plays every level by moving one hand at a time.
/// </summary>
public sealed class HandTouchInput : Component, ICursorHint
{
    /// <summary>How far from a hand's centre a press still takes it, in world units.</summary>
    public float pickRadius = 0.9f;
    public List<HandTarget> hands = new();
    public InputController? inputController;
    private readonly Dictionary<int, HandTarget> _captured = new();

    public IReadOnlyDictionary<int, HandTarget> Captured => _captured;

    protected override void Awake() => PointerCursor.OfferWhileEnabled(this);

    /// <summary>A hand near enough to take, or one being dragged.</summary>
    public CursorShape? ShapeAt(Vector2 world) =>
        _captured.Count > 0 || LoadLevelRopeManager.IsPlayingNow && Nearest(world) != null ? CursorShape.Grab : null;

    protected override void Update()
    {
        foreach (var pointer in Input.Pointers)
        {
            if (pointer.Phase == TouchPhase.Began) Press(pointer.Id);
            else if (pointer.Phase == TouchPhase.Ended) Release(pointer.Id);
        }
        foreach (var id in _captured.Keys.ToList())
            if (Input.GetPointer(id) == null) Release(id);
    }

    private void Press(int id)
    {
        if (_captured.ContainsKey(id) || !LoadLevelRopeManager.IsPlayingNow) return;
        var world = inputController?.GetMousePosition(id) ?? InputController.NoTouch;
        if (world == InputController.NoTouch) return;
        var hand = Nearest(world);
        if (hand == null) return;
        hand.OnPress(id);
        if (hand.pressing) _captured[id] = hand;
    }

    private void Release(int id)
    {
        if (!_captured.Remove(id, out var hand)) return;
        hand.OnRelease();
    }

    private HandTarget? Nearest(Vector2 world)
    {
        HandTarget? best = null;
        var bestDistance = pickRadius;
        foreach (var hand in hands)
        {
            if (hand.IsDestroyed || !hand.GameObject.ActiveInHierarchy || hand.stopAll || hand.pressing || _captured.ContainsValue(hand)) continue;
            var d = Vector2.Distance(hand.Transform.Position, world);
            if (d <= bestDistance) { bestDistance = d; best = hand; }
        }
        return best;
    }
}
