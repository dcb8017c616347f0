using Fuzzo.Services.Config;
using Toybox.Scenes;

namespace Fuzzo.Services.Ads;

/// <summary>An in-scene ad slot: its content shows only when the configuration turns in-scene ads on.</summary>
public sealed class SetLayerAdmix : Component
{
    public GameObject? content;

    protected override void Start()
    {
        if (RemoteConfig.Instance.gameConfig.useAdmix) return;
        (content ?? GameObject).SetActive(false);
    }
}
