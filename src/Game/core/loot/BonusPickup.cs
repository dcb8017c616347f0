using Fuzzo.Core.Save;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Core.Loot;

/// <summary>
/// Coins or a tape lying in a level: whoever the mode lets collect them picks them up, and the win screen of a bonus
/// level pays what was picked up. The mode says who collects and which sound it makes.
/// </summary>
public abstract class BonusPickup : Component, ITriggerHandler
{
    public const float RiseHeight = 2;
    public const float RiseSeconds = 0.5f;

    public SpriteRenderer? spriteRender;
    public CircleCollider2D? myCollider;
    public TextRenderer? valueText;
    public bool isTape;

    public int CoinValue { get; private set; }
    public bool Collected { get; private set; }

    /// <summary>Whether touching <paramref name="other"/> picks this up.</summary>
    protected abstract bool Collects(Collider2D other);

    protected abstract void PlayCollectSound();

    protected override void Start()
    {
        CoinValue = 10;
        if (valueText != null) valueText.Visible = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Collected || !Collects(other)) return;
        PlayCollectSound();
        Collect();
    }

    public void Collect()
    {
        if (Collected) return;
        Collected = true;
        ActiveDisplayValueText();
        if (myCollider != null) myCollider.Enabled = false;
        Transform.TweenPosition(Transform.Position + new Vector2(0, RiseHeight), RiseSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            if (GameData.IsInstanceValid())
            {
                if (isTape) GameData.I!.RopeTapeBonusReward += 1;
                else GameData.I!.RopeCoinBonusReward += CoinValue;
            }
            if (valueText != null) valueText.Visible = false;
            if (spriteRender != null) spriteRender.Visible = false;
        });
    }

    /// <summary>The "+10" / "+1" caption over a pick-up, hidden until it is picked up.</summary>
    public static TextRenderer AddValueLabel(Transform pickup)
    {
        var text = new GameObject("Value", pickup);
        text.Transform.LocalPosition = new Vector2(0, 0.55f);
        var label = text.AddComponent<TextRenderer>();
        label.Size = 0.45f;
        label.Color = Color.White;
        label.OutlineColor = new Color(59, 37, 74);
        label.OutlineWidth = 0.05f;
        label.SortingLayerName = UI.ScreenLayering.LevelEffects;
        return label;
    }

    public void ActiveDisplayValueText()
    {
        if (valueText == null) return;
        valueText.Text = isTape ? "+1" : "+" + CoinValue;
        valueText.Visible = true;
    }
}
