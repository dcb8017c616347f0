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
}
