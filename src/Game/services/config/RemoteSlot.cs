using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Toybox;

namespace Fuzzo.Services.Config;

/// <summary>One configuration key: its default record and its active record, each read and validated on its own.</summary>
internal interface IRemoteSlot
{
    string Key { get; }
    void LoadDefault(JsonNode? node);
    void UseDefault();
    /// <summary>Replaces the active record by the fetched one; a missing, malformed or out-of-range value keeps the default.</summary>
    void ReadFetched(JsonNode? node, bool present);
    string DefaultJson();
    string ActiveJson();
}

/// <summary>The default and active copies of one record type.</summary>
internal sealed class RemoteSlot<T>(string key, JsonTypeInfo<T> info) : IRemoteSlot where T : class, IRemoteRecord, new()
{
    public string Key { get; } = key;
    public T Default { get; private set; } = new();
    public T Active { get; private set; } = new();

    public void LoadDefault(JsonNode? node)
    {
        var parsed = Parse(node, new T(), out var reason);
        if (parsed == null) Log.Error($"Remote default '{Key}' unusable, its record stays empty: {reason}");
        Default = parsed ?? new T();
    }

    public void UseDefault() => Active = Default;

    public void ReadFetched(JsonNode? node, bool present)
    {
        if (!present)
        {
            Log.Info($"Remote key '{Key}' not fetched; keeping its default");
            Active = Default;
            return;
        }
        var parsed = Parse(node, Default, out var reason);
        if (parsed == null) Log.Warning($"Remote key '{Key}' rejected, keeping its default: {reason}");
        Active = parsed ?? Default;
    }

    public string DefaultJson() => JsonSerializer.Serialize(Default, info);

    public string ActiveJson() => JsonSerializer.Serialize(Active, info);

    /// <summary>Members the value omits keep those of <paramref name="baseline"/>; null when the result is unusable.</summary>
    private T? Parse(JsonNode? node, T baseline, out string reason)
    {
        reason = "";
        if (node is not JsonObject fetched)
        {
            reason = "not a JSON object";
            return null;
        }
        var merged = JsonSerializer.SerializeToNode(baseline, info)!.AsObject();
        foreach (var (name, value) in fetched)
        {
            if (merged.ContainsKey(name)) merged[name] = value?.DeepClone();
            else Log.Warning($"Remote key '{Key}': unknown member '{name}' ignored");
        }
        T? record;
        try { record = merged.Deserialize(info); }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
        if (record == null)
        {
            reason = "null record";
            return null;
        }
        var problems = new ConfigProblems();
        record.Validate(problems);
        if (!problems.Any) return record;
        reason = string.Join("; ", problems.Reasons);
        return null;
    }
}
