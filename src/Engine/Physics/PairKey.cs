namespace Toybox.Physics;

/// <summary>An unordered pair of colliders, by their ids, lower id first.</summary>
internal readonly record struct PairKey(int Low, int High)
{
    public static PairKey Of(Collider2D a, Collider2D b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);
}
