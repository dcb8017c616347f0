using System.Text;
using System.Text.Json;
using Toybox;
using Toybox.Hosting;
using Toybox.Storage;

namespace Fuzzo.Core.Save;

/// <summary>
/// Stores registered <see cref="ISaveData"/> objects in one scrambled file per map, with a one-deep "_" backup.
/// Writes go through a temp file so a crash never truncates the main file; an unreadable file is set aside as
/// name + ".corrupt" and never rotated over a good backup. A save whose device key was lost is read with the key
/// recovered from the save itself. A save takes copies of the records in the frame and leaves the rest (serialise,
/// scramble, the atomic write) to the engine's background writes, where a newer save of a file replaces one not yet
/// started; a load or a delete waits for the writes queued before it.
/// </summary>
public sealed class SaveGameManager
{
    public const string MANDATORY_SAVE_NAME = "mwovjtpamcjaytifnhyqlbprths";
    public const string OPTIONAL_SAVE_NAME = "nalgowuthvnapqyewngoapwvz";
    public const string BackupPrefix = "_";
    public const string CorruptSuffix = ".corrupt";
    /// <summary>A save holds one small record; anything larger is not ours and is not read into memory.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly HostSlot<SaveGameManager?> TheInstance = new();

    public static SaveGameManager I => TheInstance.Value ??= new SaveGameManager();

