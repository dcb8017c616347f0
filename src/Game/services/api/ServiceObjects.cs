using Fuzzo.Services.AppOpen;
using Fuzzo.Services.CrossPromo;
using Fuzzo.Services.Notifications;
using Toybox.Scenes;

namespace Fuzzo.Services.Api;

/// <summary>Builds the services that live for the whole run: the facade with its ads, app-open ads, the promotion and the reminder.</summary>
public static class ServiceObjects
{
    public static void Build(Transform parent)
    {
        new GameObject(nameof(API), parent).AddComponent<API>();
        new GameObject(nameof(AppOpenAdManager), parent).AddComponent<AppOpenAdManager>();
        new GameObject(nameof(MoreGameManager), parent).AddComponent<MoreGameManager>();
        new GameObject(nameof(MobileNotificationManager), parent).AddComponent<MobileNotificationManager>();
    }
}
