using Ormel.UI;

namespace GameUI;

/// <summary>Lays dashes along a straight line or an arc. Each dash is a pair of the line renderer's points.</summary>
public sealed class CurvedDashedLine : Component
{
    public UiLine LineRenderer = null!;
    public float DistancePerSegment = 10f;

    /// <summary>Unless it is positive, gaps are as long as dashes.</summary>
    public float DistancePerSpace = -1f;

    /// <summary>How far an arc's centre lies from its chord, in half chords: 0 is a half circle, and more is flatter.</summary>
    public float CenterOffset;

    /// <summary>Keeps dashes at their set length, instead of stretching them to fill the line.</summary>
    public bool ConstantSize;
    public bool IncludeStartEndPoint;

    private readonly List<Vec2> points = [];

    public Vec2 AnchoredPosition
    {
        set => ((UiRect)Transform).AnchoredPosition = value;
    }

    /// <summary>An arc bulges to the left of the way from start to end.</summary>
    public void UpdatePoints(Vec3 start, Vec3 end, bool curved)
    {
        points.Clear();
        AddDashes(curved ? Route.Arc(start.XY, end.XY, CenterOffset) : Route.Straight(start.XY, end.XY));
        if (IncludeStartEndPoint)
        {
            points.Insert(0, start.XY);
            points.Add(end.XY);
        }

        LineRenderer.Points = points;
    }

    private void AddDashes(in Route route)
    {
        float dash = DistancePerSegment;
        float gap = DistancePerSpace > 0f ? DistancePerSpace : dash;
        int periods = dash > 0f ? (int)(route.Length / (dash + gap)) : 0;
        float stretch = ConstantSize || periods == 0 ? 1f : route.Length / (periods * (dash + gap));
        dash *= stretch;
        gap *= stretch;
        int count = ConstantSize && route.Length - periods * (dash + gap) > gap / 2f ? periods + 1 : periods;
        for (int i = 0; i < count; i++)
        {
            float from = gap / 2f + i * (dash + gap);
            points.Add(route.PointAt(from));
            points.Add(route.PointAt(Maths.Min(from + dash, route.Length)));
        }
    }

    /// <summary>The way that the dashes follow. An arc turns clockwise about its centre.</summary>
    private readonly record struct Route(Vec2 Start, float Length, Vec2 Direction, Vec2? Centre)
    {
        public static Route Straight(Vec2 start, Vec2 end) => new(start, Vec2.Distance(start, end), (end - start).Normalized, null);

        public static Route Arc(Vec2 start, Vec2 end, float centerOffset)
        {
            Vec2 half = (end - start) / 2f;
            Vec2 centre = start + half + new Vec2(half.Y, -half.X) * centerOffset;
            return new Route(start, 2f * Maths.Atan2(1f, centerOffset) * Vec2.Distance(start, centre), Vec2.Zero, centre);
        }

        public Vec2 PointAt(float distance) => Centre is { } centre
            ? centre + (Start - centre).Rotated(-distance / Vec2.Distance(Start, centre) * Maths.Rad2Deg)
            : Start + Direction * distance;
    }
}