    private readonly Dictionary<string, ISaveData> mMandatory = new();
    private readonly Dictionary<string, ISaveData> mOptional = new();
    // Files found unreadable that could not be moved aside: the next write must not rotate them over the backup.
    // Both sets are read by the background writes as well: taken under the lock.
    private readonly HashSet<string> _unreadable = new();
    private readonly HashSet<string> _writeFailing = new();
    private readonly Lock _fileStates = new();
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
        // A save still queued would land after the read, over what was read.
        BackgroundWrites.Flush();
        if (mandatory) LoadMap(mMandatory, MANDATORY_SAVE_NAME);
        if (optional) LoadMap(mOptional, OPTIONAL_SAVE_NAME);
        if (!notification) return;
        if (mandatory) foreach (var data in mMandatory.Values) data.OnAllDataLoaded();
        if (optional) foreach (var data in mOptional.Values) data.OnAllDataLoaded();
    }

    private void SaveMap(Dictionary<string, ISaveData> map, string fileName, bool hasBackup)
    {
        if (!map.Values.Any(d => d.DataChanged)) return;
        var records = new List<(string Name, ISaveData Owner, object Copy)>(map.Count);
        foreach (var (name, data) in map)
        {
            records.Add((name, data, data.GetData()));
            data.DataChanged = false;
        }
        // Read here, so the background write never makes the key.
        _ = Key;
        BackgroundWrites.Enqueue(PathOf(fileName), () =>
        {
            // Marked changed again when the bytes did not reach the disk, so the next save writes them.
            if (!Write(fileName, records, hasBackup)) foreach (var record in records) record.Owner.DataChanged = true;
        });
    }

    /// <summary>Runs off the frame: serialises the copied records, scrambles them and writes the file.</summary>
    private bool Write(string fileName, List<(string Name, ISaveData Owner, object Copy)> records, bool hasBackup)
    {
        byte[] bytes;
        try
        {
            var stored = new SaveFileMap();
            foreach (var (name, _, copy) in records)
            {
                stored.Keys.Add(name);
                stored.Values.Add(SaveJson.Serialize(copy));
            }
            bytes = Encoding.UTF8.GetBytes(SaveJson.Serialize(stored));
        }
        catch (Exception e)
        {
            Log.Error($"Save '{PathOf(fileName)}' not written: its data does not serialise: {e.Message}");
            return false;
        }
        return SaveToFile(fileName, bytes, hasBackup);
    }

    private void LoadMap(Dictionary<string, ISaveData> map, string fileName)
    {
        var setAside = false;
        foreach (var candidate in new[] { fileName, BackupPrefix + fileName })
        {
            if (!File.Exists(PathOf(candidate))) continue;
            if (TryLoad(map, candidate))
            {
                if (candidate != fileName) Log.Warning($"Save '{PathOf(fileName)}' loaded from its backup '{PathOf(candidate)}'");
                return;
            }
            SetAside(candidate);
            setAside = true;
        }
        if (setAside) Log.Error($"No readable save or backup for '{PathOf(fileName)}'; starting from defaults");
        foreach (var data in map.Values) data.SetData("");
    }

    /// <summary>
    /// Reads one file into every registered object, with the device's key or else with the key the file itself
    /// gives back; false when it is unreadable either way.
    /// </summary>
    private bool TryLoad(Dictionary<string, ISaveData> map, string fileName)
    {
        var path = PathOf(fileName);
        if (!TryReadCapped(path, out var scrambled)) return false;
        if (TryApply(map, path, Scrambled(scrambled, Key), out var reason)) return true;
        var recovered = SaveKeyRecovery.Recover(scrambled, SaveKeyRecovery.KnownOpening(map.Keys));
        var key = recovered == null ? null : Encoding.UTF8.GetBytes(recovered);
        if (key == null || key.AsSpan().SequenceEqual(Key))
        {
            Log.Error($"Save file '{path}' rejected: {reason}");
            return false;
        }
        if (!TryApply(map, path, Scrambled(scrambled, key), out reason))
        {
            Log.Error($"Save file '{path}' rejected, also with the key it gives back: {reason}");
            return false;
        }
        DeviceIdentity.Restore(recovered!);
        _key = key;
        Log.Warning($"Save file '{path}' does not decode with '{DataFolder.File(DeviceIdentity.FileName)}'; its key was recovered from the save and written back there");
        return true;
    }

    /// <summary>Applies one unscrambled file; false, with the reason, when it holds no usable record.</summary>
    private bool TryApply(Dictionary<string, ISaveData> map, string path, byte[] bytes, out string reason)
    {
        reason = "";
        try
        {
            var stored = SaveJson.Deserialize<SaveFileMap>(Encoding.UTF8.GetString(bytes));
            var texts = RecordTexts(stored, out reason);
            // A map that parses but holds none of our records is as lost as one that does not parse: loading it
            // would start from defaults and the next save would rotate it over a good backup.
            if (texts == null) return false;
            if (!map.Keys.Any(texts.ContainsKey))
            {
                reason = "it holds no record of " + string.Join(", ", map.Keys.Select(k => $"'{k}'"));
                return false;
            }
            LoadingPath = path;
            foreach (var (name, data) in map) data.SetData(texts.GetValueOrDefault(name, ""));
            return true;
        }
        catch (Exception e)
        {
            reason = e is JsonException ? "it does not parse: " + e.Message : e.Message;
            return false;
        }
        finally
        {
            LoadingPath = null;
        }
    }

    /// <summary>The stored name-to-text pairs that hold a record; null, with the reason, when the map is malformed.</summary>
    private static Dictionary<string, string>? RecordTexts(SaveFileMap? stored, out string reason)
    {
        reason = stored switch
        {
            null => "it holds null",
            { Keys: null } or { Values: null } => "its _keys or _values is null",
            _ when stored.Keys.Count != stored.Values.Count => "_keys and _values differ in length",
            _ => "",
        };
        if (stored?.Keys is not { } keys || stored.Values is not { } values || reason.Length > 0) return null;
        var texts = new Dictionary<string, string>();
        for (var i = 0; i < keys.Count; i++)
            if (keys[i] is { } name && values[i] is { Length: > 0 } text) texts[name] = text;
        return texts;
    }

    /// <summary>The stored file currently being applied, for the log lines of the records it holds; null otherwise.</summary>
    public string? LoadingPath { get; private set; }

    private void SetAside(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            File.Move(path, path + CorruptSuffix, overwrite: true);
            lock (_fileStates) _unreadable.Remove(fileName);
            Log.Warning($"Unreadable save kept aside as '{path + CorruptSuffix}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_fileStates) _unreadable.Add(fileName);
            Log.Error($"Unreadable save '{path}' could not be set aside: {e.Message}");
        }
    }

    /// <summary>Scrambles <paramref name="bytes"/> in place and writes them now; the previous file becomes the backup.</summary>
    public bool SaveToFile(string fileName, byte[] bytes, bool hasBackup)
    {
        var path = PathOf(fileName);
        try
        {
            SimpleEncrypt(bytes);
            bool unreadable;
            lock (_fileStates) unreadable = _unreadable.Contains(fileName);
            var keepPrevious = hasBackup && !unreadable ? PathOf(BackupPrefix + fileName) : null;
            AtomicFile.Write(path, bytes, keepPrevious);
            bool wasFailing;
            lock (_fileStates)
            {
                _unreadable.Remove(fileName);
                wasFailing = _writeFailing.Remove(fileName);
            }
            if (wasFailing) Log.Info($"Save '{path}' written again");
            return true;
        }
        catch (Exception e)
        {
            // Said once per spell of failures (a full or read-only disk would otherwise log every setter).
            bool first;
            lock (_fileStates) first = _writeFailing.Add(fileName);
            if (first) Log.Error($"Save '{path}' not written: {e.Message}; the game goes on and the next change tries again");
            return false;
        }
    }

    /// <summary>Reads and unscrambles a file, or its backup when the file is absent.</summary>
    public bool LoadFromFile(string fileName, out byte[] bytes, bool hasBackup = true)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path) && hasBackup) path = PathOf(BackupPrefix + fileName);
        if (!TryReadCapped(path, out bytes)) return false;
        SimpleEncrypt(bytes);
        return true;
    }

    private static bool TryReadCapped(string path, out byte[] bytes)
    {
        bytes = [];
        try
        {
            if (!File.Exists(path)) return false;
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                Log.Error($"Save file '{path}' rejected: larger than {MaxFileBytes} bytes");
                return false;
            }
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file '{path}' not read: {e.Message}");
            return false;
        }
    }

    private byte[] Key => _key ??= Encoding.UTF8.GetBytes(DeviceIdentity.Id);

    private static byte[] Scrambled(byte[] bytes, byte[] key)
    {
        var result = (byte[])bytes.Clone();
        Xor(result, key);
        return result;
    }

    private static void Xor(byte[] bytes, byte[] key)
    {
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= key[i % key.Length];
    }

    /// <summary>XOR with the device identifier's UTF-8 bytes, cyclically; the same call unscrambles.</summary>
    public void SimpleEncrypt(byte[] bytes) => Xor(bytes, Key);

    public void DeleteSave(string fileName)
    {
        // A save still queued would bring the file back.
        BackgroundWrites.Flush();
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
