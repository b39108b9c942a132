/*
 * These tests fix the contract of the event bus in QuillSystem: listeners are kept per event
 * number, run synchronously in the order they were added, and get the raised payload. The two
 * recording listeners write a letter and the payload to one shared list, so a single comparison
 * checks who ran, in what order and with what. The last tests pin a default value and the event
 * numbers themselves.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Framework;

public sealed class EventBusTests : GameHostTest
{
    private const int Id = (int)EventID.OnClickObject;
    private readonly List<string> _heard = new();

    private void A(object? m) => _heard.Add("A:" + m);
    private void B(object? m) => _heard.Add("B:" + m);

    [Fact]
    public void Listeners_run_in_subscription_order_before_the_raise_returns()
    {
        QuillSystem.mmmEventEnable(Id, A);
        QuillSystem.mmmEventEnable(Id, B);
        QuillSystem.mmmEventCall(Id, "x");
        Assert.Equal(new[] { "A:x", "B:x" }, _heard);
    }

    [Fact]
    public void Raising_an_id_nobody_hears_does_nothing()
    {
        // A raise must not create an entry for the id, since the presence of a key is what shows
        // that somebody listens.
        QuillSystem.mmmEventCall((int)EventID.OnShipBack, null);
        Assert.False(QuillSystem.eventDictionary.ContainsKey((int)EventID.OnShipBack));
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_removal_leaves_one()
    {
        QuillSystem.mmmEventEnable(Id, A);
        QuillSystem.mmmEventEnable(Id, A);
        QuillSystem.mmmEventCall(Id, 1);
        // Only one of the two equal registrations goes, so the second raise adds a single "A:2".
        // Code that subscribes twice has to unsubscribe twice.
        QuillSystem.mmmEventDisable(Id, A);
        QuillSystem.mmmEventCall(Id, 2);
        Assert.Equal(new[] { "A:1", "A:1", "A:2" }, _heard);
    }

    [Fact]
    public void Removing_the_last_listener_removes_the_id_and_removing_a_stranger_changes_nothing()
    {
        QuillSystem.mmmEventEnable(Id, A);
        // B was never added. Its removal must neither throw nor take A's entry with it.
        QuillSystem.mmmEventDisable(Id, B);
        Assert.True(QuillSystem.eventDictionary.ContainsKey(Id));
        QuillSystem.mmmEventDisable(Id, A);
        Assert.False(QuillSystem.eventDictionary.ContainsKey(Id));
        QuillSystem.mmmEventCall(Id, 1);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Changes_made_during_a_raise_count_from_the_next_raise()
    {
        // Changes the list from inside a raise in both ways: it takes itself out and adds B.
        void SelfRemoving(object? m)
        {
            _heard.Add("self:" + m);
            QuillSystem.mmmEventDisable(Id, SelfRemoving);
            QuillSystem.mmmEventEnable(Id, B);
        }
        QuillSystem.mmmEventEnable(Id, SelfRemoving);
        QuillSystem.mmmEventEnable(Id, A);

        // A stands right behind the listener that removes itself, so looping over the live list
        // could skip A, and B would be heard too early. The raise has to work on the list as it
        // was at its start.
        QuillSystem.mmmEventCall(Id, 1);
        Assert.Equal(new[] { "self:1", "A:1" }, _heard);

        _heard.Clear();
        QuillSystem.mmmEventCall(Id, 2);
        Assert.Equal(new[] { "A:2", "B:2" }, _heard);
    }

    [Fact]
    public void A_raise_inside_a_listener_runs_nested_at_once()
    {
        const int Other = (int)EventID.OnLockCamera;
        QuillSystem.mmmEventEnable(Other, B);
        QuillSystem.mmmEventEnable(Id, m =>
        {
            _heard.Add("outer-begin");
            // The inner raise finishes before this call returns, so B's entry lands between the
            // two outer ones instead of being queued after them.
            QuillSystem.mmmEventCall(Other, true);
            _heard.Add("outer-end");
        });
        QuillSystem.mmmEventCall(Id, null);
        Assert.Equal(new[] { "outer-begin", "B:True", "outer-end" }, _heard);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_listeners_after_it_still_hear_the_event()
    {
        // The failing listener is added first, so A is only heard if the exception is caught per
        // listener and not around the whole raise.
        QuillSystem.mmmEventEnable(Id, _ => throw new InvalidOperationException("listener boom"));
        QuillSystem.mmmEventEnable(Id, A);
        using var capture = Log.BeginCapture();

        QuillSystem.mmmEventCall(Id, "x");
        Assert.Equal(new[] { "A:x" }, _heard);
        // One and the same log line must hold the message and the class the listener was written
        // in, so that a failure can be traced to its subscriber.
        Assert.Contains(capture.Lines, l => l.Contains("listener boom") && l.Contains(nameof(EventBusTests)));
    }

    [Fact]
    public void A_store_request_made_without_yields_asks_for_one_unit()
    {
        Assert.Equal(1, new MessagerAddProduct().cropYields);
    }

    [Fact]
    public void The_event_table_keeps_its_numbers()
    {
        // Code passes these events as plain integers, so inserting a member without an explicit
        // value could shift the ones after it.
        var expected = new Dictionary<EventID, int>
        {
            [EventID.None] = 0, [EventID.OnLevelUp] = 9, [EventID.OnLockCamera] = 112, [EventID.OnClickObject] = 203,
            [EventID.OnUpdateAchie] = 300, [EventID.OnSpeedUp] = 309, [EventID.OnAddProduct] = 315,
            [EventID.OnShowShopGold] = 340, [EventID.OnFxPutIn] = 400, [EventID.OnFxFloorHouse] = 408, [EventID.OnLoadTutorial] = 501,
        };
        foreach (var (id, value) in expected) Assert.Equal(value, (int)id);
        // Distinct counts members that share a number once. Adding an event with a new number
        // means raising this count.
        Assert.Equal(84, Enum.GetValues<EventID>().Distinct().Count());
    }
}
