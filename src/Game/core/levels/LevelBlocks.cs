using System.Collections.Concurrent;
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

/// <summary>What a block is to the player, for the play-area rule.</summary>
public enum BlockRole
{
    /// <summary>Something to see or touch: it lies inside the play area.</summary>
    Needed,
    /// <summary>A wall or floor: it may run past the play area's edges.</summary>
    Scenery,
    /// <summary>The hero or Fuzzo: inside the play area, and it stays there while the level is played.</summary>
    Actor,
}

/// <summary>The named building blocks levels are made of; each mode registers its own.</summary>
public static class LevelBlocks
{
    // Modes register on every scene build while other hosts read: the tables take both at once.
    private static readonly ConcurrentDictionary<string, Action<BlockContext>> Blocks = new();
    private static readonly ConcurrentDictionary<string, BlockRole> Roles = new();
    private static readonly ConcurrentDictionary<string, Func<LevelProps, BlockCost>> Costs = new();

    /// <param name="cost">For blocks that fill an area: what the object's fields will make, checked at load.</param>
    public static void Register(string type, Action<BlockContext> build, BlockRole role = BlockRole.Needed, Func<LevelProps, BlockCost>? cost = null)
    {
        Blocks[type] = build;
        Roles[type] = role;
        if (cost != null) Costs[type] = cost;
        else Costs.TryRemove(type, out _);
    }

    public static BlockRole RoleOf(string type) => Roles.GetValueOrDefault(type, BlockRole.Needed);

    internal static Func<LevelProps, BlockCost>? CostOf(string type) => Costs.GetValueOrDefault(type);

    /// <summary>The particles one object of a level file will make (0 for a block that makes none).</summary>
    public static long ParticlesOf(System.Text.Json.JsonElement obj) =>
        obj.TryGetProperty("type", out var type) && type.ValueKind == System.Text.Json.JsonValueKind.String && CostOf(type.GetString()!) is { } cost
            ? cost(new LevelProps(obj, "", new List<string>())).Particles
            : 0;

    public static bool Exists(string type) => Blocks.ContainsKey(type);

    internal static Action<BlockContext>? Get(string type) => Blocks.GetValueOrDefault(type);

    public static IReadOnlyCollection<string> Types => Blocks.Keys.ToArray();
}

internal sealed class LevelBuild
{
    public readonly List<(string? id, Action<GameObject?> resolve, LevelProps props)> Links = new();
    public readonly List<(List<string> ids, Action<List<GameObject>> resolve, LevelProps props)> ListLinks = new();
}
