/*
 * Three adaptation modes to choose from; an unset value reads as Auto, which is zero.
 */
namespace DragonTiger.Game.Ui;

public enum AdaptType
{
    Auto = 0,
    FixedWidth = 1,
    FixedHeight = 2,
}
