/*
 * Charges the cage while a hand rests on the scanner, then sends Fuzzo off along that hand's rope.
 * HandPress starts a chain of delayed ActiveObject calls in which each lights a lamp and books the
 * next; HandUnPress or a Lose event cuts the chain and clears the lamps. Once the chain runs out,
 * saveCompleted latches, so later presses and releases are ignored. UnlockCage then leads through
 * the drop to FuzzoMove, checking LevelOver between steps. Apart from this, ShowTextAnim and
 * HiddenTextAnim keep booking each other until saveCompleted is set.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Singletons;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Cage;

/// <summary>
/// The cage and its charge: the blue hand resting on the scanner lights four lamps 0.3 s apart, then the cage
/// opens and Fuzzo starts home along that hand's rope. Lifting the hand or losing first resets the charge;
/// once the level is lost the cage never opens.
/// </summary>
public sealed class FuzzoController : SceneSingleton<FuzzoController>
{
    public const float ChargeStep = 0.3f;
    public const int Lights = 4;
    public const float FuzzoDropY = -0.127f;

    public Transform? cage2;
    public HandTarget? handRed;
    public FuzzoMove fuzzoMove = null!;
    public GameObject? objectText;
    public RopeEvent onHandPressing = new();
    public bool Pressing;
    public int progressIndex;
    public List<GameObject> progressObjects = new();
    public bool saveCompleted;
    public float timePress = 1.5f;
    private Routine? _charge;
    private Routine? _speech;
    private bool _levelLost;
    private readonly Random _bubble = new(5);

    protected override void Awake()
    {
        base.Awake();
        this.ListenWhileEnabled(EventID.Lose, OnLose);
    }

    // The cry for help waits for the level to wake: a level only laid out (for a picture) keeps still.
    protected override void Start() => HiddenTextAnim();

    private void OnLose(Component? _, object? __)
    {
        _levelLost = true;
        HandUnPress();
    }

    /// <summary>
    /// GameRopeManager sets IsLose while handling the same Lose event, so the local flag covers the
    /// time before that and a scene with no manager.
    /// </summary>
    private bool LevelOver => _levelLost || GameRopeManager.InstanceOrNull is { IsLose: true };

    public void HandPress(HandTarget hand)
    {
        // Pressing also keeps a repeated press from starting a second chain beside the first,
        // which would light the lamps too fast.
        if (saveCompleted || Pressing || LevelOver) return;
        handRed = hand;
        Pressing = true;
        RopeSounds.Shot("HandScan");
        _charge = Invoke(ActiveObject, ChargeStep);
        onHandPressing.Invoke();
    }

    /// <summary>
    /// One step of the charge. With four lamps and 0.3 s steps, the calls at 0.3, 0.6, 0.9 and 1.2
    /// s light lamps 0 to 3, and the fifth, at 1.5 s, opens the cage.
    /// </summary>
    public void ActiveObject()
    {
        if (!Pressing || LevelOver)
        {
            HideLights();
            return;
        }
        if (progressIndex < Lights)
        {
            // With fewer lamp objects than Lights the count still advances, so the charge takes
            // just as long.
            if (progressIndex < progressObjects.Count) progressObjects[progressIndex].SetActive(true);
            progressIndex++;
            _charge = Invoke(ActiveObject, ChargeStep);
            return;
        }
        saveCompleted = true;
        if (handRed != null) handRed.stopAll = true;
        UnlockCage();
    }

    public void HandUnPress()
    {
        if (saveCompleted || !Pressing) return;
        Pressing = false;
        progressIndex = 0;
        // Without this the pending step could fire after a quick new press and run as a second
        // chain.
        StopRoutine(_charge);
        HideLights();
    }

    private void HideLights()
    {
        foreach (var light in progressObjects) light.SetActive(false);
    }

    public void UnlockCage()
    {
        // Fuzzo is on its way out: the cry for help is over.
        StopRoutine(_speech);
        objectText?.SetActive(false);
        RopeSounds.Shot("OpenCage");
        if (cage2 != null)
            Tweens.To(() => cage2.LocalScale.Y, y => cage2.LocalScale = new Vector2(cage2.LocalScale.X, y), 0, 0.5f, cage2).SetEase(Ease.Linear);
        // The drop ends 0.6 s after unlocking (0.4 delay, 0.2 fall) and the departure follows 0.5
        // s later; the level can be lost in either gap, so both callbacks check again.
        fuzzoMove.Transform.TweenLocalPositionY(FuzzoDropY, 0.2f).SetDelay(0.4f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (LevelOver) return;
            fuzzoMove.SetAnimIdle();
            RopeSounds.Shot("TulaLa");
            Invoke(() => { if (!LevelOver) FuzzoMove(); }, 0.5f);
        });
    }

    public void FuzzoMove()
    {
        EventDispatcher.PostEvent(EventID.FuzzoMove, this);
        var level = LoadLevelRopeManager.InstanceOrNull?.transLevel;
        if (level != null) fuzzoMove.Transform.SetParent(level);
        // Works on a copy, because Reverse changes the list in place and would turn the rope's own
        // waypoints around.
        var path = new List<Vector2>(handRed?.rope2D.wayPointsToMove ?? new List<Vector2>());
        path.Reverse();
        fuzzoMove.MovePeople(path);
    }

    public void ShowTextAnim()
    {
        if (objectText == null || saveCompleted) return;
        objectText.SetActive(true);
        var size = objectText.Transform.LocalScale;
        objectText.Transform.LocalScale = Vector2.Zero;
        objectText.Transform.TweenScale(size, 0.3f).SetEase(Ease.OutBack);
        _speech = Invoke(() =>
        {
            // Puts the full scale back, since the next ShowTextAnim takes its target size from
            // here.
            objectText.Transform.LocalScale = size;
            HiddenTextAnim();
        }, 2.1f + (float)_bubble.NextDouble() * 1.4f);
    }

    public void HiddenTextAnim()
    {
        objectText?.SetActive(false);
        if (saveCompleted) return;
        // Hidden for 2.1 to 5.5 s, against 2.1 to 3.5 s shown.
        _speech = Invoke(ShowTextAnim, 2.1f + (float)_bubble.NextDouble() * 3.4f);
    }
}
