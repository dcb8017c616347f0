using System.Globalization;
using Fuzzo.Services.Analytics;

namespace Fuzzo.Economy.Skins;

/// <summary>The "SkinTracking" event: one parameter naming what happened ("Unlock", "Use", "Preview"; "_Fuzzo" for the companion) and the skin id.</summary>
public static class SkinTracking
{
    public const string EventName = "SkinTracking";
    public const string Unlock = "Unlock", Use = "Use", Preview = "Preview";

    public static void Send(typeSkin kind, string what, int idSkin)
    {
        var key = kind == typeSkin.Fuzzo ? what + "_Fuzzo" : what;
        TrackingManager.Instance.TrackEvent(EventName, new Dictionary<string, object> { [key] = idSkin.ToString(CultureInfo.InvariantCulture) });
    }
}
