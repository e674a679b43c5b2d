using DragonTiger.Engine.Input;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>A view's own pad buttons, asked as <see cref="IKeyMap"/> is for keys, after the buttons every
/// view shares (the directions, A and B) have been taken.</summary>
public interface IPadMap
{
    /// <returns>Whether the button was this view's.</returns>
    bool OnPad(PadButton button);
}
