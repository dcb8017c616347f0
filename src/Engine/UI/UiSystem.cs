/*
 * Runs the per-frame layout and drawing of the canvases and turns raw pointer events into calls on
 * interface elements. A press is hit-tested once, and the result is kept in a capture under the
 * pointer's id; later moves and the release go to that capture wherever the pointer is. A press
 * that travels far enough becomes a drag and may pass from the pressed element to a scrolling
 * parent. Drawing order and hit order mirror each other: what is drawn last is tested first.
 */
using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>
/// Lays out and draws every canvas, and routes pointer presses to the topmost graphic under them.
/// A press that lands on any graphic that catches presses belongs to the interface until release.
/// </summary>
internal sealed class UiSystem
{
    /// <summary>
    /// Measured in canvas units from the press point, so the physical distance follows the canvas
    /// scale.
    /// </summary>
    private const float DragThreshold = 18;
    private readonly Dictionary<int, Capture> _captures = new();
    private readonly Collections.Snapshots<Canvas> _canvasWalks = new();
    // The graphics of the canvas being drawn, refilled for each one.
    private readonly List<Graphic> _drawn = new();

    /// <summary>The enabled canvases, lowest sorting order first.</summary>
    public readonly List<Canvas> Canvases = new();
    /// <summary>How much larger than laid out interface text is drawn (a reading aid); 1 draws it as laid out.</summary>
    public float TextScale = 1;

    /// <summary>The enabled views that show a world layer on a canvas.</summary>
    public readonly List<WorldLayerView> LayerViews = new();

    /// <summary>
    /// One held pointer, from press to release. Target receives the press and may be null when a
    /// plain graphic merely blocks it; Drag stays null until the press turns into a drag that
    /// something accepts.
    /// </summary>
    private sealed class Capture
    {
        public required UiPointer Pointer;
        public required Canvas Canvas;
        public IPointerTarget? Target;
        public Graphic? Hit;
        public IDragTarget? Drag;
    }

    public void Layout()
    {
        using var canvases = _canvasWalks.Copy(Canvases);
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled) c.LayoutTree();
    }

    public void Emit(DrawList list)
    {
        using var canvases = _canvasWalks.Copy(Canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var layer = SortingLayers.IndexOf(canvas.SortingLayerName);
            var graphics = _drawn;
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            foreach (var g in graphics)
            {
                list.Drawing = g;
                // A graphic that throws is logged and skipped, so the rest of the interface still
                // draws.
                try { g.Emit(list, canvas, layer); }
                catch (Exception e) { Log.Error($"Drawing {g} failed: {e.Message}"); }
            }
        }
        list.Drawing = null;
    }

    /// <summary>The topmost graphic under a screen point, over all canvases.</summary>
    public (Graphic graphic, Canvas canvas)? HitTest(Vector2 screen)
    {
        // Canvases are sorted lowest first and graphics are collected in drawing order, so both
        // loops run backwards to meet the topmost one first.
        for (var ci = Canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = Canvases[ci];
            if (!canvas.IsActiveAndEnabled) continue;
            var graphics = new List<Graphic>();
            canvas.CollectGraphics(graphics);
            var p = canvas.ScreenToCanvas(screen);
            for (var i = graphics.Count - 1; i >= 0; i--)
                if (graphics[i].BlocksPointer() && graphics[i].Rect.Contains(p)) return (graphics[i], canvas);
        }
        return null;
    }

    /// <summary>
    /// Returns true when the interface owns the event, so the caller can keep it from the game.
    /// Moves and releases of a pointer that pressed outside the interface match no capture and
    /// return false.
    /// </summary>
    public bool Handle(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
            {
                // Hit testing reads the rectangles of the last layout, so they are brought up to
                // date before the press is judged.
                Layout();
                var hit = HitTest(e.Position);
                if (hit == null) return false;
                var (graphic, canvas) = hit.Value;
                var pos = canvas.ScreenToCanvas(e.Position);
                var cap = new Capture
                {
                    Pointer = new UiPointer { Id = e.Id, Position = pos, PressPosition = pos },
                    Canvas = canvas,
                    Hit = graphic,
                    Target = graphic.GameObject.GetComponentInParent<IPointerTarget>(),
                };
                _captures[e.Id] = cap;
                Call(() => cap.Target?.OnPointerDown(cap.Pointer));
                return true;
            }
            case PointerPhase.Move when _captures.TryGetValue(e.Id, out var cap):
            {
                var pos = cap.Canvas.ScreenToCanvas(e.Position);
                cap.Pointer.Delta = pos - cap.Pointer.Position;
                cap.Pointer.Position = pos;
                if (!cap.Pointer.Dragged && Vector2.Distance(pos, cap.Pointer.PressPosition) > DragThreshold)
                {
                    cap.Pointer.Dragged = true;
                    // Decided once per press. The pressed element keeps the drag if it can handle
                    // one, as a slider inside a scroll view does; otherwise the nearest parent
                    // that can takes it.
                    cap.Drag = (cap.Target as IDragTarget) ?? FindDragTarget(cap.Hit);
                    if (cap.Drag != null)
                    {
                        // When a parent takes over, the pressed element gets its release now, so a
                        // button does not stay pressed while the list scrolls. It gets no second
                        // release and no click later.
                        if (!ReferenceEquals(cap.Drag, cap.Target)) Call(() => cap.Target?.OnPointerUp(cap.Pointer));
                        Call(() => cap.Drag.OnBeginDrag(cap.Pointer));
                    }
                }
                if (cap.Drag != null) Call(() => cap.Drag.OnDrag(cap.Pointer));
                return true;
            }
            case PointerPhase.Up when _captures.Remove(e.Id, out var cap):
            {
                var pos = cap.Canvas.ScreenToCanvas(e.Position);
                cap.Pointer.Position = pos;
                if (cap.Drag != null)
                {
                    Call(() => cap.Drag.OnEndDrag(cap.Pointer));
                    // An element that handled its own drag continues below and also receives
                    // OnPointerUp, after OnEndDrag.
                    if (!ReferenceEquals(cap.Drag, cap.Target)) return true;
                }
                Call(() => cap.Target?.OnPointerUp(cap.Pointer));
                // Checked after OnPointerUp has run, so a handler that hides the graphic there
                // also cancels the click.
                var still = cap.Hit is { IsActiveAndEnabled: true } && cap.Hit.Rect.Contains(pos);
                if (still && !cap.Pointer.Dragged) Call(() => cap.Target?.OnPointerClick(cap.Pointer));
                return true;
            }
            default:
                return _captures.ContainsKey(e.Id);
        }
    }

    /// <summary>
    /// Starts at the pressed graphic's own object and climbs, so the innermost of nested scroll
    /// views wins.
    /// </summary>
    private static IDragTarget? FindDragTarget(Graphic? from)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IDragTarget>() is { } d) return d;
        return null;
    }

    /// <summary>
    /// Keeps a failing handler from breaking off the event: the steps after it still run and the
    /// press still counts as taken.
    /// </summary>
    private static void Call(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"Interface pointer callback failed: {e}"); }
    }
}
