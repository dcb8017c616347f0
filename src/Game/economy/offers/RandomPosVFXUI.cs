/*
 * Enabling the component starts an endless coroutine that moves rectTransform, waits a random
 * pause, plays the sound and the burst, then waits timePlayVFX before the next round. Its waits
 * run on real time, so a changed time scale does not stretch them.
 */
using System.Collections;
using Fuzzo.Core;
using Fuzzo.Core.Audio;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Economy.Offers;

/// <summary>A celebration: while enabled, a particle burst goes off again and again at random places inside a rectangle.</summary>
public sealed class RandomPosVFXUI : Component
{
    public float timeDelayStart;
    public float timePlayVFX = 2;
    public UiParticleBurst? particle;
    public RectTransform? rectTransform;
    public Vector2 posLimitTop, posLimitBot;
    public float timeRandomMin;
    public float timeRandomMax = 1;

    protected override void OnEnable() => StartRoutine(Celebrate());

    private IEnumerator Celebrate()
    {
        if (timeDelayStart > 0) yield return new WaitForSecondsRealtime(timeDelayStart);
        while (true)
        {
            // The corners are sorted per axis, so posLimitTop and posLimitBot may be set in either
            // order.
            if (rectTransform != null)
                rectTransform.AnchoredPosition = new Vector2(
                    GameRandom.Range(Math.Min(posLimitTop.X, posLimitBot.X), Math.Max(posLimitTop.X, posLimitBot.X)),
                    GameRandom.Range(Math.Min(posLimitTop.Y, posLimitBot.Y), Math.Max(posLimitTop.Y, posLimitBot.Y)));
            // A maximum below the minimum is raised to it: 3 and 1 give the range 3 to 3.
            yield return new WaitForSecondsRealtime(GameRandom.Range(timeRandomMin, Math.Max(timeRandomMin, timeRandomMax)));
            if (AudioManager.Exists()) AudioManager.Instance.Shot("Victory", 0.1f);
            particle?.Play();
            // A zero pause would spin forever within one frame.
            yield return new WaitForSecondsRealtime(Math.Max(0.05f, timePlayVFX));
        }
    }
}
