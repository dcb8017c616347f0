using Microsoft.Xna.Framework;
using Toybox.Rendering;

namespace Toybox.Figures;

/// <summary>
/// A drawn piece placed on its slot's bone. The sprite is made on first use, so a figure's art is baked
/// only when it is first drawn; a piece whose sprite cannot be made is logged once and not drawn.
/// </summary>
public sealed class Attachment
{
    private readonly Func<Sprite> _makeSprite;
    private Sprite? _sprite;
    private bool _failed;

    public Attachment(string name, Func<Sprite> sprite, Vector2 offset = default, float rotation = 0, Vector2? scale = null)
    {
        Name = name;
        _makeSprite = sprite;
        Offset = offset;
        Rotation = rotation;
        Scale = scale ?? Vector2.One;
    }

    public Attachment(string name, Sprite sprite, Vector2 offset = default, float rotation = 0, Vector2? scale = null)
        : this(name, () => sprite, offset, rotation, scale) => _sprite = sprite;

    public string Name { get; }
    /// <summary>Place on the bone, in the bone's units.</summary>
    public Vector2 Offset { get; }
    public float Rotation { get; }
    public Vector2 Scale { get; }

    /// <summary>The same piece (one baked sprite) placed elsewhere on its bone.</summary>
    public Attachment Placed(Vector2 offset, float rotation = 0, Vector2? scale = null) =>
        new(Name, () => Sprite ?? throw new InvalidOperationException("piece has no picture"), offset, rotation, scale);

    public Affine Local => Affine.FromParts(Offset, Rotation, Scale);

    /// <summary>The baked sprite, or null when it could not be made.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (_sprite != null || _failed) return _sprite;
            try { _sprite = _makeSprite(); }
            catch (Exception e)
            {
                _failed = true;
                Log.Error($"Figure piece '{Name}' could not be drawn: {e.Message}");
            }
            return _sprite;
        }
    }
}
