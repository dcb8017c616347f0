using Fuzzo.Core.Art;
using Fuzzo.Core.Pools;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.CutRescue;

/// <summary>The pooled effects of Cut Rescue: cut sparks, landing dust, blasts, smoke and the pieces of broken props.</summary>
public static class CutRescueEffects
{
    public const string CutEffect = "CutEffect";
    public const string GroundedEffect = "GroundedEffect";
    public const string Explosion = "Explosion";
    public const string Smoke = "Smoke";
    public const string ItemCollisionEffect = "ItemCollisionEffect";
    public const string BarBreakVFX = "BarBreakVFX";
    public const string WheelBreakVFX = "WheelBreakVFX";
    public const string BoxBreakVFX = "BoxBreakVFX";

    public static void AddTo(ContentMgr pool)
    {
        Add(pool, CutEffect, "fx/sparkle", new Color(255, 250, 220), 0.9f, 0.35f);
        Add(pool, GroundedEffect, "fx/glow", new Color(255, 240, 210, 200), 1.2f, 0.4f);
        Add(pool, Explosion, "fx/rays", new Color(255, 170, 60), 3.2f, 0.5f, "fx/glow", new Color(255, 230, 120));
        Add(pool, Smoke, "fx/glow", new Color(200, 196, 210, 220), 1.6f, 0.8f);
        Add(pool, ItemCollisionEffect, "fx/sparkle", new Color(255, 255, 255), 0.8f, 0.3f);
        Add(pool, BarBreakVFX, "prop/wood_plank", new Color(255, 255, 255), 1.4f, 0.5f);
        Add(pool, WheelBreakVFX, "fx/confetti", new Color(217, 148, 82), 1.4f, 0.5f);
        Add(pool, BoxBreakVFX, "fx/confetti", new Color(217, 148, 82), 1.4f, 0.5f);
    }

    private static void Add(ContentMgr pool, string name, string art, Color color, float size, float seconds, string? core = null, Color? coreColor = null) =>
        pool.contents.Add(new ContentType
        {
            itemType = name,
            go = new FactoryTemplate(name, parent =>
            {
                var go = new GameObject(name, parent);
                var puff = go.AddComponent<PuffEffect>();
                puff.size = size;
                puff.seconds = seconds;
                puff.sprite = Sprite(go, art, color, 0);
                if (core != null) puff.core = Sprite(new GameObject("Core", go.Transform), core, coreColor ?? Color.White, 1);
                return go;
            }),
        });

    private static SpriteRenderer Sprite(GameObject go, string art, Color color, int order)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArtLibrary.Sprite(art);
        sprite.Color = color;
        sprite.SortingLayerName = "Character";
        sprite.SortingOrder = 30 + order;
        return sprite;
    }
}

/// <summary>A burst that swells, turns and fades each time it is taken from the pool.</summary>
public sealed class PuffEffect : Component
{
    public SpriteRenderer? sprite;
    public SpriteRenderer? core;
    public float size = 1;
    public float seconds = 0.4f;

    protected override void OnEnable()
    {
        Transform.LocalRotation = 0;
        Show(sprite, 1);
        Show(core, 0.6f);
        Transform.TweenRotation(40, seconds).SetEase(Ease.OutQuad);
    }

    private void Show(SpriteRenderer? renderer, float scale)
    {
        if (renderer == null) return;
        var full = renderer.Color;
        full.A = 255;
        var target = renderer;
        var from = size * scale * 0.3f;
        var to = size * scale;
        target.Size = new Vector2(from);
        Tweens.Float(0, 1, seconds, t =>
        {
            var s = MathHelper.Lerp(from, to, t);
            target.Size = new Vector2(s, s * AspectOf(target));
            var c = full;
            c.A = (byte)(255 * (1 - t * t));
            target.Color = c;
        }, target).SetEase(Ease.OutQuad);
    }

    private static float AspectOf(SpriteRenderer r) => r.Sprite == null ? 1 : r.Sprite.Source.Height / (float)Math.Max(1, r.Sprite.Source.Width);
}
