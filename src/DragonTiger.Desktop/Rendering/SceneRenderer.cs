using System.Numerics;
using System.Runtime.InteropServices;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Platform;
using Raylib_cs;
using Image = DragonTiger.Engine.Graphics.Image;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene into the window: roots in order, each node before its children and children
/// in order, so later nodes lie on top. Inactive nodes and everything under a fully faded canvas group
/// are skipped. Images, labels and lines on a node draw in the order of its components. The walk records
/// the frame's quads; where the renderer keeps a frame of its own (<see cref="KeptFrame"/>), only the
/// pixels whose quads changed since the frame before are drawn again, and <see cref="Present"/> resolves
/// the frame into the window.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    // The grey material is drawn from grey copies of the art where it can be, so it switches no shader.
    private const string GreyShader = "Shaders/Grey";
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);

    private const int BatchBuffers = 4;
    // More than a share-out with its coins draws (about 700 quads); a frame drawn whole with a pop of the
    // rules or the history (about 3,600) flushes once more, and most frames now draw only what changed.
    // Every quad of every buffer is held twice, in raylib's arrays and in the driver's copy, which under a
    // software rasteriser is in this process too: 3 MB less than at 4,096.
    private const int BatchQuads = 2048;

    private readonly TextureCache textures;
    private readonly TextureAtlas atlas;
    private readonly RenderBatch* batch;
    private readonly MaterialShaders shaders;
    private FontCache fonts;
    private LabelDrawer labels;
    private readonly FrameDamage damage = new();
    private FrameQuads quads = new();
    private FrameQuads previous = new();
    private KeptFrame? kept;
    private bool keptTried;
    private long changesSeen = -1;
    private readonly SlicePiece[] pieces = new SlicePiece[NineSlice.MaxPieces];
    private Vector2[] linePoints = new Vector2[64];
    private Vector2[] lineLeft = new Vector2[64];
    private Vector2[] lineRight = new Vector2[64];
    private Screen? screen;
    private uint lastTexture;

    public SceneRenderer(string resourceRoot, FontFiles fontFiles, EarlyPictures? early = null)
    {
        textures = new TextureCache(early);
        atlas = new TextureAtlas(early);
        shaders = new MaterialShaders(resourceRoot, textures);
        fonts = new FontCache(fontFiles);
        labels = new LabelDrawer(fonts, quads);
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
    }

    /// <summary>Draws text from <paramref name="fontFiles"/> from the next frame on (a change of language);
    /// the sizes rasterised from the old files go at once.</summary>
    public void UseFonts(FontFiles fontFiles)
    {
        fonts.Dispose();
        fonts = new FontCache(fontFiles);
        labels = new LabelDrawer(fonts, quads);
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
        textures.BeginFrame(scene);
        (quads, previous) = (previous, quads);
        quads.Clear();
        labels.Quads = quads;

        // Index loops: a foreach over the read-only lists would box an enumerator per node and frame.
        for (var i = 0; i < scene.Roots.Count; i++)
            Visit(scene.Roots[i], Matrix4x4.Identity, Vector2.Zero, 1f);
        quads.Use(null);
        fonts.Upload();

        // Mirrored nodes (negative scale) turn their quads over; 2D has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetRenderBatchActive(batch);
        var whole = new PixelRect(0, 0, target.Width, target.Height);
        if (Kept(target) is { } frame)
        {
            DrawChanges(frame, whole);
        }
        else
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Replay(whole);
        }
        shaders.Use(null);
        Rlgl.SetRenderBatchActive(null);
    }

    /// <summary>Puts the frame drawn on the window's buffer, ready to be presented (or read back). Until
    /// then the next draws would go into the renderer's own frame: the software rasteriser does a frame's
    /// pixels when the frame it draws into changes, so that is left to this step, just before the swap.</summary>
    public void Present()
    {
        if (kept is null)
            return;
        Rlgl.DrawRenderBatchActive();
        kept.Resolve();
    }

    private KeptFrame? Kept(Screen target)
    {
        if (keptTried && (kept is null || (kept.Width == target.Width && kept.Height == target.Height)))
            return kept;
        keptTried = true;
        kept?.Dispose();
        kept = KeptFrame.Make(target.Width, target.Height);
        changesSeen = -1;
        return kept;
    }

    private void DrawChanges(KeptFrame frame, PixelRect whole)
    {
        if (changesSeen != TextureChanges.Count)
        {
            damage.All(whole);
            LeftoverMemory.AfterArtChanged();
        }
        else
            damage.Compare(previous, quads, whole);
        changesSeen = TextureChanges.Count;
        if (damage.Rects.Count == 0)
            return;
        frame.Bind();
        Rlgl.EnableScissorTest();
        foreach (var rect in damage.Rects)
        {
            // The scissor acts at once; the quads before it must be drawn first. The rectangle is blacked
            // out by a quad rather than cleared: the software rasteriser does a cleared part of a frame
            // there and then, with everything drawn before it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor(rect.Left, whole.Bottom - rect.Bottom, rect.Right - rect.Left, rect.Bottom - rect.Top);
            shaders.Use(null);
            QuadBatch.Draw(Rlgl.GetTextureIdDefault(), new Vector2(rect.Left, rect.Top), new Vector2(rect.Left, rect.Bottom),
                new Vector2(rect.Right, rect.Bottom), new Vector2(rect.Right, rect.Top), UvRect.Full, Black);
            Replay(rect);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    // The frame's quads that touch the rectangle, in order.
    private void Replay(PixelRect rect)
    {
        var drawn = quads.Quads;
        var materials = quads.Materials;
        for (var i = 0; i < drawn.Length; i++)
        {
            ref readonly var quad = ref drawn[i];
            if (!quad.Bounds.Overlaps(rect))
                continue;
            shaders.Use(quad.Material < 0 ? null : materials[quad.Material].Material);
            QuadBatch.Draw(quad.Texture, quad.P0, quad.P1, quad.P2, quad.P3, quad.Uv, quad.Color);
        }
    }

    public void Dispose()
    {
        kept?.Dispose();
        shaders.Dispose();
        fonts.Dispose();
        atlas.Dispose();
        textures.Dispose();
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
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
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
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
                    quads.Use(null);
                    labels.Draw(label, rect, toScreen, alpha);
                    break;
                case LineRenderer line:
                    DrawLine(line, alpha);
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], world, size, alpha);
    }

    private void DrawImage(Image image, LocalRect rect, in Matrix3x2 toScreen, float alpha)
    {
        var color = QuadBatch.ToRaylib(image.Color, alpha);
        if (color.A == 0 || rect.IsEmpty)
            return;
        var sprite = image.Sprite;
        var material = image.Material;

        // Grey of a tinted picture is grey of the tinted colour: only a neutral tint can go on grey art.
        var grey = material?.ShaderName == GreyShader && color.R == color.G && color.G == color.B;
        var fromAtlas = material is null || grey;
        var level = sprite is null ? 0 : TextureAtlas.LevelFor(TexelsPerPixel(sprite, image.Region, rect, toScreen));
        var region = !fromAtlas ? null
            : sprite is null ? atlas.White(lastTexture)
            : atlas.Find(sprite.Texture, grey, level);
        if (region is null && sprite is not null && atlas.Unreadable(sprite.Texture))
            return;
        uint textureId;
        if (region is not null)
        {
            textureId = region.Value.TextureId;
            material = null;
        }
        else
        {
            var texture = sprite is null ? null : textures.Get(sprite.Texture, level);
            if (sprite is not null && texture is null)
                return;
            textureId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        }

        ImagesDrawn++;
        lastTexture = textureId;
        quads.Use(material);
        if (sprite is { Border.IsEmpty: false })
        {
            var count = NineSlice.Cut(rect, sprite.Border, sprite.Texture.Width, sprite.Texture.Height, pieces);
            for (var i = 0; i < count; i++)
                quads.Add(textureId, ScreenMapping.Map(toScreen, pieces[i].Rect, OnPage(region, pieces[i].Uv)), color);
        }
        else
        {
            quads.Add(textureId, ScreenMapping.Map(toScreen, rect, OnPage(region, UvRect.Of(image.Region))), color);
        }
    }

    // How many of the picture's pixels a screen pixel covers, from the larger of the draw itself and the
    // picture's rectangle at the canvas's own scale, so that a picture growing in from nothing is not placed
    // too coarse. A bordered picture keeps its corners at one canvas unit a pixel, whatever its rectangle.
    private float TexelsPerPixel(Sprite sprite, ImageRegion part, LocalRect rect, in Matrix3x2 toScreen)
    {
        var resting = screen!.Height / Screen.CanvasHeight;
        var across = MathF.Max(ScreenMapping.HorizontalScale(toScreen), resting);
        var down = MathF.Max(ScreenMapping.VerticalScale(toScreen), resting);
        if (!sprite.Border.IsEmpty)
            return 1f / MathF.Max(across, down);
        return MathF.Min(sprite.Texture.Width * part.Width / (rect.Size.X * across), sprite.Texture.Height * part.Height / (rect.Size.Y * down));
    }

    private static UvRect OnPage(AtlasRegion? region, UvRect uv) => region is { } r ? r.Map(uv) : uv;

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
        quads.Use(line.Material);
        var textureId = Rlgl.GetTextureIdDefault();
        for (var i = 0; i + 1 < count; i++)
        {
            var uv = new UvRect((float)i / (count - 1), 0f, (float)(i + 1) / (count - 1), 1f);
            quads.Add(textureId, lineLeft[i], lineRight[i], lineRight[i + 1], lineLeft[i + 1], uv, color);
        }
    }
}
