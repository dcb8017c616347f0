using System.Text.Json;
using System.Text.Json.Nodes;
using Fuzzo.Core.Levels;

namespace Fuzzo.Benchmarks.Fluid;

/// <summary>
/// The flood level grown or shrunk to hold about a given number of particles, the particles' radius kept. To grow,
/// every place, size, path and speed is scaled by one factor (the camera too); to shrink, only the pools are, as the
/// hero and Fuzzo keep their size and would not fit a smaller room. Written into a content folder of its own that
/// links everything else to the shipped content, so the game opens it as it opens the shipped level.
/// </summary>
internal sealed class ScaledFlood : IDisposable
{
    private static readonly string[] Lengths = ["position", "size", "move", "from", "to", "speed"];

    private ScaledFlood(string root, float scale, int particles)
    {
        ContentRoot = root;
        Scale = scale;
        Particles = particles;
    }

    public string ContentRoot { get; }
    public float Scale { get; }
    public int Particles { get; }

    public static ScaledFlood Make(string shippedContent, int level, int wantedParticles)
    {
        var file = Path.Combine(shippedContent, "PinPullLevels", $"Level {level}.json");
        var source = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var scale = ScaleFor(source, wantedParticles);
        var scaled = Scaled(source, scale);
        var root = Directory.CreateTempSubdirectory("fuzzo-flood-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shippedContent))
        {
            var name = Path.GetFileName(entry);
            if (name == "PinPullLevels") continue;
            Link(Path.Combine(root, name), entry);
        }
        var levels = Directory.CreateDirectory(Path.Combine(root, "PinPullLevels")).FullName;
        foreach (var entry in Directory.EnumerateFiles(Path.Combine(shippedContent, "PinPullLevels")))
            if (Path.GetFileName(entry) != Path.GetFileName(file)) Link(Path.Combine(levels, Path.GetFileName(entry)), entry);
        File.WriteAllText(Path.Combine(levels, Path.GetFileName(file)), scaled.ToJsonString());
        return new ScaledFlood(root, scale, Count(scaled));
    }

    public void Dispose()
    {
        try { Directory.Delete(ContentRoot, recursive: true); }
        catch (IOException) { }
    }

    private static void Link(string at, string target)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(at, target);
        else File.CreateSymbolicLink(at, target);
    }

    /// <summary>The factor whose particle count comes nearest the wanted one (counts grow in steps of a row).</summary>
    private static float ScaleFor(JsonObject level, int wanted)
    {
        var best = 1f;
        var bestMiss = long.MaxValue;
        for (var scale = 0.2f; scale <= 6f; scale += 0.002f)
        {
            var miss = Math.Abs(Count(Scaled(level, scale)) - wanted);
            if (miss < bestMiss) (best, bestMiss) = (scale, miss);
        }
        return best;
    }

    private static JsonObject Scaled(JsonObject level, float scale)
    {
        var room = Math.Max(1, scale);
        var copy = level.DeepClone().AsObject();
        if (copy["camera"] is JsonObject camera && camera["size"] is JsonValue size) camera["size"] = size.GetValue<float>() * room;
        foreach (var obj in copy["objects"]!.AsArray().OfType<JsonObject>())
        {
            foreach (var field in Lengths) obj[field] = Times(obj[field], room);
            if (MakesParticles(obj) > 0) obj["size"] = Times(obj["size"], scale / room);
        }
        return copy;
    }

    private static JsonNode? Times(JsonNode? value, float factor) => value switch
    {
        JsonArray { Count: 2 } v => new JsonArray(v[0]!.GetValue<float>() * factor, v[1]!.GetValue<float>() * factor),
        JsonValue v => v.GetValue<float>() * factor,
        var other => other?.DeepClone(),
    };

    private static long MakesParticles(JsonObject obj)
    {
        using var doc = JsonDocument.Parse(obj.ToJsonString());
        return LevelBlocks.ParticlesOf(doc.RootElement);
    }

    /// <summary>Particles the level's fluid blocks will make, by the blocks' own count.</summary>
    private static int Count(JsonObject level) => (int)level["objects"]!.AsArray().OfType<JsonObject>().Sum(MakesParticles);
}
