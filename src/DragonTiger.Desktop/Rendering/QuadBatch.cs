using System.Numerics;
using Raylib_cs;
using EngineColor = DragonTiger.Engine.Graphics.Color;

namespace DragonTiger.Desktop.Rendering;

/// <summary>Hands textured quads to the renderer's vertex batch. Everything the scene shows is quads:
/// images, nine-slice pieces, glyphs and line segments.</summary>
public static class QuadBatch
{
    public static Color ToRaylib(EngineColor color, float alpha)
    {
        static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
        return new Color(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A * alpha));
    }

    /// <summary>Corners in the order top-left, bottom-left, bottom-right, top-right of <paramref name="uv"/>.</summary>
    public static void Draw(uint textureId, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, UvRect uv, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.U0, uv.V0);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv.U0, uv.V1);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv.U1, uv.V1);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv.U1, uv.V0);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
