using Fuzzo.Core.Events;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Services.Ads;

/// <summary>An interface panel that moves up to make room for the banner, and back down when it is hidden.</summary>
public sealed class CanvasDetachBanner : Component
{
    /// <summary>The last known banner state, so a panel created later is placed right at once.</summary>
    public static bool isShowBanner { get => ShowBanner.Value; set => ShowBanner.Value = value; }

    private static readonly HostSlot<bool> ShowBanner = new(() => true);

    public RectTransform? rectTransform;
    public float bannerPos = AdsFakeTemplates.BannerHeight;
    public float noBannerPos;

    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        this.ListenWhileEnabled(EventID.BannerShowing, OnBannerShowing);
    }

    protected override void OnEnable() => Apply(isShowBanner);

    private void OnBannerShowing(Component? sender, object? param)
    {
        if (param is bool shown) Apply(shown);
    }

    private void Apply(bool shown)
    {
        isShowBanner = shown;
        if (rectTransform != null) rectTransform.AnchoredPosition = new Vector2(0, shown ? bannerPos : noBannerPos);
    }
}
