namespace Toybox.Hosting;

/// <summary>
/// A value that each engine keeps for itself: what would otherwise be a static field (a singleton, a listener table,
/// a cache, a random source) lives here, so every host starts with the initial value and none sees another's.
/// </summary>
public sealed class HostSlot<T>
{
    private readonly int _index = Engine.NewSlotIndex();
    private readonly Func<T> _initial;

    public HostSlot(Func<T>? initial = null) => _initial = initial ?? (() => default!);

    /// <summary>The current engine's value, made from the initial value on first read.</summary>
    public T Value
    {
        get => ValueIn(Engine.Current);
        set => BoxIn(Engine.Current).Value = value;
    }

    public T ValueIn(Engine engine) => BoxIn(engine).Value;

    private Box BoxIn(Engine engine)
    {
        if (engine.GetSlot(_index) is Box box) return box;
        var made = new Box { Value = _initial() };
        engine.SetSlot(_index, made);
        return made;
    }

    // One box per engine, so a default value (null, 0, false) is told apart from a slot never read.
    private sealed class Box
    {
        public T Value = default!;
    }
}
