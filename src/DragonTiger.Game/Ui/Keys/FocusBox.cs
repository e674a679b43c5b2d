namespace DragonTiger.Game.Ui.Keys;

/// <summary>A focusable button's rectangle in world units, y pointing up.</summary>
public readonly record struct FocusBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public float CentreX => (MinX + MaxX) / 2f;

    public float CentreY => (MinY + MaxY) / 2f;
}
