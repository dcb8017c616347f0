/*
 * Serves typed reads from a dictionary held in the engine's StorageState and writes the whole
 * dictionary back after a change. The first access loads the file through Values, so the data
 * folder must be configured by then or DataFolder throws. A missing or rejected file yields an
 * empty dictionary, and a failed save leaves the change in memory, so callers see neither as an
 * exception.
 */
using System.Text.Json;
using Toybox.Hosting;

namespace Toybox.Storage;

/// <summary>Persistent integer/string settings in one JSON file of the data folder, written on every change.</summary>
public static class KeyValueSettings
{
    private const string FileName = "settings.json";
    // A handful of flags; a file past these limits is not ours and would slow every write.
    public const long MaxFileBytes = 1 << 20;
    public const int MaxEntries = 10_000;
    private static StorageState S => Engine.Current.Storage;

    private static Dictionary<string, JsonElement> Values => S.Settings ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A value of another kind, a fraction such as 3.5 or a number outside the int range gives the
    /// fallback, not an error.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>
    /// A null value is stored as JSON null: HasKey then reports the key, but GetString returns its
    /// fallback.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void DeleteKey(string key)
    {
        // Deleting an absent key writes nothing.
        if (Values.Remove(key)) Save();
    }

    private static void Set(string key, JsonElement value)
    {
        Values[key] = value;
        Save();
    }

    private static Dictionary<string, JsonElement> Load()
    {
        var path = DataFolder.File(FileName);
        if (!File.Exists(path)) return new();
        try
        {
            // The length is checked first, so an oversized file is not read into memory.
            if (new FileInfo(path).Length > MaxFileBytes) return Rejected(path, $"larger than {MaxFileBytes} bytes");
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? new();
            return values.Count > MaxEntries ? Rejected(path, $"{values.Count} entries, more than {MaxEntries}") : values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return Rejected(path, e.Message);
        }
    }

    /// <summary>
    /// The file stays on disk as it was until the next Save replaces it.
    /// </summary>
    private static Dictionary<string, JsonElement> Rejected(string path, string why)
    {
        Log.Warning($"Settings file '{path}' rejected ({why}); starting empty");
        return new();
    }

    private static void Save()
    {
        var path = DataFolder.File(FileName);
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, new JsonSerializerOptions { WriteIndented = true }));
            // Reached only once the write has succeeded, so recovery is logged once per spell of
            // failures.
            if (S.SettingsWriteFailing) Log.Info($"Settings written to '{path}' again");
            S.SettingsWriteFailing = false;
        }
        catch (Exception e)
        {
            // Said once per spell of failures: on a full disk every change would say it again.
            if (!S.SettingsWriteFailing) Log.Error($"Settings not saved to '{path}': {e.Message}; the next change tries again");
            S.SettingsWriteFailing = true;
        }
    }
}
