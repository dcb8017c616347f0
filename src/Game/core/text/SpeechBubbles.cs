using Fuzzo.Core.Effects;
using Fuzzo.Core.Figures;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;

namespace Fuzzo.Core.Text;

/// <summary>
/// Puts speech bubbles on the actors of a level: a <see cref="TextEffect"/> on a child of the character with the bubble
/// figure under it, drawn over the level's actors and effects and under every interface canvas (HUD, popups, toasts).
/// </summary>
public static class SpeechBubbles
{
    public const string SortingLayer = ScreenLayering.LevelEffects;
    public const int SortingOrder = EffectBurst.BaseOrder + 20;

    /// <summary>
    /// A text effect at <paramref name="at"/> above <paramref name="character"/>: with <paramref name="helpBubbles"/> it asks
    /// for help now and then from the start of the level, otherwise it waits hidden for the celebration.
    /// </summary>
    public static TextEffect Attach(Transform character, Vector2 at, bool helpBubbles, float scale = 1, int seed = 1)
    {
        var holder = new GameObject("TextEffect", character);
        holder.Transform.LocalPosition = at;
        var bubble = Figure(holder.Transform, scale);
        var animation = bubble.GameObject.AddComponent<FigureBubble>();
        animation.figure = bubble;
        var winFx = EffectBurst.Build("WinFX", holder.Transform, 1.1f, EffectLooks.Spark(1.8f * scale, seed));
        winFx.Transform.LocalPosition = new Vector2(0, 0.6f * scale);
        winFx.SetActive(false);
        var effect = holder.AddComponent<TextEffect>();
        effect.animation = animation;
        effect.spawn = BubbleFigure.Spawn;
        effect.idle = BubbleFigure.Idle;
        effect.disappear = BubbleFigure.Disappear;
        effect.winString = BubbleFigure.WinNames;
        effect.winWordHalfWidth = BubbleFigure.WinWordHalfWidth;
        effect.winFX = winFx;
        effect.showOnStartGame = helpBubbles;
        effect.idleTime = 2.2f;
        effect.delayTimeMin = 4;
        effect.delayTimeMax = 7;
        effect.random = new Random(seed);
        return effect;
    }

    /// <summary>A bubble that only wobbles, for a caller that shows, hides and tweens it itself.</summary>
    public static GameObject Still(Transform parent, Vector2 at, float scale = 1)
    {
        var bubble = Figure(parent, scale);
        bubble.Transform.LocalPosition = at;
        bubble.Figure!.SetAnimation(0, BubbleFigure.Idle, true);
        return bubble.GameObject;
    }

    private static FigureRenderer Figure(Transform parent, float scale)
    {
        var renderer = new GameObject("Bubble", parent).AddComponent<FigureRenderer>();
        renderer.Transform.LocalScale = new Vector2(scale);
        renderer.Show(BubbleFigure.Data);
        // Bubbles keep moving through slow motion and pauses, as their waits run on real time too.
        renderer.UseRealTime = true;
        renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = SortingOrder;
        return renderer;
    }
}
