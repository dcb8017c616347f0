using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Levels;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Fuzzo.Screens.Hud;

/// <summary>
/// Layout of the in-game HUD, all of it in the bar at the top (see <see cref="HudLayout"/>) so no control ever lies
/// over the level: replay, hint, the level's name, skip by ad and pause in the first row; the mixed strip in the second.
/// </summary>
public static class GameMenuTemplate
{
    public static void Register() => ScreenKit.Register<GameMenu>(GlobalUIInfo.GameMenu, eUILayer.Menu, Build);

    private static void Build(GameMenu menu, RectTransform root)
    {
        var t = root.Transform;
        menu.replayButton = ScreenKit.Round(t, "Replay", new Vector2(0.1f, 1), new Vector2(0, HudLayout.Row1Y), 140, ButtonColor.Orange, GlyphIcons.Replay, () => { });
        menu.pauseButton = ScreenKit.Round(t, "Pause", new Vector2(0.9f, 1), new Vector2(0, HudLayout.Row1Y), 140, ButtonColor.Blue, GlyphIcons.Pause, () => { });

        var nonMix = UiFactory.Rect("NonMix", t);
        nonMix.Fill();
        menu.levelTxt = ScreenKit.Text(nonMix.Transform, "Level", new Vector2(0.5f, 1), new Vector2(0, HudLayout.Row1Y), new Vector2(460, 120), "LEVEL 1", 84, Color.White, 7);
        menu.nonMix = nonMix.GameObject;

        var mix = UiFactory.Rect("Mix", t);
        mix.Fill();
        menu.mixLevelTxt = ScreenKit.Text(mix.Transform, "Level", new Vector2(0.5f, 1), new Vector2(0, HudLayout.Row1Y), new Vector2(460, 110), "LEVEL 1", 80, Color.White, 7);
        var strip = UiFactory.Rect("Strip", mix.Transform, new Vector2(0.5f, 1), new Vector2(0, HudLayout.Row2Y), new Vector2(640, 100));
        var progress = strip.GameObject.AddComponent<LevelMixProgress>();
        for (var i = 0; i < LevelMixProgress.Nodes; i++)
            progress.levelNode.Add(LevelMarkers.Node(strip.Transform, "Node" + i, new Vector2(0.5f), new Vector2((i - 2) * 128, 0), 100));
        menu.mix = mix.GameObject;

        // Beside pause, clear of the level's name: a round green button with the video mark and its caption.
        var skip = ScreenKit.Round(t, "Skip", new Vector2(0.9f, 1), new Vector2(-165, HudLayout.Row1Y), 130, ButtonColor.Green, FeatureIcons.VideoAd, () => { });
        ScreenKit.Text(skip.Transform, "Caption", new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(130, 44), "SKIP", 34, Color.White, 4).RaycastTarget = false;
        menu.skipLevelButton = skip;

        // Beside replay, mirroring skip: a round pink button with the bulb; the video mark shows while it costs an ad.
        // The slot stays active to show or hide the button.
        var slot = UiFactory.Rect("HintSlot", t);
        slot.Fill();
        var hint = ScreenKit.Round(slot.Transform, "Hint", new Vector2(0.1f, 1), new Vector2(165, HudLayout.Row1Y), 130, ButtonColor.Pink, GlyphIcons.Bulb, () => { });
        var hintButton = slot.GameObject.AddComponent<HintButton>();
        hintButton.button = hint;
        var mark = UiFactory.Rect("AdMark", hint.Transform, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(58));
        UiFactory.Image(mark, Color.White, ArtLibrary.Sprite(FeatureIcons.VideoAd)).RaycastTarget = false;
        hintButton.adMark = mark.GameObject;

        var boss = UiFactory.Rect("BossText", t, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(1000, 200));
        menu.bossTextSkeleton = boss.GameObject.AddComponent<BossText>();
        menu.bossTextSkeleton.label = UiFactory.Label(boss, "", 130, ScreenColors.Gold, 9);
        boss.GameObject.SetActive(false);
    }
}
