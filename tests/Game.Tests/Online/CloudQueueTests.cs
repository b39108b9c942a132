/*
 * Feeds jobs to QuillFireBase over the in-memory database and compares two records:
 * Cloud.Operations shows what reached the database and in which order, and _heard shows which
 * callback each job received. Holding keeps answers back until Release, so a test decides how long
 * a job stays in flight while Steps or Host.Step moves time on. The tests rest on one job running
 * at a time, with the next starting after an answer or after the read watchdog gives up.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The cloud database service's queue: order, the read watchdog, writes one at a time, and paths by the rule.</summary>
[Collection(HostCollection.Name)]
public sealed class CloudQueueTests : CloudHostTest
{
    /// <summary>
    /// Entries read "id value text", "id none" or "id error", in the order the callbacks ran. A
    /// write that succeeds reports "none".
    /// </summary>
    private readonly List<string> _heard = new();

    private FirebaseItem Job(EmFileControl kind, string id, string content = "", string credential = "")
    {
        // Leaves the path in FireBase.arrPathData, which the constructor below picks up, so the
        // two steps must stay together and in this order.
        FireBase.mmmPathSave(id);
        return new FirebaseItem(kind, FireBase.arrPathData, content,
            text => _heard.Add(id + " value " + text), () => _heard.Add(id + " none"), () => _heard.Add(id + " error"))
        { mCredential = credential };
    }

    private void Queue(EmFileControl kind, string id, string content = "", string credential = "") =>
        FireBase.Enqueue(Job(kind, id, content, credential));

    [Fact]
    public void Jobs_reach_the_database_in_the_order_they_were_queued_each_on_its_own_path()
    {
        Cloud.Values[PathOf("guest")] = "old guest";
        Queue(EmFileControl.Delete, "guest");
        Queue(EmFileControl.Save, "social", "moved farm");
        Queue(EmFileControl.Read, "social");

        Steps(12);

        Assert.Equal(new[] { "remove players/guest", "set players/social", "get players/social" },
            Cloud.Operations.Select(o => o.Kind + " " + o.Path));
        // The read hands over the raw JSON form, which is why its text carries quotes that the
        // saved text did not have.
        Assert.Equal(new[] { "guest none", "social none", "social value \"moved farm\"" }, _heard);
        Assert.False(Cloud.Values.ContainsKey(PathOf("guest")));
    }

    [Fact]
    public void A_write_waits_for_the_answer_of_the_one_before_so_an_older_text_never_lands_last()
    {
        Cloud.Holding = true;
        Queue(EmFileControl.Save, "me", "first");
        Queue(EmFileControl.Read, "friend");
        Steps(10);
        // Ten frames pass, yet the read has not started, because the first save is still
        // unanswered.
        Assert.Single(Cloud.Operations);

        Cloud.Holding = false;
        Cloud.Release();
        Steps(10);

        Assert.Equal(new[] { "set", "get" }, Cloud.Operations.Select(o => o.Kind));
    }

    [Fact]
    public void A_save_queued_while_a_read_is_in_flight_runs_only_after_the_answer()
    {
        Cloud.Holding = true;
        Queue(EmFileControl.Read, "me");
        Queue(EmFileControl.Save, "me", "text");
        // Three seconds stay well inside the seven a read is allowed, so the save is held back by
        // the pending read and not let through by a timeout.
        Host.Step(3f);
        Assert.Equal(new[] { "get" }, Cloud.Operations.Select(o => o.Kind));

        Cloud.Holding = false;
        Cloud.Release();
        Steps(6);

        Assert.Equal(new[] { "get", "set" }, Cloud.Operations.Select(o => o.Kind));
    }

    [Fact]
    public void A_read_given_up_on_after_seven_seconds_fails_and_its_late_answer_is_ignored()
    {
        Cloud.Values[PathOf("me")] = "stored";
        Cloud.Holding = true;
        Queue(EmFileControl.Read, "me");
        Queue(EmFileControl.Save, "other", "after the read");

        // 6.5 seconds are within the limit and the next second makes 7.5, so the error has to come
        // between the two checks.
        Host.Step(6.5f);
        Assert.Empty(_heard);
        Host.Step(1f);
        Assert.Equal(new[] { "me error" }, _heard);

        // New answers flow again before the old one is released: the waiting save can finish
        // first, and the late read answer then arrives when its job has already failed.
        Cloud.Holding = false;
        Steps(4);
        Cloud.Release();
        Steps(4);

        Assert.DoesNotContain(_heard, h => h.StartsWith("me value", StringComparison.Ordinal));
        Assert.Contains("other none", _heard);
    }

    [Fact]
    public void Each_read_gets_the_whole_seven_seconds_whatever_the_reads_before_it_took()
    {
        Cloud.Values[PathOf("a")] = "A";
        Cloud.Values[PathOf("b")] = "B";
        Cloud.Holding = true;
        Queue(EmFileControl.Read, "a");
        Host.Step(6f);
        Cloud.Release();
        Steps(3);
        Queue(EmFileControl.Read, "b");
        // Together the two waits make 12 seconds, so a clock that was not restarted for the second
        // read would have failed it with "b error".
        Host.Step(6f);
        Cloud.Holding = false;
        Cloud.Release();
        Steps(3);

        Assert.Equal(new[] { "a value \"A\"", "b value \"B\"" }, _heard);
    }

    [Fact]
    public void Saves_waiting_for_the_same_path_become_one_with_the_newest_text()
    {
        Cloud.Holding = true;
        // This held read keeps the queue occupied, so the three saves are waiting together when
        // they are merged.
        Queue(EmFileControl.Read, "friend");
        Queue(EmFileControl.Save, "me", "one");
        Queue(EmFileControl.Save, "me", "two");
        Queue(EmFileControl.Save, "me", "three");
        Cloud.Holding = false;
        Cloud.Release();
        Steps(10);

        var set = Assert.Single(Cloud.Of("set"));
        Assert.Equal("three", set.Value);
        // Merging reduces the writes, not the callbacks: one set reaches the database, and all
        // three jobs still hear "none".
        Assert.Equal(3, _heard.Count(h => h == "me none"));
    }

    [Fact]
    public void A_save_queued_behind_another_path_is_not_merged_over_it()
    {
        Cloud.Holding = true;
        Queue(EmFileControl.Read, "x");
        Queue(EmFileControl.Save, "me", "old");
        // The delete between the saves must keep them apart. If "new" were folded into "old", the
        // delete would run after it and leave no record.
        Queue(EmFileControl.Delete, "me");
        Queue(EmFileControl.Save, "me", "new");
        Cloud.Holding = false;
        Cloud.Release();
        Steps(12);

        Assert.Equal(new[] { "get x", "set me old", "remove me", "set me new" },
            Cloud.Operations.Select(o => o.Kind + " " + o.Path.Split('/')[1] + (o.Value is { } v ? " " + v : "")));
    }

    [Theory]
    [InlineData(CloudDependencyStatus.UnavailableMissing, false)]
    [InlineData(CloudDependencyStatus.Available, true)]
    public void Without_a_root_no_job_runs(CloudDependencyStatus status, bool rootFails)
    {
        // The base constructor has already made a service with a working root, so it is destroyed
        // first and a new one starts against the replacement database. One row fails at the
        // dependency check, the other when the root is asked for.
        Host.Destroy(FireBase.GameObject);
        Steps(1);
        var cloud = new MemoryCloudDatabase { DependencyStatus = status, RootFails = rootFails };
        QuillFireBase.Database = cloud;
        var again = new GameObject("QuillFireBase").AddComponent<QuillFireBase>();
        Steps(2);
        again.mmmPathSave("me");
        again.Enqueue(new FirebaseItem(EmFileControl.Save, again.arrPathData, "text", null, null, null));
        Host.Step(2f);

        Assert.Null(QuillFireBase.reference);
        Assert.Empty(cloud.Operations);
    }

    [Fact]
    public void No_job_runs_until_the_start_delay_has_counted_down()
    {
        FireBase.mTimeInitAgain = 1f;
        Queue(EmFileControl.Save, "me", "text");
        // 0.9 seconds fall short of the 1 second delay and 0.2 more pass it, giving 1.1.
        Host.Step(0.9f);
        Assert.Empty(Cloud.Operations);
        Host.Step(0.2f);
        Assert.Single(Cloud.Operations);
    }

    [Theory]
    [InlineData("../etc")]
    [InlineData("a/b")]
    [InlineData("name with space")]
    [InlineData("")]
    [InlineData("ünïcode")]
    public void An_id_outside_the_rule_never_becomes_a_path(string id)
    {
        Queue(EmFileControl.Read, id);
        Queue(EmFileControl.Delete, id);
        Queue(EmFileControl.Save, id, "text");
        Steps(10);

        Assert.Empty(Cloud.Operations);
        // Three jobs go in but two errors are expected, so one ends without a callback; the
        // entries carry the id alone and do not tell which.
        Assert.Equal(new[] { id + " error", id + " error" }, _heard);
    }

    [Fact]
    public void A_job_with_a_credential_acts_with_it_and_the_others_with_the_session()
    {
        Queue(EmFileControl.Delete, "guest", credential: GuestToken);
        Queue(EmFileControl.Save, "social", "text");
        Steps(8);

        // The save's empty credential reaches the database as null, not as an empty string.
        Assert.Equal(new string?[] { GuestToken, null }, Cloud.Operations.Select(o => o.Credential));
    }

    [Fact]
    public void Failed_writes_say_so_and_the_queue_goes_on()
    {
        Cloud.FailWrites = 1;
        Queue(EmFileControl.Save, "me", "lost?");
        Queue(EmFileControl.Save, "other", "kept");
        Steps(8);

        Assert.Equal(new[] { "me error", "other none" }, _heard);
        // The status of the failed write is still there after the later write succeeded, so a
        // success does not clear it.
        Assert.Equal(500, FireBase.mLastErrorStatus);
        Assert.True(FireBase.IsFlushed);
    }
}
