/*
 * Composes three mock screens from the generated textures and saves them as preview PNGs. Write
 * draws home, table and dialog in turn on one shared canvas, and Save stores each and clears the
 * canvas for the next. Place centres a picture on a point, while NineSlice stretches one over a
 * rectangle; both get their images from Load, which caches them across screens. Positions are in
 * pixels of the 1125x2436 canvas with y pointing down, and later draws cover earlier ones, so the
 * order of calls is the stacking order.
 */
using System.Text.Json;
using DragonTiger.AssetForge.Textures;
using SkiaSharp;

namespace DragonTiger.AssetForge.Previews;

/// <summary>
/// The textures put together roughly as the game shows them (home, table mid-round, a dialog), to judge
/// whether they sit well side by side. A guess at the layout, not the game's own.
/// </summary>
internal sealed class MockScreens : IDisposable
{
    private const int Width = 1125;
    private const int Height = 2436;

    // Backdrops are written at half the canvas size.
    private const float BackdropScale = 2f;

    private readonly string textures;
    /// <summary>
    /// Keyed by path under Textures without extension. This object owns the images and frees them
    /// in Dispose, so callers of Load must not dispose what they get.
    /// </summary>
    private readonly Dictionary<string, SKImage> images = [];
    private readonly SKCanvas canvas;
    private readonly SKBitmap bitmap;

    private MockScreens(string resourcesDir)
    {
        textures = Path.Combine(resourcesDir, "Textures");
        bitmap = new SKBitmap(Width, Height);
        canvas = new SKCanvas(bitmap);
    }

    public static void Write(string resourcesDir, string previewDir)
    {
        using var mock = new MockScreens(resourcesDir);
        mock.Home();
        mock.Save(Path.Combine(previewDir, "mock_home.png"));
        mock.Table();
        mock.Save(Path.Combine(previewDir, "mock_table.png"));
        mock.Dialog();
        mock.Save(Path.Combine(previewDir, "mock_dialog.png"));
    }

    private void Home()
    {
        Place("home/bg", Width / 2, Height / 2, BackdropScale);
        MenuBar(home: false);
        Place("home/title", Width / 2, 620);
        // The light goes down before the start picture at the same centre, so it shows around it
        // from behind.
        Place("home/light", Width / 2, 1600, 1.2f);
        Place("home/start", Width / 2, 1600);
    }

    /// <summary>
    /// Draws from back to front: cards over their slots, chips over the bet areas, titles over the
    /// chips.
    /// </summary>
    private void Table()
    {
        Place("table/bg", Width / 2, Height / 2, BackdropScale);
        MenuBar(home: true);
        Place("table/dragon", 250, 420, 0.75f);
        Place("table/tiger", Width - 250, 420, 0.75f);
        Place("table/vs", Width / 2, 420, 0.7f);
        Place("table/card_slot", 300, 820);
        Place("table/card_slot", Width - 300, 820);
        Place("poke/H/13", 300, 820);
        Place("poke/back", Width - 300, 820);
        Place("table/deck", Width / 2, 820, 0.8f);
        Place("table/countdown", Width / 2, 1080);
        CountdownRing(Width / 2, 1080, 0.45f, new SKColor(0xFF, 0xA2, 0x2E));
        Place("table/area_dragon", 225, 1440);
        Place("table/area_tie", Width / 2, 1440);
        Place("table/area_tiger", Width - 225, 1440);
        // Each entry is a chip value, then its centre x and y. The value doubles as the texture
        // name, as the chip pictures lie directly in Textures.
        var chips = new[] { (20, 180, 1500), (100, 260, 1560), (50, 200, 1620), (200, 560, 1560), (50, 900, 1500), (100, 960, 1620), (20, 860, 1590) };
        foreach (var (value, x, y) in chips)
        {
            Place(value.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, 0.7f);
        }
        // The areas' names and payouts lie over the chips, in each board's top band.
        const int titleY = 1440 - BetAreas.Height / 2 + BetAreas.TitleHeight / 2;
        // titleY goes from the board centre at 1440 up half the board's height to its top edge,
        // then down half the title band, which centres each title in its band.
        Place("table/area_dragon_title", 225, titleY);
        Place("table/area_tie_title", Width / 2, titleY);
        Place("table/area_tiger_title", Width - 225, titleY);
        Place("table/robot", 90, 1850, 0.9f);
        Place("table/player", Width - 90, 1850, 0.9f);
        Place("ui/tip_bg", Width / 2, 1850, 1.6f, 0.8f);
        NineSlice("table/chip_bar", new SKRect(20, 2160, Width - 20, 2400));
        var x0 = 210;
        // The centres fall at 210, 445, 680 and 915.
        foreach (var value in new[] { 20, 50, 100, 200 })
        {
            Place(value.ToString(System.Globalization.CultureInfo.InvariantCulture), x0, 2280);
            x0 += 235;
        }
        // Shares its centre with the second chip in the bar, so 50 appears as the selected one.
        Place("table/chip_select", 445, 2280);
        Place("table/win_dragon", Width / 2, 620);
    }

