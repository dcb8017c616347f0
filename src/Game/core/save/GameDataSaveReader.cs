using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fuzzo.Core.Save;

/// <summary>
/// Reads a stored <see cref="GameDataSave"/> text. A number that does not fit its field (1e39 for a float reads as
/// infinity, which no later save can write) or lies outside the field's range takes the field's default; a list is
/// held to <see cref="MaxListEntries"/>. Each such repair is reported. Text that is not a record still throws.
/// </summary>
internal static class GameDataSaveReader
{
    /// <summary>More than any list of owned ids can hold; a longer list only slows every save.</summary>
    public const int MaxListEntries = 1000;

    private static readonly Dictionary<string, (float min, float max)> FloatRanges = new()
    {
        [nameof(GameDataSave.MasterVolume)] = (0, 1),
        [nameof(GameDataSave.MusicVolume)] = (0, 1),
        [nameof(GameDataSave.SoundFXVolume)] = (0, 1),
        [nameof(GameDataSave.valueProgressSkinCharater)] = (0, 100),
    };

    public static GameDataSave Read(string text, Action<string> report)
    {
        if (JsonNode.Parse(text) is not JsonObject record) throw new JsonException("the record is not a JSON object");
        foreach (var property in SaveJsonContext.Default.GameDataSave.Properties)
        {
            if (!record.TryGetPropertyValue(property.Name, out var value) || value == null) continue;
            if (property.PropertyType == typeof(int)) CheckInt(record, property.Name, value, report);
            else if (property.PropertyType == typeof(float)) CheckFloat(record, property.Name, value, report);
            else if (property.PropertyType == typeof(List<int>) && value is JsonArray list) CheckList(property.Name, list, report);
        }
        var parsed = record.Deserialize(SaveJsonContext.Default.GameDataSave) ?? throw new JsonException("the record is null");
        parsed.RestoreNullsToDefaults();
        return parsed;
    }

    private static void CheckInt(JsonObject record, string name, JsonNode value, Action<string> report)
    {
        if (IsNumber(value) && !value.AsValue().TryGetValue<int>(out _)) UseDefault(record, name, value, "not a whole number in the int range", report);
    }

    private static void CheckFloat(JsonObject record, string name, JsonNode value, Action<string> report)
    {
        if (!IsNumber(value)) return;
        if (!value.AsValue().TryGetValue<double>(out var d) || !float.IsFinite((float)d))
            UseDefault(record, name, value, "outside the float range", report);
        else if (FloatRanges.TryGetValue(name, out var range) && (d < range.min || d > range.max))
            UseDefault(record, name, value, $"outside {range.min.ToString(CultureInfo.InvariantCulture)}..{range.max.ToString(CultureInfo.InvariantCulture)}", report);
    }

    private static void CheckList(string name, JsonArray list, Action<string> report)
    {
        if (list.Count > MaxListEntries)
        {
            report($"field '{name}' holds {list.Count} entries; only the first {MaxListEntries} are kept");
            while (list.Count > MaxListEntries) list.RemoveAt(list.Count - 1);
        }
        var dropped = 0;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i] is { } item && IsNumber(item) && !item.AsValue().TryGetValue<int>(out _)) { list.RemoveAt(i); dropped++; }
        if (dropped > 0) report($"field '{name}': {dropped} entries outside the int range dropped");
    }

    private static bool IsNumber(JsonNode value) => value.GetValueKind() == JsonValueKind.Number;

    private static void UseDefault(JsonObject record, string name, JsonNode value, string why, Action<string> report)
    {
        report($"field '{name}' = {value.ToJsonString()} rejected, {why}; its default is used");
        record.Remove(name);
    }
}
