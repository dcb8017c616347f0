namespace Fuzzo.Services.Notifications;

/// <summary>Which icon a reminder carries.</summary>
public enum NotificationIconType { LargeIcon = 0, SmallIcon = 1 }
