using Microsoft.Xna.Framework;
using Toybox.Figures;

namespace Fuzzo.Core.Figures;

/// <summary>Small curves that procedural animations are written with; t is in seconds.</summary>
internal static class Motion
{
    /// <summary>A sine of period <paramref name="period"/> seconds, -1..1.</summary>
    public static float Wave(float t, float period, float phase = 0) => MathF.Sin((t / period + phase) * MathF.Tau);

    /// <summary>0..1 progress of t through [start, end], smoothed.</summary>
    public static float Window(float t, float start, float end)
    {
        var x = Math.Clamp((t - start) / Math.Max(1e-4f, end - start), 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>A hop: 0 at the ends of [start, end], 1 in its middle, parabolic.</summary>
    public static float Hop(float t, float start, float end)
    {
        if (t <= start || t >= end) return 0;
        var x = (t - start) / (end - start);
        return 4 * x * (1 - x);
    }

    /// <summary>Overshooting settle from 0 to 1 over [start, end].</summary>
    public static float Pop(float t, float start, float end) =>
        Toybox.Tweens.Easing.Evaluate(Toybox.Tweens.Ease.OutBack, Math.Clamp((t - start) / Math.Max(1e-4f, end - start), 0, 1));

    /// <summary>Squash (positive) or stretch (negative) keeping the volume roughly the same.</summary>
    public static void Squash(BonePose bone, float amount) => bone.Scale = bone.Data.Scale * new Vector2(1 + amount, 1 - amount);

    /// <summary>Moves every slot's colour toward <paramref name="color"/> (burns, frost, acid); the shadow keeps its own.</summary>
    public static void BlendAll(FigurePose pose, Color color, float amount)
    {
        foreach (var slot in pose.Slots)
            if (slot.Data.Name != "shadow") slot.Color = Color.Lerp(slot.Color, new Color(color, slot.Color.A), amount);
    }

    public static void Move(BonePose bone, float x, float y) => bone.Position = bone.Data.Position + new Vector2(x, y);

    public static void Turn(BonePose bone, float degrees) => bone.Rotation = bone.Data.Rotation + degrees;
}
