using Fuzzo.Core;
using Fuzzo.Core.Save;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The weighted wheel: builds one piece per prize around a disc, draws the landing piece by the pieces' weights, and
/// turns the disc many times round (accelerating, then easing out) to rest with that piece under the pointer.
/// The pointer stands at the top; piece i sits <c>pieceAngle × i</c> clockwise from where <c>angleCorrect</c> puts piece 0.
/// </summary>
public sealed class PickerWheel : Component
{
    public Transform? wheelCircle;
    public Transform? wheelPiecesParent;
    public Image? wheelDisc;
    public Label? notifText;
    /// <summary>Makes one piece under the given parent (the piece template).</summary>
    public Func<Transform, PieceController>? wheelPiecePrefab;
    public SpinInfo itemSpinDataInfo = new();
    public string tickSound = "button";
    public float volume = 0.5f;
    public float spinDuration = 8;
    public WheelPiece[] wheelPieces = [];
    public readonly List<PieceController> listPieceController = new();
    public float maxAngle = 360;
    public float angleCorrect = -90;
    public Action? onSpinStartEvent;
    public Action<WheelPiece>? onSpinEndEvent;
    public Vector2 pieceMinSize = new(81, 146), pieceMaxSize = new(144, 213);
    public int piecesMin = 2, piecesMax = 12;
    /// <summary>Distance of a piece's content from the centre, in reference pixels.</summary>
    public float pieceRadius = 230;
    public float pieceAngle, halfPieceAngle, halfPieceAngleWithPaddings;
    public double accumulatedWeight;
    public readonly List<int> nonZeroChancesIndices = new();
    private bool _isSpinning;
    private int _coinOnUnlockedSkin;

    public bool IsSpinning => _isSpinning;

    /// <summary>The seeded source of every draw, so a replay lands the same.</summary>
    private static Random Rand => GameRandom.Shared;

    public void SetData(SpinInfo info, int coinOnUnlockedSkin)
    {
        itemSpinDataInfo = info;
        _coinOnUnlockedSkin = coinOnUnlockedSkin;
        wheelPieces = info.listItemSpin.Select(item => new WheelPiece { Chance = item.probability }).ToArray();
        var count = Math.Max(1, wheelPieces.Length);
        pieceAngle = 360f / count;
        halfPieceAngle = pieceAngle / 2;
        halfPieceAngleWithPaddings = halfPieceAngle * 0.75f;
        Generate();
        CalculateWeightsAndIndices();
        if (wheelCircle != null) wheelCircle.LocalRotation = GameData.I!.StartAngleSpin;
    }

    private void Generate()
    {
        foreach (var piece in listPieceController) GameObject.Destroy(piece.GameObject);
        listPieceController.Clear();
        if (wheelDisc != null)
        {
            wheelDisc.Sprite = SpinArt.Disc(wheelPieces.Length);
            // The disc's first sector is drawn at the top; turn it to where piece 0 sits.
            wheelDisc.Transform.LocalRotation = -angleCorrect;
        }
        if (wheelPiecePrefab == null || wheelPiecesParent == null) return;
        var t = piecesMax > piecesMin ? Math.Clamp((wheelPieces.Length - piecesMin) / (float)(piecesMax - piecesMin), 0, 1) : 0;
        var size = Vector2.Lerp(pieceMinSize, pieceMaxSize, 1 - t);
        for (var i = 0; i < wheelPieces.Length; i++)
        {
            var piece = wheelPiecePrefab(wheelPiecesParent);
            piece.Transform.LocalRotation = PieceRotation(i);
            var content = piece.GetComponent<RectTransform>();
            if (content != null)
            {
                content.SizeDelta = size;
                content.AnchoredPosition = Vector2.Zero;
            }
            piece.SetData(itemSpinDataInfo.listItemSpin[i], _coinOnUnlockedSkin);
            listPieceController.Add(piece);
        }
    }

    /// <summary>The turn of piece <paramref name="index"/> about the centre, relative to the disc.</summary>
    public float PieceRotation(int index) => -(pieceAngle * index + angleCorrect);

