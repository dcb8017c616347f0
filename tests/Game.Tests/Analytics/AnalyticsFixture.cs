using Fuzzo.Services.Analytics;
using Toybox.Hosting;

namespace Fuzzo.Tests.Analytics;

/// <summary>A headless run with the tracking manager and a memory sink beside its file sink.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    public AnalyticsFixture()
    {
        Host = new HeadlessHost();
        Manager = TrackingManager.Instance;
        Manager.Service.Sinks.Add(Memory);
    }

    public HeadlessHost Host { get; }
    public TrackingManager Manager { get; }
    public MemoryAnalyticsSink Memory { get; } = new();

    public AnalyticsEvent Single(string name) => Assert.Single(Memory.Events, e => e.Name == name);

    public void Dispose() => Host.Dispose();
}
