using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>
/// A caption over the boss (its speech bubble, or the "hit" burst), played by animation name like a figure:
/// a named line pops in and calls back when its time is up; "idle" tucks the caption away.
/// </summary>
public sealed class BossCaption : Component
{
    public const string Gruh = "gruh", Hahaha = "hahaha", Loser = "loser", Hit = "hit", Idle = "idle";
    private const float PopSeconds = 0.3f;

    private static readonly Dictionary<string, (string Text, float Seconds)> Lines = new()
    {
        [Gruh] = ("GRRRUH!", 1.3f),
        [Hahaha] = ("HA HA HA!", 1.3f),
        [Loser] = ("LOSER!", 1.4f),
        [Hit] = ("OUCH!", 0.6f),
    };

    public TextRenderer? text;
    public string Current { get; private set; } = Idle;

    /// <summary>Plays a line; <paramref name="loop"/> keeps it shown, otherwise <paramref name="onComplete"/> runs when it ends.</summary>
    public void Play(string name, bool loop, Action? onComplete)
    {
        Current = name;
        StopAllRoutines();
        Tweens.Kill(Transform);
        if (name == Idle)
        {
            Transform.TweenScale(0, 0.2f).SetEase(Ease.InBack);
            return;
        }
        if (!Lines.TryGetValue(name, out var line))
        {
            Log.Warning($"Boss caption has no line '{name}'");
            onComplete?.Invoke();
            return;
        }
        if (text != null) text.Text = line.Text;
        Transform.LocalScale = new Vector2(0.2f);
        Transform.LocalRotation = -10;
        Transform.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        Transform.TweenRotation(6, line.Seconds / 2).SetEase(Ease.InOutSine).SetLoops(loop ? -1 : 2, LoopType.Yoyo);
        if (!loop && onComplete != null && GameObject.ActiveInHierarchy) Invoke(onComplete, line.Seconds);
    }
}
