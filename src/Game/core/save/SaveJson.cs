using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fuzzo.Core.Save;

/// <summary>The stored map from name to record text, as two parallel arrays.</summary>
internal sealed class SaveFileMap
{
    [JsonPropertyName("_keys")] public List<string> Keys { get; set; } = [];
    [JsonPropertyName("_values")] public List<string?> Values { get; set; } = [];
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameDataSave))]
[JsonSerializable(typeof(SaveFileMap))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;

/// <summary>Compact JSON of the save file: source-generated for our records, reflection for any other registered object.</summary>
internal static class SaveJson
{
    // The relaxed encoder writes quotes inside the stored record texts as \" rather than \u0022.
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SaveJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
