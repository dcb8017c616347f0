using System.Collections;
using Fuzzo.Core;
using Fuzzo.Core.Audio;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Economy;

/// <summary>A celebration: while enabled, a particle burst goes off again and again at random places inside a rectangle.</summary>
public sealed class RandomPosVFXUI : Component
{
    public float timeDelayStart;
    public float timePlayVFX = 2;
    public UiParticleBurst? particle;
    public RectTransform? rectTransform;
    public Vector2 posLimmitTop, posLimmitBot;
    public float timeRamdomMin;
    public float timeRamdomMax = 1;

    protected override void OnEnable() => StartRoutine(Celebrate());

    private IEnumerator Celebrate()
    {
        if (timeDelayStart > 0) yield return new WaitForSecondsRealtime(timeDelayStart);
        while (true)
        {
            if (rectTransform != null)
                rectTransform.AnchoredPosition = new Vector2(
                    GameRandom.Range(Math.Min(posLimmitTop.X, posLimmitBot.X), Math.Max(posLimmitTop.X, posLimmitBot.X)),
                    GameRandom.Range(Math.Min(posLimmitTop.Y, posLimmitBot.Y), Math.Max(posLimmitTop.Y, posLimmitBot.Y)));
            yield return new WaitForSecondsRealtime(GameRandom.Range(timeRamdomMin, Math.Max(timeRamdomMin, timeRamdomMax)));
            if (AudioManager.Exists()) AudioManager.Instance.Shot("Victory", 0.1f);
            particle?.Play();
            // A zero pause would spin forever within one frame.
            yield return new WaitForSecondsRealtime(Math.Max(0.05f, timePlayVFX));
        }
    }
}
