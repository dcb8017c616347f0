/*
 * Scales a popup's parts up when its object is enabled and down when CloseAnim is called. OnEnable
 * hides the parts and starts Open, which walks the list and, through ShowPart, each part's
 * sub-parts, then posts UIAnimCompleted. CloseAnim posts UIAnimClose and starts Close, which
 * shrinks the top-level parts, deactivates the object and then runs OnClose. Tweens and waits take
 * their length from the same helper, so they stay in step.
 */
using System.Collections;
using Fuzzo.Core.Events;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.Core.UI;

public enum AnimType
{
    sequence = 0,
    together = 1,
    custom = 2,
}

/// <summary>One animated part of a popup and its sub-parts.</summary>
public sealed class AnimUI
{
    public GameObject? parentObj;
    public Ease easeAnim = Ease.OutBack;
    public float timeDelay;
    public float timeScale = 0.3f;
    public float timeDelayChildren;
    public List<AnimUI> childrenObj = new();
}

/// <summary>
/// Plays a popup's opening (parts pop in one after another) and closing (parts shrink away), in real time; with calm
/// motion briefly and without overshoot.
/// </summary>
public sealed class AnimUIManager : Component
{
    public AnimType animTypeOpen = AnimType.custom;
    public AnimType animTypeClose = AnimType.together;
    public bool useAnimChildren = true;
    public bool useTimeChildren;
    public float timeScale = 0.3f;
    public float timeDelayOpen;
    public float timeDelayClose;
    public float timeDelayOpenChildren;
    public List<AnimUI> animObj = new();
    public Action? OnClose;

    public bool IsClosing { get; private set; }

    protected override void OnEnable()
    {
        IsClosing = false;
        // Parts start at zero size so that those late in the list stay unseen until their turn.
        foreach (var part in animObj)
            if (part.parentObj != null) part.parentObj.Transform.LocalScale = Vector2.Zero;
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        // Only the delays are waited for, not the growth: two parts with a timeDelay of 0.1 start
        // at about 0.1 and 0.2 seconds, though each grows for 0.3.
        foreach (var part in animObj) yield return ShowPart(part);
        if (timeDelayOpen > 0) yield return new WaitForSecondsRealtime(timeDelayOpen);
        EventDispatcher.PostEvent(EventID.UIAnimCompleted, this);
    }

    private IEnumerator ShowPart(AnimUI part)
    {
        if (part.parentObj == null) yield break;
        foreach (var child in part.childrenObj)
            if (child.parentObj != null) child.parentObj.Transform.LocalScale = Vector2.Zero;
        part.parentObj.SetActive(true);
        if (part.timeDelay > 0) yield return new WaitForSecondsRealtime(part.timeDelay);
        // A tween still running on this transform would compete with the new one for the scale.
        Tweens.Kill(part.parentObj.Transform);
        part.parentObj.Transform.TweenScale(1, Seconds(part)).SetEase(Accessibility.ReducedMotion ? Ease.OutQuad : part.easeAnim).SetUpdate(true);
        if (!useAnimChildren) yield break;
        if (part.timeDelayChildren > 0) yield return new WaitForSecondsRealtime(part.timeDelayChildren);
        foreach (var child in part.childrenObj) yield return ShowPart(child);
    }

    public void CloseAnim()
    {
        // A second call while closing does nothing, so OnClose runs once per closing; OnEnable
        // clears the flag for the next showing.
        if (IsClosing || !IsActiveAndEnabled) return;
        IsClosing = true;
        EventDispatcher.PostEvent(EventID.UIAnimClose, this);
        StartRoutine(Close());
    }

    private IEnumerator Close()
    {
        if (timeDelayClose > 0) yield return new WaitForSecondsRealtime(timeDelayClose);
        var parts = animObj.Where(p => p.parentObj != null).ToList();
        if (animTypeClose == AnimType.together)
        {
            // All parts shrink at once, so the slowest decides the wait: lengths of 0.3 and 0.5
            // wait 0.5 seconds, or 0.12 with calm motion.
            var longest = 0f;
            foreach (var p in parts)
            {
                Shrink(p);
                longest = Math.Max(longest, Seconds(p));
            }
            yield return new WaitForSecondsRealtime(longest);
        }
        else
        {
            // Any type other than together closes part by part, each waiting out its own delay and
            // then its full shrink.
            foreach (var p in parts)
            {
                if (p.timeDelay > 0) yield return new WaitForSecondsRealtime(p.timeDelay);
                Shrink(p);
                yield return new WaitForSecondsRealtime(Seconds(p));
            }
        }
        // The callback is read before the object is disabled and run after it, so it finds the
        // popup already hidden.
        var onClose = OnClose;
        GameObject.SetActive(false);
        onClose?.Invoke();
    }

    private static void Shrink(AnimUI part)
    {
        Tweens.Kill(part.parentObj!.Transform);
        part.parentObj.Transform.TweenScale(0, Seconds(part)).SetEase(Accessibility.ReducedMotion ? Ease.InQuad : Ease.InBack).SetUpdate(true);
    }

    private static float Seconds(AnimUI part) => Accessibility.PopSeconds(part.timeScale);
}
