/*
 * Fills a strip of level circles from the saved progress. Start builds it once and then rebuilds
 * on each UpdateRopeProgress event, while Victory plays the check mark on the circle of the level
 * just won. Each build also restarts the strip animation and a timer that may switch the animator
 * off.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Screens.Levels;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.RopeRescue.UI;

/// <summary>The five-step strip of the levels around the current one: done, current, ahead; boss steps marked.</summary>
public sealed class LevelRopeProgressNotes : Component
{
    public const int Notes = 5;

    /// <summary>How long the strip's animation runs after each build before it may be switched off.</summary>
    public const float StripShowSeconds = 4;

    public List<RopeLevelNote> levelNotes = new();
    public LevelRopeData data = LevelRopeData.Default;
    public bool canDeactivate;
    public bool isDeactivated;
    public int startStep;
    public int addedLVStep;
    public bool showedBanner;
    public StripAnimator? animator;
    private Routine? _switchOff;

    protected override void Start()
    {
        // The strip counts Rope Rescue levels; the mixed sequence has no such steps, so it is not shown there.
        if (RopeLevelLinks.IsMixed())
        {
            GameObject.SetActive(false);
            return;
        }
        Build();
        this.ListenWhileEnabled(EventID.UpdateRopeProgress, OnUpdate);
        this.ListenWhileEnabled(EventID.Victory, OnVictory);
        var d = GameData.I;
        // When the current level number lies beyond the number of levels, the strip's first child
        // is hidden.
        if (d != null && d.NumberRopeLevel < d.CurrentLevelRope && Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
    }

    private void OnUpdate(Component? _, object? __) => Build();
    private void OnVictory(Component? _, object? __) => VictoryMark();

    public void Build()
    {
        var level = GameData.I?.CurrentLevelRope ?? 1;
        var count = GameData.I?.NumberRopeLevel ?? LevelRopeData.DefaultCount;
        // Integer division finds the block of five holding the level. Level 7 gives 6 / 5 * 5 = 5
        // and a step of 6 % 5 = 1, so the strip shows 6 to 10 with the second circle current.
        startStep = (level - 1) / Notes * Notes;
        addedLVStep = (level - 1) % Notes;
        for (var i = 0; i < Notes && i < levelNotes.Count; i++)
        {
            var number = startStep + i + 1;
            if (startStep + i < count)
            {
                // State codes read by RopeLevelNote: 1 is done, 2 is current, 0 is ahead.
                var state = i < addedLVStep ? 1 : i == addedLVStep ? 2 : 0;
                levelNotes[i].UpdateRopeImage(data.TypeOf(number), state, number);
            }
            else levelNotes[i].UpdateRopeImage(LevelRopeType.Normal, 0, number);
        }
        animator?.Play(addedLVStep < levelNotes.Count ? levelNotes[addedLVStep].Transform : null);
        // Cancels the timer of the previous build, which would otherwise cut the new animation
        // short.
        StopRoutine(_switchOff);
        _switchOff = Invoke(SwitchOffAnimator, StripShowSeconds);
    }

    private void SwitchOffAnimator()
    {
        // The animator is left running unless SetCanDeactivate, wired to its introDone callback,
        // has been called by now.
        if (!canDeactivate || animator == null) return;
        animator.Enabled = false;
        isDeactivated = true;
    }

    private void VictoryMark()
    {
        var d = GameData.I;
        if (d == null) return;
        var current = d.GameMode switch { 1 => d.CurrentLevelPinPull, 2 => d.CurrentLevelCutRope, _ => d.CurrentLevelRope };
        // The circle is found by level number, so nothing happens when that level is not on the
        // strip.
        levelNotes.FirstOrDefault(n => n.Level == current)?.ShowAnimCheck();
    }

    public void SetCanDeactivate() => canDeactivate = true;
}
