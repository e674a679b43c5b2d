using DragonTiger.Engine.Input;

namespace DragonTiger.Game.Ui.Keys;

/// <summary>A view's own keys. The router asks the view on top, and the menu bar's panels while a screen
/// is on top; a key answered here goes no further.</summary>
public interface IKeyMap
{
    /// <returns>Whether the key was this view's.</returns>
    bool OnKey(Key key);
}
