using System.Text.Json;
using Toybox.Content;

namespace Fuzzo.Core.Levels.Grading;

/// <summary>One object of a level file as written: its id, block type and fields.</summary>
public sealed record LevelObject(string Id, string Type, LevelProps Props);

/// <summary>Reads the objects of an open level's file, for the move spaces that are built from what a level contains.</summary>
public static class LevelObjects
{
    public static List<LevelObject> Of(LevelInfo level)
    {
        var list = new List<LevelObject>();
        var text = File.Exists(Resources.FilePath(level.Path)) ? File.ReadAllText(Resources.FilePath(level.Path)) : null;
        if (text == null) return list;
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var errors = new List<string>();
        var index = 0;
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            var id = o.TryGetProperty("id", out var i) && i.ValueKind == JsonValueKind.String ? i.GetString()! : "#" + index;
            index++;
            var type = o.TryGetProperty("type", out var t) ? t.GetString() ?? "" : "";
            list.Add(new LevelObject(id, type, new LevelProps(o.Clone(), id, errors)));
        }
        return list;
    }

    /// <summary>The pause a level asks for between moves: its "pause" field, else the widest gap of its solution, else 1.5 s.</summary>
    public static float Pause(LevelInfo level, float fallback = 1.5f)
    {
        var text = File.Exists(Resources.FilePath(level.Path)) ? File.ReadAllText(Resources.FilePath(level.Path)) : null;
        if (text != null)
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.TryGetProperty("pause", out var p) && p.ValueKind == JsonValueKind.Number && p.GetSingle() > 0) return p.GetSingle();
        }
        var times = level.Proof.Solution?.Steps.Select(s => s.At).ToList() ?? new List<float>();
        return times.Count < 2 ? fallback : times.Zip(times.Skip(1), (a, b) => b - a).Max();
    }

    /// <summary>When the recorded solution makes its first move (the level's intro is over by then).</summary>
    public static float FirstMove(LevelInfo level, float fallback = 1) => level.Proof.Solution?.Steps.FirstOrDefault()?.At ?? fallback;
}
