/*
 * Takes the hero through a level: idle at the start, a scripted run between maps, then the win or
 * lose sequence. Clips go through FigurePlayer, whose completion callbacks start the next clip and
 * report back to the caller. The skin is applied on enabling and again on UpdateSkin, while
 * ShowPopupWin moves the hero to the result layer. The skeleton, hands and renderer lists are
 * filled in from outside, and both hands must be set before a win or a walk.
 */
using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Actors;

/// <summary>The hero of the mode: stands still, owns the two hands, plays the end-of-level animations.</summary>
public sealed class PlayerController : SceneSingleton<PlayerController>
{
    private static readonly string[] WinNames = ["win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    /// <summary>
    /// The fixed seed makes each new generator give the same sequence of win clips.
    /// </summary>
    private static readonly HostSlot<Random> Pick = new(() => new Random(7));

    public FigureRenderer skeleton = null!;
    public List<SpriteRenderer> meshHands = new();
    public List<FigureRenderer> meshs = new();
    public SpriteRenderer? spriteRendererHandRed;
    public Core.Text.TextEffect? textEff;
    public HandTarget handRed = null!;
    public HandTarget handBlue = null!;

    public Vector2 PosFuzzo => skeleton.Transform.Position + new Vector2(0.7f, 0);

    protected override void Awake()
    {
        base.Awake();
        this.ListenWhileEnabled(EventID.ShowPopupWin, OnShowPopupWin);
        this.ListenWhileEnabled(EventID.UpdateSkin, OnUpdateSkin);
    }

    protected override void OnEnable() => ApplySkin();

    protected override void Start() => SetAnimation("idle", true, null);

    private void OnShowPopupWin(Component? _, object? __) => ChangeLayerShowInUI();
    private void OnUpdateSkin(Component? _, object? __) => ApplySkin();

    private void ApplySkin()
    {
        // The hero block assigns skeleton only after adding this component, so it may still be
        // null here; without a figure or game data the current skin stays.
        var figure = skeleton?.Figure;
        if (figure == null || !GameData.IsInstanceValid()) return;
        figure.SetSkin(GameData.I!.SkinSelectedID.ToString(CultureInfo.InvariantCulture));
        figure.SetSlotsToSetupPose();
        figure.Refresh();
    }

    public void SetAnimation(string name, bool loop, Action? onComplete) => FigurePlayer.Play(skeleton, "Mode1/" + name, loop, onComplete);

    /// <summary>
    /// onDone runs when the first win clip completes, not after the hug or loop that follows. A
    /// missing clip calls back at once, so the sequence still goes on.
    /// </summary>
    public void SetAnimWin(Action? onDone)
    {
        textEff?.ShowEffect();
        handRed.HideLine(true);
        handBlue.HideLine(true);
        SetAnimation(RandomWin(), false, () =>
        {
            var rope = GameData.I?.CurrentLevelRope ?? 1;
            var mixed = GameData.I?.CurrentLevel ?? 0;
            // Levels at a multiple of ten loop a win clip instead of hugging, whether counted by
            // the mode's number or the mixed index, which starts at 0. Rope 7 with mixed 9 loops,
            // since 9 + 1 = 10; rope 7 with mixed 3 hugs. Without game data the values 1 and 0
            // lead to the hug.
            if (rope % 10 != 0 && ((mixed + 1) % 10 != 0 || mixed < 1))
            {
                RopeSounds.Shot("Hug");
                SetAnimation("hug", false, null);
            }
            else SetAnimation(RandomWin(), true, null);
            SetOrderLayerHand();
            onDone?.Invoke();
        });
    }

    public void SetAimLose() => SetAnimation("lose2", false, () =>
    {
        RopeSounds.Shot("Cry");
        SetAnimation("lose2_loop", true, null);
    });

    public void SetOrderLayerHand()
    {
        // Orders from 11 up put the gloves in front of the hero's figure, which the hero block
        // places at 5 on this layer.
        if (spriteRendererHandRed != null) { spriteRendererHandRed.SortingLayerName = "Character"; spriteRendererHandRed.SortingOrder = 12; }
        for (var j = 0; j < meshHands.Count; j++) { meshHands[j].SortingLayerName = "Character"; meshHands[j].SortingOrder = j + 11; }
    }

    public void ChangeLayerShowInUI()
    {
        if (spriteRendererHandRed != null) { spriteRendererHandRed.SortingLayerName = ScreenLayering.ResultFigures; spriteRendererHandRed.SortingOrder = 9; }
        // The first figure gets order 1 and further ones 4, 5 and so on; the resting gloves start
        // at 6 and the red hand takes 9.
        for (var j = 0; j < meshs.Count; j++) { meshs[j].SortingLayerName = ScreenLayering.ResultFigures; meshs[j].SortingOrder = j == 0 ? 1 : j + 3; }
        for (var j = 0; j < meshHands.Count; j++) { meshHands[j].SortingLayerName = ScreenLayering.ResultFigures; meshHands[j].SortingOrder = j + 6; }
        Invoke(() =>
        {
            // The loss is checked when the delay ends, so losing in the meantime keeps the lose
            // animation.
            if (GameRopeManager.InstanceOrNull is { IsLose: true }) return;
            SetAnimation(RandomWin(), true, null);
        }, 0.8f);
    }

    /// <summary>The scripted walk between boss maps; <paramref name="timeMove"/> is a speed in units per second.</summary>
    public void MoveToPos(Vector2 posMove, float timeMove, Action? onCompleted)
    {
        foreach (var hand in new[] { handRed, handBlue }) { hand.SetStopTargetHand(true); hand.SetRenderLine(true); }
        // Hands resting at the hero are separate objects: they walk along, so they are there to be taken on arrival.
        var riders = new[] { handRed, handBlue }.Where(h => h.firstTarget && !h.destroyLine)
            .Select(h => (hand: h, offset: h.Transform.Position - Transform.Position)).ToList();
        // ToList above fixes each offset before the hero moves; a lazy query would measure it
        // again on every step and leave the hands behind.
        void Carry()
        {
            foreach (var (hand, offset) in riders) hand.Transform.Position = Transform.Position + offset;
        }
        SetAnimation("run", true, null);
        // Being speed based, a walk of 6 units with timeMove 3 takes 2 seconds.
        Transform.TweenPosition(posMove, timeMove).SetSpeedBased().SetEase(Ease.Linear).OnUpdate(Carry).OnComplete(() =>
        {
            // Puts the riders at their final place before the hands are released below.
            Carry();
            SetAnimation("idle", true, null);
            foreach (var hand in new[] { handRed, handBlue }) { hand.SetStopTargetHand(false); hand.SetRenderLine(false); }
            onCompleted?.Invoke();
        });
    }

    public void FixPos()
    {
        // Each call lowers the hero by a further 0.4, so a second call would sink it to 0.8.
        Transform.Position -= new Vector2(0, 0.4f);
        Enabled = false;
    }

    /// <summary>
    /// An enemy touching the hero loses the level through the bus, so the hands withdraw and the cage stops
    /// charging exactly as for any other loss.
    /// </summary>
    public void SetTriggerDamePlayer(Collider2D other)
    {
        // PlayerEnemyContact sends both trigger and solid contacts here; other tags, such as the
        // hands' Player tag, are ignored.
        if (other.GameObject.CompareTag(RopeTags.Enemy)) EventDispatcher.PostEvent(EventID.Lose, this);
    }

    private static string RandomWin() => WinNames[Pick.Value.Next(WinNames.Length)];
}
