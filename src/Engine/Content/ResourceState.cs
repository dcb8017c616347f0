using System.Text.Json;

namespace Toybox.Content;

/// <summary>One engine's registered templates and readers, what it read from the content folder, and that folder.</summary>
internal sealed class ResourceState
{
    public readonly Dictionary<string, Template> Factories = new();
    public readonly Dictionary<string, Func<string, JsonElement, Template?>> Readers = new();
    public readonly Dictionary<string, Template> JsonCache = new();
    public string ContentRoot = Resources.DefaultContentRoot;
}
