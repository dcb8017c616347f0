using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>
/// The shared description of a kind of figure: its rig of bones, its slots, its skins and its animations.
/// Many figures play from one data set; the "default" skin holds the pieces every other skin falls back to.
/// </summary>
public sealed class FigureData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new();
    private readonly Dictionary<string, FigureAnimation> _animations = new();

    public FigureData(string name)
    {
        Name = name;
        DefaultSkin = new Skin(DefaultSkinName);
        _skins.Add(DefaultSkinName, DefaultSkin);
    }

    public string Name { get; }
    public Skin DefaultSkin { get; }
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IEnumerable<Skin> Skins => _skins.Values;
    public IEnumerable<FigureAnimation> Animations => _animations.Values;

    /// <summary>Adds a bone; the first bone is the root and the parent must already exist.</summary>
    public BoneData AddBone(string name, string? parent, Vector2 position, float rotation = 0, float length = 0, Vector2? scale = null)
    {
        var parentIndex = parent == null ? -1 : FindBoneIndex(parent);
        if (parent != null && parentIndex < 0) throw new ArgumentException($"Figure '{Name}': bone '{name}' names unknown parent '{parent}'");
        if (FindBoneIndex(name) >= 0) throw new ArgumentException($"Figure '{Name}': bone '{name}' exists twice");
        var bone = new BoneData(name, parentIndex, position, rotation, scale ?? Vector2.One, length) { Index = _bones.Count };
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on top of the earlier ones, showing <paramref name="attachment"/> in its setup pose.</summary>
    public SlotData AddSlot(string name, string bone, string? attachment = null, Color? color = null)
    {
        var boneIndex = FindBoneIndex(bone);
        if (boneIndex < 0) throw new ArgumentException($"Figure '{Name}': slot '{name}' names unknown bone '{bone}'");
        var slot = new SlotData(name, boneIndex, attachment ?? name, color ?? Color.White) { Index = _slots.Count };
        _slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(Skin skin)
    {
        _skins[skin.Name] = skin;
        return skin;
    }

    public T AddAnimation<T>(T animation) where T : FigureAnimation
    {
        _animations[animation.Name] = animation;
        return animation;
    }

    public int FindBoneIndex(string name) => _bones.FindIndex(b => b.Name == name);
    public int FindSlotIndex(string name) => _slots.FindIndex(s => s.Name == name);
    public Skin? FindSkin(string? name) => name != null && _skins.TryGetValue(name, out var s) ? s : null;
    public FigureAnimation? FindAnimation(string? name) => name != null && _animations.TryGetValue(name, out var a) ? a : null;
    public bool HasAnimation(string? name) => FindAnimation(name) != null;

    public override string ToString() => $"FigureData '{Name}'";
}
