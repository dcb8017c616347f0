using Fuzzo.Core.Art;
using Fuzzo.Core.Hints;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Blade;

/// <summary>
/// The hint's ghost in Cut Rescue: the stroke to make lies faintly over the ropes, a ring closing in on its start
/// counts down to its moment, and at that moment a white finger draws a bright blade along it at the pace to copy;
/// an anchor to slide is shown the same way, along its rail.
/// </summary>
public sealed class SwipeGhost : Component
{
    /// <summary>How long before its moment the countdown ring starts closing in.</summary>
    private const float CountdownSeconds = 1.2f;

    public HintGuide? guide;
    private LineRenderer _path = null!, _sweep = null!, _edge = null!;
    private const float FingerSize = 0.85f;

    private SpriteRenderer _countdown = null!, _tip = null!, _finger = null!;

    public static void AddTo(GameObject hints) => hints.AddComponent<SwipeGhost>().guide = hints.GetComponent<HintGuide>();

    protected override void Awake()
    {
        _path = GhostPieces.Stroke(Transform, "Path", 0.16f, GhostPieces.Faded(GhostPieces.Ink, 0.4f), 0);
        _sweep = GhostPieces.Stroke(Transform, "Sweep", 0.42f, new Color(170, 230, 255, 140), 1);
        _edge = GhostPieces.Stroke(Transform, "Edge", 0.1f, Color.White, 2);
        _countdown = GhostPieces.Mark(Transform, "Countdown", EffectArt.Ring, 1, 3);
        _tip = GhostPieces.Mark(Transform, "Tip", EffectArt.Sparkle, 0.9f, 4);
        _finger = GhostPieces.Mark(Transform, "Finger", EffectArt.Finger, FingerSize, 5);
        Hide();
    }

    protected override void LateUpdate()
    {
        if (guide?.View is not { } view) { Hide(); return; }
        _path.Visible = _finger.Visible = true;
        _path.SetPoints(view.Path);
        // The fingertip waits on the stroke's start, leads the blade along it, and rests at its end until the next showing.
        _finger.Transform.Position = GhostPieces.FingerOn(view.Due ? view.Finger : view.Start, FingerSize);
        _finger.Color = GhostPieces.Faded(Color.White, view.Due && view.Pressed ? 0.9f : 0.55f);
        var counting = !view.Due && view.SecondsToDue < CountdownSeconds;
        _countdown.Visible = counting;
        if (counting)
        {
            var left = view.SecondsToDue / CountdownSeconds;
            _countdown.Transform.Position = view.Start;
            _countdown.Size = new Vector2(0.5f + 1.6f * left);
            _countdown.Color = GhostPieces.Faded(GhostPieces.Ink, 1 - 0.6f * left);
        }
        _path.Color = GhostPieces.Faded(GhostPieces.Ink, counting ? 0.6f : 0.4f);
        var sweeping = view.Due && view.Pressed;
        _sweep.Visible = _edge.Visible = _tip.Visible = sweeping;
        if (!sweeping) return;
        GhostPieces.DrawAlong(_sweep, view.Path, view.Along);
        _edge.SetPoints(_sweep.Points);
        _tip.Transform.Position = view.Finger;
        _tip.Transform.Rotation += 12;
    }

    private void Hide()
    {
        if (_path == null) return;
        _path.Visible = _sweep.Visible = _edge.Visible = _countdown.Visible = _tip.Visible = _finger.Visible = false;
    }
}
