/*
 * Checks two services that BaseBehaviour gives its subclasses: registering methods marked with
 * PreloadEvent on the static EventBus, and running delayed calls on game time. Small listener
 * classes register when enabled, unregister when disabled, and write each handled event into the
 * shared calls list. The tests send events or step the headless host, then compare that list, the
 * log and the counts of what is still registered or pending.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Tests.Core;

public sealed class BaseBehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hands over the shared list before the node joins the scene, so handlers write where the
    /// tests look. An error raised while registering comes out of this method, which the misshapen
    /// case relies on.
    /// </summary>
    private T Add<T>() where T : Listener, new()
    {
        var node = new Node(typeof(T).Name);
        var listener = node.AddComponent<T>();
        listener.Calls = calls;
        host.Scene.AddRoot(node);
        return listener;
    }

    [Fact]
    public void Marked_handlers_are_registered_while_enabled_in_declaration_order()
    {
        var listener = Add<Listener>();
        GameEvents.StartBet.Send();
        EventBus.DispatchEvent("Order", []);
        // Zeta comes before Alpha because it is declared first; sorting by name would turn them
        // round.
        Assert.Equal(["StartBet", "Zeta", "Alpha"], calls);

        listener.Enabled = false;
        GameEvents.StartBet.Send();
        Assert.Equal(3, calls.Count);
        Assert.Equal(0, EventBus.RegistrationCount);
    }

    [Fact]
    public void Registering_again_while_enabled_keeps_one_registration_and_logs_each_repeat()
    {
        var listener = Add<Listener>();
        // Enabling has already registered all three handlers, so this second call adds none and
        // logs one line per marked method, which is why Order appears twice.
        listener.RegisterEvents();
        EventBus.DispatchEvent("Order", []);

        Assert.Equal(["Zeta", "Alpha"], calls);
        Assert.Equal(
            ["Event: StartBet 重复注册", "Event: Order 重复注册", "Event: Order 重复注册"],
            host.Logs.Where(l => l.Level == LogLevel.Message).Select(l => l.Text));
    }

    [Fact]
    public void Only_the_most_derived_class_registers_its_own_marked_handlers()
    {
        // Registration looks only at marked methods declared on the object's own class, so the
        // StartBet and Order handlers inherited from Listener stay unregistered.
        Add<DerivedListener>();
        GameEvents.StartBet.Send();
        EventBus.DispatchEvent("Order", []);
        EventBus.DispatchEvent("Derived", []);
        Assert.Equal(["Derived"], calls);
    }

    [Fact]
    public void A_marked_method_without_the_handler_shape_is_refused_by_name()
    {
        // Count takes the array but returns an int, so it cannot serve as an Action<object?[]>.
        // The error names the class, method and event.
        var error = Assert.Throws<InvalidOperationException>(() => Add<MisshapenListener>());
        Assert.Equal("MisshapenListener.Count is marked for \"Order\" but does not take the argument array.", error.Message);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delay_of_zero_or_less_runs_on_the_next_frame(float seconds)
    {
        var listener = Add<Listener>();
        listener.DelayCall(() => calls.Add("called"), seconds);
        Assert.Empty(calls);
        host.Step();
        Assert.Equal(["called"], calls);
    }

    [Fact]
    public void A_delay_counts_game_time_and_stands_still_while_time_is_frozen()
    {
        var listener = Add<Listener>();
        listener.DelayCall(() => calls.Add("called"), 1.5f);
        // 14 steps of 0.1 s make 1.4 s, just short of 1.5. The ten frozen steps would pass the
        // limit if they counted; one more step after the thaw reaches it.
        host.Step(14, 0.1f);
        host.Engine.Time.TimeScale = 0f;
        host.Step(10, 0.1f);
        Assert.Empty(calls);

        host.Engine.Time.TimeScale = 1f;
        host.Step(0.1f);
        Assert.Equal(["called"], calls);
    }

    [Fact]
    public void A_delay_goes_on_while_the_node_is_inactive_and_is_dropped_when_the_object_is_destroyed()
    {
        var kept = Add<Listener>();
        var dropped = Add<DerivedListener>();
        kept.DelayCall(() => calls.Add("kept"), 0.5f);
        dropped.DelayCall(() => calls.Add("dropped"), 0.5f);
        // A null callback is accepted and must leave nothing pending, as the final count of zero
        // checks.
        kept.DelayCall(null, 0.5f);
        kept.Node.SetActive(false);
        dropped.Node.Destroy();
        host.Advance(1f);

        Assert.Equal(["kept"], calls);
        Assert.Equal(0, host.Engine.Scheduler.PendingCount);
    }

    private class Listener : BaseBehaviour
    {
        public List<string> Calls { get; set; } = [];

        protected override void OnEnable() => RegisterEvents();

        protected override void OnDisable() => UnregisterEvents();

        [PreloadEvent(GameEvents.StartBet.Name)]
        private void StartBet(object?[] args) => Calls.Add("StartBet");

        [PreloadEvent("Order")]
        private void Zeta(object?[] args) => Calls.Add("Zeta");

        [PreloadEvent("Order")]
        private void Alpha(object?[] args) => Calls.Add("Alpha");
    }

    private sealed class DerivedListener : Listener
    {
        [PreloadEvent("Derived")]
        private void OnDerived(object?[] args) => Calls.Add("Derived");
    }

    private sealed class MisshapenListener : Listener
    {
        [PreloadEvent("Order")]
        private int Count(object?[] args) => Calls.Count;
    }
}
