namespace Ormel.Graphics;

/// <summary>Leaves a fading strip behind its transform. The strip starts at the object and ends at its oldest point.</summary>
public class TrailRenderer : RibbonRenderer
{
    private const float ExpectedFramesPerSecond = 60f;
    private const float MostReservedPoints = 1024f;

    /// <summary>How many seconds a point lasts.</summary>
    public float Lifetime = 1f;
    public float MinVertexDistance = 0.1f;
    public bool Emitting = true;

    /// <summary>Destroys the object once it has had a trail and that has gone.</summary>
    public bool DestroyWhenEmpty;

    private readonly List<(Vec3 Position, float Born)> points = [];
    private float clock;
    private bool hadTrail;

    public int PointCount => points.Count;

    public void Clear() => points.Clear();

    /// <summary>Makes room for this many points at once, so that a trail that is reused never grows while it moves.</summary>
    public void ReservePoints(int count) => points.EnsureCapacity(count);

    /// <summary>Leads the trail through these points, oldest first, on its way to where the object goes next.</summary>
    public void AddPoints(ReadOnlySpan<Vec3> positions)
    {
        foreach (Vec3 position in positions)
        {
            points.Add((position, clock));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A point a frame at most, unless points are led in by hand.
        points.EnsureCapacity((int)Math.Min(MathF.Ceiling(Lifetime * ExpectedFramesPerSecond), MostReservedPoints) + 2);
    }

    protected override void OnLateUpdate()
    {
        clock += Time.Delta;
        while (points.Count > 0 && clock - points[Math.Min(1, points.Count - 1)].Born > Lifetime)
        {
            points.RemoveAt(0);
        }

        hadTrail |= points.Count > 1;
        if (DestroyWhenEmpty && hadTrail && points.Count == 0)
        {
            SceneObject.Destroy();
        }
        else if (Emitting && (points.Count == 0 || Vec3.Distance(points[^1].Position, Transform.Position) >= MinVertexDistance))
        {
            points.Add((Transform.Position, clock));
        }
    }

    protected override void Trace()
    {
        if (Emitting)
        {
            Through(Transform.Position);
        }

        for (int i = points.Count - 1; i > 0; i--)
        {
            Through(points[i].Position);
        }

        if (points.Count > 1)
        {
            // The tail slides towards the next point as it expires, instead of jumping there.
            float expired = Maths.InverseLerp(points[0].Born, points[1].Born, clock - Lifetime);
            Through(Vec3.Lerp(points[0].Position, points[1].Position, expired));
        }
        else if (points.Count == 1)
        {
            Through(points[0].Position);
        }
    }
}
