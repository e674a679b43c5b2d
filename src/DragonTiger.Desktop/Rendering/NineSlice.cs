using System.Numerics;
using DragonTiger.Engine.Assets;

namespace DragonTiger.Desktop.Rendering;

public readonly record struct SlicePiece(LocalRect Rect, UvRect Uv);

/// <summary>
/// Cuts a rectangle into the nine pieces of a bordered sprite: corners keep their size, edges stretch one
/// way, the centre both. A border pixel is one canvas unit, so borders scale with the canvas like
/// everything else. When the rectangle is smaller than its two borders they shrink in proportion.
/// </summary>
public static class NineSlice
{
    public const int MaxPieces = 9;

    /// <summary>Writes the pieces with an area into <paramref name="pieces"/> and returns how many.</summary>
    public static int Cut(LocalRect rect, SpriteBorder border, int textureWidth, int textureHeight, Span<SlicePiece> pieces)
    {
        if (rect.IsEmpty || textureWidth <= 0 || textureHeight <= 0)
            return 0;
        var (left, right) = Fit(border.Left, border.Right, rect.Size.X);
        var (bottom, top) = Fit(border.Bottom, border.Top, rect.Size.Y);
        var min = rect.Min;
        var max = rect.Max;
        Span<float> xs = [min.X, min.X + left, max.X - right, max.X];
        Span<float> ys = [min.Y, min.Y + bottom, max.Y - top, max.Y];
        Span<float> us = [0f, border.Left / textureWidth, 1f - border.Right / textureWidth, 1f];

        // Texture rows run top-down, local y bottom-up.
        Span<float> vs = [1f, 1f - border.Bottom / textureHeight, border.Top / textureHeight, 0f];
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var size = new Vector2(xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (size.X <= 0f || size.Y <= 0f)
                    continue;
                var piece = new LocalRect(new Vector2(xs[column], ys[row]), size);
                pieces[count++] = new SlicePiece(piece, new UvRect(us[column], vs[row + 1], us[column + 1], vs[row]));
            }
        }

        return count;
    }

    private static (float Near, float Far) Fit(float near, float far, float length)
    {
        var total = near + far;
        if (total <= length || total <= 0f)
            return (near, far);
        var scale = length / total;
        return (near * scale, far * scale);
    }
}
