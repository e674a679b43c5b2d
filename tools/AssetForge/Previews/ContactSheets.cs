/*
 * Builds labelled overview sheets of the generated textures, one PNG per texture folder, then has
 * MockScreens draw its screens into the same preview folder. Write sorts and groups the files;
 * WriteSheet asks Cells for one or two cells per file and lays them out in a grid. A cell is a
 * label with a delayed drawing action, run once its box is known. The textures must already be on
 * disk, along with the border sidecars of the stretchable ones.
 */
using System.Text.Json;
using DragonTiger.AssetForge.Drawing;
using SkiaSharp;

namespace DragonTiger.AssetForge.Previews;

/// <summary>
/// One overview picture per texture folder, for judging the art by eye: every texture on a checkerboard
/// (so transparency shows), labelled with its name and size; stretchable ones also drawn stretched.
/// </summary>
public static class ContactSheets
{
    private const int Cell = 260;
    private const int LabelHeight = 34;
    private const int Columns = 6;

    public static void Write(string resourcesDir, string previewDir)
    {
        Directory.CreateDirectory(previewDir);
        var textures = Path.Combine(resourcesDir, "Textures");
        // Sorting comes before grouping because GroupBy keeps the order in which it meets the
        // files, so each sheet is already in natural order.
        var groups = Directory.GetFiles(textures, "*.png", SearchOption.AllDirectories)
            .OrderBy(NaturalKey, StringComparer.Ordinal)
            .GroupBy(file => GroupName(textures, file));
        foreach (var group in groups)
        {
            WriteSheet(Path.Combine(previewDir, group.Key + ".png"), textures, [.. group]);
        }
        MockScreens.Write(resourcesDir, previewDir);
    }

    /// <summary>Numbers padded so "10" sorts after "9".</summary>
    private static string NaturalKey(string file) =>
        System.Text.RegularExpressions.Regex.Replace(file, "[0-9]+", m => m.Value.PadLeft(6, '0'));

    /// <summary>
    /// Flattens the folder path into a file name: Textures/poke/H gives "poke_H". Files directly in
    /// Textures have the relative path "." and go to the "chips" sheet.
    /// </summary>
    private static string GroupName(string textures, string file)
    {
        var relative = Path.GetRelativePath(textures, Path.GetDirectoryName(file)!);
        return relative == "." ? "chips" : relative.Replace(Path.DirectorySeparatorChar, '_');
    }

    private static void WriteSheet(string target, string textures, string[] files)
    {
        // ToList runs the iterator once, so each file is decoded once and the cell count is known
        // before the sheet is sized.
        var cells = files.SelectMany(file => Cells(textures, file)).ToList();
        // Rounds up to whole rows: 13 cells give (13 + 5) / 6 = 3.
        var rows = (cells.Count + Columns - 1) / Columns;
        var (bitmap, canvas) = Bitmaps.Create(Columns * Cell, rows * (Cell + LabelHeight));
        using (bitmap)
        using (canvas)
        {
            canvas.Clear(new SKColor(0x30, 0x30, 0x34));
            using var font = new SKFont(Fonts.Sans, 15);
            using var labelPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (var i = 0; i < cells.Count; i++)
            {
                // The remainder is taken before the multiplication. Cell 8 lies in column 2, row
                // 1, so x is 520 and y is 294.
                var x = i % Columns * Cell;
                var y = i / Columns * (Cell + LabelHeight);
                var box = new SKRect(x + 8, y + 8, x + Cell - 8, y + Cell - 8);
                DrawChecker(canvas, box);
                cells[i].Draw(canvas, box);
                canvas.DrawText(cells[i].Label, x + 8, y + Cell + 16, font, labelPaint);
            }
            canvas.Flush();
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(target, data.ToArray());
        }
    }

    private sealed record SheetCell(string Label, Action<SKCanvas, SKRect> Draw);

    /// <summary>
    /// Yields the plain picture, and a stretched version when a sidecar exists. Both actions
    /// capture the decoded bitmap and run after the iterator has finished, so disposing it in here
    /// would leave them nothing to draw.
    /// </summary>
    private static IEnumerable<SheetCell> Cells(string textures, string file)
    {
        var name = Path.GetRelativePath(textures, file)[..^4];
        var picture = SKBitmap.Decode(file);
        yield return new SheetCell($"{name} {picture.Width}x{picture.Height}", (canvas, box) => DrawFitted(canvas, picture, box));
        var sidecar = Path.ChangeExtension(file, ".sprite.json");
        if (File.Exists(sidecar))
        {
            var center = CenterOf(picture, sidecar);
            yield return new SheetCell($"{name} stretched", (canvas, box) =>
            {
                // Fits a target 2.2 times as wide and 1.3 times as high as the picture, without
                // enlarging it. A 200x200 picture becomes 440x260, and the 244-pixel box brings
                // the scale to about 0.55.
                var scale = Math.Min(box.Width / (picture.Width * 2.2f), box.Height / (picture.Height * 1.3f));
                scale = Math.Min(scale, 1f);
                var w = picture.Width * 2.2f * scale;
                var h = picture.Height * 1.3f * scale;
                canvas.Save();
                canvas.Translate(box.MidX - w / 2, box.MidY - h / 2);
                // Scaling the canvas rather than the target shrinks the fixed borders along with
                // the centre, so their proportions stay true.
                canvas.Scale(scale);
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImageNinePatch(image, center, new SKRect(0, 0, picture.Width * 2.2f, picture.Height * 1.3f), SKFilterMode.Linear);
                canvas.Restore();
            });
        }
    }

    /// <summary>
    /// The sidecar stores widths of edges while the rectangle wants coordinates, so right and
    /// bottom are subtracted: a 100-pixel picture with a right border of 20 has its centre end at
    /// 80.
    /// </summary>
    private static SKRectI CenterOf(SKBitmap picture, string sidecar)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(sidecar));
        var border = document.RootElement.GetProperty("border");
        var left = border.GetProperty("left").GetInt32();
        var right = border.GetProperty("right").GetInt32();
        var top = border.GetProperty("top").GetInt32();
        var bottom = border.GetProperty("bottom").GetInt32();
        return new SKRectI(left, top, picture.Width - right, picture.Height - bottom);
    }

    private static void DrawFitted(SKCanvas canvas, SKBitmap picture, SKRect box)
    {
        // Keeps the aspect ratio and enlarges at most twice, so a 64x64 picture is drawn at
        // 128x128 rather than filling the box.
        var scale = Math.Min(2f, Math.Min(box.Width / picture.Width, box.Height / picture.Height));
        var w = picture.Width * scale;
        var h = picture.Height * scale;
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void DrawChecker(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = new SKColor(0x5A, 0x5A, 0x60) };
        using var dark = new SKPaint { Color = new SKColor(0x48, 0x48, 0x4E) };
        const int square = 16;
        for (var y = box.Top; y < box.Bottom; y += square)
        {
            for (var x = box.Left; x < box.Right; x += square)
            {
                var odd = ((int)((x - box.Left) / square) + (int)((y - box.Top) / square)) % 2 == 1;
                // Squares at the far edges are cut to the box: 244 pixels hold 15 full squares and
                // a strip of 4.
                canvas.DrawRect(new SKRect(x, y, Math.Min(x + square, box.Right), Math.Min(y + square, box.Bottom)), odd ? dark : light);
            }
        }
    }
}
