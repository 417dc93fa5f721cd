/*
 * Checks the wire circle that FlagHole draws for its gizmo, by reading back the lines it adds to
 * the shared DebugDraw list.
 */
using GamePlay;
using Ormel.Graphics;

namespace Vessic.Tests;

public class FlagHoleTests
{
    public static TheoryData<int, Vec3, Vec3> Circles => new()
    {
        { 4, Vec3.Right, Vec3.Forward },
        { 6, Vec3.Up, Vec3.Forward },
        { 0, Vec3.Up, Vec3.Zero },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void A_gizmo_circle_closes_round_its_normal_from_the_side_across_up(int segments, Vec3 normal, Vec3 start)
    {
        Vec3 center = new(3f, 1f, -2f);
        // The list may already hold lines, so only those past this count belong to the circle.
        int before = DebugDraw.Lines.Count;
        FlagHole.DrawGizmoCircle(segments, center, normal, 2f, Color.Red);

        DebugLine[] drawn = [.. DebugDraw.Lines.Skip(before)];
        Assert.Equal(segments, drawn.Length);
        foreach (DebugLine line in drawn)
        {
            Assert.Equal(0f, Vec3.Dot(line.From - center, normal), 0.0001f);
            Assert.Equal(2f, Vec3.Distance(line.From, center), 0.0001f);
        }

        if (segments > 0)
        {
            // The start is a direction, scaled here by the radius of 2 and moved to the centre.
            Assert.Equal(0f, Vec3.Distance(center + start * 2f, drawn[0].From), 0.0001f);
            Assert.Equal(0f, Vec3.Distance(drawn[0].From, drawn[^1].To), 0.0001f);
        }
    }
}
