/*
 * Turns a parsed JSON level into a tree of game objects in two passes. Read runs Validate first
 * and creates a template only when no structural error came back, so Build can fetch required
 * properties directly. Build then makes the objects in file order, lets each block fill its
 * object, and resolves the links collected in LevelBuild once all objects exist. Field and link
 * problems gather during the build and end up in LevelInfo and the log.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Content;
using Toybox.Scenes;

namespace Fuzzo.Core.Levels;

/// <summary>
/// A level read from JSON: a root object with <see cref="LevelInfo"/> and one child per entry of "objects",
/// each built by its named block. Structure errors make the file unusable (the loader returns null);
/// field errors are logged, named by file, object and field, and the field's default is used.
/// </summary>
public sealed class LevelTemplate : Template
{
    /// <summary>
    /// These are the fields Build and Validate read for each object themselves, whatever its block.
    /// A new common field belongs here too. Matching is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> Reserved = ["id", "type", "position", "rotation", "scale", "parent"];
    private readonly JsonElement _root;

    /// <summary>
    /// Private, so an instance comes only from Read, after validation; Build depends on that.
    /// </summary>
    private LevelTemplate(string path, JsonElement root) : base(path) => _root = root;

    public const string Kind = "level";

    /// <summary>Registers the reader for "kind": "level" files.</summary>
    public static void Install() => Resources.RegisterReader(Kind, Read);

    public static Template? Read(string path, JsonElement root)
    {
        var errors = Validate(path, root);
        foreach (var e in errors) Log.Error(e);
        if (errors.Count == 0) return new LevelTemplate(path, root);
        Log.Error($"{path} rejected: {errors.Count} problem(s), each named above");
        return null;
    }

    /// <summary>
    /// Structural problems: missing objects, unknown blocks, duplicate or dangling ids, bad proofs, numbers past the
    /// level's limits.
    /// </summary>
    public static List<string> Validate(string path, JsonElement root)
    {
        // Problems are collected rather than stopping at the first one, so one load reports as
        // many as possible. Only a missing or non-list "objects" ends the check early, since
        // nothing further can be checked without it.
        var errors = new List<string>();
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{path}: 'objects' must be a list");
            return errors;
        }
        // Filled while the objects are walked, so the parent check sees only ids met so far. Build
        // creates objects in the same order and needs the parent to exist already.
        var ids = new HashSet<string>();
        // One budget serves the whole level, so costs are taken against it object by object.
        var budget = new LevelLimits.Budget();
        var index = 0;
        if (root.TryGetProperty("camera", out var camera) && camera.ValueKind == JsonValueKind.Object)
            LevelLimits.CheckNumbers($"{path}: camera", camera, errors);
        foreach (var o in objects.EnumerateArray())
        {
            // The number is the zero-based place in the list and advances for bad entries too: the
            // second entry without an id is reported as "object #1".
            var where = $"{path}: object #{index++}";
            if (o.ValueKind != JsonValueKind.Object) { errors.Add($"{where} is not an object"); continue; }
            var id = o.TryGetProperty("id", out var idEl) && idEl.ValueKind == JsonValueKind.String ? idEl.GetString()! : null;
            if (id != null) where = $"{path}: object '{id}'";
            if (id != null && !ids.Add(id)) errors.Add($"{where}: id used twice");
            var type = o.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            if (!LevelBlocks.Exists(type)) errors.Add($"{where}: unknown type '{type}'");
            if (o.TryGetProperty("parent", out var parent) && (parent.ValueKind != JsonValueKind.String || !ids.Contains(parent.GetString()!)))
                errors.Add($"{where}: parent must be the id of an earlier object");
            // Comparing the count before and after CheckNumbers tells whether this object's
            // numbers passed, regardless of errors from earlier objects.
            var before = errors.Count;
            LevelLimits.CheckNumbers(where, o, errors);
            // What an area block will make is worked out from its fields, so only from fields within the limits.
            if (errors.Count == before && LevelBlocks.CostOf(type) is { } cost)
                budget.Take(where, cost(new LevelProps(o, where, new List<string>())), errors);
        }
        // Runs after the loop because it needs the complete id set: a proof step may name any
        // object, wherever it stands in the list.
        errors.AddRange(ProofReader.Validate(path, root, ids));
        return errors;
    }

    protected override GameObject Build(Transform? parent)
    {
        var name = System.IO.Path.GetFileName(Path);
        var root = new GameObject(name, parent);
        var info = root.AddComponent<LevelInfo>();
        info.Path = Path;
        var errors = new List<string>();
        ReadCamera(info, errors);
        var build = new LevelBuild();
        var index = 0;
        foreach (var o in _root.GetProperty("objects").EnumerateArray())
        {
            var id = o.TryGetProperty("id", out var idEl) && idEl.ValueKind == JsonValueKind.String ? idEl.GetString() : null;
            var type = o.GetProperty("type").GetString()!;
            var where = $"{Path}: object '{id ?? "#" + index}'";
            index++;
            var props = new LevelProps(o, where, errors);
            // The lookup works because ById is filled as objects are made. Position, rotation and
            // scale set below are local, so they are relative to this parent.
            var holder = o.TryGetProperty("parent", out var p) ? info.ById[p.GetString()!].Transform : root.Transform;
            var go = new GameObject(id ?? type, holder);
            go.Transform.LocalPosition = props.Vector("position");
            go.Transform.LocalRotation = props.Float("rotation");
            go.Transform.LocalScale = ReadScale(o, props);
            if (id != null) info.ById[id] = go;
            info.Blocks.Add((go, type));
            // A block that throws costs only its own setup: the object stays in the tree, the
            // error is recorded and the loop goes on.
            try { LevelBlocks.Get(type)!(new BlockContext(go, props, build)); }
            catch (Exception e) { errors.Add($"{where}: building '{type}' failed: {e.Message}"); }
        }
        // Resolved only after the loop, so an object may link to one that comes later in the list.
        // A null id is no error; resolve is called either way, with null when there is no target.
        foreach (var (id, resolve, props) in build.Links)
        {
            GameObject? target = null;
            if (id != null && (target = info.Find(id)) == null) props.Error($"links to unknown id '{id}'");
            resolve(target);
        }
        // Unknown ids are reported and left out while the rest keep their order: "a", "x", "b"
        // with no "x" resolves to a and b. The list may be empty.
        foreach (var (ids, resolve, props) in build.ListLinks)
        {
            var found = new List<GameObject>();
            foreach (var id in ids)
            {
                var target = info.Find(id);
                if (target == null) props.Error($"links to unknown id '{id}'");
                else found.Add(target);
            }
            resolve(found);
        }
        info.Proof = ProofReader.Read(_root);
        info.BuildErrors = errors;
        foreach (var e in errors) Log.Error(e);
        return root;
    }

    private static Vector2 ReadScale(JsonElement o, LevelProps props)
    {
        // A single number scales both axes, so 2 gives (2, 2). Anything else is read as a vector,
        // and a missing scale means (1, 1).
        if (!o.TryGetProperty("scale", out var s)) return Vector2.One;
        return s.ValueKind == JsonValueKind.Number ? new Vector2(s.GetSingle()) : props.Vector("scale", Vector2.One);
    }

    private void ReadCamera(LevelInfo info, List<string> errors)
    {
        // Without a "camera" entry the values LevelInfo already holds stay in place; its current
        // size also serves as the default for a missing "size".
        if (!_root.TryGetProperty("camera", out var cam)) return;
        var props = new LevelProps(cam, $"{Path}: camera", errors);
        info.CameraSize = props.Float("size", info.CameraSize, 1, 50);
        info.CameraPosition = props.Vector("position");
    }

    internal static bool IsReserved(string name) => Reserved.Contains(name);
}
