/*
 * Plays level 1 of a mode to a win or a loss, opens something over the result screen and checks
 * the draw order of the captured frames. Mode supplies what differs between the game modes, Open
 * brings up the overlay and returns its root object, and the test then samples frames over time.
 * Draw indexes grow from back to front, so a higher index covers a lower one. Without an overlay
 * the figures are compared with the result panel; with one, the overlay is compared with the
 * figures outside it.
 */
using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue;
using Fuzzo.CutRescue.Flow;
using Fuzzo.Economy;
using Fuzzo.Economy.Daily;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Flow;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Screens;
using Fuzzo.Screens.Lose;
using Fuzzo.Screens.Routing;
using Fuzzo.Screens.Win;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>
/// Each result screen of each mode, reached by playing level 1 (won by its proof, lost the way the mode loses), with
/// each popup and toast that can open over it. Read from the frame the engine draws: the actors stand above the
/// panel, never over a text or a button, and whatever opens over the screen is drawn over every figure.
/// </summary>
public sealed class ResultLayeringTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    public static TheoryData<string, bool, string> Cases()
    {
        // Three modes with seven overlays after a win and two after a loss give 27 cases. The
        // overlays reached through the win screen are listed for wins only, which the cast to
        // WinPopup in Open relies on.
        var data = new TheoryData<string, bool, string>();
        foreach (var mode in new[] { "Rope Rescue", "Pin Pull", "Cut Rescue" })
        {
            foreach (var over in new[] { "nothing", "a toast", "the skin offer", "the daily reward", "the daily reward's toasts", "the gacha", "the skin shop" })
                data.Add(mode, true, over);
            foreach (var over in new[] { "nothing", "a toast" })
                data.Add(mode, false, over);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_figure_covers_a_text_or_a_button_and_what_opens_over_the_result_covers_the_figures(string mode, bool win, string over)
    {
        var play = Mode(mode);
        _w.PlayPerMode();
        _w.Config.eventConfig.ShowEvent = false;
        // The prefix matches both daily reward cases. They get threshold 0 so the popup opens by
        // itself, while 1000 keeps it from opening over the other cases at level 1.
        _w.Config.gameConfig.LevelShowIDaily = over.StartsWith("the daily reward") ? 0 : 1000;
        // Starting at 99 lets this one win bring up the skin offer, which Open waits for without a
        // tap; 0 keeps it out of the other cases.
        _w.Data.ValueProgressSkinCharater = over == "the skin offer" ? 99 : 0;
        _w.Data.GameMode = play.Counter;
        _w.Load(play.Scene);
        _w.Until("level 1 is in play", () => ModeLevelSpawner.IsLevelInPlay(play.Counter), 8);

        BaseUIMenu result;
        if (win)
        {
            // The level is fetched only now, once it has spawned. Replaying its stored solution
            // must itself end in a win, so a broken proof fails here and not as a timeout on the
            // popup.
            var level = play.Level();
            Assert.Equal(LevelOutcome.Win, LevelReplayer.Play(_w.Host, level, () => play.Proof.Outcome, level.Proof.Solution!).Outcome);
            _w.Until("the win screen opens", () => _w.Shown(GlobalUIInfo.WinPopup), 8);
            result = _w.Screen<WinPopup>(GlobalUIInfo.WinPopup);
        }
        else
        {
            play.Lose();
            _w.Until("the lose screen opens", () => _w.Shown(GlobalUIInfo.LosePopup), 8);
            result = _w.Screen<LosePopup>(GlobalUIInfo.LosePopup);
        }
        // Gives the result screen time to settle before the first capture.
        _w.Seconds(1.5f);
        // Without this check a screen that draws no figure would pass the overlay comparisons
        // unnoticed.
        Assert.True(DrawnFrame.Capture().FigureIndices.Count > 0, "the result screen shows no figure");

        var overlay = Open(over, result);
        // Takes up to eight samples 0.3 s apart, so figures are checked at several moments of
        // their movement. An overlay that closes by itself, as a toast may, ends the loop early,
        // because its draw order means nothing once it is hidden.
        for (var sample = 0; sample < 8 && (overlay == null || overlay.ActiveInHierarchy); sample++)
        {
            var frame = DrawnFrame.Capture();
            var covers = frame.Covers();
            Assert.True(covers.Count == 0, string.Join("\n", covers));
            if (overlay == null) TheFiguresStandAboveThePanel(frame, result);
            else TheOverlayCoversEveryFigure(frame, overlay, over);
            _w.Seconds(0.3f);
        }
    }

    private static void TheFiguresStandAboveThePanel(DrawnFrame frame, BaseUIMenu result)
    {
        // The panel sits under Body on some result screens and directly under the root on others.
        var panel = (result.Transform.Find("Body/Panel") ?? result.Transform.Find("Panel"))!.GameObject;
        // The lowest index is the panel's rearmost piece; the rearmost figure has to come after
        // it. Figures over texts and buttons are caught by Covers instead.
        var panelArt = frame.IndicesUnder(panel).Min();
        // Checked again in every sample, since Min would throw on an empty list if the figures
        // went away.
        Assert.True(frame.FigureIndices.Count > 0, "the figures left the result screen");
        Assert.True(frame.FigureIndices.Min() > panelArt, "a figure is drawn under the result panel");
    }

    private static void TheOverlayCoversEveryFigure(DrawnFrame frame, GameObject overlay, string over)
    {
        var drawn = frame.IndicesUnder(overlay).ToList();
        Assert.True(drawn.Count > 0, over + " is not drawn");
        // Figures that belong to the overlay itself are left out. When no others remain, the
        // default of -1 keeps Max from throwing and lets any drawn overlay pass.
        Assert.True(drawn.Min() > frame.FigureIndicesOutside(overlay).DefaultIfEmpty(-1).Max(), "a figure is drawn over " + over);
    }

    /// <summary>Opens what a player can meet over the result screen; null for nothing.</summary>
    private GameObject? Open(string over, BaseUIMenu result)
    {
        switch (over)
        {
            case "nothing":
                return null;
            case "a toast":
                ToastMgr.Instance.Show("You got 2 Tapes");
                _w.Seconds(0.3f);
                return ToastMgr.Instance.panel;
            case "the skin offer":
                var offer = ((WinPopup)result).skinProgress!.rewardSkinPopup!;
                _w.Until("the skin offer shows", () => offer.ActiveInHierarchy);
                _w.Seconds(0.4f);
                return offer;
            case "the daily reward":
                _w.Until("the daily reward opens", () => _w.Shown(GlobalUIInfo.DailyRewardPopup));
                _w.Seconds(0.4f);
                return _w.Screen<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup).GameObject;
            case "the daily reward's toasts":
                _w.Until("the daily reward opens", () => _w.Shown(GlobalUIInfo.DailyRewardPopup));
                var daily = _w.Screen<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
                // Either button may be the one on offer, so this looks afresh at each call and
                // gives null while neither is active. The wait below depends on that.
                Button? Claim() => new[] { daily.claimButton, daily.getSkinBtn }.FirstOrDefault(b => b!.GameObject.ActiveInHierarchy);
                _w.Until("a claim button shows", () => Claim() != null);
                _w.Tap(Claim());
                _w.Until("a reward toast shows", () => ToastMgr.Instance.panel!.ActiveInHierarchy);
                _w.Seconds(0.3f);
                return ToastMgr.Instance.panel;
            case "the gacha":
                // Tap waits out the pop-in before pressing, so the button is at its final place.
                _w.Tap(result, "Body/Gacha");
                _w.Until("the gacha opens", () => _w.Shown(GlobalUIInfo.GachaPopup));
                _w.Seconds(0.4f);
                return CanvasManager.IsSpecificUIShown(GlobalUIInfo.GachaPopup)!.GameObject;
            case "the skin shop":
                _w.Tap(result, "Body/Skin");
                _w.Until("the skin shop opens", () => _w.Shown(GlobalUIInfo.SkinPopup));
                _w.Seconds(0.4f);
                return CanvasManager.IsSpecificUIShown(GlobalUIInfo.SkinPopup)!.GameObject;
            default:
                throw new ArgumentException(over);
        }
    }

    /// <summary>
    /// Level and Lose are delegates because Mode runs before the scene is loaded; the managers they
    /// reach are looked up only when they are called.
    /// </summary>
    private sealed record ModePlay(int Counter, string Scene, IProofMode Proof, Func<LevelInfo> Level, Action Lose);

    private static ModePlay Mode(string name) => name switch
    {
        "Rope Rescue" => new ModePlay(ModeCounters.RopeRescue, GameScenes.RopeRescue, new RopeRescueProofMode(),
            () => LoadLevelRopeManager.Instance.ObjLevel!.GetComponent<LevelInfo>()!, () => GameRopeManager.Instance.LevelFailed()),
        "Pin Pull" => new ModePlay(ModeCounters.PinPull, GameScenes.PinPull, new PinPullProofMode(),
            () => LevelPinPullManager.Instance.Info!, () => GamePinPullManager.Instance.Lose()),
        "Cut Rescue" => new ModePlay(ModeCounters.CutRescue, GameScenes.CutRescue, new CutRescueProofMode(),
            () => LevelCutRopeManager.Instance.levelSpawn!.GetComponent<LevelInfo>()!, () => CutTheRopeManager.Instance.Lose()),
        _ => throw new ArgumentException(name),
    };
}
