/*
 * Draws the parts of dialogs and small controls, from the panel and buttons to the tip plate,
 * loading bar and a plain white square. Write sends out the pictures without words and calls
 * WriteWords for the English switches; LanguageArt calls WriteWords for the other languages. Round
 * icon buttons are left to MenuArt.DrawIconButton, which disposes the icon path made for it.
 * DrawKnob serves both the separate slider knob and the knob painted into each switch, so a change
 * to it shows in both.
 */
using DragonTiger.AssetForge.Drawing;
using DragonTiger.AssetForge.Output;
using DragonTiger.Game.Language;
using SkiaSharp;

namespace DragonTiger.AssetForge.Textures;

/// <summary>Dialogs and small controls: panel, gold button, close button, sound switches, slider knob and icons, tips, loading bar.</summary>
internal static class PopArt
{
    public static void Write(AssetWriter writer)
    {
        writer.NineSlice("Textures/ui/pop_panel", 360, 360, NineSliceBorder.Uniform(110), DrawPanel);
        writer.NineSlice("Textures/ui/btn", 260, 110, new NineSliceBorder(52, 52, 52, 52), DrawGoldButton);
        // The last argument repeats the picture's size because DrawIconButton defaults to 110,
        // which would put the disc off centre and partly outside a 96-pixel canvas.
        writer.Png("Textures/ui/btn_close", 96, 96, c => MenuArt.DrawIconButton(c, Tone.Dragon, Icons.Cross(48, 46, 30, 9), 96));
        WriteWords(writer, ArtLanguage.English);
        writer.Png("Textures/ui/slider_knob", 72, 72, c => DrawKnob(c, 36, 35));
        writer.Png("Textures/ui/music_icon", 96, 96, c => MenuArt.DrawIconButton(c, Tone.Onyx, Icons.Note(new SKRect(27, 24, 69, 68)), 96));
        writer.Png("Textures/ui/sfx_icon", 96, 96, c => MenuArt.DrawIconButton(c, Tone.Onyx, Icons.Speaker(new SKRect(24, 22, 72, 70)), 96));
        writer.Png("Textures/ui/pause_icon", 96, 96, c => MenuArt.DrawIconButton(c, Tone.Onyx, Icons.Pause(new SKRect(30, 27, 66, 69)), 96));
        writer.NineSlice("Textures/ui/tip_bg", 240, 90, new NineSliceBorder(45, 44, 45, 44), DrawTip);
        writer.NineSlice("Textures/ui/progress_bg", 240, 52, NineSliceBorder.Uniform(25), DrawProgressTrack);
        writer.NineSlice("Textures/ui/progress_fill", 240, 36, NineSliceBorder.Uniform(17), DrawProgressFill);
        writer.Backdrop("Textures/ui/loading_bg", Backdrop.Width, Backdrop.Height, c => Backdrop.Draw(c, null, Backdrop.Height * 0.62f, 3001));
        // Clear sets every pixel to opaque white, edges included, with no antialiased border that
        // could show when the picture is stretched.
        writer.Png("Textures/ui/white", 16, 16, c => c.Clear(SKColors.White));
    }

