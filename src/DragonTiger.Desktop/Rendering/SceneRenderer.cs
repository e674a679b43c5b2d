using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using Raylib_cs;
using Image = DragonTiger.Engine.Graphics.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene into the window: roots in order, each node before its children and children
/// in order, so later nodes lie on top. Inactive nodes and everything under a fully faded canvas group
/// are skipped. Images, labels and lines on a node draw in the order of its components.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly MaterialShaders shaders;
    private readonly FontCache fonts;
    private readonly LabelDrawer labels;
    private readonly SlicePiece[] pieces = new SlicePiece[NineSlice.MaxPieces];
    private Vector2[] linePoints = new Vector2[64];
    private Vector2[] lineLeft = new Vector2[64];
    private Vector2[] lineRight = new Vector2[64];
    private Screen? screen;

    public SceneRenderer(string resourceRoot, FontFiles fontFiles, EarlyPictures? early = null)
    {
        textures = new TextureCache(early);
        shaders = new MaterialShaders(resourceRoot, textures);
        fonts = new FontCache(fontFiles);
        labels = new LabelDrawer(fonts);
    }

    /// <summary>Images and labels the last <see cref="Draw"/> drew; benchmarks draw as many in a bare loop.</summary>
    public int ImagesDrawn { get; private set; }

    public int LabelsDrawn { get; private set; }

    public void Draw(Scene scene, Screen target)
    {
        screen = target;
        ImagesDrawn = 0;
        LabelsDrawn = 0;
        fonts.BeginFrame();

        // Mirrored nodes (negative scale) turn their quads over; 2D has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        foreach (var root in scene.Roots)
            Visit(root, Matrix4x4.Identity, Vector2.Zero, 1f);
        shaders.Use(null);
    }

    public void Dispose()
    {
        shaders.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }

    private void Visit(Node node, Matrix4x4 parentWorld, Vector2 parentSize, float parentAlpha)
    {
        if (!node.ActiveInHierarchy)
            return;
        var alpha = parentAlpha * (node.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        if (alpha <= 0f)
            return;
        var world = node.LocalMatrixWithin(parentSize) * parentWorld;
        var size = node.SizeWithin(parentSize);
        var rect = new LocalRect(-node.Pivot * size, size);
        var toScreen = ScreenMapping.LocalToScreen(world, screen!);
        foreach (var component in node.Components)
        {
            if (!component.Enabled)
                continue;
            switch (component)
            {
                case Image image:
                    DrawImage(image, rect, toScreen, alpha);
                    break;
                case Label label:
                    if (label.Text.Length > 0)
                        LabelsDrawn++;
                    shaders.Use(null);
                    labels.Draw(label, rect, toScreen, alpha);
                    break;
                case LineRenderer line:
                    DrawLine(line, alpha);
                    break;
            }
        }

        foreach (var child in node.Children)
            Visit(child, world, size, alpha);
    }

    private void DrawImage(Image image, LocalRect rect, in Matrix3x2 toScreen, float alpha)
    {
        var color = QuadBatch.ToRaylib(image.Color, alpha);
        if (color.A == 0 || rect.IsEmpty)
            return;
        var sprite = image.Sprite;
        var texture = sprite is null ? null : textures.Get(sprite.Texture);
        if (sprite is not null && texture is null)
            return;
        ImagesDrawn++;
        var textureId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        shaders.Use(image.Material);
        if (sprite is { Border.IsEmpty: false })
        {
            var count = NineSlice.Cut(rect, sprite.Border, sprite.Texture.Width, sprite.Texture.Height, pieces);
            for (var i = 0; i < count; i++)
                QuadBatch.Draw(textureId, ScreenMapping.Map(toScreen, pieces[i].Rect, pieces[i].Uv), color);
        }
        else
        {
            QuadBatch.Draw(textureId, ScreenMapping.Map(toScreen, rect, UvRect.Full), color);
        }
    }

    private void DrawLine(LineRenderer line, float alpha)
    {
        var count = line.PositionCount;
        var color = QuadBatch.ToRaylib(line.Color, alpha);
        if (count < 2 || color.A == 0)
            return;
        if (linePoints.Length < count)
        {
            Array.Resize(ref linePoints, count);
            Array.Resize(ref lineLeft, count);
            Array.Resize(ref lineRight, count);
        }

        // The line's points are world positions; widths are world units too.
        var pixels = screen!.PixelsPerWorldUnit;
        for (var i = 0; i < count; i++)
            linePoints[i] = screen.WorldToScreen(line.Positions[i]);
        if (!LineStrip.Outline(linePoints.AsSpan(0, count), line.StartWidth * pixels, line.EndWidth * pixels, lineLeft, lineRight))
            return;
        shaders.Use(line.Material);
        var textureId = Rlgl.GetTextureIdDefault();
        for (var i = 0; i + 1 < count; i++)
        {
            var uv = new UvRect((float)i / (count - 1), 0f, (float)(i + 1) / (count - 1), 1f);
            QuadBatch.Draw(textureId, lineLeft[i], lineRight[i], lineRight[i + 1], lineLeft[i + 1], uv, color);
        }
    }
}
