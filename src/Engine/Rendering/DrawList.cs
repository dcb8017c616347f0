namespace Toybox.Rendering;

/// <summary>The frame's draw commands, sorted by sorting layer, then order, then submission.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private int _sequence;

    public IReadOnlyList<DrawCommand> Commands => _commands;
    public Microsoft.Xna.Framework.Color Background { get; set; } = new(40, 44, 60);

    public void Clear()
    {
        _commands.Clear();
        _sequence = 0;
    }

    /// <summary>Stamped on every command added until it changes: the component drawing now.</summary>
    internal Toybox.Scenes.Component? Drawing { get; set; }

    public void Add(in DrawCommand command, int sortingLayer, int order)
    {
        var c = command;
        c.Owner ??= Drawing;
        c.SortKey = ((long)(sortingLayer + 64) << 48) | ((long)(order + 32768) & 0xFFFF) << 32 | (uint)_sequence++;
        _commands.Add(c);
    }

    internal void Sort() => _commands.Sort((a, b) => a.SortKey.CompareTo(b.SortKey));
}
