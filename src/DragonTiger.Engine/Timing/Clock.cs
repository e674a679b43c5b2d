namespace DragonTiger.Engine.Timing;

/// <summary>The time a tween, routine or delayed call counts.</summary>
public enum Clock
{
    /// <summary>Unscaled time times the time scale; stands still while <see cref="FrameTime.Paused"/>.</summary>
    Game,

    /// <summary>Real frame time, whatever the time scale and the pause: for what must move while the game
    /// stands still, such as the screens shown over a paused game.</summary>
    Unscaled,
}
