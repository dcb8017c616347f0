namespace Toybox.Collections;

/// <summary>
/// Copies of a list, taken to walk it while the walk may change it, kept for reuse so a walk in steady play
/// allocates nothing. A walk nested in another (a callback that starts the same walk) gets a copy of its own.
/// </summary>
public sealed class Snapshots<T>
{
    private readonly Stack<List<T>> _spare = new();

    /// <summary>A copy of <paramref name="source"/> for one walk; dispose it (a <c>using</c>) when the walk ends.</summary>
    public Snapshot Copy(IReadOnlyCollection<T> source)
    {
        var items = _spare.Count > 0 ? _spare.Pop() : new List<T>(source.Count);
        // A list source is copied in one block, without an enumerator.
        items.AddRange(source);
        return new Snapshot(this, items);
    }

    private void Return(List<T> items)
    {
        items.Clear();
        _spare.Push(items);
    }

    public readonly struct Snapshot : IDisposable
    {
        private readonly Snapshots<T> _owner;

        internal Snapshot(Snapshots<T> owner, List<T> items)
        {
            _owner = owner;
            Items = items;
        }

        public List<T> Items { get; }
        public int Count => Items.Count;
        public T this[int index] => Items[index];
        public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();
        public void Dispose() => _owner.Return(Items);
    }
}
