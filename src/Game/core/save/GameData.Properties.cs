/*
 * Exposes the fields of the save record to the rest of the game, so that callers change progress,
 * settings, rewards and selections without handling the record or the save themselves. A getter
 * reads straight from Data and keeps no copy, while a setter hands the field by reference to Set,
 * which is why the record's members have to be fields: C# cannot pass a property by ref. Saving
 * hangs on the assignment, so changing the inside of a returned list does not trigger it.
 * Properties without a setter are read-only here, and two of the skin progress setters cap their
 * value first.
 */
namespace Fuzzo.Core.Save;

// The record's values as properties: every setter stores and then saves at once.
public sealed partial class GameData
{
    public bool FirstOpen { get => Data.FirstOpen; set => Set(ref Data.FirstOpen, value); }
    public bool IsOldUser { get => Data.IsOldUser; set => Set(ref Data.IsOldUser, value); }
    public bool HasSetUserState { get => Data.HasSetUserState; set => Set(ref Data.HasSetUserState, value); }
    public bool Rated { get => Data.Rated; set => Set(ref Data.Rated, value); }
    public bool ShowCompletedStory { get => Data.ShowCompletedStory; set => Set(ref Data.ShowCompletedStory, value); }
    public int VictoryCount { get => Data.VictoryCount; set => Set(ref Data.VictoryCount, value); }
    /// <summary>
    /// A compound assignment such as Coin += 10 reads the field once and calls Set once with the
    /// sum, so adding up a total first and assigning it once costs a single save. No range is
    /// checked here, so a caller that spends has to compare the balance with the price beforehand.
    /// </summary>
    public int Coin { get => Data.Coin; set => Set(ref Data.Coin, value); }
    public int Diamond { get => Data.Diamond; set => Set(ref Data.Diamond, value); }
    public int CurrentLevel { get => Data.CurrentLevel; set => Set(ref Data.CurrentLevel, value); }
    /// <summary>
    /// Backed by the record's LevelUnlocked, a different field from MaxUnlockedLV; setting one
    /// leaves the other as it was.
    /// </summary>
    public int CurrentLevelUnlocked { get => Data.LevelUnlocked; set => Set(ref Data.LevelUnlocked, value); }
    public int MaxWinLv { get => Data.MaxWinLv; set => Set(ref Data.MaxWinLv, value); }
    public int MaxUnlockedLV { get => Data.MaxUnlockedLV; set => Set(ref Data.MaxUnlockedLV, value); }
    public int GameMode { get => Data.GameModeSelected; set => Set(ref Data.GameModeSelected, value); }
    public int NumberMixLevel { get => Data.NumberMixLevel; set => Set(ref Data.NumberMixLevel, value); }
    public bool PinPullUnlocked { get => Data.PinPullUnlocked; set => Set(ref Data.PinPullUnlocked, value); }
    public bool RopeRescueUnlocked { get => Data.RopeRescueUnlocked; set => Set(ref Data.RopeRescueUnlocked, value); }
    public bool CutRescueUnlocked { get => Data.CutRescueUnlocked; set => Set(ref Data.CutRescueUnlocked, value); }
    /// <summary>
    /// Stored apart from Music and SoundFX and passed to Set alone, so muting does not overwrite
    /// those two choices and they are still there after unmuting.
    /// </summary>
    public bool MuteAll { get => Data.MuteAll; set => Set(ref Data.MuteAll, value); }
    public bool Music { get => Data.Music; set => Set(ref Data.Music, value); }
    public bool SoundFX { get => Data.SoundFX; set => Set(ref Data.SoundFX, value); }
    public bool Vibrate { get => Data.Vibrate; set => Set(ref Data.Vibrate, value); }
    public bool GDPRShowed { get => Data.GDPRShowed; set => Set(ref Data.GDPRShowed, value); }
    public float MasterVolume { get => Data.MasterVolume; set => Set(ref Data.MasterVolume, value); }
    public float MusicVolume { get => Data.MusicVolume; set => Set(ref Data.MusicVolume, value); }
    public float SoundFXVolume { get => Data.SoundFXVolume; set => Set(ref Data.SoundFXVolume, value); }
    public int IndexOfDayDaily { get => Data.indexOfDayDaily; set => Set(ref Data.indexOfDayDaily, value); }
    public int DayClamReward { get => Data.dayClamReward; set => Set(ref Data.dayClamReward, value); }
    public float StartAngleSpin { get => Data.StartAngleSpin; set => Set(ref Data.StartAngleSpin, value); }
    public string TimeSpineFree { get => Data.timeSpinFree; set => Set(ref Data.timeSpinFree, value); }
    /// <summary>
    /// Backed by TimeSpinNew, whereas the similarly named TimeSpineFree uses timeSpinFree; the two
    /// texts are independent.
    /// </summary>
    public string TimeSpin { get => Data.TimeSpinNew; set => Set(ref Data.TimeSpinNew, value); }
    public int NumberSpin { get => Data.numberSpin; set => Set(ref Data.numberSpin, value); }
    public int SkinSelectedID { get => Data.skinSelectedID; set => Set(ref Data.skinSelectedID, value); }
    /// <summary>
    /// Hands out the live list under a read-only type, not a copy, so a later unlock shows up in
    /// it. Changes belong in UnlockSkin and LockSkin, which also save.
    /// </summary>
    public IReadOnlyList<int> ListSkinUnlocked => Data.listSkinUnlocked;
    /// <summary>
    /// The getter returns the record's own list. Adding to it changes the record in memory without
    /// a save; assign the list back, or call Save, to have it written.
    /// </summary>
    public List<int> ListSkinProgress { get => Data.listSkinProgress; set => Set(ref Data.listSkinProgress, value); }
    public int SkinFuzzoSelectedID { get => Data.skinFuzzoSelectedID; set => Set(ref Data.skinFuzzoSelectedID, value); }
    public IReadOnlyList<int> ListFuzzoUnlocked => Data.listSkinFuzzoUnlocked;
    public List<int> ListSkinFuzzoProgress { get => Data.listSkinFuzzoProgress; set => Set(ref Data.listSkinFuzzoProgress, value); }
    /// <summary>
    /// Capped at 100 from above only: at 90, adding 25 gives 115 and stores 100. A negative value
    /// passes through unchanged.
    /// </summary>
    public float ValueProgressSkinCharater { get => Data.valueProgressSkinCharater; set => Set(ref Data.valueProgressSkinCharater, Math.Min(value, 100)); }
    /// <summary>
    /// Capped at 3, so assigning 4 stores 3 and further increments stay there; there is no lower
    /// bound.
    /// </summary>
    public int IndexGetSkinProgress { get => Data.indexGetSkinProgress; set => Set(ref Data.indexGetSkinProgress, Math.Min(value, 3)); }
    public List<int> ListSkinProgressHasShow { get => Data.listSkinProgressHasShow; set => Set(ref Data.listSkinProgressHasShow, value); }
    public int NumberRopeLevel => Data.NumberRopeLevel;
    public int CurrentLevelRope { get => Data.CurrentLevelRope; set => Set(ref Data.CurrentLevelRope, value); }
    public int LevelRopeUnlocked { get => Data.LevelRopeUnlocked; set => Set(ref Data.LevelRopeUnlocked, value); }
    public int LevelRopePlayed { get => Data.LevelRopePlayed; set => Set(ref Data.LevelRopePlayed, value); }
    public int RopeCoinReward { get => Data.RopeCoinReward; set => Set(ref Data.RopeCoinReward, value); }
    /// <summary>
    /// BonusPickup adds a coin's value here when its rise animation completes, not at the touch, so
    /// the total lags the pick-up by half a second. Three coins of 10 raise it by 30 in three
    /// separate saves.
    /// </summary>
    public int RopeCoinBonusReward { get => Data.RopeCoinBonusReward; set => Set(ref Data.RopeCoinBonusReward, value); }
    /// <summary>
    /// Counts tapes, one for each tape pick-up, unlike the coin total above, which grows by the
    /// coin's value.
    /// </summary>
    public int RopeTapeBonusReward { get => Data.RopeTapeBonusReward; set => Set(ref Data.RopeTapeBonusReward, value); }
    public int NumberPinpullLevel => Data.NumberPinpullLevel;
    public int CurrentLevelPinPull { get => Data.CurrentLevelPinPull; set => Set(ref Data.CurrentLevelPinPull, value); }
    public int LevelPinPullUnlocked { get => Data.LevelPinPullUnlocked; set => Set(ref Data.LevelPinPullUnlocked, value); }
    public int LevelPinPullPlayed { get => Data.LevelPinPullPlayed; set => Set(ref Data.LevelPinPullPlayed, value); }
    public int PinPullCoinReward { get => Data.PinPullCoinReward; set => Set(ref Data.PinPullCoinReward, value); }
    public int NumberCutRopeLevel => Data.NumberCutRopeLevel;
    public int CurrentLevelCutRope { get => Data.CurrentLevelCutRope; set => Set(ref Data.CurrentLevelCutRope, value); }
    public int LevelCutRopeUnlocked { get => Data.LevelCutRopeUnlocked; set => Set(ref Data.LevelCutRopeUnlocked, value); }
    public int LevelCutRopePlayed { get => Data.LevelCutRopePlayed; set => Set(ref Data.LevelCutRopePlayed, value); }
    public int CutRopeCoinReward { get => Data.CutRopeCoinReward; set => Set(ref Data.CutRopeCoinReward, value); }
    public int CountRewardLottery { get => Data.CountRewardLottery; set => Set(ref Data.CountRewardLottery, value); }
    /// <summary>
    /// SetSelectDeco writes this group of six through the setters to get the save, and IsSelectDeco
    /// compares against the same fields. Ownership is not consulted on assignment.
    /// </summary>
    public int IdSelectDecoWall { get => Data.idSelectDecoWall; set => Set(ref Data.idSelectDecoWall, value); }
    public int IdSelectDecoShelf { get => Data.idSelectDecoShelf; set => Set(ref Data.idSelectDecoShelf, value); }
    public int IdSelectDecoChair { get => Data.idSelectDecoChair; set => Set(ref Data.idSelectDecoChair, value); }
    public int IdSelectDecoTV { get => Data.idSelectDecoTV; set => Set(ref Data.idSelectDecoTV, value); }
    public int IdSelectDecoPicture { get => Data.idSelectDecoPicture; set => Set(ref Data.idSelectDecoPicture, value); }
    public int IdSelectDecoLight { get => Data.idSelectDecoLight; set => Set(ref Data.idSelectDecoLight, value); }
    public int CountShowEvent { get => Data.CountShowEvent; set => Set(ref Data.CountShowEvent, value); }
}
