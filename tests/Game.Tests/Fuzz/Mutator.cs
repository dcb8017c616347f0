/*
 * Turns good text or bytes into damaged ones, drawing each choice from one seeded random
 * generator. Json applies a few rounds of damage, each to the result of the last: ValueDamage
 * parses the text and replaces one value, and falls back to TextDamage when the text no longer
 * parses or has nothing to replace. Bytes does the same kind of work on raw content. Because all
 * draws share one sequence, adding or reordering a draw changes the damage that a known seed
 * gives.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Fuzz;

/// <summary>
/// Seeded damage of the kinds files meet: a value swapped for an extreme or the wrong kind, a member dropped or
/// named twice, a cut-off write, flipped or lost bytes. The same seed always gives the same damage.
/// </summary>
internal sealed class Mutator(int seed)
{
    private static readonly string[] Extremes =
    [
        "null", "0", "-1", "1e12", "-1e12", "1e39", "-1e39", "1e400", "2147483648", "-2147483649", "0.5", "NaN",
        "\"\"", "\"x\"", "true", "[]", "{}", "[null]", "[1e39]", "[[1e12,1e12]]", "[1e12,1e12]", "{\"a\":null}",
    ];

    private readonly Random _random = new(seed);

    public int Next(int max) => _random.Next(max);

    public bool Chance(double p) => _random.NextDouble() < p;

    /// <summary>One to three damages, mostly of the JSON's values, sometimes of its text.</summary>
    public string Json(string json)
    {
        var text = json;
        for (var n = 1 + _random.Next(3); n > 0; n--) text = Chance(0.7) ? ValueDamage(text) : TextDamage(text);
        return text;
    }

    public byte[] Bytes(byte[] bytes)
    {
        var list = bytes.ToList();
        for (var n = 1 + _random.Next(3); n > 0; n--)
        {
            // An earlier round may have removed everything, and the cases below need a byte to
            // index, so an empty list gains one random byte instead.
            if (list.Count == 0) { list.Add((byte)_random.Next(256)); continue; }
            var at = _random.Next(list.Count);
            switch (_random.Next(4))
            {
                // Flips a single bit; the next two cases lose or insert 1 to 16 bytes, and the
                // last cuts off everything from the chosen position.
                case 0: list[at] ^= (byte)(1 << _random.Next(8)); break;
                case 1: list.RemoveRange(at, Math.Min(list.Count - at, 1 + _random.Next(16))); break;
                case 2: list.InsertRange(at, Enumerable.Range(0, 1 + _random.Next(16)).Select(_ => (byte)_random.Next(256))); break;
                default: list.RemoveRange(at, list.Count - at); break;
            }
        }
        return list.ToArray();
    }

    private string ValueDamage(string json)
    {
        JsonNode? root;
        // Refusing duplicate names makes a text that TextDamage gave a repeated member fail here,
        // where it is caught, and not later when the object is read.
        try { root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }); }
        catch (Exception e) when (e is JsonException or ArgumentException) { return TextDamage(json); }
        if (root == null) return TextDamage(json);
        var slots = new List<(JsonNode parent, object key)>();
        Collect(root, slots);
        // An empty object or array, or a bare value at the root, offers no slot to replace.
        if (slots.Count == 0) return TextDamage(json);
        var (parent, key) = slots[_random.Next(slots.Count)];
        var extreme = Extremes[_random.Next(Extremes.Length)];
        // Values JSON cannot hold as numbers (1e400, NaN) go in as text first and are swapped in afterwards.
        var marker = "\"@@fuzz@@\"";
        // With a null in the slot the marker is absent, so the replacement at the end changes
        // nothing and the drawn extreme goes unused.
        Set(parent, key, Chance(0.15) ? null : JsonValue.Create("@@fuzz@@"));
        if (Chance(0.1) && parent is JsonObject obj && key is string name) obj.Remove(name);
        return root.ToJsonString().Replace(marker, extreme);
    }

    private string TextDamage(string json)
    {
        if (json.Length == 0) return "{";
        var at = _random.Next(json.Length);
        switch (_random.Next(4))
        {
            case 0: return json[..at];
            case 1:
                // A member named twice: copy the first "name": value pair after an opening brace.
                var brace = json.IndexOf('{', at) is var b && b >= 0 ? b : json.IndexOf('{');
                // Looks for the pair's end at the first comma or brace after the colon. With the
                // brace at 0, {"a":1,"b":2} has its colon at 4 and end at 6, giving
                // {"a":1,"a":1,"b":2}. A list value is cut at its inner comma, which leaves broken
                // text.
                var colon = brace < 0 ? -1 : json.IndexOf(':', brace);
                var end = colon < 0 ? -1 : json.IndexOfAny([',', '}'], colon);
                return end < 0 ? json + "," : json[..(brace + 1)] + json[(brace + 1)..end] + "," + json[(brace + 1)..];
            case 2: return json.Remove(at, Math.Min(json.Length - at, 1 + _random.Next(8)));
            default: return json.Insert(at, Extremes[_random.Next(Extremes.Length)]);
        }
    }

    /// <summary>
    /// Gathers every member and element at any depth. Containers are slots themselves, so a whole
    /// subtree can be replaced, and a null child is a slot with nothing below it.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode parent, object key)> slots)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj.ToList())
                {
                    slots.Add((obj, name));
                    if (child != null) Collect(child, slots);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    slots.Add((array, i));
                    if (array[i] is { } child) Collect(child, slots);
                }
                break;
        }
    }

    private static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (parent is JsonObject obj) obj[(string)key] = value;
        else ((JsonArray)parent)[(int)key] = value;
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
