using System.Text.Json;
using Toybox.Storage;

namespace Fuzzo.Services.Analytics;

/// <summary>
/// Appends each event as one JSON object per line to "analytics.jsonl" in the data folder:
/// {"service":"cloud","name":"ads","params":{"type":"rewarded","value":0.5},"timestamp":"…Z"}.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly string? _path;

    /// <param name="path">An explicit file; by default the file of the current data folder.</param>
    public JsonLinesAnalyticsSink(string? path = null) => _path = path;

    public string Path => _path ?? DataFolder.File(FileName);

    public void Write(AnalyticsEvent analyticsEvent)
    {
        using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(ToLine(analyticsEvent));
    }

    public static byte[] ToLine(AnalyticsEvent analyticsEvent)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("service", analyticsEvent.Service);
            json.WriteString("name", analyticsEvent.Name);
            json.WriteStartObject("params");
            foreach (var (key, value) in analyticsEvent.Parameters) WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteString("timestamp", analyticsEvent.Timestamp.ToUniversalTime().ToString("O"));
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, string key, AnalyticValue value)
    {
        switch (value.Kind)
        {
            case AnalyticValueKind.Integer:
                json.WriteNumber(key, value.Integer);
                break;
            // JSON has no NaN or infinity: such a value is kept as its text rather than breaking the line.
            case AnalyticValueKind.Double when double.IsFinite(value.Double):
                json.WriteNumber(key, value.Double);
                break;
            default:
                json.WriteString(key, value.ToString());
                break;
        }
    }
}
