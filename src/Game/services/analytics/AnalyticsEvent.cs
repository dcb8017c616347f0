namespace Fuzzo.Services.Analytics;

/// <summary>One event as it reached a service: which service, its name, its typed parameters in order, and when (UTC).</summary>
public sealed record AnalyticsEvent(
    string Service,
    string Name,
    IReadOnlyList<KeyValuePair<string, AnalyticValue>> Parameters,
    DateTime Timestamp)
{
    public AnalyticValue? this[string key]
    {
        get
        {
            foreach (var (k, v) in Parameters)
                if (k == key) return v;
            return null;
        }
    }

    public override string ToString() => Parameters.Count == 0
        ? Name
        : $"{Name} {{{string.Join(", ", Parameters.Select(p => $"{p.Key}={p.Value}"))}}}";
}
