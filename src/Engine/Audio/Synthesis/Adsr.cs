namespace Toybox.Audio.Synthesis;

/// <summary>
/// Attack / decay / sustain / release envelope, times in seconds, sustain as a level 0..1.
/// The note is held for its duration, then releases from wherever the envelope was.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Quick attack, decays to nothing while held: plucks, blips, drums.</summary>
    public static Adsr Pluck(float decay) => new(0.003f, decay, 0, 0.02f);

    /// <summary>Level at <paramref name="t"/> seconds after the note started, for a note held <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        if (Release <= 0) return 0;
        var fromLevel = Holding(held);
        var r = (t - held) / Release;
        return r >= 1 ? 0 : fromLevel * (1 - r) * (1 - r);
    }

    /// <summary>Seconds a note held <paramref name="held"/> seconds keeps sounding.</summary>
    public float TotalLength(float held) => held + Math.Max(0, Release);

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        // Quadratic fall: drops fast then lingers, close to how struck things fade.
        if (t < Decay)
        {
            var left = 1 - t / Decay;
            return Sustain + (1 - Sustain) * left * left;
        }
        return Sustain;
    }
}
