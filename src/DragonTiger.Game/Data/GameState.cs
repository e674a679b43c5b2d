/*
 * Names the states PlayerData moves between, where Start entered from Pause resumes the game.
 */
namespace DragonTiger.Game.Data;

public enum GameState
{
    None = 0,
    Start = 1,
    End = 2,
    Pause = 3,
}
