namespace Toybox.Audio;

/// <summary>Conversions between mixer levels in decibels and linear gain.</summary>
public static class Decibels
{
    /// <summary>Levels at or below this are silence.</summary>
    public const float Silence = -80f;
    public const float Max = 20f;

    public static float ToLinear(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);
}
