using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>One animated property of a keyframed animation.</summary>
public abstract class Timeline
{
    public abstract void Apply(FigurePose pose, float time);
}

/// <summary>What a bone timeline moves; values are offsets from (rotation, translation) or factors of (scale) the setup pose.</summary>
public enum BoneProperty { Rotation, Translation, Scale }

/// <summary>Rotation keys (degrees) of one bone.</summary>
public sealed class BoneRotationTimeline(string bone, IEnumerable<Keyframe<float>> keys) : Timeline
{
    private readonly KeyframeList<float> _keys = new(keys);

    public override void Apply(FigurePose pose, float time)
    {
        var b = pose.FindBone(bone);
        if (b == null) return;
        var (from, to, t) = _keys.Sample(time);
        b.Rotation = b.Data.Rotation + MathHelper.Lerp(from, to, t);
    }
}

/// <summary>Translation or scale keys of one bone.</summary>
public sealed class BoneVectorTimeline(string bone, BoneProperty property, IEnumerable<Keyframe<Vector2>> keys) : Timeline
{
    private readonly KeyframeList<Vector2> _keys = new(keys);

    public override void Apply(FigurePose pose, float time)
    {
        var b = pose.FindBone(bone);
        if (b == null) return;
        var (from, to, t) = _keys.Sample(time);
        var v = Vector2.Lerp(from, to, t);
        if (property == BoneProperty.Scale) b.Scale = b.Data.Scale * v;
        else b.Position = b.Data.Position + v;
    }
}

/// <summary>Colour keys of one slot (multiplied with the slot's own colour).</summary>
public sealed class SlotColorTimeline(string slot, IEnumerable<Keyframe<Color>> keys) : Timeline
{
    private readonly KeyframeList<Color> _keys = new(keys);

    public override void Apply(FigurePose pose, float time)
    {
        var s = pose.FindSlot(slot);
        if (s == null) return;
        var (from, to, t) = _keys.Sample(time);
        s.Color = FigurePose.Multiply(s.Color, Color.Lerp(from, to, t));
    }
}

/// <summary>Which piece a slot shows over time; a null name hides the slot.</summary>
public sealed class SlotAttachmentTimeline(string slot, IEnumerable<Keyframe<string?>> keys) : Timeline
{
    private readonly KeyframeList<string?> _keys = new(keys);

    public override void Apply(FigurePose pose, float time)
    {
        var s = pose.FindSlot(slot);
        if (s != null) s.Attachment = _keys.Step(time);
    }
}
