/*
 * Checks the timing of the boss texts on the Rope Rescue HUD by advancing the game and reading the
 * label.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;

namespace Game.Tests.Screens;

public class BossTextTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_boss_texts_show_after_their_delay_and_stay()
    {
        _w.PlayPerMode();
        _w.Load(GameScenes.RopeRescue);
        var hud = _w.Screen<GameMenu>(GlobalUIInfo.GameMenu);

        hud.ShowTextBossFight(1);
        _w.Seconds(0.9f);
        // The checks at 0.9 s and 1.1 s straddle the requested delay of 1 s.
        Assert.Equal("", hud.bossTextSkeleton!.label!.Text);
        _w.Seconds(0.2f);
        Assert.Equal((BossText.Fight, "BOSS FIGHT!"), (hud.bossTextSkeleton.Current, hud.bossTextSkeleton.label.Text));

        hud.ShowTextBossDefeat(0.5f);
        // Waits well past the 0.5 s delay, so a text that hid itself would be caught.
        _w.Seconds(3);
        Assert.Equal("BOSS DEFEATED!", hud.bossTextSkeleton.label.Text);
        Assert.True(hud.bossTextSkeleton.GameObject.ActiveInHierarchy);
    }
}
