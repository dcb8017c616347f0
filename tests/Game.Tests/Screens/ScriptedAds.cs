using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Screens;

/// <summary>An ad network for tests: records every request, answers rewarded ads as scripted, or holds them until released.</summary>
public sealed class ScriptedAds : IScreenAds
{
    private readonly List<Action<bool>> _held = new();

    public List<LocationTracking> Interstitials { get; } = new();
    public List<LocationTracking> Rewarded { get; } = new();

    /// <summary>Whether a rewarded ad is watched to the end.</summary>
    public bool Earn { get; set; } = true;

    /// <summary>Keep answers back until <see cref="Release"/> (an ad still on screen).</summary>
    public bool Hold { get; set; }

    public void ShowFull(Action<bool> onClosed, LocationTracking location)
    {
        Interstitials.Add(location);
        Answer(onClosed, true);
    }

    public void ShowReward(Action<bool> onClosed, LocationTracking location)
    {
        Rewarded.Add(location);
        Answer(onClosed, Earn);
    }

    private void Answer(Action<bool> onClosed, bool result)
    {
        if (Hold) _held.Add(_ => onClosed(result));
        else onClosed(result);
    }

    public void Release()
    {
        Hold = false;
        foreach (var answer in _held.ToArray()) answer(true);
        _held.Clear();
    }
}
