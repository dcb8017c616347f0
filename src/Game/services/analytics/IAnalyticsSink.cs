namespace Fuzzo.Services.Analytics;

/// <summary>Where the analytics service writes its events (a file, memory).</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent analyticsEvent);
}
