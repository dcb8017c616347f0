using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>The current local pose of one bone and its transform in figure space.</summary>
public sealed class BonePose
{
    internal BonePose(BoneData data) => Data = data;

    public BoneData Data { get; }
    public Vector2 Position { get; set; }
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    public Affine World { get; internal set; } = Affine.Identity;

    internal void Reset()
    {
        Position = Data.Position;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }
}

/// <summary>The current piece, colour and visibility of one slot.</summary>
public sealed class SlotPose
{
    internal SlotPose(SlotData data)
    {
        Data = data;
        BaseAttachment = data.Attachment;
        BaseColor = data.Color;
        Attachment = BaseAttachment;
        Color = BaseColor;
    }

    public SlotData Data { get; }
    /// <summary>Piece shown this frame; animations set it, null hides the slot.</summary>
    public string? Attachment { get; set; }
    /// <summary>Colour this frame; animations multiply or set it.</summary>
    public Color Color { get; set; }
    /// <summary>Piece and colour the slot returns to each frame before animations apply (setup pose, skin, explicit changes).</summary>
    public string? BaseAttachment { get; set; }
    public Color BaseColor { get; set; }
    public bool Visible { get; set; } = true;

    internal void ResetToBase()
    {
        Attachment = BaseAttachment;
        Color = BaseColor;
    }
}
