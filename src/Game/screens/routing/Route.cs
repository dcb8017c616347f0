namespace Fuzzo.Screens.Routing;

/// <summary>What a screen does next with the player.</summary>
public enum RouteKind
{
    /// <summary>Nothing changes.</summary>
    Stay,
    /// <summary>The mode's current level is spawned again in the loaded scene.</summary>
    SpawnInScene,
    /// <summary>The mode's scene is loaded.</summary>
    LoadMode,
    Home,
    /// <summary>The toast "Coming Soon!!!".</summary>
    ComingSoon,
}

/// <summary>A routing decision: where to go and, for level routes, which mode (<see cref="Fuzzo.Core.Save.GameData.GameMode"/> numbering).</summary>
public readonly record struct Route(RouteKind Kind, int Mode = -1)
{
    public static readonly Route Stay = new(RouteKind.Stay);
    public static readonly Route Home = new(RouteKind.Home);
    public static readonly Route ComingSoon = new(RouteKind.ComingSoon);

    public static Route Spawn(int mode) => new(RouteKind.SpawnInScene, mode);

    /// <summary>The scene of a mixed-sequence entry; past the end of the sequence or for an unknown code, home.</summary>
    public static Route MixedEntry(int index, int numberMixLevel)
    {
        if (index >= numberMixLevel) return Home;
        var mode = PlayRules.ModeOfTypeLevel(PlayRules.TypeLevelAt(index));
        return mode is { } m ? new Route(RouteKind.LoadMode, m) : Home;
    }
}
