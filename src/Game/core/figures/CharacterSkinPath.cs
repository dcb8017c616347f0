namespace Fuzzo.Core.Figures;

/// <summary>Skin names of the figures that are not the player's: decorative bodies, enemies and the dead-figure looks.</summary>
public static class CharacterSkinPath
{
    public const string CharacterPath = "Char/B";
    public const string EnemyPath = "Enemy/E";
    public static readonly int[] EnemySkinID = [1];
    public const string Bot1To6DeadPath = "skin/player";
    public const string Bot7To10DeadPath = "skin/player2";
    public const string CharacterDeadPath = "skin/player3";
    public const string BotDeadPathSkin = "skin/Bot_skin";
}
