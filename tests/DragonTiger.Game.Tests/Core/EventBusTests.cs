/*
 * Pins down how the static EventBus stores and runs handlers. A registration is identified by
 * event name, handler and target; a dispatch goes target by target and, within a target, in the
 * order the handlers were added. Changes made during a dispatch count from the next one. Handlers
 * write their names into calls, so the tests read the running order from that list, and the
 * headless host collects the log lines. RegistrationCount is compared with fixed numbers, so each
 * test needs a bus that starts empty.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.Core;

public sealed class EventBusTests : IDisposable
{
    private const string Ping = "Ping";

    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each call returns a new delegate that equals no other, even for the same name. A test that
    /// registers twice or removes must therefore keep the delegate in a variable.
    /// </summary>
    private Action<object?[]> Record(string name) => _ => calls.Add(name);

    private IEnumerable<LogEntry> Messages => host.Logs.Where(l => l.Level == LogLevel.Message);

    [Fact]
    public void A_handler_registered_twice_for_one_target_is_kept_once_and_the_repeat_is_logged()
    {
        var target = new object();
        var handler = Record("a");
        EventBus.AddEventListener(Ping, handler, target, false);
        // The repeat asks for a once handler but is dropped whole: the first registration stays as
        // it was, so the second dispatch still reaches it.
        EventBus.AddEventListener(Ping, handler, target, true);
        EventBus.DispatchEvent(Ping, []);
        EventBus.DispatchEvent(Ping, []);

        Assert.Equal(["a", "a"], calls);
        Assert.Equal([new LogEntry(LogLevel.Message, "Event: Ping 重复注册")], Messages);
    }

    [Fact]
    public void One_handler_under_two_targets_runs_once_for_each()
    {
        var handler = Record("a");
        EventBus.AddEventListener(Ping, handler, new object(), false);
        EventBus.AddEventListener(Ping, handler, new object(), false);
        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["a", "a"], calls);
    }

    [Fact]
    public void A_null_target_or_handler_is_refused_without_creating_the_event()
    {
        EventBus.AddEventListener(Ping, Record("a"), null, false);
        EventBus.AddEventListener(Ping, null, new object(), false);

        Assert.Equal(0, EventBus.RegistrationCount);
        Assert.Equal(2, Messages.Count(l => l.Text == "Event: Ping listener or target cannot be null"));
    }

    [Fact]
    public void Arguments_reach_every_handler_unchanged()
    {
        object?[] seen = [];
        object?[] args = [1, "two", null];
        EventBus.AddEventListener(Ping, a => seen = a, new object(), false);
        EventBus.DispatchEvent(Ping, args);
        // The handler gets the sender's own array, not a copy.
        Assert.Same(args, seen);
    }

    [Fact]
    public void Removing_the_last_handler_removes_the_event_and_unknown_removals_are_silent()
    {
        var target = new object();
        var handler = Record("a");
        EventBus.AddEventListener(Ping, handler, target, false);
        // Each of these three removals misses by one part, the handler, the target or the event
        // name, so the registration stays.
        EventBus.RemoveEventListener(Ping, Record("other"), target);
        EventBus.RemoveEventListener(Ping, handler, new object());
        EventBus.RemoveEventListener("Nobody", handler, target);
        Assert.Equal(1, EventBus.RegistrationCount);

        EventBus.RemoveEventListener(Ping, handler, target);
        Assert.Equal(0, EventBus.RegistrationCount);
        EventBus.DispatchEvent(Ping, []);
        Assert.Empty(calls);
        Assert.Empty(host.Logs);
    }

    [Fact]
    public void A_handler_removed_during_a_dispatch_still_runs_in_it_but_not_in_the_next()
    {
        var target = new object();
        var b = Record("b");
        EventBus.AddEventListener(Ping, _ =>
        {
            calls.Add("a");
            // The running dispatch still reaches b, although it is removed before its turn. The
            // second dispatch runs only a, giving a, b, a.
            EventBus.RemoveEventListener(Ping, b, target);
        }, target, false);
        EventBus.AddEventListener(Ping, b, target, false);

        EventBus.DispatchEvent(Ping, []);
        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["a", "b", "a"], calls);
    }

    [Fact]
    public void A_handler_added_during_a_dispatch_first_runs_in_the_next()
    {
        var target = new object();
        var added = Record("added");
        EventBus.AddEventListener(Ping, _ =>
        {
            calls.Add("a");
            // In the second dispatch this registers the same pair again, which is refused as a
            // repeat, so added runs just once there.
            EventBus.AddEventListener(Ping, added, target, false);
        }, target, false);

        EventBus.DispatchEvent(Ping, []);
        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["a", "a", "added"], calls);
    }

    [Fact]
    public void A_nested_dispatch_of_the_same_event_finishes_before_the_outer_goes_on()
    {
        var target = new object();
        var depth = 0;
        EventBus.AddEventListener(Ping, _ =>
        {
            calls.Add($"first{depth}");
            // Only the first run, at depth 0, sends again. The inner dispatch logs first1 and
            // second, then the outer one resumes with its own second.
            if (depth++ == 0)
                EventBus.DispatchEvent(Ping, []);
        }, target, false);
        EventBus.AddEventListener(Ping, Record("second"), target, false);

        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["first0", "first1", "second", "second"], calls);
    }

    [Fact]
    public void A_once_handler_runs_and_takes_its_targets_other_handlers_with_it()
    {
        var target = new object();
        var bystander = new object();
        EventBus.AddEventListener(Ping, Record("kept"), target, false);
        // After the dispatch the once handler is removed by target, not singly, so kept goes too
        // and the count falls to zero.
        EventBus.AddEventListener(Ping, Record("once"), target, true);

        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["kept", "once"], calls);
        Assert.Equal(0, EventBus.RegistrationCount);

        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(2, calls.Count);

        EventBus.AddEventListener(Ping, Record("later"), bystander, false);
        EventBus.DispatchEvent(Ping, []);
        Assert.Equal("later", calls[^1]);
    }

    [Fact]
    public void Targets_run_in_order_of_first_registration_and_new_ones_reuse_the_latest_freed_place()
    {
        var handlers = new Dictionary<string, Action<object?[]>>();
        void Add(string target, string name) =>
            EventBus.AddEventListener(Ping, handlers[name] = Record(name), target, false);
        void Remove(string target, string name) => EventBus.RemoveEventListener(Ping, handlers[name], target);

        // A, B and C take places 0, 1 and 2, and a2 joins its target at place 0. Removing b frees
        // place 1, which D takes, so d runs before c.
        Add("A", "a1");
        Add("B", "b");
        Add("C", "c");
        Add("A", "a2");
        Remove("B", "b");
        Add("D", "d");
        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["a1", "a2", "d", "c"], calls);

        calls.Clear();
        // A's place 0 is freed only when its last handler goes, then C's place 2. E takes 2, the
        // latest freed, and F takes 0, so the order is f, d, e.
        Remove("A", "a1");
        Remove("A", "a2");
        Remove("C", "c");
        Add("E", "e");
        Add("F", "f");
        EventBus.DispatchEvent(Ping, []);
        Assert.Equal(["f", "d", "e"], calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_reaches_the_sender()
    {
        var target = new object();
        EventBus.AddEventListener(Ping, Record("before"), target, false);
        // Reading the first item of an empty array throws. The exception leaves DispatchEvent
        // unwrapped, "before" has already run, and "after" is never reached.
        EventBus.AddEventListener(Ping, args => calls.Add((string)args[0]!), target, false);
        EventBus.AddEventListener(Ping, Record("after"), target, false);

        Assert.Throws<IndexOutOfRangeException>(() => EventBus.DispatchEvent(Ping, []));
        Assert.Equal(["before"], calls);
    }
}
