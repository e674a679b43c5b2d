namespace DragonTiger.Engine.Assets;

/// <summary>Nine-slice borders in pixels: the parts of a sprite that keep their size when it is stretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}

/// <summary>A whole texture used as a UI picture, with optional nine-slice borders.</summary>
public sealed class Sprite(Texture texture, SpriteBorder border)
{
    public Texture Texture { get; } = texture;

    public SpriteBorder Border { get; } = border;
}
