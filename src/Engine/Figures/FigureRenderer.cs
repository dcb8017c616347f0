using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Timing;

namespace Toybox.Figures;

/// <summary>
/// Puts a <see cref="Figure"/> in the world: advances it each frame on game time (or real time) and draws one command
/// per visible piece, in slot order, at the object's transform. Destroying it ends every play (reason Destroyed).
/// </summary>
public sealed class FigureRenderer : Renderer, IFigureOwner
{
    private readonly Dictionary<string, (string layer, int order)> _separatedSlots = new();
    private Figure? _figure;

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

    /// <summary>Advance on unscaled real time (for figures on paused screens).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The figure's opacity (the renderer's alpha).</summary>
    public float Opacity { get => Alpha; set => Alpha = Math.Clamp(value, 0, 1); }

    /// <summary>
    /// Draws one slot in its own sorting layer and order, apart from the rest of the figure
    /// (so that part of a figure can pass in front of another object, as arms do in a hug).
    /// </summary>
    public void SeparateSlot(string slot, string sortingLayer, int order) => _separatedSlots[slot] = (sortingLayer, order);

    /// <summary>Draws every slot with the figure again.</summary>
    public void JoinSlots() => _separatedSlots.Clear();

    /// <summary>Creates the figure from <paramref name="data"/> and shows it.</summary>
    public Figure Show(FigureData data, string? skin = null) => Figure = new Figure(data, skin);

    protected override void Update()
    {
        _figure?.Update(UseRealTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    protected override void OnDestroy() => _figure?.Tracks.ClearAll(TrackEndReason.Destroyed);

    internal override void Emit(DrawList list, Camera camera)
    {
        if (_figure == null || !Visible || Color.A == 0) return;
        var layer = SortingLayers.IndexOf(SortingLayerName);
        var toWorld = Affine.FromParts(Transform.Position, Transform.Rotation, Transform.LossyScale);
        var ppu = camera.PixelsPerUnit;
        var origin = camera.WorldToScreen(Vector2.Zero);
        var toScreen = new Affine(ppu, 0, 0, -ppu, origin.X, origin.Y).Then(toWorld);
        var pose = _figure.Pose;
        foreach (var slot in pose.Slots)
        {
            var piece = pose.ResolveAttachment(slot);
            var sprite = piece?.Sprite;
            if (piece == null || sprite == null) continue;
            var color = FigurePose.Multiply(Color, slot.Color);
            if (color.A == 0) continue;
            var bone = pose.Bones[slot.Data.Bone];
            var command = ToCommand(sprite, toScreen.Then(bone.World).Then(piece.Local), Premultiply(color));
            if (_separatedSlots.TryGetValue(slot.Data.Name, out var apart)) list.Add(command, SortingLayers.IndexOf(apart.layer), apart.order);
            else list.Add(command, layer, SortingOrder);
        }
    }

    /// <summary>A sprite placed by a figure-to-screen transform (screen y down), decomposed into rotation, scale and flip.</summary>
    internal static DrawCommand ToCommand(Sprite sprite, Affine toScreen, Color color)
    {
        // Texel rows run downward while figure y runs upward, hence the flipped second column.
        var inv = 1 / sprite.PixelsPerUnit;
        var ax = toScreen.A * inv;
        var ay = toScreen.C * inv;
        var bx = -toScreen.B * inv;
        var by = -toScreen.D * inv;
        var scaleX = MathF.Sqrt(ax * ax + ay * ay);
        var rotation = MathF.Atan2(ay, ax);
        var scaleY = scaleX == 0 ? 0 : (ax * by - ay * bx) / scaleX;
        var src = sprite.Source;
        return new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = sprite.Texture,
            Source = src,
            Position = new Vector2(toScreen.X, toScreen.Y),
            Rotation = rotation,
            Scale = new Vector2(scaleX, MathF.Abs(scaleY)),
            Origin = new Vector2(sprite.Pivot.X * src.Width, (1 - sprite.Pivot.Y) * src.Height),
            Color = color,
            FlipY = scaleY < 0,
        };
    }
}
