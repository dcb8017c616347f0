/*
 * Builds a motion from timelines added through chainable calls, then poses a figure by running
 * them all at one time value. It holds no playback state, so figures sharing the same data can
 * share it.
 */
using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>An animation made of keyed timelines: bone rotation, translation and scale, slot colour and piece, each with eases.</summary>
public sealed class KeyframedAnimation : FigureAnimation
{
    private readonly List<Timeline> _timelines = new();

    public KeyframedAnimation(string name, float duration) : base(name, duration) { }

    public KeyframedAnimation Add(Timeline timeline)
    {
        // Nothing is merged or checked here: two Rotate calls for one bone leave two timelines,
        // and both run.
        _timelines.Add(timeline);
        return this;
    }

    public KeyframedAnimation Rotate(string bone, params Keyframe<float>[] keys) => Add(new BoneRotationTimeline(bone, keys));
    public KeyframedAnimation Translate(string bone, params Keyframe<Vector2>[] keys) => Add(new BoneVectorTimeline(bone, BoneProperty.Translation, keys));
    public KeyframedAnimation Scale(string bone, params Keyframe<Vector2>[] keys) => Add(new BoneVectorTimeline(bone, BoneProperty.Scale, keys));
    public KeyframedAnimation Tint(string slot, params Keyframe<Color>[] keys) => Add(new SlotColorTimeline(slot, keys));
    /// <summary>
    /// Keys may be null, which a pose's slot treats as showing no piece.
    /// </summary>
    public KeyframedAnimation Show(string slot, params Keyframe<string?>[] keys) => Add(new SlotAttachmentTimeline(slot, keys));

    public override void Apply(FigurePose pose, float time)
    {
        // Order added is order applied, so a later timeline works on what earlier ones left in the
        // pose.
        foreach (var t in _timelines) t.Apply(pose, time);
    }
}
