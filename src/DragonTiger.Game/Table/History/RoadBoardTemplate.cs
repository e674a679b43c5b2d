using System.Numerics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.History;

/// <summary>The pieces of a <see cref="RoadBoard"/> that the history pop and the wide window's margin
/// share: the three derived roads side by side under their names, and the two ask buttons.</summary>
public static class RoadBoardTemplate
{
    public const int DerivedColumns = 9;

    private const float CaptionLeading = 1.4f;
    private const float CaptionGap = 8f;

    private static readonly string[] Names = ["Big Eye Boy", "Small Road", "Cockroach Pig"];

    /// <summary>The derived roads in the order of <see cref="DerivedRoads.All"/>, spread across
    /// <paramref name="width"/> about the parent's centre, their names' top at <paramref name="top"/> above it.</summary>
    public static RoadGrid[] DerivedRow(Node parent, string prefix, float top, float width, float cell, float captionSize)
    {
        var roadWidth = DerivedColumns * cell;
        var step = (width - roadWidth) / 2f;
        var captionHeight = captionSize * CaptionLeading;
        var roadY = top - captionHeight - CaptionGap - DerivedRoads.Rows * cell / 2f;
        var roads = new RoadGrid[DerivedRoads.All.Length];
        for (var i = 0; i < roads.Length; i++)
        {
            var road = DerivedRoads.All[i];
            var x = (i - 1) * step;
            var name = prefix + road;
            // Regular weight: "Cockroach Pig" in bold would outgrow its share of the row at a legible size.
            parent.Child(name + "Caption").Centred(x, top - captionHeight / 2f, MathF.Max(roadWidth, step - 4f), captionHeight)
                .Text(Names[i], captionSize, Palette.Gold);
            roads[i] = RoadGrid.Build(parent, name, DerivedColumns, DerivedRoads.Rows, cell, new Vector2(x, roadY), RoadMarks.Of(road));
        }

        return roads;
    }

    /// <summary>The height <see cref="DerivedRow"/> takes, from its names' top to its roads' foot.</summary>
    public static float DerivedRowHeight(float cell, float captionSize) => captionSize * CaptionLeading + CaptionGap + DerivedRoads.Rows * cell;

    /// <summary>A golden button that asks for <paramref name="side"/>.</summary>
    public static Node AskButton(Node parent, string name, RoundResult side, Vector2 centre, Vector2 size, float captionSize)
    {
        var button = parent.Child(name).Centred(centre, size);
        button.ButtonPicture("Textures/ui/btn");
        button.Child("caption").Fill().Text(side + " ask", captionSize, Palette.Ink, bold: true).OutlineWidth = 0f;
        return button;
    }
}
