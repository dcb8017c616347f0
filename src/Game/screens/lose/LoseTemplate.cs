/*
 * Builds the lose popup and hands its title and buttons to LosePopup. Register gives Build to
 * ScreenKit. The title hangs from the root, while the figures and buttons hang from the panel and
 * so move with it. Button actions are empty here because LosePopup.Awake adds the real listeners
 * through the fields set below.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.UI;

namespace Fuzzo.Screens.Lose;

/// <summary>Layout of the lose screen: the title, the companion still caught, skip by ad, replay and home.</summary>
public static class LoseTemplate
{
    public static void Register() => ScreenKit.Register<LosePopup>(GlobalUIInfo.LosePopup, eUILayer.Popup, Build);

    private static void Build(LosePopup lose, RectTransform root)
    {
        var panel = ScreenKit.Popup(lose, root, new Vector2(880, 980), "LEVEL FAILED", -40);
        var p = panel.Transform;
        var title = UiFactory.Rect("Title", root.Transform, new Vector2(0.5f, 0.87f), Vector2.Zero, new Vector2(900, 220));
        UiFactory.Label(UiFactory.FullScreen("Text", title.Transform), "OH NO!", 140, ScreenColors.Coral, 10);
        // LosePopup.Init plays this component, so the title stays still until then.
        lose.victoryTextSkeleton = title.GameObject.AddComponent<ResultTitle>();

        // The companion still caught on the right; the level's actors stand on the left, between the ribbon and Skip.
        var companion = UiFactory.Rect("Fuzzo", p, new Vector2(0.73f, 0.52f), new Vector2(0, -100), new Vector2(10));
        var figure = companion.GameObject.AddComponent<FigureGraphic>();
        figure.ReferencePixelsPerUnit = 90;
        figure.Show(FuzzoFigure.Data, "1").SetAnimation(0, "tied", true);
        // The cage shares the companion's horizontal anchor, 0.73, so move the two together. The
        // actors' stage at 0.27 mirrors them about the panel's centre.
        ScreenKit.Picture(p, "Cage", new Vector2(0.73f, 0.56f), Vector2.Zero, new Vector2(340), LootProps.Cage);
        ScreenLayering.FigureStage(p, new Vector2(0.27f, 0.5f), new Vector2(0.27f, 0.5f), new Vector2(-10, 125), new Vector2(400, 530));

        // The button's own caption is empty because the ad icon and the text are separate
        // children, anchored at 102 and 348 of its 600 width.
        var skip = ScreenKit.Button(p, "Skip", new Vector2(0.5f, 0.26f), Vector2.Zero, new Vector2(600, 150), "", ButtonColor.Green, () => { });
        ScreenKit.Picture(skip.Transform, "Ad", new Vector2(0.17f, 0.55f), Vector2.Zero, new Vector2(96), FeatureIcons.VideoAd);
        ScreenKit.Text(skip.Transform, "Caption", new Vector2(0.58f, 0.55f), Vector2.Zero, new Vector2(420, 100), "SKIP LEVEL", 62, Color.White, 5);
        lose.skipLevelBtn = skip;
        lose.replayButton = ScreenKit.Button(p, "Replay", new Vector2(0.58f, 0.11f), Vector2.Zero, new Vector2(440, 140), "REPLAY", ButtonColor.Orange, () => { }, 64);
        lose.backHomeButton = ScreenKit.Round(p, "Home", new Vector2(0.17f, 0.11f), Vector2.Zero, 140, ButtonColor.Pink, GlyphIcons.Home, () => { });
    }
}
