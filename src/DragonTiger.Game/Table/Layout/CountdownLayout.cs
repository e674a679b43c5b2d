using System.Globalization;
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Round;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The countdown's dial: the medallion, the ring of segments in its groove and the number in the
/// middle. The sizes follow the art, which draws the dial 200 units across with the groove's segments
/// centred 69 units out.</summary>
public static class CountdownLayout
{
    public const float DialSize = 200f;
    public const int Segments = 30;
    public const float SegmentRadius = 69f;
    private static readonly Vector2 SegmentSize = new(14f, 16f);

    public static void Build(Node board, GameManager manager, Vector2 position)
    {
        var dial = board.Child("countdown").Centred(position, new Vector2(DialSize)).Picture("Textures/table/countdown").Node;
        var ringNode = dial.Child("ring").Fill();
        var ring = ringNode.AddComponent<CountdownRing>();
        ring.segments = new Image[Segments];
        for (var i = 0; i < Segments; i++)
        {
            // Each segment's picture points up; it is turned to face out at its place on the ring.
            var degrees = (i + 0.5f) * 360f / Segments;
            var radians = degrees * MathF.PI / 180f;
            var at = SegmentRadius * new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            var segment = ringNode.Child("segment" + i.ToString(CultureInfo.InvariantCulture)).Centred(at, SegmentSize);
            segment.RotationZ = -degrees;
            ring.segments[i] = segment.Picture("Textures/table/countdown_segment");
        }

        var label = dial.Child("timeText").Centred(Vector2.Zero, new Vector2(110f, 90f)).Text("", 60f, Palette.PaleGold, bold: true);
        label.OutlineWidth = 3f;
        label.ShrinkToFit = true;
        ring.dial = dial;
        ring.timeText = label;
        manager.timeText = label;
        manager.countdownRing = ring;
    }
}
