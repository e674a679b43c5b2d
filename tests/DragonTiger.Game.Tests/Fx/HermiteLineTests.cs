/*
 * Tests the smooth curve drawn through a list of control points. AddLine sets up a node with a
 * line renderer and the points, DrawLine samples the curve into linePoints and hands the same
 * positions to the renderer, and RemovePoint drops a control point and draws again. Most tests
 * need no stepped frame, because drawing happens inside the call.
 */
using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Tests.Fx;

public sealed class HermiteLineTests : IDisposable
{
    private static readonly Vector3 Start = new(0f, 0f, 0f);
    private static readonly Vector3 End = new(300f, 300f, 0f);

    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The count is 201 for each segment plus one closing point: three points make two segments, so
    /// 2 * 201 + 1 = 403.
    /// </summary>
    public static TheoryData<Vector3[], int> Curves => new()
    {
        { [Start, End], 202 },
        { [Start, End, new(600f, 0f, 0f)], 403 },
        { [Start, new(100f, 0f, 0f), new(100f, 100f, 0f), new(0f, 100f, 0f)], 604 },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void The_curve_has_201_samples_per_segment_and_passes_through_every_control_point(Vector3[] points, int count)
    {
        var line = AddLine(points);
        line.DrawLine();

        var drawn = line.lineRenderer!.Positions;
        Assert.Equal(count, drawn.Count);
        Assert.Equal(line.linePoints, drawn);
        // Segment i begins at sample 201 * i with its own control point, and for the last point
        // that index is the closing sample.
        for (var i = 0; i < points.Length; i++)
            Assert.Equal(points[i], drawn[201 * i]);
    }

    [Fact]
    public void Two_points_draw_a_straight_line_that_stops_just_short_of_the_end_then_adds_it()
    {
        var line = AddLine([Start, End]);
        line.DrawLine();

        var drawn = line.linePoints;
        for (var i = 1; i < drawn.Count; i++)
        {
            // The third argument is a tolerance of 3 units, not a number of decimal places.
            Assert.Equal(drawn[i].X, drawn[i].Y, 3f);
            // Strict growth also covers the last pair, so the final sample of the segment never
            // repeats the end point added after it.
            Assert.True(drawn[i].X > drawn[i - 1].X, $"sample {i} moves along the line");
        }

        Assert.InRange(drawn[^2].X, 299.99f, 299.99999f);
        Assert.Equal(End, drawn[^1]);
    }

    [Fact]
    public void The_curve_is_placed_in_world_space_through_the_node()
    {
        var line = AddLine([Start, End]);
        line.Node.LocalPosition = new Vector3(100f, 50f, 0f);
        line.Node.LocalScale = new Vector3(2f, 2f, 1f);
        line.DrawLine();

        Assert.Equal(new Vector3(100f, 50f, 0f), line.linePoints[0]);
        // Scale is applied before the offset: 300 * 2 + 100 = 700 and 300 * 2 + 50 = 650.
        Assert.Equal(new Vector3(700f, 650f, 0f), line.linePoints[^1]);
    }

    [Fact]
    public void Redrawing_refills_the_same_buffer_instead_of_appending_to_it()
    {
        var line = AddLine([Start, End]);
        line.DrawLine();
        var buffer = line.linePoints;
        line.DrawLine();

        Assert.Same(buffer, line.linePoints);
        // Appending would leave 404 points and draw the curve twice.
        Assert.Equal(202, line.linePoints.Count);
    }

    [Fact]
    public void Creation_prepares_the_renderer_and_drawing_widens_the_line()
    {
        var line = AddLine([Start, End]);
        var renderer = line.lineRenderer!;
        // No frame has been stepped, so the material and the thin width are already in place once
        // the node has joined the scene.
        Assert.Equal("Sprites/Default", renderer.Material?.ShaderName);
        Assert.Equal((0.07f, 0.07f), (renderer.StartWidth, renderer.EndWidth));

        line.DrawLine();
        Assert.Equal("Sprites/Default", renderer.Material?.ShaderName);
        Assert.Equal((5f, 5f), (renderer.StartWidth, renderer.EndWidth));
    }

    [Fact]
    public void Without_a_renderer_nothing_is_drawn()
    {
        var node = new Node("line");
        var line = node.AddComponent<HermiteLine>();
        host.Scene.AddRoot(node);

        line.DrawLine();
        line.RemovePoint(0);
        host.Step();

        Assert.Empty(line.linePoints);
        Assert.Single(line.points);
    }

    /// <summary>
    /// An index equal to the count is out of range, just like -1 or 5. Going from two points to one
    /// does redraw, but a single point has no segment, so the curve becomes empty.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2, false, 0)]
    [InlineData(2, -1, 2, false, 0)]
    [InlineData(2, 2, 2, false, 0)]
    [InlineData(2, 0, 1, true, 0)]
    [InlineData(3, 1, 2, true, 202)]
    public void Removing_a_point_redraws_only_when_the_index_names_one(
        int pointCount, int index, int pointsLeft, bool redrawn, int curvePoints)
    {
        Vector3[] three = [Start, End, new(600f, 0f, 0f)];
        var line = AddLine(three[..pointCount]);
        var createdMaterial = line.lineRenderer!.Material;

        line.RemovePoint(index);

        Assert.Equal(pointsLeft, line.points.Length);
        // Each drawing gives the renderer a new material object, so a changed reference reveals a
        // redraw even when the curve has no points to compare.
        Assert.Equal(redrawn, !ReferenceEquals(createdMaterial, line.lineRenderer.Material));
        Assert.Equal(curvePoints, line.lineRenderer.PositionCount);
    }

    [Fact]
    public void Removing_a_middle_point_keeps_the_others_in_order()
    {
        var line = AddLine([Start, End, new(600f, 0f, 0f)]);
        line.RemovePoint(1);
        Assert.Equal([Start, new(600f, 0f, 0f)], line.points);
    }

    private HermiteLine AddLine(Vector3[] points)
    {
        var node = new Node("line");
        var line = node.AddComponent<HermiteLine>();
        // The renderer and the points are set before the node joins the scene, since the line
        // prepares its renderer at that moment.
        line.lineRenderer = node.AddComponent<LineRenderer>();
        line.points = points;
        host.Scene.AddRoot(node);
        return line;
    }
}
