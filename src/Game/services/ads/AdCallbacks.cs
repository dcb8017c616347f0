using Toybox;

namespace Fuzzo.Services.Ads;

/// <summary>Calls a caller's ad callback; one that throws is logged so the ad flow still finishes.</summary>
public static class AdCallbacks
{
    public static void Invoke(Action<bool>? callback, bool value, string what)
    {
        if (callback == null) return;
        try { callback(value); }
        catch (Exception e) { Log.Error($"The {what} ad callback threw: {e}"); }
    }
}
