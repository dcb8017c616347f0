using Fuzzo.Core.Events;
using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.Hints;

/// <summary>
/// Plays a level's proven solution as a ghost, one move at a time: it shows the next move only, waits for the
/// player to make it (the mode's judge decides), then shows the next. Each move comes when the solution makes it,
/// counted from the level's start, or later by as much as the player was late with the move before. The moves are
/// the very steps the level's proof replays, so the ghost is right wherever the proof passes.
/// </summary>
public sealed class HintGuide : Component
{
    public IHintRig? rig;

    private LevelInfo? _watched, _level;
    private IReadOnlyList<ProofStep> _steps = Array.Empty<ProofStep>();
    private IHintJudge? _judge;
    private int _index;
    private bool _made;
    private float _start, _due;
    private float _showingStart = float.NegativeInfinity;
    private readonly List<Vector2> _path = new(), _showing = new();

    /// <summary>The guide of the loaded mode scene, if any.</summary>
    public static HintGuide? InScene => Objects.FindObjectOfType<HintGuide>();

    /// <summary>What the ghost shows this frame; null when it shows nothing.</summary>
    public HintView? View { get; private set; }

    /// <summary>The level being played here, or the last one that was (it is lost by the time its loss is told).</summary>
    public string? LevelPath { get; private set; }

    /// <summary>How many moves of the solution the player has made since the ghost began (kept once the level ends).</summary>
    public int MovesMade => Math.Max(0, _index);

    /// <summary>The level the ghost runs over, null when it runs over none.</summary>
    public LevelInfo? Level => Running ? _level : null;

    /// <summary>Whether the ghost runs over the level in play (also once its last move is made).</summary>
    public bool Running => _level is { IsDestroyed: false };

    protected override void Awake()
    {
        this.ListenWhileEnabled(EventID.Lose, (_, _) => { if (LevelPath != null) HintOffer.RecordLoss(LevelPath); });
        this.ListenWhileEnabled(EventID.Victory, (_, _) => { if (LevelPath != null) HintOffer.Won(LevelPath); });
    }

    protected override void Update()
    {
        var playing = rig?.Playing;
        if (playing != null && playing != _watched)
        {
            _watched = playing;
            LevelPath = playing.Path;
            if (HintOffer.IsAsked(playing.Path)) Begin(playing);
            else Stop();
        }
        if (_level == null) return;
        if (_level.IsDestroyed) { Stop(); return; }
        // Between a boss level's maps, or once the level is decided, there is nothing to show; the clock runs on.
        if (playing != _level) { View = null; return; }
        Show();
    }

    /// <summary>Starts the ghost over <paramref name="level"/>, its first move timed from now.</summary>
    public void Begin(LevelInfo level)
    {
        _level = _watched = level;
        LevelPath = level.Path;
        _steps = level.Proof.Solution?.Steps ?? Array.Empty<ProofStep>();
        _start = Time.time;
        _index = -1;
        Advance(_start);
    }

    public void Stop()
    {
        _level = null;
        _judge = null;
        View = null;
    }

    private void Advance(float madeAt)
    {
        var previous = _index >= 0 ? _steps[_index] : null;
        _index++;
        _judge = null;
        _made = false;
        _showingStart = float.NegativeInfinity;
        View = null;
        if (_index >= _steps.Count) return;
        var step = _steps[_index];
        var wait = previous == null ? step.At : MathF.Max(0, step.At - previous.At - GhostMotion.PressedSeconds(previous, ResolvedPath(previous)));
        _due = MathF.Max(_start + step.At, madeAt + wait);
        _judge = rig?.JudgeFor(step, _level!);
    }

    private void Show()
    {
        if (_index >= _steps.Count) return;
        var step = _steps[_index];
        var now = Time.time;
        var due = now >= _due;
        var path = due ? ShowingPath(step, now) : ResolvedPath(step);
        var (pressed, finger, along) = due ? GhostMotion.At(step, path, now - _showingStart) : (false, path.Count > 0 ? path[0] : Vector2.Zero, 0f);
        View = new HintView(step, _index, _steps.Count, path, due, MathF.Max(0, _due - now), pressed, finger, along);
        // A move made while the ghost still shows it is shown to its end: a stroke that has cut one rope may cut the next.
        _made = _made || _judge?.Made(View.Value) == true;
        if (_made && !pressed) Advance(now);
    }

    /// <summary>
    /// The path of the showing under way, taken where its points were when it began, as the proof's replay takes a
    /// move's path when the move begins (a hand the path starts at moves along it). A showing begins on the frame it
    /// is first seen, with the finger at the path's start.
    /// </summary>
    private List<Vector2> ShowingPath(ProofStep step, float now)
    {
        if (_showingStart < _due || now - _showingStart >= GhostMotion.Period(step, _showing))
        {
            _showingStart = now;
            _showing.Clear();
            _showing.AddRange(ResolvedPath(step));
        }
        return _showing;
    }

    private List<Vector2> ResolvedPath(ProofStep step)
    {
        _path.Clear();
        foreach (var target in step.Path) _path.Add(target.Resolve(_level!));
        return _path;
    }
}
