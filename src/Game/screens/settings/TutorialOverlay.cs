using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens.Settings;

/// <summary>
/// Builds the tutorial overlay of the first Rope Rescue level: one panel per step with its hint and the animated hand.
/// Which button or level event completes each step is the level's wiring (<see cref="Tutorial.SetCompletPart"/>).
/// </summary>
public static class TutorialOverlay
{
    /// <summary>One step: its hint and where the hand shows the move (canvas points, the hand slides from the first to the second).</summary>
    public readonly record struct Step(string Hint, Vector2 HandFrom, Vector2 HandTo);

    public static Tutorial Build(Transform parent, IReadOnlyList<Step> steps)
    {
        var root = UiFactory.FullScreen("Tutorial", parent);
        var tutorial = root.GameObject.AddComponent<Tutorial>();
        var panels = new List<GameObject>();
        foreach (var step in steps)
        {
            var panel = UiFactory.FullScreen("Step" + panels.Count, root.Transform);
            var hint = UiFactory.Rect("Hint", panel.Transform, new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(900, 150));
            UiFactory.Art(hint, InterfaceKit.BarBack).RaycastTarget = false;
            UiFactory.Label(UiFactory.FullScreen("Text", hint.Transform), step.Hint, 54, Color.White, 4);
            Hand(panel.Transform, step);
            panel.GameObject.SetActive(false);
            panels.Add(panel.GameObject);
        }
        tutorial.stepTutorial = panels.ToArray();
        tutorial.Tut_Part = new bool[panels.Count];
        return tutorial;
    }

    private static void Hand(Transform panel, Step step)
    {
        var hand = UiFactory.Rect("Hand", panel, new Vector2(0.5f), step.HandFrom, new Vector2(170));
        var grip = UiFactory.Rect("Grip", hand.Transform);
        grip.Fill();
        var image = UiFactory.Art(grip, InterfaceKit.RoundButton(ButtonColor.Pink));
        image.RaycastTarget = false;
        var controller = hand.GameObject.AddComponent<TutorialController>();
        controller.skeletonGrab = grip.GameObject;
        hand.GameObject.AddComponent<HandGuide>().Configure(step.HandFrom, step.HandTo, controller);
    }
}

/// <summary>Moves the tutorial hand along its gesture again and again: grab, carry, let go.</summary>
public sealed class HandGuide : Component
{
    private Vector2 _from, _to;
    private TutorialController? _hand;

    public void Configure(Vector2 from, Vector2 to, TutorialController hand) => (_from, _to, _hand) = (from, to, hand);

    protected override void OnEnable() => Loop();

    protected override void OnDisable() => Tweens.Kill(this);

    private void Loop()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || _hand == null) return;
        rect.AnchoredPosition = _from;
        _hand.SetAnimGrabOpen();
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, _to, 1.1f, this).SetDelay(0.5f).SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                _hand.CompletedAnim();
                Tweens.DelayedCall(0.8f, Loop, this);
            });
    }
}
