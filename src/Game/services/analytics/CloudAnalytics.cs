/*
 * Turns each tracked event into typed parameters and passes it to the AnalyticsService. Init has
 * to run first: its ready callback opens the service's collection and sets InitSuccess, and both
 * gates must be open for an event to reach a sink.
 */
using Toybox;

namespace Fuzzo.Services.Analytics;

/// <summary>The backend that forwards events, with typed parameters, to the cloud analytics service.</summary>
public sealed class CloudAnalytics(AnalyticsService service) : IAnalytic
{
    private static readonly IReadOnlyList<KeyValuePair<string, AnalyticValue>> NoParameters = [];

    public bool InitSuccess { get; set; }

    public void Init(string[] args) => service.Prepare(() =>
    {
        service.CollectionEnabled = true;
        InitSuccess = true;
        Log.Info("CloudAnalytics ready");
    });

    public void TrackEvent(string eventName) => Send(eventName, NoParameters);

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        Send(eventName, parameters.Select(p => KeyValuePair.Create(p.Key, AnalyticValue.From(p.Value))).ToList());

    public void ApplicationOnPause(bool Paused) { }

    private void Send(string eventName, IReadOnlyList<KeyValuePair<string, AnalyticValue>> parameters)
    {
        // Dropped quietly while the service is not ready.
        if (!InitSuccess) return;
        // Built only for its log text, which leaves out the timestamp, so default serves here; the
        // service stamps the event it writes.
        Log.Info($"CloudAnalytics: {new AnalyticsEvent(AnalyticsService.Cloud, eventName, parameters, default)}");
        service.LogEvent(eventName, parameters);
    }
}