    public void CalculateWeightsAndIndices()
    {
        accumulatedWeight = 0;
        nonZeroChancesIndices.Clear();
        for (var i = 0; i < wheelPieces.Length; i++)
        {
            var piece = wheelPieces[i];
            // A negative or broken weight counts as none.
            var chance = PercentPick.IsPositive(piece.Chance) ? piece.Chance : 0;
            accumulatedWeight += chance;
            piece._weight = accumulatedWeight;
            piece.Index = i;
            if (chance > 0) nonZeroChancesIndices.Add(i);
        }
        if (wheelPieces.Length > 0 && nonZeroChancesIndices.Count == 0) Log.Error("You can't set all pieces chance to zero");
    }

    /// <summary>The landing piece: the first whose running total reaches the draw; a piece of weight 0 is never landed while any has weight.</summary>
    public int GetRandomPieceIndex()
    {
        var r = Rand.NextDouble() * accumulatedWeight;
        var index = 0;
        for (var i = 0; i < wheelPieces.Length; i++)
        {
            if (wheelPieces[i]._weight < r) continue;
            index = i;
            break;
        }
        if (wheelPieces.Length > index && !PercentPick.IsPositive(wheelPieces[index].Chance) && nonZeroChancesIndices.Count > 0)
            index = nonZeroChancesIndices[Rand.Next(nonZeroChancesIndices.Count)];
        return index;
    }

    /// <summary>The disc turn that rests piece <paramref name="index"/> under the pointer, somewhere inside the piece, plus the extra turns.</summary>
    public float LandingRotation(int index)
    {
        var angle = -(pieceAngle * index + angleCorrect);
        var rightOffset = (angle - halfPieceAngleWithPaddings) % maxAngle;
        var leftOffset = (angle + halfPieceAngleWithPaddings) % maxAngle;
        var randomAngle = leftOffset + (float)Rand.NextDouble() * (rightOffset - leftOffset);
        return -(randomAngle + 2 * maxAngle * spinDuration);
    }

    /// <summary>The piece under the pointer when the disc is turned by <paramref name="rotation"/> degrees.</summary>
    public int PieceAtPointer(float rotation)
    {
        if (wheelPieces.Length == 0) return 0;
        var steps = (int)MathF.Round((rotation - angleCorrect) / pieceAngle);
        var n = wheelPieces.Length;
        return ((steps % n) + n) % n;
    }

    public void Spin()
    {
        if (_isSpinning || wheelCircle == null || wheelPieces.Length == 0) return;
        _isSpinning = true;
        onSpinStartEvent?.Invoke();
        CalculateWeightsAndIndices();
        var index = GetRandomPieceIndex();
        var target = LandingRotation(index);
        var circle = wheelCircle;
        var previous = circle.LocalRotation;
        var current = previous;
        var tick = false;
        circle.TweenRotation(target, spinDuration)
            .SetEase(Ease.InOutQuart)
            .SetUpdate(true)
            .OnUpdate(() =>
            {
                if (MathF.Abs(previous - current) >= halfPieceAngle)
                {
                    if (tick) ScreenKit.Sound(tickSound);
                    previous = current;
                    tick = !tick;
                }
                current = circle.LocalRotation;
            })
            .OnComplete(() => Landed(index));
    }

    private void Landed(int index)
    {
        _isSpinning = false;
        var resting = ((wheelCircle!.LocalRotation % 360) + 360) % 360;
        wheelCircle.LocalRotation = resting;
        GameData.I!.StartAngleSpin = resting;
        var onEnd = onSpinEndEvent;
        onSpinStartEvent = null;
        onSpinEndEvent = null;
        onEnd?.Invoke(wheelPieces[index]);
    }

    public void OnSpinStart(Action action) => onSpinStartEvent = action;

    public void OnSpinEnd(Action<WheelPiece> action) => onSpinEndEvent = action;

    public void SetNotifText(string value)
    {
        if (notifText != null) notifText.Text = value;
    }

    public void UpdateDisplay()
    {
        foreach (var piece in listPieceController) piece.UpdateDisplay();
    }

    public void UpdateDisplay(int index)
    {
        if (index >= 0 && index < listPieceController.Count) listPieceController[index].UpdateDisplay();
    }
}
