namespace Fuzzo.Screens.Win;

/// <summary>The reward multiplier read from the arrow's horizontal position on its track.</summary>
public static class Multiplier
{
    public static int At(float x, float min)
    {
        if (x >= min && x <= -175) return 2;
        if (x >= -175 && x <= -50) return 3;
        if (x >= -50 && x <= 45) return 5;
        if (x >= 45 && x <= 172) return 3;
        return 2;
    }
}
