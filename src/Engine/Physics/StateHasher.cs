using Microsoft.Xna.Framework;

namespace Toybox.Physics;

/// <summary>FNV-1a over the exact bits of floats: unlike <see cref="HashCode"/> it is not seeded per process.</summary>
internal struct StateHasher
{
    private const ulong Prime = 1099511628211;

    public StateHasher() => Value = 14695981039346656037;

    public ulong Value { get; private set; }

    public void Add(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        for (var i = 0; i < 4; i++)
        {
            Value = (Value ^ (bits & 0xFF)) * Prime;
            bits >>= 8;
        }
    }

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }
}
