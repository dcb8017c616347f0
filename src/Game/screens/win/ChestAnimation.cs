/*
 * Animates a reward chest by turning and scaling its transform and by swapping a closed look for
 * an open one. Play picks the motion by name, and both motions first call Stop, so one never runs
 * on top of another. Every tween is owned by this component, which lets Stop kill them together.
 */
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Screens.Win;

/// <summary>
/// A reward chest's two motions by name: "idle2" (a looping wobble) and "open2" (it shakes, then the lid flies open).
/// A named motion calls back when it completes (a loop, after its first round); an unknown name does nothing.
/// </summary>
public sealed class ChestAnimation : Component
{
    public const string Idle = "idle2", Open = "open2";
    private const float IdleSeconds = 0.9f, ShakeSeconds = 0.45f, BurstSeconds = 0.35f;

    public GameObject? closedLook, openLook;

    /// <summary>Back to the closed chest, standing still.</summary>
    public void ShowClosed()
    {
        Stop();
        closedLook?.SetActive(true);
        openLook?.SetActive(false);
    }

    public void Play(string name, bool loop, Action? onComplete = null)
    {
        switch (name)
        {
            case Idle:
                Wobble(loop, onComplete);
                break;
            case Open:
                Burst(onComplete);
                break;
            default:
                Log.Warning($"Chest has no animation '{name}'");
                break;
        }
    }

    /// <summary>
    /// Leaves the looks alone, so a chest that has burst open wobbles open until ShowClosed. The
    /// sines complete whole turns in one round, so the loop has no jump; at t = 0.125 the scale is
    /// (1.04, 0.96).
    /// </summary>
    private void Wobble(bool loop, Action? onComplete)
    {
        Stop();
        Tweens.Float(0, 1, IdleSeconds, t =>
            {
                Transform.LocalRotation = 5 * MathF.Sin(t * MathF.Tau);
                Transform.LocalScale = new Vector2(1 + 0.04f * MathF.Sin(t * 2 * MathF.Tau), 1 - 0.04f * MathF.Sin(t * 2 * MathF.Tau));
            }, this)
            .SetEase(Ease.Linear)
            .SetLoops(loop ? -1 : 1);
        // An endless loop never completes, so a separate timer of one round, 0.9 s, makes the
        // callback.
        if (onComplete != null) Tweens.DelayedCall(IdleSeconds, onComplete, this);
    }

    private void Burst(Action? onComplete)
    {
        Stop();
        Tweens.Float(0, 1, ShakeSeconds, t =>
            {
                // The swing fades from 12 to 6 and ends at zero, since sin(9π) = 0; ShakeShare
                // scales only the rotation, not the shrink.
                Transform.LocalRotation = 12 * Accessibility.ShakeShare * MathF.Sin(t * 9 * MathF.PI) * (1 - t * 0.5f);
                Transform.LocalScale = new Vector2(1 - 0.1f * t, 1 - 0.1f * t);
            }, this)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Transform.LocalRotation = 0;
                closedLook?.SetActive(false);
                openLook?.SetActive(true);
                // The callback comes after both stages, about 0.45 + 0.35 = 0.8 s from the start.
                Tweens.Float(1.35f, 1, BurstSeconds, s => Transform.LocalScale = new Vector2(s), this)
                    .SetEase(Ease.OutBack)
                    .OnComplete(() => onComplete?.Invoke());
            });
    }

    private void Stop()
    {
        Tweens.Kill(this);
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector2.One;
    }
}
