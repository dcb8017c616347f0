namespace Fuzzo.Services.Analytics;

/// <summary>An analytics backend that <see cref="TrackingManager"/> fans every event out to.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }
    void Init(string[] args);
    void TrackEvent(string eventName);
    void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters);
    void ApplicationOnPause(bool Paused);
}
