using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.Tests.Save;

/// <summary>A fresh engine and data folder with a known device identifier, and helpers to read and plant save files.</summary>
internal sealed class SaveWorld : IDisposable
{
    public const string DeviceId = "0123456789abcdef0123456789abcdef";
    public static readonly string MainFile = SaveGameManager.MANDATORY_SAVE_NAME;
    public static readonly string BackupFile = SaveGameManager.BackupPrefix + SaveGameManager.MANDATORY_SAVE_NAME;

    private readonly HeadlessHost _host;
    public readonly List<(string level, string message)> Logs = new();

    public SaveWorld()
    {
        _host = new HeadlessHost();
        File.WriteAllText(PathOf("device-id"), DeviceId);
        Toybox.Log.Written += OnLog;
    }

    public string Folder => _host.DataFolder;

    /// <summary>Waits for the saves queued so far, which are written off the frame.</summary>
    public void WaitForWrites() => BackgroundWrites.Flush();

    /// <summary>A file of the data folder, once the saves queued so far are written (they are written off the frame).</summary>
    public string PathOf(string name)
    {
        WaitForWrites();
        return Path.Combine(Folder, name);
    }

    public GameData StartGameData(string name = "GameData") => new GameObject(name).AddComponent<GameData>();

    /// <summary>Destroys the running save component and wakes a new one, which reads the file again.</summary>
    public GameData Restart()
    {
        GameObject.DestroyImmediate(GameData.I!.GameObject);
        return StartGameData();
    }

    public static byte[] Scramble(byte[] bytes, string key = DeviceId)
    {
        var k = Encoding.UTF8.GetBytes(key);
        var result = (byte[])bytes.Clone();
        for (var i = 0; i < result.Length; i++) result[i] ^= k[i % k.Length];
        return result;
    }

    /// <summary>The unscrambled text of a stored file.</summary>
    public string ReadStoredText(string name) => Encoding.UTF8.GetString(Scramble(File.ReadAllBytes(PathOf(name))));

    /// <summary>The GameDataSave record stored in a file, as a JSON object.</summary>
    public JsonObject ReadStoredRecord(string name)
    {
        var map = JsonNode.Parse(ReadStoredText(name))!.AsObject();
        return JsonNode.Parse(map["_values"]![0]!.GetValue<string>())!.AsObject();
    }

    /// <summary>Plants a save file holding <paramref name="recordJson"/> as the GameDataSave record.</summary>
    public void WriteStored(string name, string recordJson, string key = DeviceId)
    {
        // Escaped as the game writes it: quotes inside the record as \", not \u0022.
        var options = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        var map = "{\"_keys\":[\"GameDataSave\"],\"_values\":[" + JsonSerializer.Serialize(recordJson, options) + "]}";
        WriteRaw(name, Scramble(Encoding.UTF8.GetBytes(map), key));
    }

    public void WriteRaw(string name, byte[] bytes) => File.WriteAllBytes(PathOf(name), bytes);

    /// <summary>Makes every write of the main save fail until disposed: a folder sits where the temp file goes.</summary>
    public IDisposable BlockWrites()
    {
        var blocker = PathOf(MainFile + ".tmp");
        Directory.CreateDirectory(blocker);
        return new Unblock(blocker);
    }

    private sealed class Unblock(string path) : IDisposable
    {
        public void Dispose() => Directory.Delete(path);
    }

    // Saves are written off the test's thread, and log from there.
    private void OnLog(string level, string message)
    {
        lock (Logs) Logs.Add((level, message));
    }

    public void Dispose()
    {
        Toybox.Log.Written -= OnLog;
        _host.Dispose();
    }
}
