/*
 * Maps the current level to a block of five, paints each marker from its place in that block, and
 * sets a timer to switch the animation off. Start does the first load and subscribes to the
 * progress event, which repeats it, and to the victory event, which plays the tick on the marker
 * of the level won. The level list is shared through a static slot, while markers and animator are
 * assigned by the menu that builds the strip.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.PinPull.Flow;
using Fuzzo.Services.Config;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.UI;

/// <summary>The strip of five level markers over a Pin Pull level: the block of five the current level belongs to.</summary>
public sealed class LevelPinPullProgressNotes : Component
{
    public const float StripShowSeconds = 4;
    private static readonly HostSlot<LevelPinPullData?> Shared = new();

    public List<PinPullProgressMarker> levelNotes = new();
    public LevelPinPullData data = new();
    public bool canDeactivate, isDeactivated, showedBanner;
    public StripAnimator? animator;
    private Routine? _switchOff;
    public int startStep, addedLVStep;

    protected override void Awake()
    {
        // The list is read once per host; every strip after the first shares it.
        data = Shared.Value ??= LevelPinPullData.Load();
    }

    protected override void Start()
    {
        var config = RemoteConfig.InstanceOrNull?.levelConfig2;
        var save = GameData.IsInstanceValid() ? GameData.I : null;
        // The mixed sequence has a strip of its own; this one stays out of sight.
        if (config is { Mixlevel: true } && save is { IsOldUser: false })
        {
            GameObject.SetActive(false);
            return;
        }
        LoadLevelProgress(false);
        this.ListenWhileEnabled(EventID.UpdatePinPullProgress, (_, _) => LoadLevelProgress(false));
        this.ListenWhileEnabled(EventID.Victory, (_, _) => ShowAnimVictory());
        // Once the current level is past the last one, the first child is hidden.
        if (save != null && save.CurrentLevelPinPull > save.NumberPinpullLevel && Transform.Children.Count > 0)
            Transform.Children[0].GameObject.SetActive(false);
    }

    private static int CurrentLevel => GameData.IsInstanceValid() ? GameData.I!.CurrentLevelPinPull : 1;
    private static int LevelCount => GameData.IsInstanceValid() ? GameData.I!.NumberPinpullLevel : GameDataSave.DefaultNumberPinpullLevel;

    public void LoadLevelProgress(bool isEnd)
    {
        var c = Math.Max(1, CurrentLevel);
        // Levels count from 1, hence the minus one: level 7 gives startStep 5 and addedLVStep 1,
        // so the markers show 6 to 10 with the second current. Level 10 stays in that block, and
        // level 11 opens the next.
        startStep = (c - 1) / 5 * 5;
        addedLVStep = (c - 1) % 5;
        for (var i = 0; i < levelNotes.Count; i++)
        {
            var level = startStep + i + 1;
            // With 8 levels, the markers for 9 and 10 fall outside: they are drawn as normal
            // levels still ahead, without asking the level list.
            var inRange = startStep + i < LevelCount;
            var type = inRange ? data.TypeOf(level) : LevelPinPullType.Normal;
            var state = !inRange ? PinPullProgressMarker.Ahead
                : i < addedLVStep ? PinPullProgressMarker.Completed
                : i == addedLVStep ? PinPullProgressMarker.Current : PinPullProgressMarker.Ahead;
            levelNotes[i].UpdatePinPullImage(type, state, level);
        }
        animator?.Play(addedLVStep < levelNotes.Count ? levelNotes[addedLVStep].Transform : null);
        // The earlier timer is dropped first, or it would cut short the time a reload gives the
        // strip.
        StopRoutine(_switchOff);
        _switchOff = Invoke(() => ActiveChild(false), StripShowSeconds);
    }

    public void ShowAnimVictory()
    {
        var save = GameData.IsInstanceValid() ? GameData.I : null;
        // Each mode keeps its own level counter. Without a save the switch falls to the last arm
        // and yields level 1. If no marker carries the resulting number, nothing plays.
        var current = save?.GameMode switch
        {
            0 => save.CurrentLevelRope,
            2 => save.CurrentLevelCutRope,
            _ => save?.CurrentLevelPinPull ?? CurrentLevel,
        };
        foreach (var note in levelNotes)
            if (note.indexLevel == current) note.ShowAnimCheck();
    }

    public bool IsLevelRescue() => GetLevelMode() == LevelPinPullType.Rescue;

    public LevelPinPullType GetLevelMode() => data.TypeOf(CurrentLevel);

    public void SetCanDeactivate() => canDeactivate = true;

    /// <summary>Switches the strip's animation on or off, once the animation has said it may be.</summary>
    public void ActiveChild(bool active)
    {
        // PinPullMenu hands SetCanDeactivate to the animator as its introDone callback; calls made
        // before that runs change nothing.
        if (!canDeactivate) return;
        isDeactivated = !active;
        if (animator != null) animator.Enabled = active;
    }
}
