using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>A place for one drawn piece on a bone; slots draw in the order they were added (first is furthest back).</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment, Color Color)
{
    public int Index { get; internal set; }
}
