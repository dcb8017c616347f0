/*
 * Gives typed, checked reads of one JSON object. The readers ask TryGet for the field, return the
 * fallback silently when there is none, and otherwise test its kind and value, sending a refusal
 * through Bad to the error list handed to the constructor. Reading goes on after a mistake, so
 * whoever holds that list must look there to learn of it.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Levels;

/// <summary>
/// The fields of one level object, read with defaults. A value of the wrong kind is a content error:
/// it is recorded (naming the file, object and field) and the default is used, so one bad field never hides the others.
/// </summary>
public sealed class LevelProps
{
    /// <summary>
    /// Reads from the JsonDocument it came from, which must stay undisposed while fields are read,
    /// unless the element was cloned.
    /// </summary>
    private readonly JsonElement _props;
    private readonly List<string> _errors;
    private readonly string _where;

    internal LevelProps(JsonElement props, string where, List<string> errors)
    {
        _props = props;
        _where = where;
        _errors = errors;
    }

    public bool Has(string name) => _props.ValueKind == JsonValueKind.Object && _props.TryGetProperty(name, out _);

    /// <summary>
    /// A JSON null counts as absent here, though Has reports it as present. The kind is tested
    /// first because TryGetProperty throws on anything but an object.
    /// </summary>
    private bool TryGet(string name, out JsonElement value)
    {
        value = default;
        return _props.ValueKind == JsonValueKind.Object && _props.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    public float Float(string name, float fallback = 0, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!TryGet(name, out var v)) return fallback;
        // The kind comes first because GetSingle throws on a non-number; a number too large for a
        // float, such as 1e50, reads as infinity and is refused.
        if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle())) return Bad(name, "a number", fallback);
        var f = v.GetSingle();
        // Both ends are allowed. The fallback is not held to the range: with min 1 and fallback 0,
        // a field of -2 records an error and gives 0.
        return f < min || f > max ? Bad(name, $"a number in [{min}, {max}]", fallback) : f;
    }

    public int Int(string name, int fallback = 0, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!TryGet(name, out var v)) return fallback;
        // Refuses 2.5 for its fraction and 3000000000 for passing the int range.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return Bad(name, "a whole number", fallback);
        return i < min || i > max ? Bad(name, $"a whole number in [{min}, {max}]", fallback) : i;
    }

    public bool Bool(string name, bool fallback = false)
    {
        if (!TryGet(name, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Bad(name, "true or false", fallback),
        };
    }

    public string String(string name, string fallback = "")
    {
        if (!TryGet(name, out var v)) return fallback;
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : Bad(name, "a text", fallback);
    }

    public Vector2 Vector(string name, Vector2 fallback = default)
    {
        if (!TryGet(name, out var v)) return fallback;
        return ReadVector(v) ?? Bad(name, "a point [x, y]", fallback);
    }

    public List<Vector2> Points(string name)
    {
        var list = new List<Vector2>();
        if (!TryGet(name, out var v)) return list;
        if (v.ValueKind != JsonValueKind.Array) return Bad(name, "a list of points", list);
        foreach (var item in v.EnumerateArray())
        {
            var p = ReadVector(item);
            // One bad item empties the result: [[1, 2], [3]] gives an empty list and one error,
            // not the single good point.
            if (p == null) return Bad(name, "a list of points [x, y]", new List<Vector2>());
            list.Add(p.Value);
        }
        return list;
    }

    public List<string> Strings(string name)
    {
        var list = new List<string>();
        if (!TryGet(name, out var v)) return list;
        if (v.ValueKind != JsonValueKind.Array) return Bad(name, "a list of texts", list);
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) return Bad(name, "a list of texts", new List<string>());
            list.Add(item.GetString()!);
        }
        return list;
    }

    /// <summary>The id of another object of the level; resolved after every object is built.</summary>
    public string? Ref(string name)
    {
        var id = String(name);
        return id.Length == 0 ? null : id;
    }

    public List<string> Refs(string name) => Strings(name);

    public T Enum<T>(string name, T fallback) where T : struct, System.Enum
    {
        if (!TryGet(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(v.GetString(), out var parsed)) return parsed;
        // IsDefined wants the enum's own underlying type, so T must be based on int; with another
        // base it throws instead of falling back.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && System.Enum.IsDefined(typeof(T), n)) return (T)(object)n;
        return Bad(name, $"one of {string.Join(", ", System.Enum.GetNames<T>())}", fallback);
    }

    public void Error(string message) => _errors.Add($"{_where}: {message}");

    private static Vector2? ReadVector(JsonElement v)
    {
        // Exactly two items are needed, so [1, 2, 3] is refused. Null goes back with no error
        // recorded, which lets Vector and Points each word their own.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) return null;
        var x = v[0];
        var y = v[1];
        if (x.ValueKind != JsonValueKind.Number || y.ValueKind != JsonValueKind.Number) return null;
        var p = new Vector2(x.GetSingle(), y.GetSingle());
        return float.IsFinite(p.X) && float.IsFinite(p.Y) ? p : null;
    }

    private T Bad<T>(string name, string expected, T fallback)
    {
        _errors.Add($"{_where}: field '{name}' must be {expected}");
        return fallback;
    }
}
