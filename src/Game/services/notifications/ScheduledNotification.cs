namespace Fuzzo.Services.Notifications;

/// <summary>A notification channel as the platform registers it.</summary>
public sealed class NotificationChannel
{
    public string Id = "";
    public string Name = "";
    public int Importance;
    public string Description = "";
}

/// <summary>One scheduled local notification; a zero repeat interval means it fires once.</summary>
public sealed class ScheduledNotification
{
    public string Title = "";
    public string Text = "";
    public string? SmallIcon;
    public string? LargeIcon;
    public string Color = "";
    public DateTime FireTime;
    public double RepeatHours;
    public string ChannelId = "";
}

/// <summary>What the desktop's notification service keeps: the channels and the pending notifications.</summary>
public sealed class NotificationState
{
    public List<NotificationChannel> Channels = new();
    public List<ScheduledNotification> Pending = new();

    /// <summary>Puts back what a hand edit may have nulled; true when anything changed.</summary>
    internal bool Repair()
    {
        var changed = Channels == null || Pending == null;
        Channels ??= new();
        Pending ??= new();
        changed |= Channels.RemoveAll(c => c == null || c.Id == null) > 0;
        changed |= Pending.RemoveAll(n => n == null) > 0;
        return changed;
    }
}
