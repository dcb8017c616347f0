using Fuzzo.Core.Art;
using Fuzzo.Core.Hints;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>
/// The hint's ghost in Rope Rescue: a see-through glove of the hand to move waits on that hand, then drags along
/// the route (a soft trail behind it) to a glowing ring where it is to be let go, and fades before it shows again.
/// </summary>
public sealed class HandGhost : Component
{
    private const float GloveSize = 0.95f;
    private const float GloveAlpha = 0.6f;
    private static readonly Color TrailColor = GhostPieces.Faded(GhostPieces.Ink, 0.45f);

    public HintGuide? guide;
    private SpriteRenderer _glove = null!, _ring = null!;
    private LineRenderer _route = null!, _trail = null!;
    private TypeHand? _shownHand;

    /// <summary>Puts the ghost beside <paramref name="hints"/>' guide.</summary>
    public static void AddTo(GameObject hints) => hints.AddComponent<HandGhost>().guide = hints.GetComponent<HintGuide>();

    protected override void Awake()
    {
        _route = GhostPieces.Stroke(Transform, "Route", 0.1f, GhostPieces.Faded(GhostPieces.Ink, 0.18f), 0);
        _trail = GhostPieces.Stroke(Transform, "Trail", 0.16f, TrailColor, 1);
        _ring = GhostPieces.Mark(Transform, "Ring", EffectArt.Ring, 1.4f, 2);
        _glove = GhostPieces.Mark(Transform, "Glove", RopeArt.GloveOpen(TypeHand.BlueHand), GloveSize, 3);
        Hide();
    }

    protected override void LateUpdate()
    {
        if (guide?.View is not { } view) { Hide(); return; }
        ShowHand(view);
        var pulse = GhostPieces.Breath(Time.time);
        _route.Visible = _ring.Visible = _glove.Visible = true;
        _route.SetPoints(view.Path);
        _ring.Transform.Position = view.End;
        _ring.Transform.LocalScale = new Vector2(0.85f + 0.25f * pulse);
        _ring.Color = GhostPieces.Faded(GhostPieces.Ink, 0.45f + 0.4f * pulse);
        _glove.Transform.Position = view.Finger + new Vector2(0.12f, -0.18f);
        if (!view.Due)
        {
            // Waiting for its moment: the glove sits on the hand, breathing.
            _trail.Visible = false;
            _glove.Color = GhostPieces.Faded(Color.White, GloveAlpha * (0.5f + 0.5f * pulse));
            _glove.Transform.LocalScale = new Vector2(1 + 0.08f * pulse);
            return;
        }
        _trail.Visible = view.Pressed;
        if (view.Pressed) GhostPieces.DrawAlong(_trail, view.Path, view.Along);
        // Pressed, the glove is a fist squeezed a little; let go, it fades out before the next showing.
        _glove.Sprite = view.Pressed ? RopeArt.GloveFist(_shownHand ?? TypeHand.BlueHand) : RopeArt.GloveOpen(_shownHand ?? TypeHand.BlueHand);
        _glove.Transform.LocalScale = new Vector2(view.Pressed ? 0.92f : 1);
        _glove.Color = GhostPieces.Faded(Color.White, view.Pressed ? GloveAlpha : GloveAlpha * 0.35f);
    }

    private void ShowHand(in HintView view)
    {
        var id = view.Step.Path.Count > 0 ? view.Step.Path[0].ObjectId : null;
        var hand = id == null ? null : guide?.Level?.Find(id)?.GetComponent<HandTarget>();
        var type = hand?.typeHand ?? TypeHand.BlueHand;
        if (_shownHand == type) return;
        _shownHand = type;
        _glove.Sprite = RopeArt.GloveOpen(type);
    }

    private void Hide()
    {
        if (_glove == null) return;
        _glove.Visible = _ring.Visible = _route.Visible = _trail.Visible = false;
    }
}
