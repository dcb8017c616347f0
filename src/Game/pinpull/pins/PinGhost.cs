using Fuzzo.Core.Art;
using Fuzzo.Core.Hints;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Pins;

/// <summary>
/// The hint's ghost in Pin Pull: the next pin to pull glows, warm and breathing, brighter once its moment has come;
/// a white finger hovers over it and taps it, a ring bursting from the tap. A rope to cut glows where the finger is
/// to hold it, the ring closing in while the finger holds.
/// </summary>
public sealed class PinGhost : Component
{
    private const float FingerSize = 0.9f;
    private const float PressSeconds = 0.25f;
    private static readonly Color GlowColor = new(255, 226, 120);

    public HintGuide? guide;
    private SpriteRenderer _glow = null!, _ring = null!, _finger = null!;
    private float _tapAt = float.NegativeInfinity;
    private bool _wasPressed;

    public static void AddTo(GameObject hints) => hints.AddComponent<PinGhost>().guide = hints.GetComponent<HintGuide>();

    protected override void Awake()
    {
        _glow = GhostPieces.Mark(Transform, "Glow", EffectArt.Glow, 1, 0);
        _ring = GhostPieces.Mark(Transform, "Ring", EffectArt.Ring, 1, 1);
        _finger = GhostPieces.Mark(Transform, "Finger", EffectArt.Finger, FingerSize, 2);
        Hide();
    }

    protected override void LateUpdate()
    {
        if (guide?.View is not { } view) { Hide(); return; }
        var now = Time.time;
        if (view.Pressed && !_wasPressed) _tapAt = now;
        _wasPressed = view.Pressed;
        var pin = PinOf(view);
        var at = pin?.Transform.Position ?? view.Start;
        var pulse = GhostPieces.Breath(now, view.Due ? 1.6f : 0.8f);
        _glow.Visible = _finger.Visible = true;
        _glow.Transform.Position = at;
        _glow.Transform.Rotation = pin?.Transform.Rotation ?? 0;
        _glow.Size = pin?.GetComponent<Toybox.Physics.BoxCollider2D>() is { } box ? box.Size + new Vector2(0.9f, 0.9f) : new Vector2(1.3f);
        _glow.Color = GhostPieces.Faded(GlowColor, (view.Due ? 0.55f : 0.3f) + 0.4f * pulse);
        ShowFinger(view, at, now, pulse);
        ShowRing(view, at, now);
    }

    /// <summary>The fingertip on the point: pressed while the ghost taps or holds, hovering a little above otherwise.</summary>
    private void ShowFinger(in HintView view, Vector2 at, float now, float pulse)
    {
        var pressing = view.Pressed || now - _tapAt < PressSeconds;
        var lift = pressing ? 0 : 0.12f + 0.1f * pulse;
        _finger.Transform.Position = GhostPieces.FingerOn(at, FingerSize) + new Vector2(0, lift);
        _finger.Transform.LocalScale = new Vector2(pressing ? 0.9f : 1);
        _finger.Color = GhostPieces.Faded(Color.White, view.Due ? 0.85f : 0.55f);
    }

    /// <summary>A tap's ring grows and fades from the pin; a hold's ring closes in on the point over the hold.</summary>
    private void ShowRing(in HintView view, Vector2 at, float now)
    {
        var hold = view.Step.Action == "hold";
        var age = hold ? (view.Pressed ? now - _tapAt : -1) : now - _tapAt;
        var length = hold ? MathF.Max(0.2f, view.Step.Hold) : 0.6f;
        _ring.Visible = view.Due && age >= 0 && age < length;
        if (!_ring.Visible) return;
        var t = age / length;
        _ring.Transform.Position = at;
        _ring.Size = new Vector2(hold ? 1.6f - 1.0f * t : 0.6f + 1.4f * t);
        _ring.Color = GhostPieces.Faded(GhostPieces.Ink, hold ? 0.5f + 0.5f * t : 1 - t);
    }

    private StickBarrier? PinOf(in HintView view)
    {
        var id = view.Step.Path.Count > 0 ? view.Step.Path[0].ObjectId : null;
        return id == null ? null : guide?.Level?.Find(id)?.GetComponent<StickBarrier>();
    }

    private void Hide()
    {
        if (_glow == null) return;
        _glow.Visible = _ring.Visible = _finger.Visible = false;
    }
}
