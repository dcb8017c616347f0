/*
 * Holds the player's saved state as plain public fields, with code only for repairing nulls and
 * for copying. GameDataSaveReader turns stored text into an instance and then calls
 * RestoreNullsToDefaults, so GameData receives lists that are not null. On a save, GameData hands
 * out Copy(), which SaveGameManager serialises in the background while the game keeps changing the
 * live record. A new list field therefore needs a line in both methods as well as its initialiser.
 */
namespace Fuzzo.Core.Save;

/// <summary>
/// Every persistent value of the player. Stored as the JSON object of these fields, under these names and in this
/// order; a field missing from a stored text keeps the default written here, which is how old saves gain new fields.
/// </summary>
public sealed class GameDataSave
{
    /// <summary>
    /// These counts only seed the fields below. A stored value wins over them, so raising 200 to
    /// 250 leaves a save that already holds 200 at 200.
    /// </summary>
    public const int DefaultNumberMixLevel = 200;
    public const int DefaultNumberRopeLevel = 70;
    public const int DefaultNumberPinpullLevel = 140;
    public const int DefaultNumberCutRopeLevel = 60;
    /// <summary>
    /// Day comes first, so these texts do not sort by time; parse them with this same format before
    /// comparing.
    /// </summary>
    public const string TimeStampFormat = "dd-MM-yyyy HH:mm:ss";

    public bool FirstOpen;
    public bool IsOldUser;
    /// <summary>
    /// While this is false, GameData.LoadData sets IsOldUser from the loaded Coin (1 gives false, 2
    /// gives true) and then sets this flag, so later loads keep that answer.
    /// </summary>
    public bool HasSetUserState;
    public bool Rated;
    public bool ShowCompletedStory;
    public int VictoryCount;
    public int Coin;
    public int Diamond;
    public int CurrentLevel;
    public int LevelUnlocked;
    public int MaxWinLv;
    public int MaxUnlockedLV;
    public int GameModeSelected;
    public int NumberMixLevel = DefaultNumberMixLevel;
    public bool PinPullUnlocked;
    public bool RopeRescueUnlocked = true;
    public bool CutRescueUnlocked;
    public bool MuteAll;
    public bool Music = true;
    public bool SoundFX = true;
    public bool Vibrate = true;
    public bool GDPRShowed;
    /// <summary>
    /// GameDataSaveReader accepts 0 to 1 for the three volumes; a stored 1.5 is dropped and reads
    /// back as 1.
    /// </summary>
    public float MasterVolume = 1;
    public float MusicVolume = 1;
    public float SoundFXVolume = 1;
    public int indexOfDayDaily;
    public int dayClamReward;
    public float StartAngleSpin;
    /// <summary>
    /// The invariant culture keeps the separators and calendar independent of the device's locale,
    /// giving "01-01-2021 01:01:01".
    /// </summary>
    public string timeSpinFree = new DateTime(2021, 1, 1, 1, 1, 1).ToString(TimeStampFormat, System.Globalization.CultureInfo.InvariantCulture);
    public string TimeSpinNew = "";
    public int numberSpin;
    public int skinSelectedID = 1;
    /// <summary>
    /// Starts with the id that skinSelectedID defaults to, so the selected skin is also an unlocked
    /// one.
    /// </summary>
    public List<int> listSkinUnlocked = [1];
    public List<int> listSkinProgress = [1, 2, 3, 4, 5, 6, 7, 8, 9];
    public int skinFuzzoSelectedID = 1;
    public List<int> listSkinFuzzoUnlocked = [1];
    public List<int> listSkinFuzzoProgress = [1, 2, 3, 4, 5, 6, 7, 8, 9];
    /// <summary>
    /// Accepted from 0 to 100 on load, otherwise reset to 0. The spelling is the stored JSON name,
    /// so renaming the field would lose the saved value.
    /// </summary>
    public float valueProgressSkinCharater;
    public int indexGetSkinProgress;
    public List<int> listSkinProgressHasShow = [];
    public int NumberRopeLevel = DefaultNumberRopeLevel;
    public int CurrentLevelRope = 1;
    public int LevelRopeUnlocked;
    public int LevelRopePlayed;
    public int RopeCoinReward = 100;
    public int RopeCoinBonusReward;
    public int RopeTapeBonusReward;
    public int NumberPinpullLevel = DefaultNumberPinpullLevel;
    public int CurrentLevelPinPull = 1;
    public int LevelPinPullUnlocked;
    public int LevelPinPullPlayed;
    public int PinPullCoinReward = 100;
    public int NumberCutRopeLevel = DefaultNumberCutRopeLevel;
    public int CurrentLevelCutRope = 1;
    public int LevelCutRopeUnlocked;
    public int LevelCutRopePlayed;
    public int CutRopeCoinReward = 100;
    public int CountRewardLottery;
    public int CountWinShowLottery;
    public int idSelectDecoWall;
    public int idSelectDecoShelf;
    public int idSelectDecoChair;
    public int idSelectDecoTV;
    public int idSelectDecoPicture;
    public int idSelectDecoLight;
    /// <summary>
    /// Id 0 is unlocked from the start in all six decoration lists, matching the zero defaults of
    /// the idSelectDeco fields.
    /// </summary>
    public List<int> listIdDecoWallUnlock = [0];
    public List<int> listIdDecoShelfUnlock = [0];
    public List<int> listIdDecoChairUnlock = [0];
    public List<int> listIdDecoTVUnlock = [0];
    public List<int> listIdDecoPictureUnlock = [0];
    public List<int> listIdDecoLightUnlock = [0];
    public int CountShowEvent;

