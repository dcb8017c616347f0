using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Fuzzo.Core.Singletons;
using Fuzzo.Services.Platform;
using Toybox;
using Toybox.Hosting;
using Toybox.Timing;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The network clock: asks a public world-time service once when it starts and, once answered, tells the time as
/// that answer plus the real time elapsed since. Without an answer it stays unloaded.
/// </summary>
public sealed partial class WorldTimeAPI : SceneSingleton<WorldTimeAPI>
{
    public const string Endpoint = "https://worldtimeapi.org/api/ip";
    private const long MaxAnswerBytes = 64 << 10;

    /// <summary>The request; tests swap it for a scripted answer so nothing reaches the network.</summary>
    public static Func<string, Task<byte[]?>> Fetch { get => FetchSlot.Value; set => FetchSlot.Value = value; }

    private static readonly HostSlot<Func<string, Task<byte[]?>>> FetchSlot = new(() => DefaultFetch);

    private DateTime _loadedTime;
    private float _loadedAtRealtime;

    public bool IsTimeLoaded { get; private set; }

    /// <summary>Raised once the network time is known, so screens can read their cooldown again.</summary>
    public event Action? TimeLoaded;

    /// <summary>Hears <see cref="TimeLoaded"/> of the clock there is now, if any; dispose the result to stop.</summary>
    public static IDisposable ListenForTime(Action handler)
    {
        var clock = InstanceOrNull;
        if (clock != null) clock.TimeLoaded += handler;
        return new Toybox.Scenes.Subscription(() =>
        {
            if (clock != null) clock.TimeLoaded -= handler;
        });
    }

    protected override void Start()
    {
        if (PlatformServices.HasTurnOffInternet())
        {
            // Offline the request could only fail; the cooldown runs on the local clock instead.
            Log.Info("No network: the world time is not asked for");
            return;
        }
        Log.Info("getting real datetime...");
        StartRoutine(Await(Fetch(Endpoint)));
    }

    private IEnumerator Await(Task<byte[]?> request)
    {
        yield return new WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully || request.Result == null)
        {
            Log.Info("Error: " + (request.Exception?.GetBaseException().Message ?? "no answer from " + Endpoint));
            yield break;
        }
        if (!TryParse(Encoding.UTF8.GetString(request.Result), out var time))
        {
            Log.Info("Error: the world time answer holds no date and time");
            yield break;
        }
        SetTime(time);
        Log.Info("Success.");
    }

    /// <summary>Takes <paramref name="time"/> as the network time of this moment.</summary>
    public void SetTime(DateTime time)
    {
        _loadedTime = time;
        _loadedAtRealtime = Time.unscaledTime;
        IsTimeLoaded = true;
        TimeLoaded?.Invoke();
    }

    /// <summary>The network time now; only meaningful while <see cref="IsTimeLoaded"/>.</summary>
    public DateTime GetCurrentDateTime() => _loadedTime.AddSeconds(Time.unscaledTime - _loadedAtRealtime);

    /// <summary>The first date and the first time of day in the answer, joined and read as a local date-time.</summary>
    public static bool TryParse(string answer, out DateTime time)
    {
        time = default;
        var date = DatePattern().Match(answer);
        var clock = TimePattern().Match(answer);
        if (!date.Success || !clock.Success) return false;
        var text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", date.Value, clock.Value);
        return DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
    }

    private static Task<byte[]?> DefaultFetch(string url) => HttpFetch.GetBytesAsync(url, MaxAnswerBytes);

    // Not anchored to the start: the service answers JSON, whose first date is the local "datetime" field.
    [GeneratedRegex(@"\d{4}-\d{2}-\d{2}")]
    private static partial Regex DatePattern();

    [GeneratedRegex(@"\d{2}:\d{2}:\d{2}")]
    private static partial Regex TimePattern();
}
