/*
 * Keeps notification channels and pending reminders in one JSON file, with no copy held in memory
 * between calls. Each edit goes through Change, which reads the whole file, applies the edit and
 * writes the whole state back. Read gives an empty state when the file is missing, too large,
 * malformed or unreadable, and a failed write is only logged, so callers carry on without a stored
 * reminder.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Toybox;
using Toybox.Storage;

namespace Fuzzo.Services.Notifications;

/// <summary>
/// The desktop's local-notification service: there is nobody to show a reminder to, so the scheduled ones are recorded
/// in "notifications.json" in the data folder. A broken file is logged and starts empty; null lists are repaired.
/// </summary>
public static class LocalNotificationStore
{
    public const string FileName = "notifications.json";
    /// <summary>One channel and one reminder take a few hundred bytes.</summary>
    public const long MaxFileBytes = 1 << 16;

    public static string FilePath => DataFolder.File(FileName);

    public static NotificationState Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new NotificationState();
        try
        {
            // Checked before the text is loaded, so an oversized file is not parsed; exactly 65536
            // bytes still passes.
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                Log.Warning($"Notifications file '{path}' rejected: larger than {MaxFileBytes} bytes; starting empty");
                return new NotificationState();
            }
            // The fallback covers a file holding just the JSON literal null, for which Deserialize
            // returns null without throwing.
            var state = JsonSerializer.Deserialize(File.ReadAllText(path), NotificationJson.Default.NotificationState) ?? new NotificationState();
            if (state.Repair()) Log.Warning($"Notifications file '{path}' repaired: null lists or entries dropped");
            return state;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notifications file '{path}' rejected ({e.Message}); starting empty");
            return new NotificationState();
        }
    }

    public static void CancelAll() => Change(state => state.Pending.Clear());

    public static void RegisterChannel(NotificationChannel channel) => Change(state =>
    {
        // Removing the same Id first turns a repeated registration into a replacement, leaving one
        // entry for that Id.
        state.Channels.RemoveAll(c => c.Id == channel.Id);
        state.Channels.Add(channel);
    });

    public static void Send(ScheduledNotification notification) => Change(state => state.Pending.Add(notification));

    private static void Change(Action<NotificationState> change)
    {
        // A rejected file arrives here as an empty state, so the next successful write replaces
        // its contents.
        var state = Read();
        change(state);
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(state, NotificationJson.Default.NotificationState));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notifications file '{FilePath}' not written: {e.Message}");
        }
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(NotificationState))]
internal sealed partial class NotificationJson : JsonSerializerContext;