    private void Dialog()
    {
        Place("table/bg", Width / 2, Height / 2, BackdropScale);
        MenuBar(home: true);
        // The divisor 16 makes a 16-pixel square texture cover the whole canvas. Tinted black at
        // alpha 150, it dims what is already drawn by about 59%, so the dialog's own parts have to
        // come after it.
        Place("ui/white", Width / 2, Height / 2, Width / 16f, Height / 16f, new SKColor(0, 0, 0, 150));
        NineSlice("ui/pop_panel", new SKRect(130, 800, Width - 130, 1600));
        Place("ui/btn_close", Width - 150, 820);
        Place("ui/music_icon", 300, 1050);
        Place("ui/switch_on", 760, 1050);
        Place("ui/sfx_icon", 300, 1230);
        Place("ui/switch_off", 760, 1230);
        NineSlice("ui/btn", new SKRect(360, 1400, Width - 360, 1510));
        NineSlice("ui/progress_bg", new SKRect(160, 1800, Width - 160, 1852));
        // Inset 8 pixels from the track at the left, top and bottom. A full bar would end at 957,
        // so ending at 700 shows it about two thirds full.
        NineSlice("ui/progress_fill", new SKRect(168, 1808, 700, 1844));
    }

    /// <summary>The ring's segments as the game lays them out, the spent ones (clockwise from the top) faint.</summary>
    private void CountdownRing(float cx, float cy, float litShare, SKColor colour)
    {
        const int segments = 30;
        for (var i = 0; i < segments; i++)
        {
            var lit = i >= (1 - litShare) * segments;
            // With a share of 0.45 the threshold is 0.55 * 30 = 16.5, so segments 17 to 29 are lit
            // and the first 17 are faint.
            canvas.Save();
            // Each segment is placed straight above the centre and swung round it. The half step
            // puts segment 0 at 6 degrees, so a gap between segments, not a segment, sits at the
            // top. Save and Restore keep the turns from adding up.
            canvas.RotateDegrees((i + 0.5f) * 360f / segments, cx, cy);
            Place("table/countdown_segment", cx, cy - 69, 0.25f, 0.25f, colour.WithAlpha(lit ? (byte)255 : (byte)36));
            canvas.Restore();
        }
    }

    /// <summary>
    /// The flag swaps one button: the home picture on the table and dialog screens, the rules
    /// picture on the home screen.
    /// </summary>
    private void MenuBar(bool home)
    {
        NineSlice("ui/menu_bar", new SKRect(0, 0, Width, 170));
        NineSlice("ui/gold_icon", new SKRect(130, 50, 480, 138));
        Place("ui/coin", 150, 94);
        Place(home ? "ui/btn_home" : "ui/btn_rules", Width - 230, 92);
        Place("ui/btn_settings", Width - 100, 92);
    }

    private void Place(string name, float cx, float cy, float scale = 1f) => Place(name, cx, cy, scale, scale);

    private void Place(string name, float cx, float cy, float scaleX, float scaleY, SKColor? tint = null)
    {
        var image = Load(name);
        var w = image.Width * scaleX;
        var h = image.Height * scaleY;
        using var paint = new SKPaint();
        if (tint is SKColor color)
        {
            // Modulate multiplies texture and tint channel by channel, alpha included, so white
            // areas take the tint's colour and transparent ones stay transparent. Without a tint
            // the picture keeps its own colours.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }
        canvas.DrawImage(image, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>
    /// Reads the border from the sidecar that AssetWriter.NineSlice writes, so a texture without
    /// one makes this throw. Right and bottom are edge widths and are subtracted from the image
    /// size to get the centre's coordinates.
    /// </summary>
    private void NineSlice(string name, SKRect target)
    {
        var image = Load(name);
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(textures, name + ".sprite.json")));
        var border = document.RootElement.GetProperty("border");
        var center = new SKRectI(border.GetProperty("left").GetInt32(), border.GetProperty("top").GetInt32(),
            image.Width - border.GetProperty("right").GetInt32(), image.Height - border.GetProperty("bottom").GetInt32());
        canvas.DrawImageNinePatch(image, center, target, SKFilterMode.Linear);
    }

    private SKImage Load(string name)
    {
        if (!images.TryGetValue(name, out var image))
        {
            image = SKImage.FromEncodedData(Path.Combine(textures, name + ".png"));
            images[name] = image;
        }
        return image;
    }

    private void Save(string file)
    {
        canvas.Flush();
        // Half size by integer division: the saved file is 562x1218.
        using var half = bitmap.Resize(new SKImageInfo(Width / 2, Height / 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = SKImage.FromBitmap(half);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        // Without this, the previous screen would show through wherever the next one leaves the
        // canvas uncovered or translucent.
        canvas.Clear(SKColors.Black);
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
        {
            image.Dispose();
        }
        // The canvas draws into the bitmap, so it is released first.
        canvas.Dispose();
        bitmap.Dispose();
    }
}
