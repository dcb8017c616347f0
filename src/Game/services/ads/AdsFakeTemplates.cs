/*
 * Builds the two placeholder ad panels in code and registers their builders with Resources by
 * name. Each builder lays out a tree of rects, puts an AdsFake on the root and hands it the labels
 * and buttons it drives; AdsFake.Init fills in the text later, so those labels start empty. The
 * full-screen panel gets a countdown, notice, caption and two buttons, while the banner strip gets
 * a title alone and leaves the other AdsFake controls null.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Services.Ads;

/// <summary>The placeholder ad panels as templates: the full-screen overlay and the banner strip.</summary>
public static class AdsFakeTemplates
{
    /// <summary>
    /// AdsFake recognises the banner by looking for "Banner" in the object's name, so this name
    /// must not contain that word and the next one must; otherwise pausing and key capture would go
    /// to the wrong panel.
    /// </summary>
    public const string FullScreen = "FullScreenAdsFake";
    public const string Banner = "BannerAdsFake";
    /// <summary>
    /// CanvasDetachBanner takes this as its default upward shift, so a new height also moves the
    /// panels that make room for the strip.
    /// </summary>
    public const float BannerHeight = 170;

    private static readonly Color Backdrop = new(34, 20, 50, 235);
    private static readonly Color BannerBody = new(58, 36, 84);
    private static readonly Color BannerRim = new(255, 212, 59);

    public static void Register()
    {
        // A name that is already registered keeps its builder, so Register can run again without
        // replacing one.
        if (!Resources.Exists(FullScreen)) Resources.Register(FullScreen, BuildFullScreen);
        if (!Resources.Exists(Banner)) Resources.Register(Banner, BuildBanner);
    }

    private static GameObject BuildFullScreen(Transform? parent)
    {
        var root = UiFactory.FullScreen(FullScreen, parent!);
        UiFactory.Image(root, Backdrop);
        var fake = root.GameObject.AddComponent<AdsFake>();

        var card = UiFactory.Rect("Card", root.Transform, new Vector2(0.5f), new Vector2(0, -20), new Vector2(880, 1160));
        UiFactory.Art(card, InterfaceKit.PopupPanel);
        var ribbon = UiFactory.Rect("Ribbon", card.Transform, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(860, 215));
        UiFactory.Art(ribbon, InterfaceKit.HeaderRibbon).RaycastTarget = false;
        var titleRect = UiFactory.Rect("Title", ribbon.Transform, new Vector2(0.5f), new Vector2(0, 22), new Vector2(700, 110));
        fake.titleAds = UiFactory.Label(titleRect, "", 66, Color.White, 6);

        Badge(card.Transform, new Vector2(0, 1), new Vector2(96, -190));

        var disc = UiFactory.Rect("Timer", card.Transform, new Vector2(0.5f), new Vector2(0, 110), new Vector2(460, 460));
        UiFactory.Art(disc, InterfaceKit.RoundButton(ButtonColor.Blue)).RaycastTarget = false;
        var timeRect = UiFactory.Rect("Time", disc.Transform, new Vector2(0.5f), new Vector2(0, 10), new Vector2(440, 200));
        fake.timeText = UiFactory.Label(timeRect, "", AdsFake.CountdownFontSize, Color.White, 8);

        var noticeRect = UiFactory.Rect("Notice", card.Transform, new Vector2(0.5f), new Vector2(0, -150), new Vector2(780, 70));
        fake.noticeText = UiFactory.Label(noticeRect, "", 40, UiFactory.Ink);

        var captionRect = UiFactory.Rect("Caption", card.Transform, new Vector2(0.5f), new Vector2(0, -260), new Vector2(740, 150));
        fake.captionText = UiFactory.Label(captionRect, "", 46, UiFactory.Ink);
        fake.captionText.Wrap = true;

        var close = UiFactory.Rect("Close", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 150));
        // The click actions are empty because AdsFake.Awake adds the real ones: Close(true) here
        // and Close(false) on Skip.
        fake.closeButton = UiFactory.Button(close, "Close", ButtonColor.Green, () => { });
        // Skip sits on the same spot as Close. The countdown hides Close, and ShowCompleted hides
        // Skip as it brings Close back.
        var skip = UiFactory.Rect("Skip", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(340, 120));
        fake.skipButton = UiFactory.Button(skip, "Skip", ButtonColor.Grey, () => { }, 52);
        return root.GameObject;
    }

    private static GameObject BuildBanner(Transform? parent)
    {
        var strip = UiFactory.Rect(Banner, parent!);
        UiFactory.Image(strip, BannerBody);
        strip.GameObject.AddComponent<AdsFake>();
        PlaceBanner(strip, BannerPosition.Bottom);
        var rim = UiFactory.Rect("Rim", strip.Transform);
        rim.AnchorMin = new Vector2(0, 1);
        rim.AnchorMax = Vector2.One;
        rim.Pivot = new Vector2(0.5f, 1);
        rim.SizeDelta = new Vector2(0, 8);
        UiFactory.Image(rim, BannerRim).RaycastTarget = false;
        // The -4 here and on the title is half the rim's 8: of the strip's 170, 162 lie below the
        // rim, and their middle is 4 lower than the strip's own.
        Badge(strip.Transform, new Vector2(0, 0.5f), new Vector2(110, -4));
        var text = UiFactory.Rect("Title", strip.Transform, new Vector2(0.5f), new Vector2(40, -4), new Vector2(700, 110));
        strip.GameObject.GetComponent<AdsFake>()!.titleAds = UiFactory.Label(text, "", 56, Color.White, 4);
        return strip.GameObject;
    }

    /// <summary>The strip across the whole width, at the top for <see cref="BannerPosition.Top"/> and at the bottom otherwise.</summary>
    public static void PlaceBanner(RectTransform strip, BannerPosition position)
    {
        // Anchors and pivot share this y, so the strip grows inward from its edge: 1 covers the
        // top 170 of the parent, 0 the bottom 170. Center and the corner positions, TopLeft
        // included, give 0.
        var y = position == BannerPosition.Top ? 1f : 0f;
        strip.AnchorMin = new Vector2(0, y);
        strip.AnchorMax = new Vector2(1, y);
        strip.Pivot = new Vector2(0.5f, y);
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = new Vector2(0, BannerHeight);
    }

    // The little "AD" tag every placeholder carries, so nobody mistakes it for the game's own screen.
    private static void Badge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var badge = UiFactory.Rect("AdBadge", parent, anchor, position, new Vector2(124, 124));
        UiFactory.Art(badge, InterfaceKit.RoundButton(ButtonColor.Orange)).RaycastTarget = false;
        var text = UiFactory.Rect("Text", badge.Transform, new Vector2(0.5f), new Vector2(0, 6), new Vector2(120, 80));
        UiFactory.Label(text, "AD", 50, Color.White, 4);
    }
}
