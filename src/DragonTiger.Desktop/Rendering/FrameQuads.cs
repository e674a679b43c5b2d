using System.Numerics;
using Raylib_cs;
using Material = DragonTiger.Engine.Graphics.Material;

namespace DragonTiger.Desktop.Rendering;

/// <summary>One quad of a frame as it was drawn: its texture, corners (top-left, bottom-left,
/// bottom-right, top-right of <see cref="Uv"/>), colour and the material it was drawn with (its
/// index in the frame's materials, -1 for none), and the screen pixels it can touch.</summary>
public readonly record struct DrawnQuad(uint Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, UvRect Uv, Color Color, int Material)
{
    public PixelRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3));
            var max = Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3));

            // A pixel whose area the quad touches at all; one more each way for the rasteriser's rounding.
            return new PixelRect((int)MathF.Floor(min.X) - 1, (int)MathF.Floor(min.Y) - 1, (int)MathF.Ceiling(max.X) + 1, (int)MathF.Ceiling(max.Y) + 1);
        }
    }
}

/// <summary>A material as a frame drew it: the material and what its shader was handed (the shader's
/// name and a hash of its values), which is what decides whether two frames drew the same.</summary>
public readonly record struct DrawnMaterial(Material Material, string ShaderName, int Values)
{
    public bool SameAs(DrawnMaterial other) => ShaderName == other.ShaderName && Values == other.Values;

    public static DrawnMaterial Of(Material material)
    {
        var hash = new HashCode();
        foreach (var (name, value) in material.Floats)
        {
            hash.Add(name);
            hash.Add(value);
        }

        foreach (var (name, texture) in material.Textures)
        {
            hash.Add(name);
            hash.Add(texture);
        }

        return new DrawnMaterial(material, material.ShaderName, hash.ToHashCode());
    }
}

/// <summary>
/// Everything a frame draws, in order, before any of it goes to OpenGL: the scene walk records its quads
/// here, and the renderer then compares them with the frame before to find what changed on screen (see
/// <see cref="FrameDamage"/>) and hands over only the quads that touch it.
/// </summary>
public sealed class FrameQuads
{
    private DrawnQuad[] quads = new DrawnQuad[1024];
    private readonly List<DrawnMaterial> materials = [];
    private Material? current;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawnQuad> Quads => quads.AsSpan(0, Count);

    public IReadOnlyList<DrawnMaterial> Materials => materials;

    public void Clear()
    {
        Count = 0;
        materials.Clear();
        current = null;
    }

    /// <summary>The material the next quads draw with (null: the default shader).</summary>
    public void Use(Material? material)
    {
        if (ReferenceEquals(material, current))
            return;
        current = material;
        if (material is not null)
            materials.Add(DrawnMaterial.Of(material));
    }

    public void Add(uint texture, in ScreenQuad quad, Color color) => Add(texture, quad.P0, quad.P1, quad.P2, quad.P3, quad.Uv, color);

    public void Add(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, UvRect uv, Color color)
    {
        if (Count == quads.Length)
            Array.Resize(ref quads, Count * 2);
        quads[Count++] = new DrawnQuad(texture, p0, p1, p2, p3, uv, color, current is null ? -1 : materials.Count - 1);
    }

    /// <summary>Whether quad <paramref name="i"/> of this frame draws exactly what quad <paramref name="j"/>
    /// of <paramref name="other"/> drew.</summary>
    public bool Same(int i, FrameQuads other, int j)
    {
        var a = quads[i];
        var b = other.quads[j];
        if (a with { Material = 0 } != b with { Material = 0 })
            return false;
        if (a.Material < 0 || b.Material < 0)
            return a.Material == b.Material;
        return materials[a.Material].SameAs(other.materials[b.Material]);
    }
}
