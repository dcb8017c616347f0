namespace Toybox.Physics;

/// <summary>Keeps a NaN or infinity out of the solver, where it would spread to every body it touches.</summary>
internal static class FiniteValue
{
    public static float Or(float value, float current, object owner, string name)
    {
        if (float.IsFinite(value)) return value;
        Log.Warning($"{owner}: {name} {value} is not a number; kept {current}");
        return current;
    }
}
