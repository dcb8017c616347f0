namespace Fuzzo.Economy.Spin;

/// <summary>One piece of the weighted wheel: its weight, its place on the wheel and the running total of weights up to it.</summary>
public sealed class WheelPiece
{
    public float Chance = 100;
    public int Index;
    public double _weight;
}
