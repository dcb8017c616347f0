/*
 * Times the popup and transition animations by stepping a HeadlessHost to moments just before or
 * after an expected change. The popup tests give AnimUIManager a list of parts with durations and
 * delays, then read their scales and the event or callback that follows. The transition test runs
 * the cover and uncover halves in turn and records their callbacks.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

namespace Game.Tests.Core;

public class PopupAnimationTests
{
    [Fact]
    public void Parts_pop_in_one_after_another_in_real_time_then_completion_is_posted()
    {
        using var host = new HeadlessHost();
        var posted = new List<EventID>();
        EventDispatcher.RegisterListener(EventID.UIAnimCompleted, (_, _) => posted.Add(EventID.UIAnimCompleted));
        var popup = new GameObject("Popup");
        // Assembled while inactive, so that the animation begins only when both parts are listed
        // and game time is already stopped.
        popup.SetActive(false);
        var a = new GameObject("A", popup.Transform);
        var b = new GameObject("B", popup.Transform);
        var anim = popup.AddComponent<AnimUIManager>();
        anim.animObj.Add(new AnimUI { parentObj = a, timeScale = 0.2f });
        anim.animObj.Add(new AnimUI { parentObj = b, timeScale = 0.2f, timeDelay = 0.3f });
        // With game time frozen, the parts can only grow if the animation runs on real time.
        Time.timeScale = 0;
        popup.SetActive(true);
        host.RunSeconds(0.25f);
        Assert.Equal(1, a.Transform.LocalScale.X, 2);
        Assert.Equal(0, b.Transform.LocalScale.X, 2);
        // At 0.6 s B is done, since its delay counts from the start: 0.3 + 0.2 = 0.5 s. Counted
        // from the end of A it would finish at 0.7 s.
        host.RunSeconds(0.35f);
        Assert.Equal(1, b.Transform.LocalScale.X, 2);
        Assert.Equal(new[] { EventID.UIAnimCompleted }, posted);
    }

    [Fact]
    public void Closing_hides_the_popup_then_calls_back_once_even_when_asked_twice()
    {
        using var host = new HeadlessHost();
        EventDispatcher.RegisterListener(EventID.UIAnimClose, (_, _) => { });
        var popup = new GameObject("Popup");
        var part = new GameObject("Part", popup.Transform);
        var anim = popup.AddComponent<AnimUIManager>();
        anim.animObj.Add(new AnimUI { parentObj = part, timeScale = 0.2f });
        // Lets the 0.2 s opening finish, so that closing starts from full scale.
        host.RunSeconds(0.3f);
        var closed = 0;
        anim.OnClose = () => closed++;
        anim.CloseAnim();
        // Asked again while the first closing is still running; a second run would raise the count
        // to 2.
        anim.CloseAnim();
        host.RunSeconds(0.1f);
        Assert.True(popup.ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.Equal(0, part.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_transition_covers_then_uncovers_and_runs_each_action_once()
    {
        using var host = new HeadlessHost();
        PersistentObjects.EnsureBuilt();
        host.Step();
        var calls = new List<string>();
        TransitionFX.Instance.StartFade(() => calls.Add("covered"));
        // The flag drops as soon as the fade starts and is expected back only after the uncovering
        // half, not at full cover.
        Assert.False(TransitionFX.fadeDone);
        host.RunSeconds(TransitionFX.HalfSeconds + 0.05f);
        Assert.True(TransitionFX.Instance.mask!.Transform.LocalScale.X > 1);
        TransitionFX.Instance.EndFade(() => calls.Add("uncovered"));
        host.RunSeconds(TransitionFX.HalfSeconds + 0.05f);
        Assert.True(TransitionFX.fadeDone);
        Assert.False(TransitionFX.Instance.mask.GameObject.ActiveSelf);
        Assert.Equal(new[] { "covered", "uncovered" }, calls);
    }
}
