namespace DragonTiger.Game.Ui.Keys;

/// <summary>What the caps beside the controls show: nothing before any key or pad button, then the keys or
/// the pad's buttons, whichever the player pressed last.</summary>
public enum PromptStyle
{
    None,
    Keys,
    Pad,
}
