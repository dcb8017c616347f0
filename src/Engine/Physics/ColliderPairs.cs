namespace Toybox.Physics;

/// <summary>Two colliders a tracker has seen together, lower id first, and the step it last saw them.</summary>
internal class ColliderPair
{
    public required Collider2D A;
    public required Collider2D B;
    public int SeenAt;
}

/// <summary>
/// The pairs a tracker follows. Each collider counts its pairs, so one that leaves the world with none
/// costs nothing to forget. Pairs end in the order they were met, which is the order their exits are reported.
/// </summary>
internal sealed class ColliderPairs<TPair> where TPair : ColliderPair
{
    private readonly Dictionary<PairKey, TPair> _pairs = new();
    private readonly List<PairKey> _ended = new();

    public Dictionary<PairKey, TPair>.ValueCollection All => _pairs.Values;

    public bool TryGet(PairKey key, out TPair pair) => _pairs.TryGetValue(key, out pair!);

    public void Add(PairKey key, TPair pair)
    {
        _pairs.Add(key, pair);
        pair.A.TrackedPairs++;
        pair.B.TrackedPairs++;
    }

    /// <summary>Ends every pair not seen at <paramref name="step"/>.</summary>
    public void EndUnseen(int step, Action<TPair> ended)
    {
        _ended.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.SeenAt != step) _ended.Add(key);
        EndMarked(ended);
    }

    /// <summary>Ends every pair of a collider that leaves the world.</summary>
    public void EndAllOf(Collider2D collider, Action<TPair> ended)
    {
        _ended.Clear();
        foreach (var key in _pairs.Keys)
            if (key.Low == collider.Id || key.High == collider.Id) _ended.Add(key);
        EndMarked(ended);
    }

    private void EndMarked(Action<TPair> ended)
    {
        foreach (var key in _ended)
        {
            var pair = _pairs[key];
            _pairs.Remove(key);
            pair.A.TrackedPairs--;
            pair.B.TrackedPairs--;
            ended(pair);
        }
    }
}
