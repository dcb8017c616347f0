using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Toybox.UI;

/// <summary>A pressable element: squashes while held (real time, 0.1 s) and clicks on release over it.</summary>
public sealed class Button : Component, IPointerTarget
{
    private Vector2 _restScale = Vector2.One;
    private bool _pressed;

    public bool Interactable { get; set; } = true;
    /// <summary>Scale factor while pressed; 1 turns the squash off.</summary>
    public float PressScale { get; set; } = 0.92f;
    public event Action? OnClick;
    /// <summary>Called when pressed (before any click), e.g. for a sound.</summary>
    public event Action? OnPress;
    /// <summary>Called when a press ends, over the button or not.</summary>
    public event Action? OnRelease;

    public void AddListener(Action action) => OnClick += action;
    public void RemoveAllListeners() => OnClick = null;

    /// <summary>Runs the click handlers as a tap would (the back key uses this).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    /// <summary>A press from the keyboard: the press and release feedback (a click sound, say), then the click, as a quick tap gives.</summary>
    public void PressAndClick()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnPress?.Invoke();
        OnRelease?.Invoke();
        OnClick?.Invoke();
    }

    void IPointerTarget.OnPointerDown(UiPointer p)
    {
        if (!Interactable) return;
        _pressed = true;
        _restScale = Transform.LocalScale;
        OnPress?.Invoke();
        if (PressScale != 1)
        {
            Tweens.Tweens.Kill(Transform);
            Transform.TweenScale(_restScale * PressScale, 0.1f).SetEase(Ease.Linear).SetUpdate(true);
        }
    }

    void IPointerTarget.OnPointerUp(UiPointer p) => Release();

    void IPointerTarget.OnPointerClick(UiPointer p) => Click();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        OnRelease?.Invoke();
        if (PressScale != 1 && !IsDestroyed)
        {
            Tweens.Tweens.Kill(Transform);
            Transform.TweenScale(_restScale, 0.1f).SetEase(Ease.Linear).SetUpdate(true);
        }
    }

    protected override void OnDisable()
    {
        if (!_pressed) return;
        _pressed = false;
        Tweens.Tweens.Kill(Transform);
        Transform.LocalScale = _restScale;
    }
}
