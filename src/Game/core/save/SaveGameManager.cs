using System.Text;
using System.Text.Json;
using Toybox;
using Toybox.Hosting;
using Toybox.Storage;

namespace Fuzzo.Core.Save;

/// <summary>
/// Stores registered <see cref="ISaveData"/> objects in one scrambled file per map, with a one-deep "_" backup.
/// Writes go through a temp file so a crash never truncates the main file; an unreadable file is set aside as
/// name + ".corrupt" and never rotated over a good backup.
/// </summary>
public sealed class SaveGameManager
{
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";
    public const string BackupPrefix = "_";
    public const string CorruptSuffix = ".corrupt";

    private static SaveGameManager? _instance;

    static SaveGameManager() => EngineRuntime.OnReset(() => _instance = null);

    public static SaveGameManager I => _instance ??= new SaveGameManager();

    private readonly Dictionary<string, ISaveData> mMandatory = new();
    private readonly Dictionary<string, ISaveData> mOptional = new();
    // Files found unreadable that could not be moved aside: the next write must not rotate them over the backup.
    private readonly HashSet<string> _unreadable = new();
    private byte[]? _key;

    public void RegisterMandatoryData(string name, ISaveData data) => mMandatory[name] = data;

    public void RegisterOptionalData(string name, ISaveData data) => mOptional[name] = data;

    public void Save(bool mandatory, bool optional, bool hasBackup)
    {
        if (mandatory) SaveMap(mMandatory, MANDATORY_SAVE_NAME, hasBackup);
        if (optional) SaveMap(mOptional, OPTIONAL_SAVE_NAME, hasBackup);
    }

    public void Load(bool mandatory, bool optional, bool notification)
    {
        if (mandatory) LoadMap(mMandatory, MANDATORY_SAVE_NAME);
        if (optional) LoadMap(mOptional, OPTIONAL_SAVE_NAME);
        if (!notification) return;
        if (mandatory) foreach (var data in mMandatory.Values) data.OnAllDataLoaded();
        if (optional) foreach (var data in mOptional.Values) data.OnAllDataLoaded();
    }

    private void SaveMap(Dictionary<string, ISaveData> map, string fileName, bool hasBackup)
    {
        if (!map.Values.Any(d => d.DataChanged)) return;
        byte[] bytes;
        try
        {
            var stored = new SaveFileMap();
            foreach (var (name, data) in map)
            {
                stored.Keys.Add(name);
                stored.Values.Add(SaveJson.Serialize(data.GetData()));
            }
            bytes = Encoding.UTF8.GetBytes(SaveJson.Serialize(stored));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error($"Save data of '{fileName}' not serialisable: {e.Message}");
            return;
        }
        // Cleared only once the bytes are on disk, so a failed write is retried by the next save.
        if (!SaveToFile(fileName, bytes, hasBackup)) return;
        foreach (var data in map.Values) data.DataChanged = false;
    }

    private void LoadMap(Dictionary<string, ISaveData> map, string fileName)
    {
        var setAside = false;
        foreach (var candidate in new[] { fileName, BackupPrefix + fileName })
        {
            if (!File.Exists(PathOf(candidate))) continue;
            if (TryApply(map, candidate))
            {
                if (candidate != fileName) Log.Warning($"Save '{fileName}' loaded from its backup '{candidate}'");
                return;
            }
            SetAside(candidate);
            setAside = true;
        }
        if (setAside) Log.Error($"No readable save or backup for '{fileName}'; starting from defaults");
        foreach (var data in map.Values) data.SetData("");
    }

    /// <summary>Reads one file into every registered object; false when the file or any record in it is unreadable.</summary>
    private bool TryApply(Dictionary<string, ISaveData> map, string fileName)
    {
        if (!LoadFromFile(fileName, out var bytes, hasBackup: false)) return false;
        try
        {
            var stored = SaveJson.Deserialize<SaveFileMap>(Encoding.UTF8.GetString(bytes))
                ?? throw new JsonException("the file holds null");
            if (stored.Keys.Count != stored.Values.Count) throw new JsonException("_keys and _values differ in length");
            var texts = new Dictionary<string, string?>();
            for (var i = 0; i < stored.Keys.Count; i++) texts[stored.Keys[i]] = stored.Values[i];
            foreach (var (name, data) in map)
                data.SetData(texts.TryGetValue(name, out var text) && text != null ? text : "");
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Save file '{fileName}' does not parse: {e.Message}");
            return false;
        }
    }

    private void SetAside(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            File.Move(path, path + CorruptSuffix, overwrite: true);
            _unreadable.Remove(fileName);
            Log.Warning($"Unreadable save kept aside as '{path + CorruptSuffix}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unreadable.Add(fileName);
            Log.Error($"Unreadable save '{path}' could not be set aside: {e.Message}");
        }
    }

    /// <summary>Scrambles <paramref name="bytes"/> in place and writes them; the previous file becomes the backup.</summary>
    public bool SaveToFile(string fileName, byte[] bytes, bool hasBackup)
    {
        var path = PathOf(fileName);
        try
        {
            SimpleEncrypt(bytes);
            var keepPrevious = hasBackup && !_unreadable.Contains(fileName) ? PathOf(BackupPrefix + fileName) : null;
            AtomicFile.Write(path, bytes, keepPrevious);
            _unreadable.Remove(fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save '{path}' not written: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads and unscrambles a file, or its backup when the file is absent.</summary>
    public bool LoadFromFile(string fileName, out byte[] bytes, bool hasBackup = true)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path) && hasBackup) path = PathOf(BackupPrefix + fileName);
        return TryReadPath(path, out bytes);
    }

    private bool TryReadPath(string path, out byte[] bytes)
    {
        bytes = [];
        try
        {
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
            SimpleEncrypt(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save '{path}' not read: {e.Message}");
            return false;
        }
    }

    /// <summary>XOR with the device identifier's UTF-8 bytes, cyclically; the same call unscrambles.</summary>
    public void SimpleEncrypt(byte[] bytes)
    {
        var key = _key ??= Encoding.UTF8.GetBytes(DeviceIdentity.Id);
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= key[i % key.Length];
    }

    public void DeleteSave(string fileName)
    {
        foreach (var path in new[] { PathOf(fileName), PathOf(BackupPrefix + fileName) })
        {
            try { if (File.Exists(path)) File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Save '{path}' not deleted: {e.Message}"); }
        }
    }

    public void DeleteAll()
    {
        DeleteSave(MANDATORY_SAVE_NAME);
        DeleteSave(OPTIONAL_SAVE_NAME);
    }

    private static string PathOf(string fileName) => DataFolder.File(fileName);
}
