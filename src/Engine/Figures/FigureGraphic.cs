using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Timing;
using Toybox.UI;

namespace Toybox.Figures;

/// <summary>
/// A <see cref="Figure"/> drawn on an interface canvas (shop previews, reward screens): the figure's origin sits at the
/// object's pivot and one figure unit is <see cref="ReferencePixelsPerUnit"/> reference pixels. Runs on real time by default,
/// because interface figures keep moving on paused screens.
/// </summary>
public sealed class FigureGraphic : Graphic, IFigureOwner
{
    private Figure? _figure;

    public FigureGraphic() => RaycastTarget = false;

    public Figure? Figure
    {
        get => _figure;
        set
        {
            if (_figure == value) return;
            _figure?.Tracks.ClearAll(TrackEndReason.Replaced);
            _figure = value;
        }
    }

    public bool UseRealTime { get; set; } = true;
    public float ReferencePixelsPerUnit { get; set; } = 100;

    public Figure Show(FigureData data, string? skin = null) => Figure = new Figure(data, skin);

    protected override void Update() => _figure?.Update(UseRealTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected override void OnDestroy() => _figure?.Tracks.ClearAll(TrackEndReason.Destroyed);

    internal override void Emit(DrawList list, Canvas canvas, int layer)
    {
        var tint = Color;
        tint.A = (byte)Math.Clamp(MathF.Round(Color.A * GroupAlpha()), 0, 255);
        if (_figure == null || tint.A == 0) return;
        var k = ReferencePixelsPerUnit;
        var o = ToScreen(canvas, Transform, Vector2.Zero);
        var ex = ToScreen(canvas, Transform, new Vector2(k, 0)) - o;
        var ey = ToScreen(canvas, Transform, new Vector2(0, k)) - o;
        var toScreen = new Affine(ex.X, ey.X, ex.Y, ey.Y, o.X, o.Y);
        var pose = _figure.Pose;
        foreach (var slot in pose.Slots)
        {
            var piece = pose.ResolveAttachment(slot);
            var sprite = piece?.Sprite;
            if (piece == null || sprite == null) continue;
            var color = FigurePose.Multiply(tint, slot.Color);
            if (color.A == 0) continue;
            var premultiplied = new Color(color.R * color.A / 255, color.G * color.A / 255, color.B * color.A / 255, color.A);
            var command = FigureRenderer.ToCommand(sprite, toScreen.Then(pose.Bones[slot.Data.Bone].World).Then(piece.Local), premultiplied);
            list.Add(command, layer, canvas.SortingOrder);
        }
    }
}
