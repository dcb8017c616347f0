using System.Globalization;
using System.Text.Json;

namespace Fuzzo.Core.Levels;

/// <summary>What one object will make that a level has only so much of; blocks that fill an area report it.</summary>
public readonly record struct BlockCost(string Field, long Particles = 0, long Tiles = 0);

/// <summary>
/// The numbers a level may hold. A huge position or size (1e12) would spin the particle grid, the ground tiling and
/// the physics pair search for ever, so a level that breaks these limits is refused at load, naming the file,
/// object and field, and its mode plays a fallback instead.
/// </summary>
public static class LevelLimits
{
    /// <summary>Half the side of the square every point of a level lies in; shipped levels stay within 25.</summary>
    public const float WorldHalfExtent = 100;
    /// <summary>Any other number: forces, angles, times.</summary>
    public const double MaxMagnitude = 10_000;
    /// <summary>The flood level has 667 particles; the fluid benchmark scales it up to 5,000.</summary>
    public const long MaxParticles = 5_000;
    /// <summary>Shipped levels draw under 40 ground tiles.</summary>
    public const long MaxTiles = 1_000;

    private static readonly HashSet<string> Structure = ["id", "type", "parent"];

    /// <summary>Points outside the world and numbers past their limit in one object or the camera.</summary>
    public static void CheckNumbers(string where, JsonElement obj, List<string> errors)
    {
        foreach (var member in obj.EnumerateObject())
            if (!Structure.Contains(member.Name)) Check(where, member.Name, member.Value, errors);
    }

    /// <summary>Adds up what the objects will make, naming the object whose share goes past a cap.</summary>
    public sealed class Budget
    {
        private long _particles, _tiles;

        public void Take(string where, BlockCost cost, List<string> errors)
        {
            _particles += cost.Particles;
            _tiles += cost.Tiles;
            if (cost.Particles > 0 && _particles > MaxParticles)
                errors.Add($"{where}: field '{cost.Field}' makes the level's particles {_particles}, more than {MaxParticles}");
            if (cost.Tiles > 0 && _tiles > MaxTiles)
                errors.Add($"{where}: field '{cost.Field}' makes the level's tiles {_tiles}, more than {MaxTiles}");
        }
    }

    private static void Check(string where, string field, JsonElement value, List<string> errors)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                if (!IsFinite(value, out var n) || Math.Abs(n) > MaxMagnitude)
                    errors.Add($"{where}: field '{field}' = {value.GetRawText()} is past the limit of {Text(MaxMagnitude)}");
                break;
            case JsonValueKind.Array when IsPoint(value):
                if (!InWorld(value[0]) || !InWorld(value[1]))
                    errors.Add($"{where}: field '{field}' = {value.GetRawText()} lies outside the level's world (±{Text(WorldHalfExtent)})");
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in value.EnumerateArray()) Check(where, $"{field}[{i++}]", item, errors);
                break;
            case JsonValueKind.Object:
                foreach (var member in value.EnumerateObject()) Check(where, $"{field}.{member.Name}", member.Value, errors);
                break;
        }
    }

    private static bool IsPoint(JsonElement array) =>
        array.GetArrayLength() == 2 && array[0].ValueKind == JsonValueKind.Number && array[1].ValueKind == JsonValueKind.Number;

    private static bool InWorld(JsonElement coordinate) => IsFinite(coordinate, out var v) && Math.Abs(v) <= WorldHalfExtent;

    // Anything a float cannot hold reads as infinity in the blocks.
    private static bool IsFinite(JsonElement number, out double value) =>
        number.TryGetDouble(out value) && double.IsFinite(value) && Math.Abs(value) <= float.MaxValue;

    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);
}
