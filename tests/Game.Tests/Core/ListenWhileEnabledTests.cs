/*
 * Checks that ListenWhileEnabled ties a subscription to whether its component is active. Listener
 * declares its interest once in Awake, and the tests then switch it off and on, destroy it, or let
 * it change others from inside a post through OnHeard. Heard shows how often it was called, and
 * ListenerCount shows whether the dispatcher still holds it. LateListener covers declarations made
 * in Start and in OnEnable.
 */
using Fuzzo.Core.Events;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Core;

public class ListenWhileEnabledTests
{
    /// <summary>Counts the victories it hears; what it does on hearing one is up to the test.</summary>
    private sealed class Listener : Component
    {
        public int Heard;
        public Action? OnHeard;
        /// <summary>
        /// The count goes up before OnHeard runs, so a hook that switches this listener off cannot
        /// lose the call in progress.
        /// </summary>
        protected override void Awake() => this.ListenWhileEnabled(EventID.Victory, (_, _) => { Heard++; OnHeard?.Invoke(); });
    }

    private static Listener Make(string name, Transform? parent = null) => new GameObject(name, parent).AddComponent<Listener>();

    public static TheoryData<string> WaysToSwitchOff => new() { "component", "object", "parent" };

    /// <summary>
    /// Switches one of three things that decide whether the listener is active. Any name other than
    /// the first two takes the parent branch, which needs a listener created under a parent.
    /// </summary>
    private static void Switch(Listener listener, string way, bool on)
    {
        switch (way)
        {
            case "component": listener.Enabled = on; break;
            case "object": listener.GameObject.SetActive(on); break;
            default: listener.Transform.Parent!.GameObject.SetActive(on); break;
        }
    }

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_listener_hears_nothing_and_once_switched_on_again_hears_each_post_once(string way)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var listener = Make("listener", parent.Transform);

        // In each round the count must stay at round while off and reach round + 1 once on.
        // Repeating it exposes subscriptions that pile up: one left over would raise the count by
        // two.
        for (var round = 0; round < 3; round++)
        {
            Switch(listener, way, on: false);
            EventDispatcher.PostEvent(EventID.Victory);
            Assert.Equal(round, listener.Heard);
            // Zero shows that a switched-off listener is removed from the dispatcher rather than
            // called and ignored.
            Assert.Equal(0, EventDispatcher.ListenerCount(EventID.Victory));

            Switch(listener, way, on: true);
            EventDispatcher.PostEvent(EventID.Victory);
            Assert.Equal(round + 1, listener.Heard);
        }
    }

    [Fact]
    public void Destroying_a_listener_removes_it_whether_it_was_on_or_off()
    {
        using var host = new HeadlessHost();
        var on = Make("on");
        var off = Make("off");
        off.Enabled = false;
        GameObject.Destroy(on.GameObject);
        // Destroys only the component, and while it is disabled; the line above destroys a whole
        // object that is still enabled.
        GameObject.Destroy(off);
        host.Step();

        EventDispatcher.PostEvent(EventID.Victory);
        // Enabling a component after its destruction must not subscribe it again.
        off.Enabled = true;
        EventDispatcher.PostEvent(EventID.Victory);
        Assert.Equal((0, 0), (on.Heard, off.Heard));
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.Victory));
    }

    [Fact]
    public void Listeners_switching_themselves_or_others_off_and_on_during_a_post_are_never_skipped_wrongly_or_called_twice()
    {
        using var host = new HeadlessHost();
        // Creation order sets the calling order, so killer has to be made before victim to silence
        // it ahead of its turn.
        var self = Make("self");
        var killer = Make("killer");
        var victim = Make("victim");
        var bouncer = Make("bouncer");
        var last = Make("last");
        self.OnHeard = () => self.Enabled = false;
        killer.OnHeard = () => victim.GameObject.SetActive(false);
        // Off and on again inside its own call: it listens anew from the next post, not twice in this one.
        bouncer.OnHeard = () => { bouncer.Enabled = false; bouncer.Enabled = true; };

        EventDispatcher.PostEvent(EventID.Victory);
        // The victim stays at 0 because it was switched off before its turn. The bouncer gets 1,
        // as its new subscription waits for the next post.
        Assert.Equal((1, 1, 0, 1, 1), (self.Heard, killer.Heard, victim.Heard, bouncer.Heard, last.Heard));

        EventDispatcher.PostEvent(EventID.Victory);
        // Self stays at 1 because it is now off, and the victim is still inactive. The other three
        // each hear one more.
        Assert.Equal((1, 2, 0, 2, 2), (self.Heard, killer.Heard, victim.Heard, bouncer.Heard, last.Heard));
    }

    /// <summary>Declares its listening from Start or, wrongly, from OnEnable.</summary>
    private sealed class LateListener : Component
    {
        public bool FromEnable;
        public int Heard;
        /// <summary>
        /// Runs on each enabling, while Start runs once, so a declaration made here would be
        /// repeated every time the component is switched on.
        /// </summary>
        protected override void OnEnable() { if (FromEnable) Declare(); }
        protected override void Start() { if (!FromEnable) Declare(); }
        private void Declare() => this.ListenWhileEnabled(EventID.Lose, (_, _) => Heard++);
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 0, 2)]
    public void Listening_declared_in_Start_begins_at_once_and_declared_in_OnEnable_is_refused_with_an_error_each_time(bool fromEnable, int heard, int errors)
    {
        using var host = new HeadlessHost();
        var logged = new List<string>();
        void Capture(string level, string text) { if (level == "error") logged.Add(text); }
        Toybox.Log.Written += Capture;
        try
        {
            LateListener listener;
            // Holds back the lifecycle calls until the block ends, so FromEnable is set before
            // OnEnable reads it.
            using (Objects.Building())
            {
                listener = new GameObject("late").AddComponent<LateListener>();
                listener.FromEnable = fromEnable;
            }
            // Start runs in this frame, so the listener has to be subscribed before the first
            // post.
            host.Step();
            EventDispatcher.PostEvent(EventID.Lose);
            // Start does not run again after this, so the subscription declared there has to come
            // back without a new declaration.
            listener.Enabled = false;
            listener.Enabled = true;
            EventDispatcher.PostEvent(EventID.Lose);
            Assert.Equal(heard, listener.Heard);
        }
        finally { Toybox.Log.Written -= Capture; }
        Assert.Equal(errors, logged.Count(l => l.Contains("declared it in OnEnable")));
    }
}
