/*
 * Exercises the reminder store against a real file in a temporary folder and a clock the tests
 * move by hand. A reminder is sent on a registered channel, waits in Scheduled, and moves to Shown
 * when Poll finds it due. Changes stay in memory until Flush writes them, and building another
 * store on the same path plays the part of a restart.
 */
using Farmstead.Engine.Platform;
using Farmstead.Engine.Tests.Data;

namespace Farmstead.Engine.Tests.Platform;

/// <summary>The desktop's reminder store: its file, its due reminders, and the reminder a launch names.</summary>
public sealed class LocalNotificationStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Stores read this field through a lambda, so changing it moves the time for those already
    /// built.
    /// </summary>
    private DateTimeOffset _now = new(2025, 6, 1, 12, 0, 0, TimeSpan.FromHours(2));

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File(LocalNotificationStore.DefaultFileName);

    /// <summary>
    /// Each call builds a new store that reads the file as it is then, so unflushed changes in an
    /// earlier store are not seen.
    /// </summary>
    private LocalNotificationStore Store(int? openedFrom = null) => new(FilePath, () => _now, openedFrom);

    private static LocalNotification At(DateTimeOffset time, string text) => new() { Title = "T", Text = text, FireTime = time };

    /// <summary>
    /// Send drops a reminder whose channel is unknown, so tests register "c" first.
    /// </summary>
    private static LocalNotificationStore WithChannel(LocalNotificationStore store)
    {
        store.RegisterChannel(new NotificationChannel { Id = "c" });
        return store;
    }

    [Fact]
    public void Reminders_are_kept_soonest_first_and_survive_a_restart_through_the_file()
    {
        var store = WithChannel(Store());
        store.Send(At(_now.AddHours(5), "late"), "c");
        store.Send(At(_now.AddHours(1), "soon"), "c");
        // Sending alone creates no file.
        Assert.False(File.Exists(FilePath));
        store.Flush();

        var again = Store();
        Assert.Equal(["soon", "late"], again.Scheduled.Select(n => n.Text));
        // Ids follow the order of sending (late 1, soon 2), while the list follows the fire time,
        // hence 2 before 1.
        Assert.Equal([2, 1], again.Scheduled.Select(n => n.Id));
        Assert.Equal("c", Assert.Single(again.Channels).Id);
        // Numbering goes on from the ids in the file, so a restart can't hand out 1 or 2 again.
        Assert.Equal(3, WithChannel(again).Send(At(_now, "next"), "c"));
    }

    [Fact]
    public void A_reminder_on_a_channel_not_registered_is_dropped()
    {
        var store = Store();
        Assert.Equal(-1, store.Send(At(_now, "x"), "nowhere"));
        Assert.Empty(store.Scheduled);
    }

    [Fact]
    public void A_due_reminder_is_delivered_once_and_moves_to_the_shown_list()
    {
        var store = WithChannel(Store());
        store.Send(At(_now.AddMinutes(10), "a"), "c");
        store.Send(At(_now.AddMinutes(20), "b"), "c");
        var delivered = new List<string>();
        store.Delivered += n => delivered.Add(n.Text);

        // Nothing is due yet. After 15 minutes "a" (10) is due and "b" (20) is not, and the
        // repeated poll must not deliver "a" twice.
        store.Poll();
        _now = _now.AddMinutes(15);
        store.Poll();
        store.Poll();

        Assert.Equal(["a"], delivered);
        Assert.Equal(["a"], store.Shown.Select(n => n.Text));
        Assert.Equal(["b"], store.Scheduled.Select(n => n.Text));
        store.CancelAllShown();
        store.CancelAllScheduled();
        Assert.Empty(store.Shown.Concat(store.Scheduled));
    }

    [Fact]
    public void The_launch_names_a_reminder_the_store_holds_or_none()
    {
        var store = WithChannel(Store());
        var id = store.Send(At(_now, "opened me"), "c");
        store.Flush();

        Assert.Equal("opened me", Store(id).OpenedFrom?.Text);
        // No reminder has this id, so the launch counts as an ordinary one.
        Assert.Null(Store(id + 7).OpenedFrom);
        Assert.Null(Store().OpenedFrom);
    }

    [Fact]
    public void An_unreadable_file_starts_the_store_empty()
    {
        File.WriteAllText(FilePath, "{ not json");
        var store = Store();
        Assert.Empty(store.Scheduled);
        // The broken file must not block later saves either: the flush replaces it with one that
        // can be read back.
        WithChannel(store).Send(At(_now, "fresh"), "c");
        store.Flush();
        Assert.Equal("fresh", Assert.Single(Store().Scheduled).Text);
    }
}
