/*
 * Covers the feedback around the main audio: vibration pulses, the press animation of buttons, and
 * looping sounds owned by scene objects. Each test builds its objects inside an AudioFixture,
 * changes a saved flag or sends pointer input, and then looks at the pulses, the scale or the
 * playing state. The looping sources use clips of silent samples, since only their play state
 * matters.
 */
using Fuzzo.Core.Audio;
using Microsoft.Xna.Framework;
using Toybox.Audio;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Audio;

public class FeedbackTests
{
    /// <summary>
    /// A null in the last column means no pulse is expected; None and the value 12 give none even
    /// with vibration switched on.
    /// </summary>
    [Theory]
    [InlineData(true, HapticType.MediumImpact, HapticType.MediumImpact)]
    [InlineData(true, HapticType.Selection, HapticType.Selection)]
    [InlineData(true, (HapticType)12, null)]
    [InlineData(true, HapticType.None, null)]
    [InlineData(false, HapticType.MediumImpact, null)]
    [InlineData(false, HapticType.HeavyImpact, null)]
    public void Vibrate_pulses_only_when_switched_on(bool vibrate, HapticType asked, HapticType? felt)
    {
        using var game = new AudioFixture();
        game.Data!.Vibrate = vibrate;
        var pulses = new List<HapticType>();
        VibrationManager.Pulsed += pulses.Add;

        VibrationManager.Instance.Vibrate(asked);

        // Comparing the whole list also catches a pulse that is sent twice.
        Assert.Equal(felt is { } f ? [f] : [], pulses);
    }

    [Fact]
    public void Pressed_control_squashes_in_real_time_with_a_click_and_springs_back_on_release()
    {
        using var game = new AudioFixture();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Play", canvas.Transform);
        go.AddComponent<RectTransform>().At(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        // Set before the scaler is added, so a release has to return to 1.2 and not to a plain
        // scale of 1.
        go.Transform.LocalScale = new Vector2(1.2f);
        var scaler = go.AddComponent<ButtonScaler>();
        scaler.endScale = new Vector2(0.8f, 0.9f);
        game.Host.Step();
        // With scaled time stopped, the squash can only move if it runs on real time.
        Toybox.Timing.Time.timeScale = 0;

        // The button lies at the centre of the canvas under this point, and the release uses the
        // same point so that it counts as a click.
        game.Host.PointerDown(new Vector2(270, 480));
        game.Host.RunSeconds(0.12f);
        // An exact match means the squash must have landed on endScale within 0.12 seconds, with
        // no remainder left over.
        Assert.Equal(new Vector2(0.8f, 0.9f), go.Transform.LocalScale);
        // The sound belongs to the press, so it is already there before the pointer goes up.
        Assert.Single(game.Played("ButtonClick"));

        game.Host.PointerUp(new Vector2(270, 480));
        game.Host.RunSeconds(0.12f);
        Assert.Equal(new Vector2(1.2f), go.Transform.LocalScale);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Item_sound_follows_the_effects_switch_and_its_own_flag()
    {
        using var game = new AudioFixture();
        var go = new GameObject("Saw");
        var source = go.AddComponent<AudioSource>();
        source.Clip = new AudioClip("SawLoop", new short[22050], 22050);
        source.Loop = true;
        var item = go.AddComponent<ItemAudio>();
        Assert.True(source.IsPlaying);

        game.Data!.SoundFX = false;
        // The saved flag is changed first, and CheckSFX then stops the source that is already
        // playing.
        item.CheckSFX();
        Assert.False(source.IsPlaying);
        // PlaySound checks the saved switch as well and cannot start the source while effects are
        // off.
        item.PlaySound();
        Assert.False(source.IsPlaying);

        game.Data.SoundFX = true;
        // Either flag alone blocks the sound: here effects are on again, but the item's own flag
        // is off.
        item.canPlaySound = false;
        item.CheckSFX();
        Assert.False(source.IsPlaying);
        item.canPlaySound = true;
        item.PlaySound();
        Assert.True(source.IsPlaying);
        item.StopSound();
        Assert.False(source.IsPlaying);

        // Both flags are on at this point, yet this call starts no CollectCoin voice.
        item.PlaySFX("CollectCoin");
        Assert.Empty(game.Played("CollectCoin"));
    }

    [Fact]
    public void Global_loop_plays_and_pauses_once_per_request()
    {
        using var game = new AudioFixture();
        var go = new GameObject("Surf");
        var source = go.AddComponent<AudioSource>();
        source.Clip = new AudioClip("Surf", new short[22050], 22050);
        source.Loop = true;
        var surfer = go.AddComponent<SurferAudioManger>();

        surfer.CheckPlay();
        // HasPlay is already set, so the repeated request starts no second voice.
        surfer.CheckPlay();
        Assert.True(surfer.HasPlay);
        Assert.Single(game.Played("Surf"));

        surfer.CheckPause();
        Assert.False(source.IsPlaying);
        Assert.False(surfer.HasPlay);
        surfer.CheckPlay();
        Assert.True(source.IsPlaying);
        // Still one voice in the history, so playing after a pause resumes the old voice instead
        // of starting a new one.
        Assert.Single(game.Played("Surf"));
    }
}
