using Fuzzo.Core.Rope;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.CutRescue.Blade;

/// <summary>
/// The swipe blade: follows the pointer, keeps a short trailing edge that is drawn as a fading stroke, and cuts every
/// rope link the pointer's path crosses between two frames (a cast along the path, so a fast swipe skips nothing).
/// </summary>
public sealed class LineBehaviour : Component
{
    public const float MinPointDistance = 0.1f;
    public const int MaxPoints = 15;
    public const int KeptPoints = 5;
    public const float TrailSeconds = 0.18f;

    public float speed = 25;
    public List<Vector2> points = new();
    public LineRenderer? trail;

    private readonly List<(Vector2 Point, float At)> _trail = new();
    private Vector2? _lastPointer;

    /// <summary>Links cut by this blade, in order (one entry per link).</summary>
    public int LinksCut { get; private set; }

    public void updateLine(Vector2 mousePosition)
    {
        var t = Math.Clamp(speed * Time.deltaTime, 0, 1);
        Transform.Position += (mousePosition - Transform.Position) * t;
        if (points.Count == 0) SetPoint(mousePosition);
        else if (Vector2.Distance(points[^1] + Transform.Position, mousePosition) > MinPointDistance)
        {
            if (points.Count > MaxPoints) points.RemoveRange(0, points.Count - KeptPoints);
            SetPoint(mousePosition);
        }
        if (_lastPointer is { } from) CutAlong(from, mousePosition);
        _lastPointer = mousePosition;
        _trail.Add((mousePosition, Time.time));
    }

    public void SetPoint(Vector2 mousePosition) => points.Add(mousePosition - Transform.Position);

    protected override void LateUpdate()
    {
        _trail.RemoveAll(p => Time.time - p.At > TrailSeconds);
        trail?.SetPoints(_trail.Select(p => p.Point));
    }

    private void CutAlong(Vector2 from, Vector2 to)
    {
        var delta = to - from;
        if (delta.LengthSquared() < 1e-8f) return;
        foreach (var hit in Physics2D.RaycastAll(from, delta, delta.Length(), CutRescueLayers.LinkMask))
            if (hit.Collider != null) Cut(hit.Collider.GameObject);
    }

    /// <summary>Severs one link: the first cut of a rope counts it and frees its weight; every cut plays its sound.</summary>
    public void Cut(GameObject link)
    {
        if (link.IsDestroyed || link.Tag != CutRescueTags.Link) return;
        var controller = link.GetComponent<LinkController>();
        var rope = controller?.rope;
        if (controller == null || rope == null || rope.IsDestroyed) return;
        if (rope.CountCut()) CountRope(rope);
        rope.weight?.Release(rope.order);
        CutRescueSounds.Shot("RopeCut");
        LinksCut++;
        controller.Cut();
    }

    /// <summary>Tells the level a rope is gone; the last of Fuzzo's ropes lets it fall.</summary>
    private static void CountRope(RopePinPull rope)
    {
        var level = Flow.LevelCutRopeManager.InstanceOrNull;
        if (level == null) return;
        if (rope.fuzzoRope)
        {
            level.ApartTotalFuzzoRope();
            var fuzzo = level.fuzzoBase;
            if (level.allFuzzoRopeCut && fuzzo != null && !fuzzo.IsDestroyed && !fuzzo.untied) fuzzo.Fall();
        }
        level.ApartTotalRope();
    }
}
