using System.Text.Json.Nodes;
using Fuzzo.Services.Config;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Tests.Config;

/// <summary>A fresh engine and data folder, with helpers to plant a fetched configuration and start the component.</summary>
internal sealed class ConfigWorld : IDisposable
{
    private readonly HeadlessHost _host = new();
    public readonly List<(string level, string message)> Logs = new();

    public ConfigWorld() => Toybox.Log.Written += OnLog;

    public string FetchedPath => Path.Combine(_host.DataFolder, RemoteConfig.FetchedFile);

    public void WriteFetched(string json) => File.WriteAllText(FetchedPath, json);

    public void WriteFetched(JsonObject json) => WriteFetched(json.ToJsonString());

    public RemoteConfig Start() => new GameObject("RemoteConfig").AddComponent<RemoteConfig>();

    /// <summary>The shipped defaults file as JSON, for building fetched variants of it.</summary>
    public static JsonObject ShippedDefaults() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Toybox.Content.Resources.ContentRoot, RemoteConfig.DefaultsFile)))!.AsObject();

    public IEnumerable<string> Problems => Logs.Where(l => l.level is "warning" or "error").Select(l => l.message);

    private void OnLog(string level, string message) => Logs.Add((level, message));

    public void Dispose()
    {
        Toybox.Log.Written -= OnLog;
        _host.Dispose();
    }
}
