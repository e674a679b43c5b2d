using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Fairness;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The round's seed line, small and faint along the foot of the board under the chip bar.</summary>
public static class SeedLineLayout
{
    private static readonly Vector2 Size = new(1080f, 48f);
    private const float Y = -1165f;

    public static void Build(Node board)
    {
        var node = board.Child("seedLine").Centred(new Vector2(0f, Y), Size);
        var line = node.AddComponent<SeedLine>();
        line.text = node.Text("", 34f, Palette.Cream with { A = 0.6f });
        line.text.ShrinkToFit = true;
    }
}
