using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.Text;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens.Kit;

/// <summary>The pieces every screen is made of: templates, popup frames, kit buttons with press feedback, balance pills.</summary>
public static class ScreenKit
{
    /// <summary>Registers a screen template under its identifier; <paramref name="build"/> fills the full-screen root.</summary>
    public static void Register<T>(string identifier, eUILayer layer, Action<T, RectTransform> build) where T : BaseUIMenu, new()
    {
        Resources.Register(GlobalUIInfo.UIDefaultPath + identifier, parent =>
        {
            var root = UiFactory.FullScreen(identifier[(identifier.LastIndexOf('/') + 1)..] + "(Clone)", parent!);
            var menu = root.GameObject.AddComponent<T>();
            menu._UILayer = layer;
            build(menu, root);
            return root.GameObject;
        });
    }

    /// <summary>A dimmed backdrop and a centred popup panel that pops in (OutBack) and shrinks away (InBack), with a ribbon title.</summary>
    public static RectTransform Popup(BaseUIMenu menu, RectTransform root, Vector2 size, string title, float y = 0, bool dim = true)
    {
        if (dim) UiFactory.Art(UiFactory.FullScreen("Dim", root.Transform), InterfaceKit.DimOverlay);
        var panel = UiFactory.Rect("Panel", root.Transform, new Vector2(0.5f), new Vector2(0, y), size);
        UiFactory.Art(panel, InterfaceKit.PopupPanel);
        if (title.Length > 0)
        {
            Ribbon(panel.Transform, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(Math.Min(size.X + 80, 900), 170), title);
        }
        Animate(menu, panel.GameObject);
        return panel;
    }

    /// <summary>A ribbon with a white outlined title, across the top of a panel or a screen.</summary>
    public static Label Ribbon(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string title, float fontSize = 72)
    {
        var ribbon = UiFactory.Rect("Ribbon", parent, anchor, position, size);
        UiFactory.Art(ribbon, InterfaceKit.HeaderRibbon).RaycastTarget = false;
        return Text(ribbon.Transform, "Title", new Vector2(0.5f), new Vector2(0, 14), new Vector2(640, 110), title, fontSize, Color.White, 6);
    }

    /// <summary>Pops <paramref name="part"/> in on every showing and out on close.</summary>
    public static AnimUIManager Animate(BaseUIMenu menu, GameObject part)
    {
        var anim = menu.GetComponent<AnimUIManager>() ?? menu.AddComponent<AnimUIManager>();
        anim.animObj.Add(new AnimUI { parentObj = part, timeScale = 0.3f });
        menu.animUiMgr = anim;
        return anim;
    }

