using System.Text.Json;

namespace Toybox.Storage;

/// <summary>One engine's data folder, its settings as read from there, its device identifier and its queue of background writes.</summary>
internal sealed class StorageState
{
    public string? DataFolder;
    public Dictionary<string, JsonElement>? Settings;
    public bool SettingsWriteFailing;
    public string? DeviceId;
    public readonly WriteQueue Writes = new();
}
