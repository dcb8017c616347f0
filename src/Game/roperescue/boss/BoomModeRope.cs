using Fuzzo.Core.Pools;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>
/// A bomb: anything but a hand that touches it (a dropped box, a stone, a laser, another blast) sets it off once.
/// Its blast zone shows for a moment; what it touches reacts by the zone's tag.
/// </summary>
public sealed class BoomModeRope : Component, ITriggerHandler
{
    public const float BlastSeconds = 0.2f;
    public const float EffectSeconds = 1.5f;

    public Collider2D? collTriggerPlayer;
    public GameObject? attackDame;
    public SpriteRenderer? img;
    public RopeEvent eventBoom = new();
    public bool hasTarget;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (hasTarget || other.GameObject.CompareTag(RopeTags.Player) || RopeLayers.IsHand(other)) return;
        Explosion();
    }

    public void Explosion()
    {
        if (hasTarget) return;
        hasTarget = true;
        if (collTriggerPlayer != null) collTriggerPlayer.Enabled = false;
        if (img != null) img.Visible = false;
        eventBoom.Invoke();
        if (attackDame != null)
        {
            attackDame.SetActive(true);
            Invoke(() => attackDame.SetActive(false), BlastSeconds);
        }
        if (ContentMgr.InstanceOrNull is { } pool)
        {
            var fx = pool.GetItem("VFXBomb", Transform.Position);
            if (fx != null) pool.Despaw(fx, EffectSeconds);
        }
        RopeSounds.Shot("BoomExplore");
    }
}
