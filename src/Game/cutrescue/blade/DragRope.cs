using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Hosting;

namespace Fuzzo.CutRescue.Blade;

/// <summary>
/// A rope anchor the player slides along its rail (colliders tagged "RopeDrag"), on x or on y. While it is held,
/// swipes do not cut.
/// </summary>
public sealed class DragRope : Component
{
    public const float GrabTolerance = 0.1f;
    private static readonly HostSlot<List<DragRope>> ActiveSlot = new(() => new());
    private static List<DragRope> Active => ActiveSlot.Value;

    public RopeCutter? _ropeCutter;
    public bool candrag;
    public bool Movex = true;
    public Collider2D? ray;
    public Rigidbody2D? rgbd;
    public Transform? rope;
    public Vector2 startpos;
    public Collider2D? handle;

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    protected override void Start()
    {
        rope ??= Transform;
        rgbd = rope.GameObject.GetComponent<Rigidbody2D>();
        _ropeCutter = RopeCutter.Instance;
    }

    /// <summary>True when a press at this point would grab an anchor rather than start a blade.</summary>
    public static bool AnyGrabs(Vector2 world) => Active.Any(d => d.Grabs(world));

    private bool Grabs(Vector2 world)
    {
        if (handle == null || !handle.OverlapPoint(world)) return false;
        var anchor = (rope ?? Transform).Position;
        return Movex ? MathF.Abs(world.X - anchor.X) <= GrabTolerance : MathF.Abs(world.Y - anchor.Y) <= GrabTolerance;
    }

    protected override void Update()
    {
        var pointer = Toybox.Input.Input.GetPointer(0);
        var camera = Camera.Main;
        if (pointer == null || camera == null) return;
        var world = camera.ScreenToWorld(pointer.Position);
        if (pointer.Phase == TouchPhase.Began)
        {
            // A finger may already have moved in the frame it pressed: the grab is judged where it touched down.
            Press(camera.ScreenToWorld(pointer.StartPosition));
            Drag(world);
        }
        else if (pointer.Phase == TouchPhase.Ended) Release();
        else Drag(world);
    }

    private void Press(Vector2 world)
    {
        if (handle == null || !handle.OverlapPoint(world)) return;
        startpos = world;
        if (!Grabs(world)) return;
        candrag = true;
        if (_ropeCutter != null) _ropeCutter.cancut = false;
    }

    private void Drag(Vector2 world)
    {
        if (!candrag || rgbd == null || rope == null) return;
        ray = Physics2D.OverlapPointAll(world, Physics2D.AllLayers).FirstOrDefault(c => c.Tag == CutRescueTags.RopeDrag);
        if (ray == null) return;
        var anchor = rope.Position;
        rgbd.MovePosition(Movex ? new Vector2(world.X, anchor.Y) : new Vector2(anchor.X, world.Y));
    }

    private void Release()
    {
        if (!candrag) return;
        candrag = false;
        if (_ropeCutter != null) _ropeCutter.cancut = true;
    }
}
