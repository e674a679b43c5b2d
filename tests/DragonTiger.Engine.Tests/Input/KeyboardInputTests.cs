/*
 * Queues key events on a headless host and steps frames to see when they become visible. A
 * KeyReader component in the scene writes one line per frame into the shared list, holding that
 * frame's presses and typed text, and the tests read the end of that list. Nothing queued counts
 * until the next Step, where KeyDown listeners run before components update.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Input;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tests.Input;

public sealed class KeyboardInputTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<string> seen = [];

    public KeyboardInputTests()
    {
        var node = new Node("Reader");
        node.AddComponent<KeyReader>().Init(seen);
        host.Scene.AddRoot(node);
        // This step gives the reader its first update, so each test starts with one entry, an
        // empty frame, already in the list.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Presses_and_text_are_seen_by_components_for_the_one_frame_they_arrive_in()
    {
        Assert.False(host.Engine.Keyboard.HasBeenUsed);
        host.Engine.Keyboard.Press(Key.Tab, KeyModifiers.Shift);
        host.Engine.Keyboard.Press(Key.D1);
        // The newline and tab are dropped from typed text, which leaves 'abc'.
        host.Engine.Keyboard.Type("ab\n\tc");
        host.Step();
        host.Step();

        // The second entry is empty because input lasts a single frame.
        Assert.Equal(["Tab+Shift D1+None 'abc'", "''"], seen[^2..]);
        Assert.True(host.Engine.Keyboard.HasBeenUsed);
    }

    [Fact]
    public void The_host_presses_a_key_and_steps_one_frame()
    {
        // PressKey steps the frame itself, so the reader has already logged the press.
        host.PressKey(Key.Enter);
        Assert.Equal("Enter+None ''", seen[^1]);

        host.TypeText("x");
        Assert.Equal("'x'", seen[^1]);
    }

    // The host's window keys are heard here, inside the frame: a fault in one is the frame's, and the
    // presses after it, and the components reading them, still get theirs.
    [Fact]
    public void Each_press_is_heard_at_the_input_step_and_a_failing_listener_is_a_fault_of_the_frame()
    {
        var heard = new List<(Key, int)>();
        host.Engine.Keyboard.KeyDown += press =>
        {
            // The log length dates the call: still 1 means the listener ran before the reader
            // logged this frame.
            heard.Add((press.Key, seen.Count));
            if (press.Key == Key.F11)
                throw new InvalidOperationException("the window would not go fullscreen");
        };
        // Otherwise Step would throw the listener's exception instead of collecting it in Faults.
        host.RethrowFaults = false;
        host.Engine.Keyboard.Press(Key.F11);
        host.Engine.Keyboard.Press(Key.F9);
        host.Step();

        Assert.Equal([(Key.F11, 1), (Key.F9, 1)], heard);
        Assert.Equal("the window would not go fullscreen", Assert.Single(host.Faults).Message);
        Assert.Equal("F11+None F9+None ''", seen[^1]);
    }

    [Fact]
    public void A_held_key_stays_held_from_the_frame_it_went_down_until_the_frame_it_is_let_go()
    {
        var keyboard = host.Engine.Keyboard;
        keyboard.Hold(Key.Up);
        Assert.False(keyboard.IsHeld(Key.Up));
        host.Step();
        host.Step();
        Assert.True(keyboard.IsHeld(Key.Up));
        Assert.False(keyboard.IsHeld(Key.Down));
        Assert.Empty(keyboard.Pressed);

        keyboard.Release(Key.Up);
        // Release, like Hold, only takes effect at the next step.
        Assert.True(keyboard.IsHeld(Key.Up));
        host.Step();
        Assert.False(keyboard.IsHeld(Key.Up));
    }

    [Fact]
    public void A_frame_without_keys_allocates_nothing()
    {
        // A separate host is used because the KeyReader builds strings every frame and would spoil
        // the count.
        var quiet = new HeadlessHost(resourceRoot: Path.GetTempPath());
        quiet.Engine.Keyboard.Type("warm");
        // Typing and stepping first gets one-time allocations out of the way before measuring.
        quiet.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        quiet.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        quiet.Dispose();
    }

    private sealed class KeyReader : Component
    {
        private List<string> log = [];

        /// <summary>
        /// Called before the node joins the scene, so the first update already writes to the test's
        /// list.
        /// </summary>
        public void Init(List<string> into) => log = into;

        protected override void OnUpdate()
        {
            var keyboard = Runtime.Current.Keyboard;
            var presses = string.Join(' ', keyboard.Pressed.Select(p => $"{p.Key}+{p.Modifiers}"));
            log.Add((presses.Length > 0 ? presses + " " : "") + $"'{keyboard.Typed}'");
        }
    }
}
