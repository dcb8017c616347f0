using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Core.Audio;

/// <summary>
/// Press feedback for a button: squashes to <see cref="endScale"/> in 0.1 s of real time with a click, and springs back
/// to <see cref="startScale"/> (the scale it had when it woke) on release. It takes over the button's own squash.
/// </summary>
public sealed class ButtonScaler : Component
{
    private const float TweenSeconds = 0.1f;

    public Vector2 startScale = Vector2.One;
    public Vector2 endScale = new(0.9f, 0.9f);
    public bool useAudio = true;

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.PressScale = 1;
        button.OnPress += Press;
        button.OnRelease += () => ScaleTo(startScale);
    }

    private void Press()
    {
        ScaleTo(endScale);
        if (useAudio && AudioManager.Exists()) AudioManager.Instance.Shot("ButtonClick", 1);
    }

    private void ScaleTo(Vector2 scale)
    {
        Tweens.Kill(Transform);
        Transform.TweenScale(scale, TweenSeconds).SetEase(Ease.Linear).SetUpdate(true);
    }
}
