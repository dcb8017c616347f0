using System.Collections;
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The prize panel the wheels and the gacha share: rays behind the prize, its icon and amount or the hero in the new
/// skin, and the get, double-by-ad and no-thanks buttons.
/// </summary>
public sealed class RewardView
{
    public required GameObject Root;
    public required GameObject Item;
    public required Image ItemIcon;
    public required Label ValueText;
    public required GameObject Skin;
    public required FigureGraphic SkinFigure;
    public required Button Get, X2, NoThanks;

    /// <summary>Builds the panel (hidden) over <paramref name="parent"/>.</summary>
    public static RewardView Build(Transform parent)
    {
        var root = UiFactory.FullScreen("RewardPanel", parent);
        UiFactory.Art(UiFactory.FullScreen("Dim", root.Transform), InterfaceKit.DimOverlay);
        var panel = UiFactory.Rect("Panel", root.Transform, new Vector2(0.5f), new Vector2(0, 20), new Vector2(820, 900));
        UiFactory.Art(panel, InterfaceKit.PopupPanel);
        ScreenKit.Ribbon(panel.Transform, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(880, 170), "YOU WON!");
        var p = panel.Transform;
        var rays = ScreenKit.Picture(p, "Rays", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(640), EffectArt.Rays);
        rays.Color = new Color(255, 220, 120, 170);
        rays.GameObject.AddComponent<Fuzzo.Core.UI.Widgets.RotateImg>().speed = 20;

        var item = UiFactory.Rect("Item", p, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(400));
        var icon = ScreenKit.Picture(item.Transform, "Icon", new Vector2(0.5f), new Vector2(0, 40), new Vector2(240), ItemIcons.Coin);
        var value = ScreenKit.Text(item.Transform, "Value", new Vector2(0.5f), new Vector2(0, -140), new Vector2(400, 110), "+0", 96, ScreenColors.Gold, 8);

        var skin = UiFactory.Rect("Skin", p, new Vector2(0.5f, 0.6f), new Vector2(0, -210), new Vector2(10));
        var figure = skin.GameObject.AddComponent<FigureGraphic>();
        figure.ReferencePixelsPerUnit = 105;
        figure.Show(HeroFigure.Data, "1").SetAnimation(0, "Mode2/idle", true);

        var get = ScreenKit.Button(p, "Get", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(460, 140), "GET IT", ButtonColor.Green, () => { }, 64);
        var x2 = ScreenKit.AdButton(p, "X2", new Vector2(0.5f, 0.2f), new Vector2(520, 140), "GET X2", 0.18f, 92, 64);
        var noThanksRect = UiFactory.Rect("NoThanks", p, new Vector2(0.5f, 0.09f), Vector2.Zero, new Vector2(360, 80));
        UiFactory.Image(noThanksRect, Color.Transparent);
        UiFactory.Label(UiFactory.FullScreen("Caption", noThanksRect.Transform), "No, thanks", 46, ScreenColors.Ink);
        var noThanks = noThanksRect.GameObject.AddComponent<Button>();
        root.GameObject.SetActive(false);
        return new RewardView
        {
            Root = root.GameObject, Item = item.GameObject, ItemIcon = icon, ValueText = value, Skin = skin.GameObject,
            SkinFigure = figure, Get = get, X2 = x2, NoThanks = noThanks,
        };
    }

    /// <summary>Shows the panel popping out (real time, so a paused game still sees it).</summary>
    public static void PopIn(GameObject? panelRoot)
    {
        if (panelRoot == null) return;
        panelRoot.SetActive(true);
        var panel = panelRoot.Transform.Find("Panel");
        if (panel == null) return;
        ScreenKit.PopIn(panel, 0.45f, 0.2f).SetUpdate(true);
    }

    /// <summary>Hides <paramref name="button"/> for <paramref name="seconds"/> of real time, so a prize is seen before it can be waved off.</summary>
    public static IEnumerator ShowLater(Button? button, float seconds)
    {
        button?.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(seconds);
        button?.GameObject.SetActive(true);
    }

    /// <summary>Dresses the hero of the panel in skin <paramref name="id"/>.</summary>
    public static void ShowSkin(FigureGraphic? figure, int id) =>
        MixSkinManager.SetSkinSkeletonGraphic(figure, MixSkinManager.HeroSkinName(id));
}
