using Fuzzo.Core.Art;
using Fuzzo.Core.Pools;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Rope;

/// <summary>
/// A rope of hinge-linked links from its hook (this object) down to its weight. Stands in for the shared hanging
/// rope until that lands, with the fields cutting reads: the weight and order, whether it counts toward
/// all-ropes-cut, whether it holds Fuzzo, and whether it has been counted as cut.
/// </summary>
public sealed class CutRopeChain : Component
{
    public const float LinkWidth = 0.14f;
    public const float CutEffectThrottle = 0.3f;

    public CutRopeWeight? weigth;
    public int links = 7;
    public int point;
    public int order;
    public bool canApartTotalRope = true;
    public bool canCutRope = true;
    public bool fuzzoRope;
    public bool useLimitAngle;
    public float lowerLimitAngle;
    public float upperLimitAngle;
    public bool cutted;

    private bool _generated;

    public Rigidbody2D? hook { get; private set; }

    protected override void Awake()
    {
        hook = GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
        hook.BodyType = RigidbodyType2D.Kinematic;
    }

    protected override void OnEnable() => canCutRope = true;

    protected override void Start() => GenerateRope();

    /// <summary>Lays the links on the straight line from the hook to the weight, so the rope hangs taut from the first step.</summary>
    public void GenerateRope()
    {
        if (_generated || hook == null) return;
        _generated = true;
        var count = Math.Max(1, links);
        var top = Transform.Position;
        var bottom = weigth != null ? weigth.PointPosition(point) : top - new Vector2(0, count * 0.3f);
        var step = (bottom - top) / count;
        var length = step.Length();
        var angle = MathHelper.ToDegrees(MathF.Atan2(step.Y, step.X)) + 90;
        var holder = Transform.Parent;
        Rigidbody2D previous = hook;
        for (var i = 0; i < count; i++)
        {
            var link = BuildLink(holder, top + step * (i + 0.5f), angle, length);
            var joint = link.AddComponent<HingeJoint2D>();
            joint.Anchor = new Vector2(0, length / 2);
            joint.ConnectedBody = previous;
            previous = link.GetComponent<Rigidbody2D>()!;
        }
        weigth?.ConnectRopeEnd(previous, point, order, useLimitAngle, lowerLimitAngle, upperLimitAngle);
    }

    private GameObject BuildLink(Transform? holder, Vector2 position, float angle, float length)
    {
        var link = new GameObject("Link", holder) { Tag = CutRescueTags.Link, Layer = CutRescueLayers.Link };
        link.Transform.Position = position;
        link.Transform.Rotation = angle;
        var body = link.AddComponent<Rigidbody2D>();
        body.Mass = 0.05f;
        body.AngularDrag = 2;
        body.Drag = 0.4f;
        body.SleepingAllowed = false;
        // Links touch end to end, so a swipe between two link centres still meets one.
        link.AddComponent<BoxCollider2D>().Size = new Vector2(LinkWidth * 1.6f, length * 1.05f);
        var sprite = link.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArtLibrary.Sprite(MechanismProps.RopeLink);
        sprite.Size = new Vector2(LinkWidth, length * 1.2f);
        sprite.SortingOrder = -2;
        link.AddComponent<CutRopeLink>().rope = this;
        return link;
    }

    /// <summary>Shows the cut effect at the link, at most once per throttle window.</summary>
    public void CutLink(Transform link)
    {
        if (cutted) return;
        cutted = true;
        if (ContentMgr.Exists()) ContentMgr.Instance.Despaw(ContentMgr.Instance.GetItem(CutRescueEffects.CutEffect, link.Position), 0.6f);
        Invoke(() => cutted = false, CutEffectThrottle);
    }
}
