namespace Fuzzo.Core.Save;

/// <summary>Minimal stand-in for the saved player state on this branch (balances and level only); the real one replaces it.</summary>
public sealed class GameData
{
    public static GameData? I { get; set; } = new();

    public int Coin { get; set; }
    public int Diamond { get; set; }
    public int CurrentLevel { get; set; }
}
