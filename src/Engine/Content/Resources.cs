using System.Text.Json;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Toybox.Content;

/// <summary>
/// Templates by path: factories registered in code first, then JSON files under the content folder
/// (path + ".json"), read by the reader registered for the file's "kind". Absent → null, never an exception.
/// </summary>
public static class Resources
{
    private static ResourceState S => Engine.Current.Resources;
    private static Dictionary<string, Template> Factories => S.Factories;
    private static Dictionary<string, Func<string, JsonElement, Template?>> Readers => S.Readers;
    private static Dictionary<string, Template> JsonCache => S.JsonCache;

    /// <summary>Folder that holds the current engine's content files; starts as <see cref="DefaultContentRoot"/>.</summary>
    public static string ContentRoot { get => S.ContentRoot; set => S.ContentRoot = value; }

    /// <summary>
    /// Where every engine made from now on reads content: "content" beside the program, unless a tool that makes
    /// many hosts (the level check replays each level in a host of its own) points them all at one folder at start.
    /// </summary>
    public static string DefaultContentRoot { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "content");

    public static void Register(string path, Func<Transform?, GameObject> build) => Factories[path] = new FactoryTemplate(path, build);

    /// <summary>Registers how to read JSON templates whose top-level "kind" equals <paramref name="kind"/>.</summary>
    public static void RegisterReader(string kind, Func<string, JsonElement, Template?> read)
    {
        Readers[kind] = read;
        JsonCache.Clear();
    }

    /// <summary>Forgets what was read for <paramref name="path"/>, so its next load reads the file again (a live edit).</summary>
    public static void Forget(string path) => JsonCache.Remove(path);

    public static bool Exists(string path) => Factories.ContainsKey(path) || File.Exists(FilePath(path));

    public static string FilePath(string path) => System.IO.Path.Combine(ContentRoot, path + ".json");

    public static Template? Load(string path)
    {
        if (Factories.TryGetValue(path, out var t)) return t;
        if (JsonCache.TryGetValue(path, out var cached)) return cached;
        var template = ReadJson(path);
        // A file that is absent or fails to load is read again next time, so a level mended on disk plays at once
        // and a fallback never keeps getting the failure back from the cache.
        if (template != null) JsonCache[path] = template;
        return template;
    }

    /// <summary>Reads a content file as text; null when absent or unreadable.</summary>
    public static string? ReadText(string relativeFile)
    {
        var file = System.IO.Path.Combine(ContentRoot, relativeFile);
        try { return File.Exists(file) ? File.ReadAllText(file) : null; }
        catch (Exception e) { Log.Error($"Content file '{file}' not read: {e.Message}"); return null; }
    }

    private static Template? ReadJson(string path)
    {
        var file = FilePath(path);
        if (!File.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement.Clone();
            var kind = root.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
            if (!Readers.TryGetValue(kind, out var reader))
            {
                Log.Error($"{file} rejected: no reader for kind '{kind}'");
                return null;
            }
            return reader(path, root);
        }
        catch (Exception e)
        {
            Log.Error($"{file} rejected: {e.Message}");
            return null;
        }
    }
}
