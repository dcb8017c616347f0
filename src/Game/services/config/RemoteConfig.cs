/*
 * Loads the game's tunable records during Awake and serves them as typed objects or, through
 * GetValue, as text by key. Awake fixes the order: read the shipped defaults, make them active,
 * let OnSetDefault listeners add keys, then overlay the optional file from the data folder. Each
 * slot parses and validates its own record, so one bad record falls back to its default while the
 * others still take their fetched values. IsGetDataCompleted is the signal to wait for, since it
 * is set whether or not a file was found; IsFetchCompleted and OnSetDataCompleted need an accepted
 * file.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Fuzzo.Core.Singletons;
using Toybox;
using Toybox.Content;
using Toybox.Storage;
using Toybox.Hosting;

namespace Fuzzo.Services.Config;

/// <summary>
/// The tunable numbers of the game: one default and one active copy of each record. The defaults ship in content;
/// the "fetch" reads an optional file of the same shape from the data folder, key by key.
/// </summary>
public sealed class RemoteConfig : SceneSingleton<RemoteConfig>
{
    public const string DefaultsFile = "config/remote_defaults.json";
    public const string FetchedFile = "remote_config.json";
    /// <summary>
    /// 1,048,576 bytes; a file of exactly that size is still read, because the check rejects only
    /// larger ones.
    /// </summary>
    private const long MaxFetchedBytes = 1 << 20;

    private static readonly RemoteConfigJsonContext Json = RemoteConfigJsonContext.Default;

    /// <summary>
    /// The quoted key is the member name looked up in both JSON files and the key GetValue answers
    /// to, so changing one cuts the record off from existing files.
    /// </summary>
    private readonly RemoteSlot<GameConfig> _gameConfig = new("GameConfig", Json.GameConfig);
    private readonly RemoteSlot<DailyRewardConfig> _dailyRewardConfig = new("DailyRewardConfig", Json.DailyRewardConfig);
    private readonly RemoteSlot<SpinConfig> _spinConfig = new("SpinConfig", Json.SpinConfig);
    private readonly RemoteSlot<SkinShopConfigNew2> _skinshopConfigNew2 = new("SkinShopConfigNew2", Json.SkinShopConfigNew2);
    private readonly RemoteSlot<SelectModeConfig> _selectModeConfig = new("SelectModeConfig", Json.SelectModeConfig);
    private readonly RemoteSlot<ProgressSkinConfig> _progressSkinConfig = new("ProgressSkinConfig", Json.ProgressSkinConfig);
    private readonly RemoteSlot<LotteryConfig> _lotteryConfig = new("LotteryConfig", Json.LotteryConfig);
    private readonly RemoteSlot<DecoConfig> _decoConfig = new("DecoConfig", Json.DecoConfig);
    private readonly RemoteSlot<LevelConfig2> _levelConfig2 = new("LevelConfig2", Json.LevelConfig2);
    private readonly RemoteSlot<EventConfig> _eventConfig = new("EventConfig", Json.EventConfig);
    /// <summary>
    /// The key text differs from the type name, and files must use the key's spelling.
    /// </summary>
    private readonly RemoteSlot<ApiInfo> _apiInfo = new("ApiInfor", Json.ApiInfo);
    private readonly Dictionary<string, string> _defaultValues = new();
    /// <summary>
    /// Kept apart from _defaultValues so that RegisterDefaults can clear and refill that map
    /// without reading the defaults file again.
    /// </summary>
    private readonly Dictionary<string, string> _plainDefaults = new();
    /// <summary>
    /// Stays null until a file has parsed as an object; GetValue consults it only for keys that
    /// have no slot.
    /// </summary>
    private JsonObject? _fetched;
    private IRemoteSlot[]? _slots;

    /// <summary>Receives the map of default values before it is used, so other components can add their own keys.</summary>
    public static event Action<Dictionary<string, string>>? OnSetDefault
    {
        // The event is raised inside Awake and not replayed, so a listener must subscribe before
        // then to add its keys.
        add => SetDefaultListeners.Value += value;
        remove => SetDefaultListeners.Value -= value;
    }

    private static readonly HostSlot<Action<Dictionary<string, string>>?> SetDefaultListeners = new();

    /// <summary>Raised after fresh values were read.</summary>
    public static event Action? OnSetDataCompleted
    {
        // Raised from Fetch inside Awake, and only for an accepted file; a later subscriber hears
        // nothing and should check IsFetchCompleted instead.
        add => DataCompletedListeners.Value += value;
        remove => DataCompletedListeners.Value -= value;
    }

    private static readonly HostSlot<Action?> DataCompletedListeners = new();

    /// <summary>
    /// While a record keeps its default, the active and default properties return the same object,
    /// so writing to one changes the other.
    /// </summary>
    public GameConfig gameConfig => _gameConfig.Active;
    public GameConfig gameConfigDF => _gameConfig.Default;
    public DailyRewardConfig dailyRewardConfig => _dailyRewardConfig.Active;
    public DailyRewardConfig dailyRewardConfigDF => _dailyRewardConfig.Default;
    public SpinConfig spinConfig => _spinConfig.Active;
    public SpinConfig spinConfigDF => _spinConfig.Default;
    public SkinShopConfigNew2 skinshopConfigNew2 => _skinshopConfigNew2.Active;
    public SkinShopConfigNew2 skinshopConfigNew2DF => _skinshopConfigNew2.Default;
    public SelectModeConfig selectModeConfig => _selectModeConfig.Active;
    public SelectModeConfig selectModeConfigDF => _selectModeConfig.Default;
    public ProgressSkinConfig progressSkinConfig => _progressSkinConfig.Active;
    public ProgressSkinConfig progressSkinConfigDF => _progressSkinConfig.Default;
    public LotteryConfig lotteryConfig => _lotteryConfig.Active;
    public LotteryConfig lotteryConfigDF => _lotteryConfig.Default;
    public DecoConfig decoConfig => _decoConfig.Active;
    public DecoConfig decoConfigDF => _decoConfig.Default;
    public LevelConfig2 levelConfig2 => _levelConfig2.Active;
    public LevelConfig2 levelConfig2DF => _levelConfig2.Default;
    public EventConfig eventConfig => _eventConfig.Active;
    public EventConfig eventConfigDF => _eventConfig.Default;
    public ApiInfo apiInfo => _apiInfo.Active;
    public ApiInfo apiInfoDefault => _apiInfo.Default;

    /// <summary>True once fresh values were read.</summary>
    public bool IsFetchCompleted { get; private set; }

    /// <summary>True once the configuration is settled, fetched or not; services that wait on it start then.</summary>
    public bool IsGetDataCompleted { get; private set; }

    /// <summary>The keys in the order they are registered and read.</summary>
    private IRemoteSlot[] Slots => _slots ??=
    [
        _gameConfig, _dailyRewardConfig, _spinConfig, _skinshopConfigNew2, _selectModeConfig, _progressSkinConfig,
        _lotteryConfig, _decoConfig, _levelConfig2, _eventConfig, _apiInfo,
    ];

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        LoadDefaults();
        // Listeners run in the next step and may already read the records, so the active copies
        // must be set by now.
        foreach (var slot in Slots) slot.UseDefault();
        RegisterDefaults();
        try { Fetch(); }
        catch (Exception e)
        {
            // Whatever a fetched file holds, the services that wait on the configuration must start.
            Log.Error($"Fetched configuration '{DataFolder.File(FetchedFile)}' rejected: {e.Message}; the defaults stay active");
            // The exception may come after some slots took fetched values, or from an
            // OnSetDataCompleted listener after IsFetchCompleted became true, so the slots, the
            // parsed file and the flag are all reset.
            foreach (var slot in Slots) slot.UseDefault();
            _fetched = null;
            IsFetchCompleted = false;
        }
        finally { IsGetDataCompleted = true; }
    }

    /// <summary>
    /// The current value of a key as text: for the records their active copy, for keys that listeners added the
    /// fetched value or else their default; null when the key is unknown.
    /// </summary>
    public string? GetValue(string key)
    {
        // Slots come first, so a value that a listener stores under a record's key does not change
        // the answer here. "SpinConfig" returns the serialized active record, while
        // "moregameInfor_new" goes on to the fetched file and then the defaults; a JSON null in
        // the file counts as absent.
        var slot = Array.Find(Slots, s => s.Key == key);
        if (slot != null) return slot.ActiveJson();
        if (_fetched != null && _fetched.TryGetPropertyValue(key, out var node) && node != null)
            return AsText(node);
        return _defaultValues.GetValueOrDefault(key);
    }

    /// <summary>
    /// The content is passed as an argument, not as part of the format, so braces in logged JSON
    /// are not taken for placeholders.
    /// </summary>
    public static void ApiDebug(string content) => Log.Info(string.Format(CultureInfo.InvariantCulture, "Tag Korvex log {0}", content));

    private void LoadDefaults()
    {
        var file = Path.Combine(Resources.ContentRoot, DefaultsFile);
        var text = Resources.ReadText(DefaultsFile);
        var defaults = ParseObject(text, file);
        if (text == null) Log.Error($"Remote configuration defaults '{file}' missing; records stay empty");
        else if (defaults == null) Log.Error($"Remote configuration defaults '{file}' rejected; records stay empty");
        // A missing file and a missing key both give null here; the slot then logs the error and
        // holds a newly constructed record.
        foreach (var slot in Slots) slot.LoadDefault(defaults?[slot.Key]);
        // Keys without a record of their own (the promoted games) keep their default as text, for the listeners that read them.
        _plainDefaults.Clear();
        foreach (var (key, node) in defaults ?? new JsonObject())
            if (node != null && !Array.Exists(Slots, s => s.Key == key)) _plainDefaults[key] = AsText(node);
    }

    /// <summary>
    /// A string node yields its bare content, without quotes or escapes, and other kinds yield
    /// their JSON. The promoted games list can therefore be written either as an object or as a
    /// string that contains that object's JSON, and its reader gets the same kind of text.
    /// </summary>
    private static string AsText(JsonNode node) =>
        node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : node.ToJsonString();

    private void RegisterDefaults()
    {
        _defaultValues.Clear();
        // Later writes win: records first, then plain keys, which cannot collide because
        // LoadDefaults left out slot keys, and finally whatever the listeners change. The record
        // text is serialized from the validated default, not copied from the file.
        foreach (var slot in Slots) _defaultValues[slot.Key] = slot.DefaultJson();
        foreach (var (key, value) in _plainDefaults) _defaultValues[key] = value;
        SetDefaultListeners.Value?.Invoke(_defaultValues);
    }

    /// <summary>
    /// Both early returns leave IsFetchCompleted false and raise no event, with the defaults
    /// already active.
    /// </summary>
    private void Fetch()
    {
        var path = DataFolder.File(FetchedFile);
        if (!File.Exists(path))
        {
            Log.Info($"No fetched configuration at '{path}'; the defaults stay active");
            return;
        }
        _fetched = ReadFetchedFile(path);
        if (_fetched == null)
        {
            Log.Warning("Fetch encountered an error.");
            Log.Warning($"Fetched configuration '{path}' rejected; the defaults stay active");
            return;
        }
        Log.Info("Fetch completed successfully!");
        foreach (var slot in Slots)
        {
            // The flag separates an absent key from one set to JSON null, since the node is null
            // in both cases: the slot treats the first as normal and rejects the second with a
            // warning.
            var present = _fetched.TryGetPropertyValue(slot.Key, out var node);
            ApiDebug($"{slot.Key}: {node?.ToJsonString() ?? "(none)"}");
            slot.ReadFetched(node, present);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", File.GetLastWriteTimeUtc(path).ToString("u", CultureInfo.InvariantCulture)));
        // Set before the event so that listeners see it as true; IsGetDataCompleted is still false
        // while they run.
        IsFetchCompleted = true;
        DataCompletedListeners.Value?.Invoke();
    }

    private static JsonObject? ReadFetchedFile(string path)
    {
        try
        {
            // Checked before reading, so an oversized file is not loaded into memory.
            if (new FileInfo(path).Length > MaxFetchedBytes)
            {
                Log.Error($"Fetched configuration '{path}' rejected: larger than {MaxFetchedBytes} bytes");
                return null;
            }
            return ParseObject(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Fetched configuration '{path}' not read: {e.Message}");
            return null;
        }
    }

    // A member named twice would throw later, outside this catch, when the object is first read.
    private static readonly JsonDocumentOptions StrictDocument = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Null text returns quietly because the caller reports it; the source is used only in log
    /// messages. An array, a number or a bare null parses but is rejected as not an object, and a
    /// duplicate member arrives as a JsonException.
    /// </summary>
    private static JsonObject? ParseObject(string? text, string source)
    {
        if (text == null) return null;
        try
        {
            if (JsonNode.Parse(text, documentOptions: StrictDocument) is JsonObject obj) return obj;
            Log.Error($"Configuration '{source}' rejected: not a JSON object");
        }
        catch (JsonException e)
        {
            Log.Error($"Configuration '{source}' rejected: it does not parse: {e.Message}");
        }
        return null;
    }
}
