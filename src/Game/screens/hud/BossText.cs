using System.Collections;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens.Hud;

/// <summary>The big boss texts: "boss_fight" when a boss level starts, "boss_defeat" when the boss is beaten. They stay shown.</summary>
public sealed class BossText : Component
{
    public const string Fight = "boss_fight", Defeat = "boss_defeat";

    public Label? label;
    public string Current { get; private set; } = "";

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then plays the animation once with its sound.</summary>
    public void Show(string animation, float delay)
    {
        GameObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(Play(animation, delay));
    }

    private IEnumerator Play(string animation, float delay)
    {
        if (label != null) label.Text = "";
        if (delay > 0) yield return new WaitForSeconds(delay);
        Current = animation;
        if (label != null) label.Text = animation == Fight ? "BOSS FIGHT!" : "BOSS DEFEATED!";
        ScreenKit.Sound(animation == Fight ? "BossFight" : "BossDefeat");
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector2(2.2f);
        Transform.LocalRotation = -8;
        Transform.TweenScale(1, 0.45f).SetEase(Ease.OutBack);
        Transform.TweenRotation(0, 0.45f).SetEase(Ease.OutBack);
    }
}
