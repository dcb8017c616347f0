using System.Text.Json;

namespace Toybox.Storage;

/// <summary>Persistent integer/string settings in one JSON file of the data folder, written on every change.</summary>
public static class KeyValueSettings
{
    private const string FileName = "settings.json";
    private static Dictionary<string, JsonElement>? _values;

    internal static void Reset() => _values = null;

    private static Dictionary<string, JsonElement> Values => _values ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void DeleteKey(string key)
    {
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
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e)
        {
            Log.Warning($"Settings file '{path}' unreadable, starting empty: {e.Message}");
            return new();
        }
    }

    private static void Save()
    {
        var path = DataFolder.File(FileName);
        try { AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, new JsonSerializerOptions { WriteIndented = true })); }
        catch (Exception e) { Log.Error($"Settings not saved to '{path}': {e.Message}"); }
    }
}
