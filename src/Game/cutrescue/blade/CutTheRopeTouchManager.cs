using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Flow;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Input;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Blade;

/// <summary>
/// Turns the primary pointer into the blade: a press in play makes a new blade (ending any old one), moves drag it,
/// the release ends it. Presses on the interface never reach here; a press that grabs a rope anchor makes no blade.
/// </summary>
public sealed class CutTheRopeTouchManager : SceneSingleton<CutTheRopeTouchManager>, ICursorHint
{
    /// <summary>How near a rope the mouse shows the blade, in world units: ropes are thin.</summary>
    private const float RopeHoverRadius = 0.2f;

    public Template? linePrefab;
    public LineBehaviour? activeLine;
    public GameObject? line;

    protected override void Awake()
    {
        base.Awake();
        PointerCursor.OfferWhileEnabled(this);
    }

    /// <summary>A rope anchor that slides along its rail, or a rope a swipe would cut.</summary>
    public CursorShape? ShapeAt(Vector2 world)
    {
        if (CutTheRopeManager.InstanceOrNull?.CanCheck() != true) return null;
        if (DragRope.AnyGrabs(world)) return CursorShape.Grab;
        return RopeCutter.Instance.cancut && Physics2D.OverlapCircle(world, RopeHoverRadius, CutRescueLayers.LinkMask) != null ? CursorShape.Cut : null;
    }

    protected override void Update()
    {
        var pointer = Toybox.Input.Input.GetPointer(0);
        var camera = Camera.Main;
        if (pointer == null || camera == null) return;
        var world = camera.ScreenToWorld(pointer.Position);
        switch (pointer.Phase)
        {
            case TouchPhase.Began:
                // Judged and started where the finger touched down, even if it moved within that frame.
                var start = camera.ScreenToWorld(pointer.StartPosition);
                EndBlade();
                if (!MayStartBlade(start)) break;
                StartBlade(start);
                activeLine?.updateLine(world);
                break;
            case TouchPhase.Ended:
                activeLine?.updateLine(world);
                EndBlade();
                break;
            default:
                if (activeLine != null && !RopeCutter.Instance.cancut) EndBlade();
                activeLine?.updateLine(world);
                break;
        }
    }

    private static bool MayStartBlade(Vector2 world) =>
        CutTheRopeManager.InstanceOrNull?.CanCheck() == true && RopeCutter.Instance.cancut && !DragRope.AnyGrabs(world);

    private void StartBlade(Vector2 world)
    {
        line = (linePrefab ?? BladeTemplate.Instance).Instantiate(Transform.Parent);
        line.Transform.Position = world;
        activeLine = line.GetComponent<LineBehaviour>();
        activeLine?.updateLine(world);
    }

    private void EndBlade()
    {
        activeLine = null;
        GameObject.Destroy(line);
        line = null;
    }
}
