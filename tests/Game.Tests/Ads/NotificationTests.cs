/*
 * Tests the reminder that MobileNotificationManager schedules when it starts, by reading back what
 * LocalNotificationStore has written to its file. A test creates a manager on a headless host,
 * sets its fields and steps the host once, which makes the manager start and write. The stored
 * file outlives a manager within one host, so a second manager plays a second start, and a file
 * written beforehand plays damaged data.
 */
using Fuzzo.Services.Notifications;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Ads;

public class NotificationTests
{
    /// <summary>
    /// The clock and the icon type must be set before the step, because the reminder is scheduled
    /// during it.
    /// </summary>
    private static MobileNotificationManager Start(HeadlessHost host, DateTime now, NotificationIconType icon = NotificationIconType.LargeIcon)
    {
        var manager = new GameObject("Notifications").AddComponent<MobileNotificationManager>();
        manager.Now = () => now;
        manager.iconType = icon;
        host.Step();
        return manager;
    }

    [Fact]
    public void Starting_twice_within_an_hour_leaves_one_reminder_twelve_hours_after_the_second_start()
    {
        using var host = new HeadlessHost();
        var first = new DateTime(2026, 12, 23, 9, 0, 0);
        Start(host, first);
        Start(host, first.AddMinutes(40));

        var state = LocalNotificationStore.Read();
        var reminder = Assert.Single(state.Pending);
        // The second start at 9:40 replaces the reminder of the first, and twelve hours later
        // makes 21:40.
        Assert.Equal(first.AddMinutes(40).AddHours(12), reminder.FireTime);
        Assert.Equal(24, reminder.RepeatHours);
        Assert.Equal(MobileNotificationManager.ChannelId, reminder.ChannelId);
        // The test accepts any title from the default list, since it does not fix which one is
        // chosen.
        Assert.Contains(reminder.Title, new MobileNotificationManager().notificationTitles);
        var channel = Assert.Single(state.Channels);
        Assert.Equal(("messagechannel name", 3, "Generic notifications"), (channel.Name, channel.Importance, channel.Description));
    }

    [Theory]
    [InlineData(NotificationIconType.SmallIcon, "icon_0", null)]
    [InlineData(NotificationIconType.LargeIcon, null, "icon_1")]
    public void The_reminder_carries_only_the_chosen_icon(NotificationIconType icon, string? small, string? large)
    {
        using var host = new HeadlessHost();
        Start(host, DateTime.Now, icon);
        var reminder = Assert.Single(LocalNotificationStore.Read().Pending);
        Assert.Equal((small, large), (reminder.SmallIcon, reminder.LargeIcon));
    }

    [Fact]
    public void A_broken_file_is_replaced_by_a_fresh_reminder_and_unequal_lists_never_overrun()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(LocalNotificationStore.FilePath, "{ not json");
        var manager = new GameObject("Notifications").AddComponent<MobileNotificationManager>();
        // An index picked from the four titles could reach 3, beyond the single message. The text
        // must still come from within its own list.
        manager.notificationTitles = ["a", "b", "c", "d"];
        manager.notificationMessages = ["only"];
        host.Step();
        var reminder = Assert.Single(LocalNotificationStore.Read().Pending);
        Assert.Equal("only", reminder.Text);
    }

    /// <summary>
    /// Covers lists that are null, lists that hold a null entry, and a channel without an id beside
    /// an absent reminder list. In each case one reminder and one channel with the manager's id
    /// must remain, so unusable entries may not be kept.
    /// </summary>
    [Theory]
    [InlineData("""{"Channels":null,"Pending":null}""")]
    [InlineData("""{"Channels":[null],"Pending":[null]}""")]
    [InlineData("""{"Channels":[{"Id":null}]}""")]
    public void A_file_with_null_lists_is_repaired_and_the_reminder_is_scheduled(string stored)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(LocalNotificationStore.FilePath, stored);

        Start(host, new DateTime(2026, 12, 23, 9, 0, 0));

        var state = LocalNotificationStore.Read();
        Assert.Single(state.Pending);
        Assert.Equal(MobileNotificationManager.ChannelId, Assert.Single(state.Channels).Id);
    }
}
