using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Graphics;

/// <summary>Draws a sprite stretched over the node's rectangle (nine-sliced when the sprite has borders),
/// tinted by <see cref="Color"/>. Without a sprite it draws a plain rectangle of that colour.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The part of the sprite stretched over the rectangle; a nine-sliced sprite is always drawn whole.</summary>
    public ImageRegion Region { get; set; } = ImageRegion.Whole;

    /// <summary>Null draws with the default material.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer can hit this image. Decorative images leave it off so they never swallow a tap.</summary>
    public bool PointerTarget { get; set; }
}
