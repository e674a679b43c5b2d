/*
 * Hands whole pad states to the engine and steps frames to see which of them become button
 * presses. A state given to Read stays in force until another replaces it, so holding needs no
 * further calls and a new press needs a released frame in between. Held directions are the
 * exception: they repeat on a timer driven by the frame times passed to Step.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Input;

namespace DragonTiger.Engine.Tests.Input;

public sealed class PadInputTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    private PadInput Pad => host.Engine.Pad;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_is_pressed_on_the_frame_it_goes_down_and_not_again_while_held()
    {
        // -1 stands for a pad that has not been used yet.
        Assert.Equal(-1, Pad.LastUsedFrame);
        Pad.Read(PadState.Holding(PadButton.A, PadButton.LeftBumper));
        host.Step();
        Assert.Equal([PadButton.A, PadButton.LeftBumper], Pad.Pressed);
        Assert.Equal(host.Engine.Time.FrameCount, Pad.LastUsedFrame);

        host.Step(10);
        Assert.Empty(Pad.Pressed);

        Pad.Read(PadState.None);
        // Without this released frame the second A would count as the same hold and give no press.
        host.Step();
        Pad.Read(PadState.Holding(PadButton.A));
        host.Step();
        Assert.Equal([PadButton.A], Pad.Pressed);
    }

    /// <summary>
    /// The dead zone is judged on both axes together: (0.4, 0) is ignored, yet (0.4, 0.4), about
    /// 0.57 long, counts. Equal axes resolve to horizontal, and negative y is up.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, null)]
    [InlineData(0.3f, -0.3f, null)]
    [InlineData(0.6f, 0f, PadButton.Right)]
    [InlineData(-0.6f, 0.2f, PadButton.Left)]
    [InlineData(0.3f, -0.7f, PadButton.Up)]
    [InlineData(-0.2f, 0.9f, PadButton.Down)]
    [InlineData(0.4f, 0.4f, PadButton.Right)]
    public void The_stick_points_along_its_stronger_axis_outside_the_dead_zone(float x, float y, PadButton? expected) =>
        Assert.Equal(expected, PadInput.StickDirection(x, y));

    [Fact]
    public void A_held_direction_repeats_after_a_delay_then_steadily_and_the_d_pad_wins_over_the_stick()
    {
        var pressedAt = new List<(int Frame, PadButton Button)>();
        Pad.Read(new PadState(0, 0f, -1f));
        for (var frame = 0; frame < 60; frame++)
        {
            // A second into the hold the D-pad points right while the stick still points up.
            if (frame == 45)
                Pad.Read(new PadState(0, 0f, -1f).With(PadButton.Right));
            host.Step(Frame);
            // Pressed covers only the latest frame, so it is gathered after every step.
            pressedAt.AddRange(Pad.Pressed.Select(button => (frame, button)));
        }

        // 0.4 s is 24 frames, 0.12 s 7.2: repeats at 0.52 s and 0.64 s, the frames that reach them, not every 8th frame.
        Assert.Equal(
            [(0, PadButton.Up), (24, PadButton.Up), (32, PadButton.Up), (39, PadButton.Up), (45, PadButton.Right)],
            pressedAt);
    }

    [Fact]
    public void A_long_stalled_frame_gives_one_repeat_not_a_burst()
    {
        Pad.Read(PadState.Holding(PadButton.Down));
        host.Step(Frame);
        host.Step(1f / 3f);
        // The hold is now about 0.67 s old, past the repeats due at 0.4, 0.52 and 0.64 s, yet only
        // one is given.
        host.Step(1f / 3f);
        Assert.Equal([PadButton.Down], Pad.Pressed);
        // The missed repeats are not made up on the following frame either.
        host.Step(Frame);
        Assert.Empty(Pad.Pressed);
    }

    [Fact]
    public void A_failing_listener_is_a_fault_of_the_frame_and_the_other_presses_are_still_heard()
    {
        var heard = new List<PadButton>();
        Pad.ButtonDown += button =>
        {
            heard.Add(button);
            if (button == PadButton.A)
                throw new InvalidOperationException("the press went wrong");
        };
        host.RethrowFaults = false;
        Pad.Read(PadState.Holding(PadButton.A, PadButton.Start));
        host.Step();

        Assert.Equal([PadButton.A, PadButton.Start], heard);
        Assert.Single(host.Faults);
    }

    [Fact]
    public void The_host_presses_a_button_and_lets_it_go()
    {
        host.PressPad(PadButton.B);
        // This registers as a new press only because the first call let the button go.
        host.PressPad(PadButton.B);
        Assert.Empty(Pad.Pressed);
        // The last use is one frame back: the frame that let go does not count as use.
        Assert.Equal(host.Engine.Time.FrameCount - 1, Pad.LastUsedFrame);
    }
}
