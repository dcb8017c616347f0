using Toybox;
using Toybox.Scenes;

namespace Fuzzo.Services.Notifications;

/// <summary>
/// The reminder that brings the player back: each start cancels the pending ones and schedules one, 12 hours ahead and
/// repeating every 24 hours, with a title and a text drawn from two short lists.
/// </summary>
public sealed class MobileNotificationManager : Component
{
    public const string ChannelId = "message_channel_id";
    public const int FirstReminderMinutes = 720;
    public const int RepeatHours = 24;
    public const string SmallIconName = "icon_0";
    public const string LargeIconName = "icon_1";

    private static readonly string[] DefaultTexts =
        ["You Have A Gift", "I Miss You", "Many gifts are waiting for you", "Continue with the adventures ..."];

    public string[] notificationTitles = DefaultTexts.ToArray();
    public string[] notificationMessages = DefaultTexts.ToArray();
    public NotificationIconType iconType = NotificationIconType.LargeIcon;

    /// <summary>The clock the reminder is scheduled from; a test may fix it.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    public Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        LocalNotificationStore.CancelAll();
        LocalNotificationStore.RegisterChannel(new NotificationChannel
        {
            Id = ChannelId, Name = "messagechannel name", Importance = 3, Description = "Generic notifications",
        });
        if (notificationTitles.Length == 0 || notificationMessages.Length == 0)
        {
            Log.Warning("Notifications: no titles or texts; no reminder scheduled");
            return;
        }
        var title = notificationTitles[Random.Next(notificationTitles.Length)];
        // The text is drawn over the title count; bounded by the shorter list so unequal lists cannot overrun.
        var text = notificationMessages[Random.Next(Math.Min(notificationTitles.Length, notificationMessages.Length))];
        PushNotification_Span(title, text, FirstReminderMinutes, RepeatHours, iconType);
    }

    /// <summary>Schedules one notification <paramref name="time"/> minutes from now, repeating every <paramref name="timeSpan"/> hours.</summary>
    public void PushNotification_Span(string title, string text, int time, int timeSpan, NotificationIconType icon)
    {
        LocalNotificationStore.Send(new ScheduledNotification
        {
            Title = title,
            Text = text,
            SmallIcon = icon == NotificationIconType.SmallIcon ? SmallIconName : null,
            LargeIcon = icon == NotificationIconType.SmallIcon ? null : LargeIconName,
            Color = "green",
            FireTime = Now().AddMinutes(time),
            RepeatHours = timeSpan,
            ChannelId = ChannelId,
        });
    }
}
