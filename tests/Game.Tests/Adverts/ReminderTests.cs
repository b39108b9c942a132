/*
 * Runs the game on a test host and checks its reminder schedule from two sides: the live store
 * behind Reminders, and a second LocalNotificationStore opened on the same file. Wait lets game
 * time pass but leaves Now, the date that fire times are measured from, where it is; a test moves
 * Now itself to make reminders come due. Restart begins a new run over the same file and prefs, so
 * a test waits past the 15-second mark before it changes the date or restarts.
 */
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;

namespace Farmstead.Game.Tests.Adverts;

/// <summary>The reminders: scheduled 15 seconds after start into the store's file, replaced at the next start, and a launch from one counted.</summary>
public sealed class ReminderTests : AdvertHostTest
{
    /// <summary>
    /// Hours from scheduling to each reminder, 100 in all: 2, then 24 to 168 in daily steps, then
    /// multiples of 150 from 8 × 150 = 1,200 to 99 × 150 = 14,850. Order matters, as the tests
    /// compare it with the schedule element by element.
    /// </summary>
    private static readonly double[] Hours =
        [2, .. Enumerable.Range(1, 7).Select(i => i * 24.0), .. Enumerable.Range(8, 92).Select(i => i * 150.0)];

    private string LaunchKey => NotificationsManager.KeyStartNotify + HalvekServerBase.PackageName;

    private double[] HoursAhead(IEnumerable<LocalNotification> reminders) =>
        reminders.Select(n => (n.FireTime - Now).TotalHours).ToArray();

    [Fact]
    public void Fifteen_seconds_after_start_one_hundred_reminders_are_scheduled_and_written_to_the_file()
    {
        Wait(14.5f);
        Assert.Empty(Reminders.Scheduled);
        Wait(1f);

        Assert.Equal(Hours, HoursAhead(Reminders.Scheduled));
        Assert.Equal(14_850, Hours[^1]);
        var channel = Assert.Single(Reminders.Channels);
        Assert.Equal(("notify_2", "Default Channel", "Generic notifications", NotificationImportance.High, NotificationVisibility.Public),
            (channel.Id, channel.Name, channel.Description, channel.Importance, channel.LockScreenVisibility));
        var texts = Enumerable.Range(0, 10).Select(i => QuillLanguage.mIns!.GetTranslation("notify" + i)).ToHashSet();
        Assert.All(Reminders.Scheduled, n =>
        {
            Assert.Equal("Hollowbrook Days", n.Title);
            Assert.Contains(n.Text, texts);
            Assert.Equal(("icon_0", "icon_1", "notify_2"), (n.SmallIcon, n.LargeIcon, n.Channel));
        });
        Assert.Contains("Don’t let your farm fall behind! Return now and keep it flourishing!", texts);

        // What a later run finds in the file.
        var stored = new LocalNotificationStore(ReminderFile, () => Now);
        static object Fields(LocalNotification n) => (n.Id, n.Title, n.Text, n.SmallIcon, n.LargeIcon, string.Join(",", n.Color), n.FireTime, n.Channel);
        Assert.Equal(Reminders.Scheduled.Select(Fields), stored.Scheduled.Select(Fields));
    }

    [Fact]
    public void The_next_start_keeps_the_schedule_for_15_seconds_then_replaces_it_and_counts_a_launch_from_a_reminder()
    {
        Wait(15.5f);
        // The ids are kept because the replacement schedule has the same hours ahead; only new ids
        // prove that it was rebuilt.
        var first = Reminders.Scheduled.Select(n => n.Id).ToHashSet();
        Assert.Equal(0, Host.Prefs.GetInt(LaunchKey));

        Now = Now.AddDays(1);
        // Set before Restart, because the new run already exposes the opening reminder when
        // Restart returns.
        OpenedFrom = Reminders.Scheduled[0].Id;
        Restart(Clock + 86400);
        Assert.Equal(OpenedFrom, Reminders.OpenedFrom?.Id);
        Wait(10f);
        // A day on, the first two came due and show; the rest still wait.
        Assert.Equal(first, Reminders.Scheduled.Concat(Reminders.Shown).Select(n => n.Id).ToHashSet());
        Assert.Equal(2, Reminders.Shown.Count);
        // Brings the new run to 16 seconds, past the point where the old schedule, shown reminders
        // included, is dropped.
        Wait(6f);

        Assert.Equal(100, Reminders.Scheduled.Count);
        Assert.DoesNotContain(Reminders.Scheduled, n => first.Contains(n.Id));
        Assert.Equal(Hours, HoursAhead(Reminders.Scheduled));
        Assert.Empty(Reminders.Shown);
        Assert.Equal(1, Host.Prefs.GetInt(LaunchKey));

        // An ordinary start does not count.
        OpenedFrom = null;
        Restart(Clock + 86400);
        Wait(16f);
        Assert.Equal(1, Host.Prefs.GetInt(LaunchKey));
    }

    [Fact]
    public void A_reminder_that_comes_due_while_the_game_runs_is_delivered_once_and_stays_shown()
    {
        Wait(15.5f);
        var delivered = new List<LocalNotification>();
        Reminders.Delivered += delivered.Add;
        // One second past the 2-hour reminder and far short of the 24-hour one, so exactly one
        // comes due.
        Now = Now.AddHours(2).AddSeconds(1);
        Wait(0.5f);

        var reminder = Assert.Single(delivered);
        Assert.Equal(reminder, Assert.Single(Reminders.Shown));
        Assert.Equal(99, Reminders.Scheduled.Count);
        // A fresh store on the file proves that the delivery was saved, not just held in memory.
        Assert.Single(new LocalNotificationStore(ReminderFile, () => Now).Shown);
    }
}
