using System.Numerics;

namespace DragonTiger.Engine.Platform;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>
/// The window in pixels and the fixed camera that shows the world: the canvas (2436 canvas units tall,
/// 100 canvas units to a world unit) always fills the window's height, centred on the world origin.
/// Screen pixels run from the top-left corner, y down.
/// </summary>
public sealed class Screen
{
    public const float CanvasHeight = 2436f;
    public const float CanvasUnitsPerWorldUnit = 100f;

    public Screen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>Canvas width in canvas units; follows the window's aspect ratio.</summary>
    public float CanvasWidth => CanvasHeight * Width / Height;

    public float PixelsPerWorldUnit => Height / CanvasHeight * CanvasUnitsPerWorldUnit;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var scale = PixelsPerWorldUnit;
        return new Vector3((pixel.X - Width * 0.5f) / scale, (Height * 0.5f - pixel.Y) / scale, 0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var scale = PixelsPerWorldUnit;
        return new Vector2(Width * 0.5f + world.X * scale, Height * 0.5f - world.Y * scale);
    }
}
