/*
 * Chooses the handler list a button listener joins and whether presses animate.
 */
namespace DragonTiger.Game.Ui;

public enum UIButtonEvent
{
    CLICK = 0,
    DOWN = 1,
    Move = 2,
    UP = 3,
    EXIT = 4,
    PRESS = 5,
}

public enum BtnTransition
{
    NONE = 0,
    SCALE = 1,
}