    /// <summary>A stored "null" for a list or text would break every reader; such fields take their defaults again.</summary>
    internal void RestoreNullsToDefaults()
    {
        // Initialisers run anew for each instance, so the lists taken from this temporary record
        // are shared with no other.
        var d = new GameDataSave();
        timeSpinFree ??= d.timeSpinFree;
        TimeSpinNew ??= d.TimeSpinNew;
        listSkinUnlocked ??= d.listSkinUnlocked;
        listSkinProgress ??= d.listSkinProgress;
        listSkinFuzzoUnlocked ??= d.listSkinFuzzoUnlocked;
        listSkinFuzzoProgress ??= d.listSkinFuzzoProgress;
        listSkinProgressHasShow ??= d.listSkinProgressHasShow;
        listIdDecoWallUnlock ??= d.listIdDecoWallUnlock;
        listIdDecoShelfUnlock ??= d.listIdDecoShelfUnlock;
        listIdDecoChairUnlock ??= d.listIdDecoChairUnlock;
        listIdDecoTVUnlock ??= d.listIdDecoTVUnlock;
        listIdDecoPictureUnlock ??= d.listIdDecoPictureUnlock;
        listIdDecoLightUnlock ??= d.listIdDecoLightUnlock;
    }

    /// <summary>A copy that shares nothing the game changes, to be serialised off the frame.</summary>
    public GameDataSave Copy()
    {
        // The clone still points at the live lists, so each one is replaced below. A list left out
        // could change while the background write enumerates it, failing that save or mixing two
        // states. Strings are immutable and can stay shared.
        var copy = (GameDataSave)MemberwiseClone();
        copy.listSkinUnlocked = CopyOf(listSkinUnlocked);
        copy.listSkinProgress = CopyOf(listSkinProgress);
        copy.listSkinFuzzoUnlocked = CopyOf(listSkinFuzzoUnlocked);
        copy.listSkinFuzzoProgress = CopyOf(listSkinFuzzoProgress);
        copy.listSkinProgressHasShow = CopyOf(listSkinProgressHasShow);
        copy.listIdDecoWallUnlock = CopyOf(listIdDecoWallUnlock);
        copy.listIdDecoShelfUnlock = CopyOf(listIdDecoShelfUnlock);
        copy.listIdDecoChairUnlock = CopyOf(listIdDecoChairUnlock);
        copy.listIdDecoTVUnlock = CopyOf(listIdDecoTVUnlock);
        copy.listIdDecoPictureUnlock = CopyOf(listIdDecoPictureUnlock);
        copy.listIdDecoLightUnlock = CopyOf(listIdDecoLightUnlock);
        return copy;
    }

    // A list a setter was given as null is stored as null and read back as its default, as before.
    private static List<int> CopyOf(List<int> list) => list == null ? null! : new List<int>(list);
}
