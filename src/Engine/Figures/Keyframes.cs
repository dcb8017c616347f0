using Toybox.Tweens;

namespace Toybox.Figures;

/// <summary>A value at a time; the ease shapes the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOutSine);

/// <summary>Keys sorted by time and the segment that holds a given time.</summary>
public sealed class KeyframeList<T>
{
    private readonly List<Keyframe<T>> _keys;

    public KeyframeList(IEnumerable<Keyframe<T>> keys)
    {
        _keys = keys.OrderBy(k => k.Time).ToList();
        if (_keys.Count == 0) throw new ArgumentException("A timeline needs at least one key");
    }

    /// <summary>The keys around <paramref name="time"/> and the eased progress between them.</summary>
    public (T from, T to, float progress) Sample(float time)
    {
        if (time <= _keys[0].Time) return (_keys[0].Value, _keys[0].Value, 0);
        for (var i = 1; i < _keys.Count; i++)
        {
            if (time >= _keys[i].Time) continue;
            var a = _keys[i - 1];
            var b = _keys[i];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1 : (time - a.Time) / span;
            return (a.Value, b.Value, Easing.Evaluate(a.Ease, t));
        }
        var last = _keys[^1].Value;
        return (last, last, 1);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/> (for values that do not blend).</summary>
    public T Step(float time)
    {
        var value = _keys[0].Value;
        foreach (var k in _keys)
        {
            if (k.Time > time) break;
            value = k.Value;
        }
        return value;
    }
}
