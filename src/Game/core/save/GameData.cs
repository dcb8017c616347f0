// THROWAWAY: replaced by the data branch on merge.
using Toybox.Scenes;
namespace Fuzzo.Core.Save;
public sealed class GameData : Component
{
    private static GameData? _i;
    public static GameData I => _i!;
    public static bool IsInstanceValid() => _i != null && !_i.IsDestroyed;
    protected override void Awake() { if (!IsInstanceValid()) _i = this; }
    public int GameMode { get; set; }
    public bool ShowCompletedStory { get; set; }
    public float MasterVolume { get; set; } = 1;
    public float MusicVolume { get; set; } = 1;
    public float SoundFXVolume { get; set; } = 1;
    public bool RopeRescuelUnlocked { get; set; } = true;
    public bool PinPullUnlocked { get; set; }
    public bool CutRescuelUnlocked { get; set; }
    public int Coin { get; set; }
    public int Diamond { get; set; }
    public int CurrentLevelRope { get; set; } = 1;
    public int CurrentLevel { get; set; }
}
