using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>
/// The live state of one figure: every bone's local pose and world transform, every slot's piece and colour, the skin.
/// Bones return to the setup pose each frame before the animations apply; slots return to their base.
/// </summary>
public sealed class FigurePose
{
    private readonly BonePose[] _bones;
    private readonly SlotPose[] _slots;
    private readonly Dictionary<string, BonePose> _bonesByName = new();
    private readonly Dictionary<string, SlotPose> _slotsByName = new();
    private readonly HashSet<string> _reportedMissing = new();

    public FigurePose(FigureData data)
    {
        Data = data;
        _bones = data.Bones.Select(b => new BonePose(b)).ToArray();
        _slots = data.Slots.Select(s => new SlotPose(s)).ToArray();
        foreach (var b in _bones) _bonesByName[b.Data.Name] = b;
        foreach (var s in _slots) _slotsByName[s.Data.Name] = s;
        Skin = data.DefaultSkin;
        SetSlotsToSetupPose();
        ResetBones();
        UpdateWorld();
    }

    public FigureData Data { get; }
    public IReadOnlyList<BonePose> Bones => _bones;
    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotPose> Slots => _slots;
    public Skin Skin { get; internal set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public BonePose? FindBone(string name) => _bonesByName.GetValueOrDefault(name);
    public SlotPose? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    /// <summary>The bone of that name; an unknown name is logged once and yields a loose bone that moves nothing.</summary>
    public BonePose this[string bone]
    {
        get
        {
            var b = FindBone(bone);
            if (b != null) return b;
            if (_reportedMissing.Add(bone)) Log.Warning($"Figure '{Data.Name}' has no bone '{bone}'");
            return new BonePose(new BoneData(bone, -1, Vector2.Zero, 0, Vector2.One, 0));
        }
    }

    /// <summary>Sets a slot's piece for this frame (from an animation); unknown slots are ignored.</summary>
    public void Show(string slot, string? attachment)
    {
        var s = FindSlot(slot);
        if (s != null) s.Attachment = attachment;
    }

    /// <summary>The piece a slot draws now, looked up in the skin, then in the default skin; null when hidden or absent.</summary>
    public Attachment? ResolveAttachment(SlotPose slot)
    {
        if (!slot.Visible || slot.Attachment == null) return null;
        return Skin.GetAttachment(slot.Data.Index, slot.Attachment)
            ?? Data.DefaultSkin.GetAttachment(slot.Data.Index, slot.Attachment);
    }

    /// <summary>Slots back to the setup pose: setup piece, the skin's colour (else the default skin's, else the setup colour), shown.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots)
        {
            s.BaseAttachment = s.Data.Attachment;
            s.BaseColor = Skin.Colors.TryGetValue(s.Data.Index, out var c) ? c
                : Data.DefaultSkin.Colors.TryGetValue(s.Data.Index, out var d) ? d : s.Data.Color;
            s.Visible = true;
            s.ResetToBase();
        }
    }

    internal void ResetBones()
    {
        foreach (var b in _bones) b.Reset();
    }

    internal void ResetFrame()
    {
        ResetBones();
        foreach (var s in _slots) s.ResetToBase();
    }

    /// <summary>Recomputes every bone's figure-space transform from the local poses (parents come before children).</summary>
    public void UpdateWorld()
    {
        var root = Affine.FromParts(Vector2.Zero, 0, new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1));
        foreach (var b in _bones)
        {
            var parent = b.Data.Parent < 0 ? root : _bones[b.Data.Parent].World;
            b.World = parent.Then(Affine.FromParts(b.Position, b.Rotation, b.Scale));
        }
    }

    /// <summary>The pose as numbers (bone transforms, slot colours) and pieces, for cross-fades.</summary>
    internal PoseSnapshot Snapshot()
    {
        var values = new float[_bones.Length * 5 + _slots.Length * 4];
        var i = 0;
        foreach (var b in _bones)
        {
            values[i++] = b.Position.X; values[i++] = b.Position.Y; values[i++] = b.Rotation;
            values[i++] = b.Scale.X; values[i++] = b.Scale.Y;
        }
        foreach (var s in _slots)
        {
            var c = s.Color.ToVector4();
            values[i++] = c.X; values[i++] = c.Y; values[i++] = c.Z; values[i++] = c.W;
        }
        return new PoseSnapshot(values, _slots.Select(s => s.Attachment).ToArray());
    }

    internal void Restore(PoseSnapshot snapshot)
    {
        BlendToward(snapshot, 1);
        for (var i = 0; i < _slots.Length; i++) _slots[i].Attachment = snapshot.Attachments[i];
    }

    /// <summary>Moves bones and colours toward <paramref name="other"/> by <paramref name="weight"/> (0 keeps this pose, 1 takes the other).</summary>
    internal void BlendToward(PoseSnapshot other, float weight)
    {
        var v = other.Values;
        var i = 0;
        foreach (var b in _bones)
        {
            b.Position = Vector2.Lerp(b.Position, new Vector2(v[i], v[i + 1]), weight);
            b.Rotation = MathHelper.Lerp(b.Rotation, v[i + 2], weight);
            b.Scale = Vector2.Lerp(b.Scale, new Vector2(v[i + 3], v[i + 4]), weight);
            i += 5;
        }
        foreach (var s in _slots)
        {
            s.Color = Color.Lerp(s.Color, new Color(new Vector4(v[i], v[i + 1], v[i + 2], v[i + 3])), weight);
            i += 4;
        }
    }

    public static Color Multiply(Color a, Color b) => new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);
}

/// <summary>A copy of a pose's blendable values and pieces.</summary>
internal sealed record PoseSnapshot(float[] Values, string?[] Attachments);
