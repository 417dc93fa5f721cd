using VodiPhysics;

namespace Vessic.Tools;

/// <summary>A golfer's feel for a hole: about how many strokes remain from any spot, given its distance, lie and view of the cup.</summary>
public sealed class StrokeChart(GroundsKeeperControl ground, VodiColliderControl colliders, Vec3 cup)
{
    private const float CellSize = 3;
    private const float BlockedCost = 0.4f;
    private const float SightRange = 70;
    private const float SightClimb = 0.3f;

    private static readonly Curve FromGreen = Curve.Polyline((0, 1), (1, 1.05f), (2, 1.2f), (4, 1.5f), (8, 1.8f), (20, 2.1f), (60, 2.7f));

    private static readonly Curve FromFairway =
        Curve.Polyline((0, 1.4f), (5, 1.85f), (15, 2.15f), (40, 2.4f), (100, 2.7f), (170, 3.1f), (260, 3.6f), (450, 4.5f), (1500, 10));

    private readonly Dictionary<(int, int), float?> cells = [];

    /// <summary>For a ball at rest.</summary>
    public float From(Vec3 ball, SurfaceType lie)
    {
        var distance = Vec2.Distance(ball.XZ, cup.XZ);
        return lie == SurfaceType.Green
            ? FromGreen.Evaluate(distance)
            : FromFairway.Evaluate(distance) + LieCost(lie) + (IsBlocked(ball, cup) ? BlockedCost : 0);
    }

    /// <summary>A quick, coarse answer for any point of the map. Null in water and out of bounds.</summary>
    public float? Near(Vec3 point)
    {
        var cell = (Maths.RoundToInt(point.X / CellSize), Maths.RoundToInt(point.Z / CellSize));
        if (!cells.TryGetValue(cell, out var strokes))
        {
            var spot = ground.RaycastGround(new Vec3(cell.Item1 * CellSize, 0, cell.Item2 * CellSize), out bool isOnCourse);
            var lie = isOnCourse ? ground.FindSurfaceType(spot) : SurfaceType.OutOfBounds;
            cells[cell] = strokes = lie.IsOutOfBounds() ? null : From(spot, lie);
        }

        return strokes;
    }

    /// <summary>Whether a tree, a rock or a bank stands in the way of a rising ball.</summary>
    public bool IsBlocked(Vec3 ball, Vec3 target)
    {
        var line = (target - ball).WithY(0);
        var ray = new Ray(ball + (Vec3.Up * 0.5f), line.Normalized.WithY(SightClimb).Normalized);
        return line.Length > 2 && colliders.World.Raycast(ray, out _, Maths.Min(line.Length / 2, SightRange));
    }

    private static float LieCost(SurfaceType lie) => lie switch
    {
        SurfaceType.Rough => 0.14f,
        SurfaceType.DeepRough => 0.32f,
        SurfaceType.Sand => 0.3f,
        _ => 0,
    };
}
