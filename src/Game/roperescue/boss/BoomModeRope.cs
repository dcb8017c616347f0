using Fuzzo.Core.Pools;
using Toybox;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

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

    private int _steps;
    private readonly HashSet<Collider2D> _touchingAtStart = new();

    // The first step's contacts are whatever the level put against the bomb: they must not set it off before the player acts.
    protected override void FixedUpdate() => _steps++;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (hasTarget || other.GameObject.CompareTag(RopeTags.Player) || RopeLayers.IsHand(other)) return;
        if (_steps <= 1)
        {
            _touchingAtStart.Add(other);
            Log.Warning($"The bomb '{GameObject.Name}' starts touching '{other.GameObject.Name}'; it goes off only when something comes at it");
            return;
        }
        if (_touchingAtStart.Contains(other)) return;
        Explosion();
    }

    public void OnTriggerExit2D(Collider2D other) => _touchingAtStart.Remove(other);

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
            if (fx != null) pool.Despawn(fx, EffectSeconds);
        }
        RopeSounds.Shot("BoomExplore");
    }
}
