namespace DragonTiger.Game.Ui;

/// <summary>Which layer a view lives in, the folder its template comes from, and whether a mask dims what
/// lies under it.</summary>
public enum VIEWTYPE
{
    View = 0,
    Pop = 1,
    Tip = 2,
    UI = 3,
}
