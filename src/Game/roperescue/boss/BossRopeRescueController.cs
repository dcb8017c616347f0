using System.Collections;
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Items;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Win;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>
/// The boss of a boss level: greets and taunts the hero, loses one hit point to each hazard brought to it
/// (a carryable item, anything tagged "Enemy" such as a bomb's blast or a saw, a laser on its rope), then runs
/// to the next map; the last hit point gone, it dies and the level is won. A level may also let it win on time.
/// </summary>
public sealed class BossRopeRescueController : Component
{
    public const float IntroSeconds = 2.2f;
    public const float FirstTauntWait = 1.5f;
    public const float TauntWaitAfterMove = 2;
    public const float HitCaptionSeconds = 0.8f;
    public const float BarSeconds = 0.5f;
    public const float NextMapDelay = 1;
    public const float MoveDelay = 1;
    public const float RunSpeed = 4;
    public const float TeleportAfter = 1;
    public const int LaughFromLevel = 50;
    public const string LaserTag = "laser";
    public const string ScanItemName = "ScanItem";

    public FigureRenderer? skeletonBoss;
    public GameObject? canvasHealth;
    public GameObject? chestWin;
    public SpriteRenderer? lineHeath;
    public float maxLineHeath = 1.72f;
    public BossCaption? skeletonTextHit;
    public BossCaption? skeletonText;
    public int heathBoss;
    public bool showLose;
    public bool losed;
    /// <summary>Shows the seconds left while a timed loss is pending.</summary>
    public TextRenderer? loseTimerText;

    private Vector2 _facingScale = Vector2.One;
    private Routine? _intro, _taunt, _hitCaption, _loseTimer, _teleport;
    private float _loseAt;
    private int _lastSecondShown = -1;
    private bool _betweenMaps;

    private static int TotalHealth => Math.Max(1, LevelBossManager.InstanceOrNull?.TotalHeathBoss ?? 1);

    /// <summary>True while the boss runs to the next map (mirrored).</summary>
    public bool IsRunning { get; private set; }

    protected override void Start()
    {
        if (skeletonBoss != null) _facingScale = skeletonBoss.Transform.LocalScale;
        _intro = StartRoutine(Intro());
    }

    private IEnumerator Intro()
    {
        losed = false;
        SetAnimBoss(BossState.Idle, true, null);
        heathBoss = TotalHealth;
        canvasHealth?.SetActive(false);
        if (lineHeath?.Size is { } size) maxLineHeath = size.X;
        yield return new WaitForSeconds(IntroSeconds);
        RopeSounds.Shot("Bossgrr");
        var greeting = (GameData.I?.CurrentLevelRope ?? 1) < LaughFromLevel ? BossCaption.Gruh : BossCaption.Hahaha;
        skeletonText?.Play(greeting, false, () => skeletonText.Play(BossCaption.Idle, true, null));
        SetAnimBoss(BossState.Start, false, () =>
        {
            SetAnimBoss(BossState.Idle, true, null);
            StartTaunt(FirstTauntWait);
        });
    }

    private void StartTaunt(float firstWait)
    {
        StopRoutine(_taunt);
        _taunt = StartRoutine(Taunt(firstWait));
    }

    private IEnumerator Taunt(float wait)
    {
        while (true)
        {
            yield return new WaitForSeconds(wait);
            RopeSounds.Shot("BossLaugh");
            var done = false;
            SetAnimBoss(BossState.Loser, false, () => done = true);
            skeletonText?.Play(BossCaption.Loser, false, () => skeletonText.Play(BossCaption.Idle, true, null));
            yield return new WaitUntil(() => done);
            SetAnimBoss(BossState.Idle, true, null);
            wait = GameRandom.Range(3f, 6f);
        }
    }

    /// <summary>Bound to the boss's trigger contacts: carryable items (not the scanner's), "Enemy" and "laser" objects hurt it.</summary>
    public void SetTriggerDameBoss(Collider2D other)
    {
        var go = other.GameObject;
        var item = go.CompareTag(RopeTags.HoldItem);
        if (!item && !go.CompareTag(RopeTags.Enemy) && !go.CompareTag(LaserTag)) return;
        if (item && go.Name == ScanItemName) return;
        SetDisplayHealth(1);
        if (item) go.GetComponent<HandHoldItem>()?.DestroyItem();
    }

    public void SetDisplayHealth(int damage)
    {
        // A second hazard landing while the boss runs on would skip a map (or win twice on the last one).
        if (_betweenMaps) return;
        StopLoseTimer();
        if (heathBoss <= 0 || losed) return;
        _betweenMaps = true;
        // A hit during the greeting ends it too, so the greeting never plays over the hit.
        StopRoutine(_intro);
        StopRoutine(_taunt);
        ShowHitCaption();
        EventDispatcher.PostEvent(EventID.WithdrawHand, this, false);
        canvasHealth?.SetActive(true);
        var total = TotalHealth;
        SetBarWidth(heathBoss / (float)total * maxLineHeath);
        heathBoss -= damage;
        RopeSounds.Shot("Bossdame");
        SetAnimBoss(BossState.Hit, false, () =>
        {
            if (heathBoss <= 0)
            {
                RopeSounds.Shot("BossDeath");
                SetAnimBoss(BossState.Die, false, null);
            }
            else SetAnimBoss(BossState.Idle, true, null);
        });
        var to = Math.Max(0, heathBoss) / (float)total * maxLineHeath;
        if (lineHeath == null) Invoke(AfterBar, BarSeconds);
        else Tweens.To(() => lineHeath.Size?.X ?? 0, SetBarWidth, to, BarSeconds, lineHeath).SetEase(Ease.Linear).OnComplete(AfterBar);
    }

