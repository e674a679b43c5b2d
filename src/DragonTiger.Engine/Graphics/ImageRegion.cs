namespace DragonTiger.Engine.Graphics;

/// <summary>A part of a sprite, as fractions of its width and height measured from its bottom-left corner
/// (y up, as the scene's own), so that a picture can be drawn a band at a time.</summary>
public readonly record struct ImageRegion(float X, float Y, float Width, float Height)
{
    public static readonly ImageRegion Whole = new(0f, 0f, 1f, 1f);

    /// <summary>The full width of the sprite between two heights.</summary>
    public static ImageRegion Band(float bottom, float top) => new(0f, bottom, 1f, top - bottom);
}
