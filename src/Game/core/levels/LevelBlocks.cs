using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Core.Levels;

/// <summary>What a building block gets: its object (already placed), its fields, and a way to ask for links.</summary>
public sealed class BlockContext
{
    internal BlockContext(GameObject target, LevelProps props, LevelBuild build)
    {
        Object = target;
        Props = props;
        Build = build;
    }

    public GameObject Object { get; }
    public LevelProps Props { get; }
    internal LevelBuild Build { get; }

    /// <summary>Runs once every object of the level exists, with the object of each id (null for none).</summary>
    public void Link(string? id, Action<GameObject?> resolve) => Build.Links.Add((id, resolve, Props));

    public void Link(IEnumerable<string> ids, Action<List<GameObject>> resolve) => Build.ListLinks.Add((ids.ToList(), resolve, Props));
}

/// <summary>The named building blocks levels are made of; each mode registers its own.</summary>
public static class LevelBlocks
{
    private static readonly Dictionary<string, Action<BlockContext>> Blocks = new();

    public static void Register(string type, Action<BlockContext> build) => Blocks[type] = build;

    public static bool Exists(string type) => Blocks.ContainsKey(type);

    internal static Action<BlockContext>? Get(string type) => Blocks.GetValueOrDefault(type);

    public static IReadOnlyCollection<string> Types => Blocks.Keys;
}

internal sealed class LevelBuild
{
    public readonly List<(string? id, Action<GameObject?> resolve, LevelProps props)> Links = new();
    public readonly List<(List<string> ids, Action<List<GameObject>> resolve, LevelProps props)> ListLinks = new();
}
