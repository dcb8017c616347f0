namespace Toybox.Storage;

/// <summary>A device identifier made once and kept in its own file of the data folder.</summary>
public static class DeviceIdentity
{
    private const string FileName = "device-id";
    private static string? _id;

    internal static void Reset() => _id = null;

    public static string Id => _id ??= ReadOrCreate();

    private static string ReadOrCreate()
    {
        var path = DataFolder.File(FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParse(text, out _)) return text;
                Log.Warning($"Device id file '{path}' is malformed; making a new one");
            }
            var id = Guid.NewGuid().ToString("N");
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(id));
            return id;
        }
        catch (Exception e)
        {
            Log.Error($"Device id not stored: {e.Message}");
            return "00000000000000000000000000000000";
        }
    }
}