    private void SetBarWidth(float width)
    {
        if (lineHeath == null) return;
        lineHeath.Size = new Vector2(Math.Max(0, width), lineHeath.Size?.Y ?? 0.2f);
    }

    private void ShowHitCaption()
    {
        if (skeletonTextHit == null) return;
        StopRoutine(_hitCaption);
        skeletonTextHit.GameObject.SetActive(true);
        skeletonTextHit.Play(BossCaption.Hit, false, null);
        _hitCaption = Invoke(() => skeletonTextHit.GameObject.SetActive(false), HitCaptionSeconds);
    }

    private void AfterBar()
    {
        StopLoseTimer();
        if (heathBoss > 0)
        {
            Invoke(NextMap, NextMapDelay);
            return;
        }
        GameMenu.Instance?.ShowTextBossDefeat(0.5f);
        Invoke(CompletedLevel, NextMapDelay);
        if (GameData.I != null && BossChest.OnBossBeaten()) chestWin?.SetActive(true);
    }

    public void NextMap()
    {
        SetAnimBoss(BossState.Idle, true, null);
        Invoke(DelayMove, MoveDelay);
    }

    public void DelayMove()
    {
        EventDispatcher.PostEvent(EventID.NextBoss, this);
        if (LevelBossManager.InstanceOrNull is not { } manager)
        {
            _betweenMaps = false;
            return;
        }
        var next = TotalHealth - heathBoss;
        void Reached(int index)
        {
            if (index != next) return;
            manager.MapReached -= Reached;
            _betweenMaps = false;
        }
        manager.MapReached += Reached;
        manager.MoveMap(next);
    }

    /// <summary>Runs toward the point for a second, then stands there (the rest of the way is off screen).</summary>
    public void MoveToPos(Vector2 p)
    {
        SetAnimBoss(BossState.Idle, true, null);
        Face(running: true);
        SetAnimBoss(BossState.Run, true, null);
        var tr = Transform;
        Tweens.To(() => tr.Position.X, x => tr.Position = new Vector2(x, tr.Position.Y), p.X, RunSpeed, tr)
            .SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Face(running: false);
                SetAnimBoss(BossState.Idle, true, null);
            });
        StopRoutine(_teleport);
        _teleport = Invoke(() =>
        {
            Tweens.Kill(tr);
            Face(running: false);
            tr.Position = p;
            SetAnimBoss(BossState.Idle, true, null);
            StartTaunt(TauntWaitAfterMove);
        }, TeleportAfter);
    }

    /// <summary>The boss faces the hero at rest and turns round to run; setting the facing (not toggling it) keeps it right whatever finished first.</summary>
    private void Face(bool running)
    {
        IsRunning = running;
        if (skeletonBoss == null) return;
        skeletonBoss.Transform.LocalScale = running ? new Vector2(-_facingScale.X, _facingScale.Y) : _facingScale;
    }

    public void CompletedLevel()
    {
        if (Transform.ChildCount > 1) Transform.GetChild(1).GameObject.SetActive(false);
        EventDispatcher.PostEvent(EventID.Victory, this);
    }

    public void SetAnimBoss(string name, bool loop, Action? onComplete) => FigurePlayer.Play(skeletonBoss, name, loop, onComplete);

    public void ShowText(bool loser) => skeletonText?.Play(loser ? BossCaption.Loser : BossCaption.Gruh, false, () => skeletonText.Play(BossCaption.Idle, true, null));

    /// <summary>Bound in the level: the boss wins after <paramref name="delay"/> seconds unless a hit lands first.</summary>
    public void DelayShowLosePlayer(float delay)
    {
        if (showLose || losed) return;
        showLose = true;
        _loseAt = Time.time + delay;
        _lastSecondShown = -1;
        _loseTimer = StartRoutine(LoseAfter(delay));
    }

    private IEnumerator LoseAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!showLose || heathBoss <= 0) yield break;
        showLose = false;
        losed = true;
        StopRoutine(_taunt);
        SetAnimBoss(BossState.Loser, true, null);
        EventDispatcher.PostEvent(EventID.Lose, this);
    }

    /// <summary>A cancelled timed loss also stops its wait, so a later one cannot be ended early by the old one.</summary>
    private void StopLoseTimer()
    {
        showLose = false;
        StopRoutine(_loseTimer);
        _loseTimer = null;
    }

    protected override void Update()
    {
        if (loseTimerText == null) return;
        loseTimerText.Visible = showLose;
        if (!showLose) return;
        var left = Math.Max(0, (int)MathF.Ceiling(_loseAt - Time.time));
        if (left == _lastSecondShown) return;
        _lastSecondShown = left;
        loseTimerText.Text = left.ToString(CultureInfo.InvariantCulture);
        if (left <= 3) RopeSounds.Shot("coundown");
    }
}
