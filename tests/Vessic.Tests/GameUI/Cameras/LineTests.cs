/*
 * Checks the geometry of the lines and markers drawn over a hole: the flight ribbon's mesh, the
 * dashed line's points and the way a marker steps aside. The ribbon tests turn a list of points
 * into a BallFlight, hand it to SetBallFlight and read the mesh back, which has two vertices for
 * each point and six indices for each step between points.
 */
using GamePlay;
using GameUI;
using Vessic.Scenes;
using VodiPhysics;
using static GameUI.OffScreenMarker.AvoidObject;

namespace Vessic.Tests;

public sealed class LineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ribbon_keeps_its_width_through_coincident_points_and_ends_on_the_added_one()
    {
        var line = new FlightLineRenderer { StartWidth = 2, EndWidth = 2 };
        // The repeated point and the straight climb have no direction along the ground, yet their
        // vertices must stay 1 to either side. Four points and the added end make 5 pairs and 4
        // steps, so 24 indices.
        line.SetBallFlight(Flight(Vec3.Zero, Vec3.Zero, new Vec3(0, 1, 0), new Vec3(0, 1, 5)), 4, true, new Vec3(0, 0, 9));

        Vec3[] vertices = line.Mesh.Positions.Items.ToArray();
        Assert.Equal([-1, 1, -1, 1, -1, 1, -1, 1, -1, 1], vertices.Select(vertex => vertex.X));
        Assert.Equal((9, 24), (vertices[^1].Z, line.Mesh.Indices.Count));
    }

    [Fact]
    public void A_ribbon_is_built_again_in_place_and_a_single_point_draws_nothing()
    {
        var line = new FlightLineRenderer();
        BallFlight flight = Flight([.. Enumerable.Range(0, 200).Select(z => new Vec3(0, 0, z))]);
        // The first and longer build makes room for the second, which may then allocate nothing:
        // 151 points give 302 vertices and 150 steps give 900 indices.
        line.SetBallFlight(flight, 200, true, new Vec3(0, 0, 300));
        long before = GC.GetAllocatedBytesForCurrentThread();
        line.SetBallFlight(flight, 150, true, new Vec3(0, 0, 300));
        // The byte count is read first in the tuple, before the assertion can allocate anything of
        // its own.
        Assert.Equal((0L, 302, 900), (GC.GetAllocatedBytesForCurrentThread() - before, line.Mesh.VertexCount, line.Mesh.Indices.Count));

        line.SetBallFlight(flight, 1, false, default);
        Assert.Equal((2, 0), (line.Mesh.VertexCount, line.Mesh.Indices.Count));
        Assert.Throws<ArgumentNullException>(() => line.SetBallFlight(null, 1, false, default));
    }

    [Fact]
    public void A_putting_line_is_coloured_by_its_rise_and_fall()
    {
        var line = new FlightLineRenderer
        {
            ColorLineWithVerticalDirection = true,
            HeightChangeScale = 1000,
            UpColor = Color.Red,
            DownColor = Color.Blue,
        };
        float[] heights = [0, 0.002f, 0.002f, 0.004f, 0.002f];
        line.SetBallFlight(Flight([.. heights.Select((y, z) => new Vec3(0, y, z))]), heights.Length, false, default);

        Color32[] expected = [Color.White, Color.White, Color.White, Color.Red, Color.Blue];
        // Both vertices of a pair belong to one point, so taking the even ones leaves one colour
        // for each point.
        Assert.Equal(expected, line.Mesh.Colors.Items.ToArray().Where((_, i) => i % 2 == 0));

        // An end point halfway along the last step is coloured by the whole of that step.
        line.SetBallFlight(Flight([.. heights.Select((y, z) => new Vec3(0, y, z))]), 3, true, new Vec3(0, 0.0025f, 2.5f));
        // At a scale of 1000 the whole step's rise of 0.002 counts as 2, where the end point's own
        // rise of 0.0005 would count as only 0.5.
        Assert.Equal((Color32)Color.Red, line.Mesh.Colors[^1]);
    }

    [Theory]
    [InlineData(25, true, new float[] { 5, 15 })]
    [InlineData(32, true, new float[] { 5, 15, 25, 32 })]
    [InlineData(48, false, new float[] { 6, 18, 30, 42 })]
    [InlineData(15, false, new float[0])]
    public void Dashes_are_exact_or_stretched_to_fit(float length, bool constantSize, float[] expected)
    {
        var line = new CurvedDashedLine { LineRenderer = HoleMaps.Line(Color.White).LineRenderer, ConstantSize = constantSize };
        line.UpdatePoints(Vec3.Zero, Vec3.Right * length, curved: false);
        Assert.Equal(expected, line.LineRenderer.Points.Select(point => Maths.Round(point.X)));
    }

    [Fact]
    public void An_arc_bulges_to_the_left_of_its_way()
    {
        CurvedDashedLine line = HoleMaps.Line(Color.White);
        line.CenterOffset = 0;
        line.UpdatePoints(Vec3.Zero, Vec3.Right * 100, curved: true);

        // With no offset the centre lies midway between the ends, at 50, so the arc is a half
        // circle of radius 50.
        Assert.All(line.LineRenderer.Points, point => Assert.Equal(50, Vec2.Distance(point, new Vec2(50, 0)), 2));
        Assert.All(line.LineRenderer.Points, point => Assert.True(point.Y > 0));
        Assert.InRange(line.LineRenderer.Points[^1].X, 99, 100);
    }

    [Theory]
    [InlineData(AvoidShape.Square, AvoidSide.Bottom, 30, 0, 30, -50)]
    [InlineData(AvoidShape.Square, AvoidSide.Bottom, 45, 0, 45, 0)]
    [InlineData(AvoidShape.Circle, AvoidSide.Right, 0, 30, 40, 30)]
    public void A_marker_steps_round_what_it_avoids(AvoidShape shape, AvoidSide side, float x, float y, float toX, float toY)
    {
        var avoid = new OffScreenMarker.AvoidObject { Target = Kit.Group().Size(80), Shape = shape, Side = side };
        Assert.Equal(new Vec2(toX, toY), avoid.ApplyAvoidance(new Vec2(x, y), 10));
    }

    private static BallFlight Flight(params Vec3[] points)
    {
        var flight = new BallFlight();
        foreach (Vec3 point in points)
        {
            flight.AddBallState(new VodiBallInfo { Position = point });
        }

        return flight;
    }
}
