using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The round's seed line, small and faint along the foot of the board under the chip bar: room for
/// two lines, so that after the reveal the seed goes under the commitment rather than shrinking the line
/// past reading on a small screen.</summary>
public static class SeedLineLayout
{
    private static readonly Vector2 Size = new(1080f, 104f);
    private const float Y = -1162f;

    public static void Build(Node board)
    {
        var node = board.Child("seedLine").Centred(new Vector2(0f, Y), Size);
        var line = node.AddComponent<SeedLine>();
        line.text = node.Text("", NodeBuilding.SmallestTextSize, Palette.Cream with { A = 0.6f });
    }
}
