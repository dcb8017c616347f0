using Fuzzo.Core.Singletons;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;
using Toybox.Hosting;

namespace Fuzzo.Core.Scenes;

/// <summary>
/// The scene-change mask: "TransitionMaskIn" grows a disc from the centre until the screen is covered,
/// "TransitionMaskOut" shrinks it away. Real time, so it runs while the game is paused.
/// </summary>
public sealed class TransitionFX : SceneSingleton<TransitionFX>
{
    public const string TransitionMaskIn = "TransitionMaskIn";
    public const string TransitionMaskOut = "TransitionMaskOut";
    public const float HalfSeconds = 0.4f;

    public static bool fadeDone { get => FadeDone.Value; set => FadeDone.Value = value; }

    private static readonly HostSlot<bool> FadeDone = new(() => true);
    public Action? endStartFadeAction;
    public Action? endEndFadeAction;

    /// <summary>The drawn mask; its scale is what the two states animate.</summary>
    public RectTransform? mask;

    /// <summary>Name of the state last played.</summary>
    public string CurrentState { get; private set; } = TransitionMaskOut;

    public void StartFade(Action? action)
    {
        fadeDone = false;
        endStartFadeAction = action;
        Play(TransitionMaskIn, CoverScale(), Ease.InOutQuad, EndStartFadeAction);
    }

    public void EndFade(Action? action)
    {
        endEndFadeAction = action;
        Play(TransitionMaskOut, 0, Ease.InOutQuad, EndFadeAction);
    }

    public void EndStartFadeAction()
    {
        var action = endStartFadeAction;
        endStartFadeAction = null;
        action?.Invoke();
    }

    public void EndFadeAction()
    {
        fadeDone = true;
        var action = endEndFadeAction;
        endEndFadeAction = null;
        if (mask != null) mask.GameObject.SetActive(false);
        action?.Invoke();
    }

    private void Play(string state, float toScale, Ease ease, Action onEnd)
    {
        CurrentState = state;
        if (mask == null) { onEnd(); return; }
        mask.GameObject.SetActive(true);
        Tweens.Kill(mask.Transform);
        if (state == TransitionMaskIn) mask.Transform.LocalScale = Vector2.Zero;
        mask.Transform.TweenScale(toScale, HalfSeconds).SetEase(ease).SetUpdate(true).OnComplete(onEnd);
    }

    /// <summary>Scale at which the unit disc covers the whole canvas, corners included.</summary>
    private float CoverScale()
    {
        var canvas = GetComponentInParent<Canvas>() ?? mask?.GameObject.GetComponentInParent<Canvas>();
        var size = canvas?.Size ?? new Vector2(1080, 1920);
        var diameter = mask?.SizeDelta.X ?? 100;
        return size.Length() / Math.Max(1, diameter) * 1.05f;
    }
}
