namespace Fuzzo.Services.Analytics;

/// <summary>Keeps every event in memory, in order, for tests and tools to read.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public IEnumerable<string> Names => _events.Select(e => e.Name);

    public void Write(AnalyticsEvent analyticsEvent) => _events.Add(analyticsEvent);

    public void Clear() => _events.Clear();
}
