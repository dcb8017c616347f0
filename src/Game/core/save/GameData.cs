using Fuzzo.Core.Singletons;
using Toybox;
using Toybox.Scenes;

namespace Fuzzo.Core.Save;

/// <summary>
/// The player's persistent state: owns the <see cref="GameDataSave"/> record, loads it when it wakes (so it is ready
/// before any other component starts) and saves it in every setter (the write itself happens off the frame).
/// </summary>
public sealed partial class GameData : ManualSingletonMono<GameData>, ISaveData
{
    public const string SaveName = "GameDataSave";
    public const int totalSkinCharacter = 18;
    public const int totalSkinFuzzo = 9;
    public const int totalDecor = 4;

    public static readonly IReadOnlyList<int> ListIDSkinLittleMisser = [1, 2, 3, 4, 5, 6, 7, 8, 9];
    public static readonly IReadOnlyList<int> ListIDSkinFuzzo = [1, 2, 3, 4, 5, 6, 7, 8, 9];

    public GameDataSave Data { get; private set; } = new();

    public bool DataChanged { get; set; }

    /// <summary>True while the current level is played for the first time; not stored.</summary>
    public bool FirstPlayLevel { get; set; } = true;

    protected override void Awake()
    {
        base.Awake();
        if (IsRecordedInstance) LoadData();
        else Log.Warning($"A second {nameof(GameData)} on '{Name}' is ignored; the first one keeps the save data");
    }

    public void LoadData()
    {
        RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        if (!HasSetUserState)
        {
            // Decided before the flag is stored, so a crash in between decides it again rather than never.
            IsOldUser = Coin >= 2;
            HasSetUserState = true;
        }
        Objects.FindObjectOfType<IVolumeTarget>(includeInactive: true)?.ApplyVolumes(MasterVolume, MusicVolume, SoundFXVolume);
    }

    public object GetData() => Data.Copy();

    public void SetData(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Data = new GameDataSave();
            return;
        }
        var source = SaveGameManager.I.LoadingPath ?? "a stored text";
        Data = GameDataSaveReader.Read(text, problem => Log.Warning($"Save file '{source}', record '{SaveName}': {problem}"));
    }

    public void OnAllDataLoaded() => Log.Info("All Data Loaded!!!");

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SaveName, this);

    /// <summary>Writes the record now; for callers that changed a list in place.</summary>
    public void SaveData()
    {
        RegisterSaveData();
        Save();
    }

    private void Save()
    {
        DataChanged = true;
        SaveGameManager.I.Save(true, true, true);
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Save();
    }
}
