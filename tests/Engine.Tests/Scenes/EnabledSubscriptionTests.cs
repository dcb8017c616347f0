/*
 * Follows paired open and close actions registered with WhileEnabled through enabling, disabling
 * and destruction. The component writes each action and lifecycle call into one list, so a single
 * comparison proves the whole order, and a log handler counts the errors from an opener that
 * throws.
 */
using Toybox.Hosting;
using Toybox.Scenes;

namespace Engine.Tests.Scenes;

public class EnabledSubscriptionTests
{
    private sealed class Subscriber : Component
    {
        public readonly List<string> Calls = new();
        public bool BrokenOpener;

        protected override void Awake()
        {
            WhileEnabled(() => Calls.Add("open a"), () => Calls.Add("close a"));
            // The failing opener stands between the two good ones, so "open b" shows that later
            // subscriptions still open after it.
            if (BrokenOpener) WhileEnabled(() => throw new InvalidOperationException("no source"));
            WhileEnabled(() => Calls.Add("open b"), () => Calls.Add("close b"));
        }

        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Subscriptions_open_before_OnEnable_close_in_reverse_before_OnDisable_and_a_broken_one_spoils_no_other(bool broken, int errors)
    {
        using var host = new HeadlessHost();
        var logged = 0;
        void Capture(string level, string text) { if (level == "error" && text.Contains("no source")) logged++; }
        Toybox.Log.Written += Capture;
        Subscriber s;
        try
        {
            // Awake reads BrokenOpener, so the scope must hold it back until the field is set.
            using (Objects.Building())
            {
                s = new GameObject("s").AddComponent<Subscriber>();
                s.BrokenOpener = broken;
            }
            s.Enabled = false;
            s.Enabled = true;
            GameObject.Destroy(s.GameObject);
            // Destruction takes effect during this step, which therefore has to run before the
            // list is compared.
            host.Step();
        }
        finally { Toybox.Log.Written -= Capture; }

        Assert.Equal(new[]
        {
            "open a", "open b", "OnEnable",
            "close b", "close a", "OnDisable",
            "open a", "open b", "OnEnable",
            "close b", "close a", "OnDisable", "OnDestroy",
        }, s.Calls);
        // The component is enabled twice, and the broken opener is tried and logged each time,
        // hence 2.
        Assert.Equal(errors, logged);
    }
}
