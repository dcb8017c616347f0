using Fuzzo.Core.Save;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>Coins or a tape in the level: Fuzzo picks them up; the win screen pays what was picked up.</summary>
public sealed class CoinInRope : Component, ITriggerHandler
{
    public const float RiseHeight = 2;
    public const float RiseSeconds = 0.5f;

    public SpriteRenderer? spriteRender;
    public CircleCollider2D? myCollider;
    public TextRenderer? valueText;
    public bool isTape;

    public int CoinValue { get; private set; }
    public bool Collected { get; private set; }

    protected override void Start()
    {
        CoinValue = 10;
        if (valueText != null) valueText.Visible = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Fuzzo || Collected) return;
        CutRescueSounds.Shot("CollectCoin");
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

    public void ActiveDisplayValueText()
    {
        if (valueText == null) return;
        valueText.Text = isTape ? "+1" : "+" + CoinValue;
        valueText.Visible = true;
    }
}
