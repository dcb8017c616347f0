/*
 * Animates the machine by writing transforms every frame instead of running tweens. SetAnimation
 * picks the mode and restarts the clock, and Update then calls Idling or Rolling. When a roll's
 * time is up, Rolling returns to idle by itself and calls back, which is how GachaPopup learns to
 * release the prize capsule. Capsules move as offsets from positions recorded in Start, so they
 * must be listed and placed before then.
 */
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Gacha;

/// <summary>
/// The capsule machine's two animations: "idle" (capsules bob in the globe, the machine breathes) and "roll" (the
/// handle turns twice, the machine shakes, the capsules tumble), which calls back when it completes. Real time.
/// </summary>
public sealed class GachaMachine : Component
{
    public const string Idle = "idle", Roll = "roll";
    public const float RollSeconds = 1.4f;

    public Transform? handle;
    public RectTransform? body;
    public readonly List<RectTransform> capsules = new();

    /// <summary>
    /// Matched to capsules by index. The loops stop at the shorter list, so nothing moves before
    /// Start and a capsule added later stays still.
    /// </summary>
    private readonly List<Vector2> _rest = new();
    private string _animation = Idle;
    private float _elapsed;
    private Action? _onComplete;

    public string CurrentAnimation => _animation;

    protected override void Start()
    {
        foreach (var capsule in capsules) _rest.Add(capsule.AnchoredPosition);
    }

    /// <summary>Plays <paramref name="name"/>; "roll" plays once and then calls <paramref name="onComplete"/>.</summary>
    public void SetAnimation(string name, bool loop, Action? onComplete = null)
    {
        if (name != Idle && name != Roll)
        {
            Log.Warning($"GachaMachine: no animation '{name}'; idle plays");
            name = Idle;
        }
        _animation = name;
        _elapsed = 0;
        // Replaces any callback still waiting, so changing the animation during a roll cancels its
        // completion call.
        _onComplete = loop ? null : onComplete;
        // Rolling writes the handle's rotation itself, so a tween still turning it would compete.
        if (handle != null && name == Roll) Tweens.Kill(handle);
    }

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        if (_animation == Roll) Rolling();
        else Idling();
    }

    private void Idling()
    {
        // Uses the running clock rather than _elapsed, so setting idle again does not restart the
        // motion.
        var t = Time.unscaledTime;
        // Width and height change in opposition: 1.012 wide goes with 0.988 high.
        if (body != null) body.Transform.LocalScale = new Vector2(1 + 0.012f * MathF.Sin(t * 2.4f), 1 - 0.012f * MathF.Sin(t * 2.4f));
        for (var i = 0; i < capsules.Count && i < _rest.Count; i++)
        {
            // The index shifts each capsule's phase, so neighbours do not bob in step.
            capsules[i].AnchoredPosition = _rest[i] + new Vector2(0, 5 * MathF.Sin(t * 1.7f + i * 1.3f));
            capsules[i].Transform.LocalRotation = 6 * MathF.Sin(t * 1.1f + i);
        }
    }

    private void Rolling()
    {
        var a = Math.Clamp(_elapsed / RollSeconds, 0, 1);
        // Two full turns, eased: halfway through time it stands at -360, and at -720 it looks as
        // it did at the start.
        if (handle != null) handle.LocalRotation = -720 * Easing.Evaluate(Ease.InOutQuad, a);
        // Fades with (1 - a): at 0.7 seconds the swing is at most 5 times the player's shake
        // share, and at the end it is zero.
        var shake = 10 * Accessibility.ShakeShare * (1 - a) * MathF.Sin(_elapsed * 48);
        if (body != null)
        {
            body.AnchoredPosition = new Vector2(shake, 0);
            body.Transform.LocalScale = Vector2.One;
        }
        for (var i = 0; i < capsules.Count && i < _rest.Count; i++)
        {
            var phase = _elapsed * 9 + i * 2.1f;
            // The absolute cosine keeps the vertical offset on one side of rest, from 0 to 40.
            // Both offsets shrink to zero by the end, so the capsules finish at their rest
            // positions.
            capsules[i].AnchoredPosition = _rest[i] + new Vector2(34 * MathF.Sin(phase) * (1 - a), 40 * MathF.Abs(MathF.Cos(phase)) * (1 - a));
            // Spin accumulates by frame time, even and odd capsules in opposite directions; Idling
            // overwrites the angle afterwards.
            capsules[i].Transform.LocalRotation += 540 * Time.unscaledDeltaTime * (i % 2 == 0 ? 1 : -1);
        }
        if (a < 1) return;
        if (body != null) body.AnchoredPosition = Vector2.Zero;
        // State is cleared before the call because the callback may start another animation, as
        // GachaPopup.Rolled does, and clearing afterwards would wipe it out.
        var done = _onComplete;
        _onComplete = null;
        _animation = Idle;
        done?.Invoke();
    }
}