    /// <summary>Pops <paramref name="target"/> up from <paramref name="from"/> to full size (OutBack), in place of whatever tween it had.</summary>
    public static Tween PopIn(Transform target, float seconds, float from = 0)
    {
        Tweens.Kill(target);
        target.LocalScale = new Vector2(from);
        return target.TweenScale(1, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Plays the screen's closing animation, then runs <paramref name="closed"/> (at once when it has none).</summary>
    public static void CloseAnimated(BaseUIMenu menu, Action closed)
    {
        var anim = menu.animUiMgr;
        if (anim == null || !anim.IsActiveAndEnabled)
        {
            closed();
            return;
        }
        anim.OnClose = closed;
        anim.CloseAnim();
    }

    /// <summary>A kit button with a caption that squashes and clicks when pressed.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, ButtonColor color, Action onClick, float fontSize = 64)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, size);
        return UiFactory.Button(rect, caption, color, onClick, fontSize);
    }

    /// <summary>A round kit button carrying an icon, with press feedback.</summary>
    public static Button Round(Transform parent, string name, Vector2 anchor, Vector2 position, float size, ButtonColor color, string icon, Action onClick)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, new Vector2(size));
        return UiFactory.IconButton(rect, color, icon, onClick);
    }

    /// <summary>An icon with a caption under it (home feature buttons).</summary>
    public static Button Feature(Transform parent, string name, Vector2 anchor, Vector2 position, string icon, string caption, Action onClick)
    {
        var button = Round(parent, name, anchor, position, 180, ButtonColor.Blue, icon, onClick);
        var label = UiFactory.Rect("Caption", button.Transform, new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(260, 60));
        UiFactory.Label(label, caption, 40, Color.White, 4);
        return button;
    }

    /// <summary>A small red badge on the corner of a button.</summary>
    public static GameObject Badge(Transform button)
    {
        var rect = UiFactory.Rect("Badge", button, new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(56));
        UiFactory.Art(rect, InterfaceKit.RoundButton(ButtonColor.Red)).RaycastTarget = false;
        UiFactory.Label(UiFactory.FullScreen("Mark", rect.Transform), "!", 40, Color.White, 3);
        rect.GameObject.AddComponent<BadgeBob>();
        return rect.GameObject;
    }

    /// <summary>The coin and tape balances at the top of a screen; returns their icons, the targets of flying rewards.</summary>
    public static (RectTransform Coins, RectTransform Tapes) Balances(Transform parent) =>
        (Balance(parent, "Coins", new Vector2(0.2f, 1), new Vector2(0, -80), ItemIcons.Coin, TextType.Coin),
            Balance(parent, "Tapes", new Vector2(0.53f, 1), new Vector2(0, -80), ItemIcons.Tape, TextType.Diamond));

    /// <summary>An orange button that plays a rewarded ad: the video icon on its left, the caption beside it.</summary>
    public static Button AdButton(Transform parent, string name, Vector2 anchor, Vector2 size, string caption, float iconX = 0.2f, float iconSize = 96, float fontSize = 72)
    {
        var button = Button(parent, name, anchor, Vector2.Zero, size, "", ButtonColor.Orange, () => { });
        Picture(button.Transform, "Ad", new Vector2(iconX, 0.55f), Vector2.Zero, new Vector2(iconSize), FeatureIcons.VideoAd);
        Text(button.Transform, "Caption", new Vector2(0.6f, 0.55f), Vector2.Zero, new Vector2(320, 100), caption, fontSize, Color.White, 5);
        return button;
    }

    /// <summary>A balance pill (coins or tapes) bound to the save data; returns the icon, the target of flying rewards.</summary>
    public static RectTransform Balance(Transform parent, string name, Vector2 anchor, Vector2 position, string icon, TextType type)
    {
        var (pill, iconRect, label) = BalancePill(parent, name, anchor, position, icon);
        var data = pill.GameObject.AddComponent<TextData>();
        data.textType = type;
        data.textNormalText = label;
        return iconRect;
    }

    /// <summary>The look of a balance pill with nothing bound to its number yet: the pill, its icon and its value text.</summary>
    public static (RectTransform Pill, RectTransform Icon, Label Value) BalancePill(Transform parent, string name, Vector2 anchor, Vector2 position, string icon)
    {
        var pill = UiFactory.Rect(name, parent, anchor, position, new Vector2(300, 84));
        UiFactory.Art(pill, InterfaceKit.BarBack).RaycastTarget = false;
        var iconRect = UiFactory.Rect("Icon", pill.Transform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(104));
        var image = UiFactory.Art(iconRect, icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var textRect = UiFactory.Rect("Value", pill.Transform, new Vector2(0.58f, 0.5f), new Vector2(0, 2), new Vector2(190, 70));
        return (pill, iconRect, UiFactory.Label(textRect, "0", 50, Color.White, 4));
    }

    /// <summary>A text line inside a screen.</summary>
    public static Label Text(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, float outline = 0)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, size);
        return UiFactory.Label(rect, text, fontSize, color, outline);
    }

    /// <summary>A picture of a named art piece that does not catch presses.</summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string art)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, size);
        var image = UiFactory.Art(rect, art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Screens that are not built yet (the economy screens) answer with the toast "Coming Soon!!!" instead of opening.</summary>
    public static bool Available(string identifier)
    {
        if (Resources.Exists(GlobalUIInfo.UIDefaultPath + identifier)) return true;
        ToastMgr.Instance.Show(Routes.ComingSoonText);
        return false;
    }

    public static void Sound(string name)
    {
        if (AudioManager.Exists()) AudioManager.Instance.Shot(name);
    }
}

/// <summary>A badge's gentle pulse, so it catches the eye.</summary>
public sealed class BadgeBob : Component
{
    protected override void OnEnable()
    {
        Toybox.Tweens.Tweens.Kill(Transform);
        Transform.LocalScale = Vector2.One;
        Toybox.Tweens.Tweens.TweenScale(Transform, 1.15f, 0.5f).SetEase(Toybox.Tweens.Ease.InOutSine).SetLoops(-1, Toybox.Tweens.LoopType.Yoyo).SetUpdate(true);
    }
}