    /// <summary>A dark lacquered board in a heavy gold frame with a diamond at each corner.</summary>
    private static void DrawPanel(SKCanvas canvas)
    {
        var rect = new SKRect(10, 8, 350, 346);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [Palette.Burgundy, Palette.BurgundyDark, Palette.Ink], [0f, 0.4f, 1f]);
        Panels.GoldFramed(canvas, rect, 40, body, 10, 14, 0.16f);
        Panels.Inlay(canvas, SKRect.Inflate(rect, -24, -24), 24, 2.5f, 0.7f);
        // The diamonds sit on the corners of the inlay's rectangle, inset by the same 24 pixels,
        // so the two insets must change together. The top left one is centred at (34, 32) and
        // reaches 13 pixels further, to 47, well inside the nine-slice border of 110, so
        // stretching the panel doesn't distort it.
        foreach (var (x, y) in new[] { (rect.Left + 24, rect.Top + 24), (rect.Right - 24, rect.Top + 24), (rect.Left + 24, rect.Bottom - 24), (rect.Right - 24, rect.Bottom - 24) })
        {
            using var diamond = Bitmaps.Star(x, y, 13, 5, 4);
            using var gold = Gradients.Gold(y - 13, y + 13);
            canvas.Fill(diamond, gold);
            canvas.Stroke(diamond, 1, Palette.GoldDark);
        }
    }

    /// <summary>Solid polished gold with a dark edge, so the dark text the game writes on it stands out.</summary>
    private static void DrawGoldButton(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, 254, 98);
        using var outer = Bitmaps.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, 44);
        canvas.Shadow(outer, 0, 5, 4, SKColors.Black.WithAlpha(150));
        using var edge = Gradients.Vertical(rect.Top, rect.Bottom, [Palette.GoldDeep, Palette.GoldDark, Palette.GoldShadow]);
        canvas.Fill(outer, edge);
        // The face is inset by 4 pixels at the sides, 3 at the top and 7 at the bottom. The dark
        // shape beneath therefore shows as a thicker lip below, which makes the button look
        // raised.
        using var face = Bitmaps.RoundRect(rect.Left + 4, rect.Top + 3, rect.Right - 4, rect.Bottom - 7, 40);
        using var gold = Gradients.Vertical(rect.Top, rect.Bottom - 7, [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.GoldDeep], [0f, 0.35f, 0.7f, 1f]);
        canvas.Fill(face, gold);
        canvas.InnerShadow(face, 4, Palette.GoldDark.WithAlpha(150));
        canvas.Gloss(face, 0.5f, 0.45f);
        // The outline comes last and follows the outer shape, so the fills can't cover it.
        canvas.Stroke(outer, 1.5f, Palette.GoldShadow);
    }

    /// <summary>The switches, their word in <paramref name="language"/>.</summary>
    public static void WriteWords(AssetWriter writer, ArtLanguage language)
    {
        // PathOf picks the file for the language, so the same two switches can be written once per
        // language.
        writer.Png(language.PathOf("Textures/ui/switch_on"), 170, 84, c => DrawSwitch(c, on: true, language));
        writer.Png(language.PathOf("Textures/ui/switch_off"), 170, 84, c => DrawSwitch(c, on: false, language));
    }

    private static void DrawSwitch(SKCanvas canvas, bool on, ArtLanguage language)
    {
        var track = new SKRect(6, 8, 164, 76);
        var tone = on ? Tone.Tie : Tone.Onyx;
        using var body = Gradients.Vertical(track.Top, track.Bottom, [tone.Dark, tone.Deep, tone.Base], [0f, 0.5f, 1f]);
        Panels.GoldFramed(canvas, track, 34, body, 4, 6, 0f);

        var label = language.Word(on ? Texts.ArtOn : Texts.ArtOff);
        // Word and knob take opposite ends so that they don't overlap. When on, the word is
        // centred at 56 and the knob at 130; when off, the word is at 114 and the knob at 40.
        var labelX = on ? track.Left + 50 : track.Right - 50;
        using var text = TextShapes.Fitted(label, language.Bold, 26, labelX, track.MidY, 64);
        canvas.Shadow(text, 0, 1.5f, 1, SKColors.Black.WithAlpha(170));
        canvas.Fill(text, on ? SKColors.White : new SKColor(0xA8, 0xA8, 0xB0));

        // The offset of 34 equals the track's corner radius, so the knob shares its centre with
        // the rounded end. With a radius of 27 it keeps an even gap of 7 pixels to the track's
        // edge.
        DrawKnob(canvas, on ? track.Right - 34 : track.Left + 34, track.MidY);
    }

    /// <summary>The domed gold knob of the switches and the volume sliders.</summary>
    private static void DrawKnob(SKCanvas canvas, float x, float y)
    {
        using var knob = Bitmaps.Circle(x, y, 27);
        canvas.Shadow(knob, 0, 3, 3, SKColors.Black.WithAlpha(170));
        // The gradient's centre is moved up and to the left to suggest light from there. The far
        // side of the knob is about 39.8 pixels from that centre, so a radius of 40 just covers
        // it; a larger offset needs a larger radius.
        using var gold = Gradients.Radial(x - 8, y - 10, 40, [Palette.GoldPale, Palette.GoldBright, Palette.GoldDeep]);
        canvas.Fill(knob, gold);
        canvas.Stroke(knob, 1.5f, Palette.GoldDark);
        using var dimple = Bitmaps.Circle(x, y, 12);
        canvas.Stroke(dimple, 1.2f, Palette.GoldDeep.WithAlpha(160));
    }

    /// <summary>The tips' plate: the pops' lacquered board and gold frame in a pill, small enough to pass
    /// over the table without hiding it.</summary>
    private static void DrawTip(SKCanvas canvas)
    {
        // The corner radius of 41 is half the height of 82. The curves end 45 pixels in from the
        // side and 44 from the top, the two figures in the nine-slice border, so the round ends
        // keep their shape when the plate is widened.
        var rect = new SKRect(4, 3, 236, 85);
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [Palette.Burgundy, Palette.BurgundyDark, Palette.Ink], [0f, 0.45f, 1f]);
        Panels.GoldFramed(canvas, rect, 41, body, 4.5f, 3, 0.22f);
        // The inlay is inset by 10 and its radius is 31, 10 less than the frame's, which keeps the
        // two curves parallel.
        Panels.Inlay(canvas, SKRect.Inflate(rect, -10, -10), 31, 1.5f, 0.55f);
    }

    private static void DrawProgressTrack(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, 238, 50);
        // Black at the top and a lighter brown at the bottom make the track look sunken, as if its
        // upper edge cast a shade.
        using var body = Gradients.Vertical(rect.Top, rect.Bottom, [SKColors.Black, Palette.Ink, new SKColor(0x2A, 0x1E, 0x14)]);
        Panels.GoldFramed(canvas, rect, 24, body, 4, 0, 0f);
    }

    private static void DrawProgressFill(SKCanvas canvas)
    {
        // The radius of 16 is half the bar's height of 32, so the fill has round ends like the
        // track's.
        using var bar = Bitmaps.RoundRect(2, 2, 238, 34, 16);
        using var gold = Gradients.Vertical(2, 34, [Palette.GoldPale, Palette.GoldBright, Palette.Gold, Palette.GoldDeep], [0f, 0.3f, 0.65f, 1f]);
        canvas.Fill(bar, gold);
        canvas.Gloss(bar, 0.55f, 0.45f);
        canvas.Stroke(bar, 1.2f, Palette.GoldDark);
    }
}
