/*
 * Covers EventManager's listener lists and its dispatch. Listeners are kept per key in the order
 * they were added, and a dispatch calls them one after another with a shared payload, which it
 * empties once they have returned. Tests add recorders that write names into _calls, dispatch, and
 * compare the sequence. The manager is static, so listeners would outlast a test without the
 * process reset in the base class.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

public class EventManagerTests : AppTestHost
{
    private readonly List<string> _calls = new();

    private static void Listen(EventKey key, Action<EventMessageArgs?> listener) => EventManager.AddEventListener(key, listener);

    /// <summary>
    /// Each call makes a delegate with its own closure, unequal to the others even for the same
    /// name, so a test that wants to remove a recorder has to keep the one it added.
    /// </summary>
    private Action<EventMessageArgs?> Recorder(string name) => _ => _calls.Add(name);

    private void OnTest1(EventMessageArgs? args) => _calls.Add("method");

    /// <summary>
    /// A null value becomes 1, so the payload starts with one entry and finding it empty later
    /// means that something cleared it.
    /// </summary>
    private static EventMessageArgs Payload(string key = "k", object? value = null)
    {
        var args = new EventMessageArgs();
        args.AddOrReplace(key, value ?? 1);
        return args;
    }

    [Fact]
    public void Listeners_run_in_the_order_they_were_added()
    {
        Listen(EventKey.Test1, Recorder("a"));
        Listen(EventKey.Test1, Recorder("b"));
        Listen(EventKey.Test1, Recorder("c"));
        Listen(EventKey.Test2, Recorder("other key"));

        EventManager.DispatchEvent(EventKey.Test1, Payload());

        Assert.Equal(new[] { "a", "b", "c" }, _calls);
    }

    [Fact]
    public void The_same_method_on_the_same_object_is_one_listener()
    {
        // Two delegate instances of one method: equal, so the second add is ignored and either removes it.
        Listen(EventKey.Test1, OnTest1);
        Listen(EventKey.Test1, OnTest1);
        EventManager.DispatchEvent(EventKey.Test1, Payload());
        Assert.Equal(new[] { "method" }, _calls);

        EventManager.RemoveEventListener(EventKey.Test1, OnTest1);
        Assert.False(EventManager.HasListeners(EventKey.Test1));
    }

    [Fact]
    public void Removing_the_last_listener_removes_the_key_and_a_later_dispatch_still_clears_the_payload()
    {
        var first = Recorder("first");
        var second = Recorder("second");
        Listen(EventKey.Test1, first);
        Listen(EventKey.Test1, second);

        EventManager.RemoveEventListener(EventKey.Test1, first);
        Assert.True(EventManager.HasListeners(EventKey.Test1));
        EventManager.RemoveEventListener(EventKey.Test1, second);
        Assert.False(EventManager.HasListeners(EventKey.Test1));

        var args = Payload();
        // The clearing does not depend on listeners being there, so a caller cannot count on its
        // arguments after any dispatch that returns.
        EventManager.DispatchEvent(EventKey.Test1, args);
        Assert.Empty(_calls);
        Assert.Empty(args.messages);
    }

    [Fact]
    public void Listeners_see_the_payload_which_is_empty_once_the_dispatch_returns()
    {
        // Starts at -1 so that neither a listener that was not called nor a default of 0 can pass
        // for the 7. The value is copied out during the call because the payload is empty
        // afterwards.
        var seen = -1;
        Listen(EventKey.Test1, a => seen = a!.Get<int>("k"));
        var args = Payload("k", 7);

        EventManager.DispatchEvent(EventKey.Test1, args);

        Assert.Equal(7, seen);
        Assert.Empty(args.messages);
    }

    [Fact]
    public void A_value_is_read_back_under_the_key_member_name()
    {
        int coins = -1, other = -1;
        Listen(EventKey.GAME_COIN_UPDATE, a =>
        {
            coins = a!.Get<int>("GAME_COIN_UPDATE");
            other = a.Get<int>("GAME_EXP_UPDATE");
        });

        // This overload takes a bare value and wraps it in a payload under the key's member name.
        // Reading another name finds nothing and gives 0, which replaces the -1 and so shows that
        // the listener ran.
        EventManager.DispatchEvent(EventKey.GAME_COIN_UPDATE, 25);

        Assert.Equal(25, coins);
        Assert.Equal(0, other);
    }

    [Fact]
    public void A_dispatch_without_payload_reaches_the_listeners()
    {
        var calls = 0;
        Listen(EventKey.Test1, a =>
        {
            Assert.Null(a);
            calls++;
        });
        // The cast chooses the payload overload; a bare null would not say which of the two is
        // meant.
        EventManager.DispatchEvent(EventKey.Test1, (EventMessageArgs?)null);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_failing_listener_stops_the_dispatch_and_leaves_the_payload()
    {
        Listen(EventKey.Test1, Recorder("before"));
        Listen(EventKey.Test1, _ => throw new InvalidOperationException("listener broke"));
        Listen(EventKey.Test1, Recorder("after"));
        var args = Payload();

        var ex = Assert.Throws<InvalidOperationException>(() => EventManager.DispatchEvent(EventKey.Test1, args));

        Assert.Equal("listener broke", ex.Message);
        Assert.Equal(new[] { "before" }, _calls);
        // The payload is emptied after the last listener returns, and the exception leaves before
        // that, so its one entry stays.
        Assert.Single(args.messages);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_dispatch_do_not_break_it()
    {
        var late = Recorder("late");
        var removed = Recorder("removed");
        Listen(EventKey.Test1, _ =>
        {
            _calls.Add("first");
            Listen(EventKey.Test1, late);
            EventManager.RemoveEventListener(EventKey.Test1, removed);
        });
        Listen(EventKey.Test1, removed);
        Listen(EventKey.Test1, Recorder("last"));

        EventManager.DispatchEvent(EventKey.Test1, Payload());
        // The dispatch keeps to the listeners that stood at its start: "removed" still runs
        // although the first listener took it out, and "late" has to wait for the next dispatch.
        Assert.Equal(new[] { "first", "removed", "last" }, _calls);

        _calls.Clear();
        // The first listener now adds "late" again, which is ignored as a duplicate, and removes
        // one that is already gone. "late" comes last because it was added last.
        EventManager.DispatchEvent(EventKey.Test1, Payload());
        Assert.Equal(new[] { "first", "last", "late" }, _calls);
    }

    [Fact]
    public void A_missing_listener_is_refused_with_one_line_and_later_dispatches_still_work()
    {
        EventManager.AddEventListener(EventKey.Test2, null);
        Listen(EventKey.Test2, Recorder("kept"));

        // Goes through the value overload with null. Had the missing listener been stored, this
        // dispatch would have tried to call it.
        EventManager.DispatchEvent(EventKey.Test2, (object?)null);

        Assert.Equal(["kept"], _calls);
        Assert.Contains("AddEventListener(Test2): no listener given; ignored.", Texts);
    }
}
