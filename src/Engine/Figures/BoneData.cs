using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>Setup pose of one bone: its parent (-1 for the root), place, rotation (degrees), scale and length, all relative to the parent.</summary>
public sealed record BoneData(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale, float Length)
{
    public int Index { get; internal set; }
}
