/*
 * Switches a laser beam and its sound together from one looping routine. Start turns both off and
 * begins the cycle with its opening delay, StopAuto ends the cycle with the beam off, and PlayAuto
 * starts the cycle again without that delay.
 */
using System.Collections;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A laser on a timer: on after <see cref="timeDelay"/>, then off for <see cref="time1"/> and on for <see cref="time2"/>, over and over.</summary>
public sealed class AutoLaser : Component
{
    public GameObject? Laser;
    public float time1 = 1.5f;
    public float time2 = 1.5f;
    public float timeDelay = 1;
    public Core.Audio.ItemAudio? audio;
    private Routine? _cycle;

    private LaserBeam2D? Beam => Laser?.GetComponentInChildren<LaserBeam2D>(true);

    protected override void Start()
    {
        Set(false);
        _cycle = StartRoutine(Cycle(first: true));
    }

    private IEnumerator Cycle(bool first)
    {
        if (first)
        {
            yield return new WaitForSeconds(timeDelay);
            Set(true);
        }
        while (true)
        {
            // The beam is lit during the time1 wait and dark during time2. With the defaults it
            // lights at 1 s, goes dark at 2.5 s and lights again at 4 s.
            yield return new WaitForSeconds(time1);
            Set(false);
            yield return new WaitForSeconds(time2);
            Set(true);
        }
    }

    private void Set(bool on)
    {
        Beam?.SetOn(on);
        if (on) audio?.PlaySound();
        else audio?.StopSound();
    }

    public void StopAuto()
    {
        StopRoutine(_cycle);
        Set(false);
    }

    public void PlayAuto()
    {
        // Ends any running cycle first, so two routines do not switch the same beam.
        StopRoutine(_cycle);
        _cycle = StartRoutine(Cycle(first: false));
    }
}
