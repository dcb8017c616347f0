using Toybox;

namespace Fuzzo.Services.Analytics;

/// <summary>
/// Our stand-in for the cloud analytics and attribution services: it stamps each event and hands it to its sinks.
/// A sink that throws is logged and skipped, so analytics never interrupts the game.
/// </summary>
public sealed class AnalyticsService
{
    public const string Cloud = "cloud";
    public const string Attribution = "attribution";

    public List<IAnalyticsSink> Sinks { get; } = new();

    /// <summary>Events are dropped until collection is enabled (the cloud backend does so once ready).</summary>
    public bool CollectionEnabled { get; set; }

    /// <summary>The desktop service: every event to "analytics.jsonl" in the data folder.</summary>
    public static AnalyticsService CreateDesktop()
    {
        var service = new AnalyticsService();
        service.Sinks.Add(new JsonLinesAnalyticsSink());
        return service;
    }

    /// <summary>Calls back once the service can take events; on the desktop that is at once.</summary>
    public void Prepare(Action onReady) => onReady();

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, AnalyticValue>> parameters) =>
        Write(Cloud, name, parameters);

    public void LogAttribution(string name, IReadOnlyList<KeyValuePair<string, AnalyticValue>> parameters) =>
        Write(Attribution, name, parameters);

    private void Write(string service, string name, IReadOnlyList<KeyValuePair<string, AnalyticValue>> parameters)
    {
        if (!CollectionEnabled) return;
        var analyticsEvent = new AnalyticsEvent(service, name, parameters, DateTime.UtcNow);
        foreach (var sink in Sinks.ToArray())
        {
            try { sink.Write(analyticsEvent); }
            catch (Exception e) { Log.Warning($"Analytics sink {sink.GetType().Name} failed on '{name}': {e.Message}"); }
        }
    }
}
