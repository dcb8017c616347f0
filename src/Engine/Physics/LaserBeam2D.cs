using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>
/// A beam cast each physics step from its object along <see cref="LocalDirection"/> (turned with the object) while on.
/// It stops at the first collider of <see cref="LayerMask"/>, triggers included, and tells <see cref="Hit"/> about it
/// every step. A line renderer given as <see cref="Line"/> is kept on the beam and hidden while it is off.
/// </summary>
public sealed class LaserBeam2D : Component
{
    public Vector2 LocalDirection { get; set; } = new(0, -1);
    public float MaxLength { get; set; } = 20;
    public int LayerMask { get; set; } = Physics2D.DefaultRaycastLayers;
    public LineRenderer? Line { get; set; }
    public bool IsOn { get; private set; }
    public Vector2 EndPoint { get; private set; }
    public RaycastHit2D LastHit { get; private set; }

    /// <summary>Raised every step in which the beam is on and strikes a collider.</summary>
    public event Action<RaycastHit2D>? Hit;

    public void SetOn(bool on)
    {
        IsOn = on;
        if (on) Cast();
        else LastHit = default;
        UpdateLine();
    }

    protected override void FixedUpdate()
    {
        if (!IsOn) return;
        var hit = Cast();
        if (hit) Hit?.Invoke(hit);
    }

    private RaycastHit2D Cast()
    {
        var origin = Transform.Position;
        var direction = Transform.TransformDirection(LocalDirection);
        var hitTriggers = Physics2D.RaycastsHitTriggers;
        Physics2D.RaycastsHitTriggers = true;
        RaycastHit2D hit;
        try { hit = Physics2D.Raycast(origin, direction, MaxLength, LayerMask); }
        finally { Physics2D.RaycastsHitTriggers = hitTriggers; }
        LastHit = hit;
        EndPoint = hit ? hit.Point : origin + Vector2.Normalize(direction) * MaxLength;
        return hit;
    }

    protected override void LateUpdate() => UpdateLine();

    protected override void OnDisable()
    {
        if (Line != null) Line.Visible = false;
    }

    private void UpdateLine()
    {
        if (Line == null) return;
        Line.Visible = IsOn && IsActiveAndEnabled;
        if (!Line.Visible) return;
        Line.SetPoints([Transform.Position, EndPoint]);
    }
}
