using DragonTiger.Engine;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>
/// Which caps the game shows (<see cref="PromptStyle"/>): those of the keyboard or the pad, whichever was
/// pressed last (in one frame, the keyboard), and none while neither has been. The mouse changes nothing.
/// <see cref="Changed"/> is raised at the input step of the frame of a switch, so caps follow at once
/// without looking every frame. One per engine.
/// </summary>
public sealed class InputPrompts
{
    private readonly Runtime engine;
    private PromptStyle announced;

    private InputPrompts(Runtime engine)
    {
        this.engine = engine;
        announced = Style;
        engine.Keyboard.KeyDown += _ => Follow();
        engine.Pad.ButtonDown += _ => Follow();
    }

    public event Action? Changed;

    public PromptStyle Style
    {
        get
        {
            var keys = engine.Keyboard.LastUsedFrame;
            var pad = engine.Pad.LastUsedFrame;
            if (keys < 0 && pad < 0)
                return PromptStyle.None;
            return pad > keys ? PromptStyle.Pad : PromptStyle.Keys;
        }
    }

    public static InputPrompts Of(Runtime engine) => engine.Singleton(() => new InputPrompts(engine));

    private void Follow()
    {
        var now = Style;
        if (now == announced)
            return;
        announced = now;
        Changed?.Invoke();
    }
}
