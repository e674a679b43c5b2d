using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Platform;

namespace DragonTiger.Desktop.Rendering;

/// <summary>A rectangle in a node's local plane, y up.</summary>
public readonly record struct LocalRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public bool IsEmpty => Size.X <= 0f || Size.Y <= 0f;
}

/// <summary>Texture coordinates of a rectangle's top-left (U0, V0) and bottom-right (U1, V1) corners; v runs down the picture.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The texture coordinates of a part of a picture given y up from its bottom.</summary>
    public static UvRect Of(ImageRegion region) =>
        new(region.X, 1f - (region.Y + region.Height), region.X + region.Width, 1f - region.Y);
}

/// <summary>Four screen corners (pixels, y down) with their texture coordinates, in the order
/// top-left, bottom-left, bottom-right, top-right of the source rectangle.</summary>
public struct ScreenQuad
{
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public UvRect Uv;

    public void Offset(Vector2 by)
    {
        P0 += by;
        P1 += by;
        P2 += by;
        P3 += by;
    }
}

/// <summary>Maps a node's local plane to window pixels: its world matrix (full affine: translation,
/// rotation, scale) followed by the screen's fixed camera, which flips y.</summary>
public static class ScreenMapping
{
    public static Matrix3x2 LocalToScreen(Matrix4x4 world, Screen screen)
    {
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var pixels = screen.PixelsPerWorldUnit;
        var camera = new Matrix3x2(pixels, 0f, 0f, -pixels, screen.Width * 0.5f, screen.Height * 0.5f);
        return flat * camera;
    }

    public static ScreenQuad Map(in Matrix3x2 localToScreen, LocalRect rect, UvRect uv)
    {
        var min = rect.Min;
        var max = rect.Max;
        return new ScreenQuad
        {
            P0 = Vector2.Transform(new Vector2(min.X, max.Y), localToScreen),
            P1 = Vector2.Transform(min, localToScreen),
            P2 = Vector2.Transform(new Vector2(max.X, min.Y), localToScreen),
            P3 = Vector2.Transform(max, localToScreen),
            Uv = uv,
        };
    }

    /// <summary>Pixels per local unit along the local x axis.</summary>
    public static float HorizontalScale(in Matrix3x2 localToScreen) =>
        new Vector2(localToScreen.M11, localToScreen.M12).Length();

    /// <summary>Pixels per local unit along the local y axis: what a font size in local units becomes on screen.</summary>
    public static float VerticalScale(in Matrix3x2 localToScreen) =>
        new Vector2(localToScreen.M21, localToScreen.M22).Length();

    /// <summary>Whether local axes stay parallel to the screen's, so edges can be snapped to whole pixels.</summary>
    public static bool IsAxisAligned(in Matrix3x2 localToScreen) =>
        MathF.Abs(localToScreen.M12) < 1e-4f && MathF.Abs(localToScreen.M21) < 1e-4f;
}
