namespace Fuzzo.Core.Save;

/// <summary>Stand-in for the save data while the figures branch builds alone: only the equipped skin ids.</summary>
public sealed class GameData
{
    public static GameData? I { get; set; }

    public int SkinSelectedID { get; set; } = 1;
    public int SkinFuzzoSelectedID { get; set; } = 1;
}
