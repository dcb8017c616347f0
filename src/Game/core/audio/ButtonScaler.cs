using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Core.Audio;

/// <summary>
/// Press feedback for a control: squashes to <see cref="endScale"/> in 0.1 s of real time with a click, and springs back on release.
/// Its rest scale is the control's scale when it wakes. Put it beside a <see cref="Button"/> whose own squash is off (PressScale 1).
/// </summary>
public sealed class ButtonScaler : Component, IPointerTarget
{
    private const float TweenSeconds = 0.1f;

    public Vector2 startScale = Vector2.One;
    public Vector2 endScale = new(0.9f, 0.9f);
    public bool useAudio = true;

    protected override void Awake() => startScale = Transform.LocalScale;

    void IPointerTarget.OnPointerDown(UiPointer p)
    {
        ScaleTo(endScale);
        if (useAudio && AudioManager.Exists()) AudioManager.Instance.Shot("ButtonClick", 1);
    }

    void IPointerTarget.OnPointerUp(UiPointer p) => ScaleTo(startScale);

    private void ScaleTo(Vector2 scale)
    {
        Tweens.Kill(Transform);
        Transform.TweenScale(scale, TweenSeconds).SetEase(Ease.Linear).SetUpdate(true);
    }
}
