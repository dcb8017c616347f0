using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Core.UI;

/// <summary>
/// The progress strip's animation: the strip pops in, then the marker of the current level beats to catch the eye.
/// When the pop-in ends it calls <see cref="introDone"/> (the strip may then switch it off); switching it off stops
/// the beat and leaves every marker at rest.
/// </summary>
public sealed class StripAnimator : Component
{
    public const float PopSeconds = 0.35f, BeatSeconds = 0.45f, BeatScale = 1.12f;

    public Action? introDone;
    private Transform? _current;
    private Vector2 _rest = Vector2.One;

    /// <summary>Plays the pop-in, then beats <paramref name="current"/> (at its present scale as rest) until switched off.</summary>
    public void Play(Transform? current)
    {
        Stop();
        Enabled = true;
        _current = current;
        _rest = current?.LocalScale ?? Vector2.One;
        Transform.LocalScale = new Vector2(0.85f);
        Transform.TweenScale(1, PopSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            introDone?.Invoke();
            _current?.TweenScale(_rest * BeatScale, BeatSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        });
    }

    /// <summary>True while the current marker beats.</summary>
    public bool IsBeating => _current != null && Tweens.IsTweening(_current);

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector2.One;
        if (_current is not { } current || current.GameObject.IsDestroyed) return;
        Tweens.Kill(current);
        current.LocalScale = _rest;
    }
}
