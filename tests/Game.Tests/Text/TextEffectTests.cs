/*
 * Drives a TextEffect through a headless host and checks what its bubble shows, which sounds it
 * asks for and how it answers game events. The constructor wires the effect to a fake figure that
 * records the last animation it was given, and the test finishes that animation or fires its
 * events by hand, so time and animation progress are controlled separately. The event dispatcher
 * and TextEffect.ShotSound are static and outlive a test, so the constructor sets both up again
 * for each one.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Text;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Tests.Text;

public sealed class TextEffectTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _sounds = new();
    private readonly FakeBubble _bubble;
    private readonly TextEffect _effect;
    private readonly GameObject _winFx;

    public TextEffectTests()
    {
        EventDispatcher.ClearAllListener();
        TextEffect.ShotSound = _sounds.Add;
        var holder = new GameObject("bubble holder");
        // Bubble and win effect are children of the object that carries the effect, so hiding
        // either one leaves the effect's own object active.
        _bubble = new GameObject("bubble", holder.Transform).AddComponent<FakeBubble>();
        _winFx = new GameObject("win fx", holder.Transform);
        _winFx.SetActive(false);
        _effect = holder.AddComponent<TextEffect>();
        _effect.animation = _bubble;
        _effect.spawn = "spawn";
        _effect.idle = "idle";
        _effect.disappear = "hide";
        _effect.winString = ["great"];
        _effect.winFX = _winFx;
        _effect.idleTime = 1;
        // Equal bounds leave the random delay a single value, 4 s, so the tests can assert on
        // exact times.
        _effect.delayTimeMin = _effect.delayTimeMax = 4;
        _effect.random = new Random(7);
    }

    public void Dispose()
    {
        EventDispatcher.ClearAllListener();
        _host.Dispose();
    }

    [Fact]
    public void Bubble_appears_stays_and_vanishes_then_waits_again()
    {
        _host.Step();
        Assert.False(_bubble.GameObject.ActiveSelf);

        _host.RunSeconds(3.1f);
        Assert.True(_bubble.GameObject.ActiveSelf);
        Assert.Equal(["Help"], _sounds);
        Assert.Equal(("spawn", false), _bubble.Playing);

        _bubble.Complete();
        _host.Step();
        Assert.Equal(("idle", true), _bubble.Playing);

        // The idle animation loops, so it ends by idleTime (1 s) and not by a completion call;
        // 0.05 s is the margin.
        _host.RunSeconds(1.05f);
        Assert.Equal(("hide", false), _bubble.Playing);

        _bubble.Complete();
        _host.Step();
        Assert.False(_bubble.GameObject.ActiveSelf);

        // The two runs bracket the 4 s delay: still hidden after 3.9 s, visible again by 4.1 s.
        _host.RunSeconds(3.9f);
        Assert.False(_bubble.GameObject.ActiveSelf);
        _host.RunSeconds(0.2f);
        Assert.True(_bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_animation_does_not_stall_the_loop()
    {
        // The fake does not know this name, so the first animation it records has to be a later
        // stage, idle.
        _effect.spawn = "not there";
        Assert.True(_host.RunUntil(() => _bubble.Playing != null, 4));
        _host.Step();

        Assert.Equal(("idle", true), _bubble.Playing);
    }

    [Fact]
    public void Companion_walking_ends_the_bubbles_and_the_celebration_is_not_overwritten()
    {
        _host.RunSeconds(3.1f);
        _bubble.Complete();
        _host.Step();

        EventDispatcher.PostEvent(EventID.FuzzoMove);
        Assert.True(_effect.isWin);
        Assert.False(_bubble.GameObject.ActiveSelf);

        _effect.ShowEffect();
        Assert.True(_bubble.GameObject.ActiveSelf);
        Assert.Equal(("great", false), _bubble.Playing);

        // Six seconds is longer than the 4 s delay, so a bubble loop that was still running would
        // have replaced "great" by now.
        _host.RunSeconds(6);
        Assert.True(_bubble.GameObject.ActiveSelf);
        Assert.Equal(("great", false), _bubble.Playing);

        EventDispatcher.PostEvent(EventID.ShowPopupWin);
        Assert.False(_bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void Celebration_plays_its_sounds_and_effect_on_the_fx_event()
    {
        _effect.showOnStartGame = false;
        _host.Step();
        _effect.StopEffect();
        _effect.ShowEffect();
        Assert.Empty(_sounds);

        _bubble.Fire("other");
        Assert.Empty(_sounds);
        _bubble.Fire("fx");

        Assert.Equal(["TextSFX", "SavedMonster"], _sounds);
        Assert.True(_winFx.ActiveSelf);
    }

    [Fact]
    public void A_celebration_the_figure_lacks_shows_the_bubble_silently()
    {
        _effect.showOnStartGame = false;
        // HasAnimation returns false for this name; Playing staying null below proves that
        // SetAnimation was not called.
        _effect.winString = ["missing"];
        _host.Step();
        _effect.ShowEffect();
        _host.RunSeconds(2);

        Assert.True(_bubble.GameObject.ActiveSelf);
        Assert.Null(_bubble.Playing);
        Assert.Empty(_sounds);
    }

    /// <summary>A figure that knows a few animations and completes them when the test says so.</summary>
    private sealed class FakeBubble : Component, IBubbleAnimation
    {
        private static readonly HashSet<string> Known = ["spawn", "idle", "hide", "great"];
        private Action? _onComplete;

        /// <summary>
        /// Null until the first SetAnimation, and not reset by Complete, so it tells what was last
        /// requested and not what is still running.
        /// </summary>
        public (string name, bool loop)? Playing { get; private set; }

        public event Action<string>? AnimationEvent;

        public bool HasAnimation(string name) => Known.Contains(name);

        public void SetAnimation(string name, bool loop, float timeScale, Action? onComplete)
        {
            Playing = (name, loop);
            _onComplete = onComplete;
        }

        /// <summary>
        /// Runs the callback of the latest SetAnimation, and does nothing when there is none.
        /// </summary>
        public void Complete() => _onComplete?.Invoke();

        public void Fire(string eventName) => AnimationEvent?.Invoke(eventName);
    }
}
