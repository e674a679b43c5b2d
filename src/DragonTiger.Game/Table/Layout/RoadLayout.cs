using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.History;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>
/// The roads' part of the table: the bead road and the counts in the band under the player's stake plates
/// (its upper two thirds; the last third, above the chip bar, is left free), and the robots' marker made a
/// button. The marker's picture sits inside the button node, so the button's press shrinks it without
/// touching the marker's own scale, which the robots' waves pulse.
/// </summary>
public static class RoadLayout
{
    private const float BandTop = -662f;
    private const float Cell = 26f;
    private const int Columns = 22;
    private const float Width = 1080f;
    private const float CountsWidth = 440f;
    private const float CountSize = 40f;

    /// <summary>Builds the road, wraps <paramref name="robot"/> in its button and hands the road to the table.</summary>
    public static void Build(Node board, GameManager manager, Node robot)
    {
        var height = BeadRoad.Rows * Cell;
        var road = board.Child("road").Centred(new Vector2(0f, BandTop - height / 2f), new Vector2(Width, height));
        road.HitArea();
        var beads = RoadGrid.Build(road, "beads", Columns, BeadRoad.Rows, Cell, new Vector2((Columns * Cell - Width) / 2f, 0f), RoadMarks.Beads);
        var glowLayer = beads.Node.Child("glowLayer").Fill();
        var glow = glowLayer.Child("glow").At(Anchor.TopLeft, 0f, 0f, Cell * 1.6f, Cell * 1.6f);
        glow.Picture("Textures/table/road_glow");
        glow.AddComponent<CanvasGroup>();

        var view = road.AddComponent<RoadView>();
        view.beads = beads;
        view.glow = glow;
        var counts = road.Child("counts").Centred((Width - CountsWidth) / 2f, 0f, CountsWidth, height);
        view.dragonText = Count(counts, "dragon", 0);
        view.tigerText = Count(counts, "tiger", 1);
        view.tieText = Count(counts, "tie", 2);
        view.streakText = counts.Child("streakText").At(Anchor.Bottom, 0f, height / 4f, CountsWidth, height / 2f)
            .Text("", CountSize, Palette.PaleGold, bold: true);
        view.robotBtn = WrapInButton(board, robot);
        manager.road = view;
    }

    // A disc of the side's colour and its count, one of three across the top half.
    private static Label Count(Node counts, string side, int index)
    {
        var third = CountsWidth / 3f;
        var slot = counts.Child(side).At(Anchor.TopLeft, (index + 0.5f) * third, -counts.SizeDelta.Y / 4f, third, counts.SizeDelta.Y / 2f);
        PaletteSprite.Add(slot.Child("disc").At(Anchor.Left, 22f, 0f, 40f, 40f), "Textures/table/road_" + side);
        var label = slot.Child(side + "Text").Centred(third / 2f - 50f, 0f, 90f, 60f).Text("0", CountSize, Palette.Cream, bold: true);
        label.Align = TextAlign.Left;
        return label;
    }

    private static Node WrapInButton(Node board, Node robot)
    {
        var button = board.Child("robotBtn").Centred(new Vector2(robot.AnchoredPosition.X, robot.AnchoredPosition.Y), robot.SizeDelta);
        button.HitArea();
        robot.SetParent(button);
        robot.AnchoredPosition = Vector2.Zero;
        return button;
    }
}
