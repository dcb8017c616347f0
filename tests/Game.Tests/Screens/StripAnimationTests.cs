/*
 * Loads a mode scene, lets the strip's first animation run out, then builds the strip again and
 * follows that one cycle from beating to rest. The two scenes have different strip classes, so the
 * test reduces them to a build action and the transform that beats. The later checks are then the
 * same for both.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.PinPull;
using Fuzzo.PinPull.UI;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.UI;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Game.Tests.Screens;

/// <summary>The progress strips animate after each build, and their animation is switched off four seconds later.</summary>
public sealed class StripAnimationTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(GameScenes.RopeRescue)]
    [InlineData(GameScenes.PinPull)]
    public void The_strip_beats_its_current_level_then_rests_after_four_seconds(string scene)
    {
        _w.PlayPerMode();
        _w.Load(scene);
        _w.UntilScene(scene);
        // Five seconds outlast the animation started by the scene itself, so its switch-off cannot
        // fall into the cycle measured below.
        _w.Seconds(5);
        Action build;
        Transform current;
        if (scene == GameScenes.RopeRescue)
        {
            var rope = Objects.FindObjectOfType<LevelRopeProgressNotes>()!;
            build = rope.Build;
            current = rope.levelNotes[0].Transform;
        }
        else
        {
            var pin = Objects.FindObjectOfType<LevelPinPullProgressNotes>()!;
            build = () => pin.LoadLevelProgress(false);
            current = pin.levelNotes[0].Transform;
        }
        var animator = current.GameObject.GetComponentInParent<StripAnimator>()!;
        Assert.False(animator.Enabled);

        build();
        // Read before the next step, so this is the scale before the beat has changed it.
        var rest = current.LocalScale;
        _w.Seconds(1);
        Assert.True(animator.Enabled);
        Assert.True(animator.IsBeating);

        // 1 + 3.2 seconds is just past the four-second limit. The scale must also be back, or the
        // icon would stay frozen in mid-beat.
        _w.Seconds(3.2f);
        Assert.False(animator.Enabled);
        Assert.False(Tweens.IsTweening(current));
        Assert.Equal(rest, current.LocalScale);
    }
}
