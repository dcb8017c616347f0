using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>A named look: pieces per slot and attachment name, and slot colours. Later entries replace earlier ones.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int slot, string name), Attachment> _attachments = new();
    private readonly Dictionary<int, Color> _colors = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyDictionary<int, Color> Colors => _colors;

    public Skin SetAttachment(int slot, string attachmentName, Attachment attachment)
    {
        _attachments[(slot, attachmentName)] = attachment;
        return this;
    }

    public Skin SetColor(int slot, Color color)
    {
        _colors[slot] = color;
        return this;
    }

    public Attachment? GetAttachment(int slot, string attachmentName) =>
        _attachments.TryGetValue((slot, attachmentName), out var a) ? a : null;

    /// <summary>Copies every piece and colour of <paramref name="other"/> into this skin.</summary>
    public void AddSkin(Skin other)
    {
        foreach (var (key, value) in other._attachments) _attachments[key] = value;
        foreach (var (key, value) in other._colors) _colors[key] = value;
    }

    public override string ToString() => $"Skin '{Name}'";
}
