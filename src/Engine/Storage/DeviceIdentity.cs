using Toybox.Hosting;

namespace Toybox.Storage;

/// <summary>A device identifier made once and kept in its own file of the data folder.</summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";
    public static string Id => Engine.Current.Storage.DeviceId ??= ReadOrCreate();

    /// <summary>True when the identifier text has the shape this class writes and accepts.</summary>
    public static bool IsWellFormed(string text) => Guid.TryParse(text, out _);

    /// <summary>Puts back an identifier recovered from elsewhere (a save scrambled with it) and stores it.</summary>
    public static void Restore(string id)
    {
        if (!IsWellFormed(id)) throw new ArgumentException($"'{id}' is not a device identifier", nameof(id));
        Engine.Current.Storage.DeviceId = id;
        Store(DataFolder.File(FileName), id);
    }

    private static string ReadOrCreate()
    {
        var path = DataFolder.File(FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (IsWellFormed(text)) return text;
                Log.Warning($"Device id file '{path}' rejected: not an identifier; making a new one");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device id file '{path}' not read: {e.Message}; making a new one");
        }
        var id = Guid.NewGuid().ToString("N");
        Store(path, id);
        return id;
    }

    // An identifier that cannot be stored still serves this run; the next start makes another.
    private static void Store(string path, string id)
    {
        try { AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(id)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device id file '{path}' not written: {e.Message}");
        }
    }
}
