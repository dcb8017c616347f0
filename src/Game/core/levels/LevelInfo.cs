using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Fuzzo.Core.Levels;

/// <summary>Sits on a level's root object: where it came from, its camera framing and its proof.</summary>
public sealed class LevelInfo : Component
{
    public string Path = "";
    public float CameraSize = 6;
    public Vector2 CameraPosition;
    public LevelProof Proof = LevelProof.None;
    public IReadOnlyList<string> BuildErrors = Array.Empty<string>();

    /// <summary>Further camera positions the level moves to while it is played (a boss level's maps); the play-area rule holds at each.</summary>
    public readonly List<Vector2> CameraStops = new();

    /// <summary>Every object built from the file with its block type, in file order.</summary>
    public readonly List<(GameObject Object, string Type)> Blocks = new();

    /// <summary>Object of the level by its id in the file.</summary>
    public readonly Dictionary<string, GameObject> ById = new();

    public GameObject? Find(string id) => ById.TryGetValue(id, out var go) && !go.IsDestroyed ? go : null;
}
