using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Charts;

/// <summary>
/// Draws a chart on a plot node the way the roads draw their grids: plain pictures only, each segment of a
/// line a thin bar turned to its slope, so a chart grows in, fades and scales with the pop it is on. Points
/// are given in the plot's own units, from (0, 0) at its bottom left to (1, 1) at its top right.
/// </summary>
public static class ChartPlot
{
    /// <summary>The faint frame and shaded ground every chart sits on.</summary>
    public static readonly Color Ground = Palette.Shade;
    public static readonly Color GridLine = new(1f, 0.85f, 0.5f, 0.18f);

    public static void Clear(Node plot)
    {
        for (var i = plot.ChildCount - 1; i >= 0; i--)
        {
            var child = plot.GetChild(i);
            child.Detach();
            child.Destroy();
        }
    }

    /// <summary>A polyline through <paramref name="points"/>, <paramref name="width"/> canvas units thick, with a
    /// round-looking joint (a small square) at each point so corners do not gap.</summary>
    public static void Line(Node plot, IReadOnlyList<Vector2> points, float width, Color color)
    {
        var size = plot.Size;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1] * size, points[i] * size);
            var along = to - from;
            var length = along.Length();
            if (length <= 0f)
                continue;
            var middle = (from + to) / 2f;
            var bar = plot.Child("segment").At(Anchor.Bottom, 0f, 0f, length, width);
            bar.AnchorMin = bar.AnchorMax = Vector2.Zero;
            bar.AnchoredPosition = middle;
            bar.RotationZ = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            bar.Plain(color);
        }

        if (points.Count == 1)
            Dot(plot, points[0], width * 2f, color);
    }

    /// <summary>A square mark centred on <paramref name="point"/>.</summary>
    public static Node Dot(Node plot, Vector2 point, float side, Color color)
    {
        var dot = plot.Child("dot").At(Vector2.Zero, 0f, 0f, side, side);
        dot.AnchoredPosition = point * plot.Size;
        dot.Plain(color);
        return dot;
    }

    /// <summary>A level line across the plot at height <paramref name="y"/>.</summary>
    public static void Level(Node plot, float y, Color color, float width = 3f) =>
        Line(plot, [new Vector2(0f, y), new Vector2(1f, y)], width, color);

    /// <summary>A small caption beside a point: left-aligned from it, nudged by <paramref name="offset"/>.</summary>
    public static Label Note(Node plot, Vector2 point, Vector2 offset, string text, float size, Color color)
    {
        var width = 480f;
        var note = plot.Child("note").At(Vector2.Zero, 0f, 0f, width, size * 1.4f);
        var at = point * plot.Size + offset;
        // Kept inside the plot: a note near the right edge reads leftwards from its point.
        var right = at.X + width > plot.Size.X;
        note.AnchoredPosition = new Vector2(right ? at.X - width / 2f : at.X + width / 2f, at.Y);
        var label = note.Text(text, size, color, bold: true);
        label.Align = right ? TextAlign.Right : TextAlign.Left;
        return label;
    }

    /// <summary>Where <paramref name="value"/> falls between <paramref name="low"/> and <paramref name="high"/>.</summary>
    public static float Scale(double value, double low, double high) => high > low ? (float)((value - low) / (high - low)) : 0.5f;
}
