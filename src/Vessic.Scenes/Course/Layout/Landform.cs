namespace Vessic.Scenes;

/// <summary>A hill, hollow, cliff or field of dunes, added to the land inside its outline.</summary>
internal sealed class Landform
{
    private readonly FeatureKind kind;
    private readonly Contour contour;
    private readonly float height;
    private readonly float edge;
    private readonly int seed;

    public Landform(Feature feature, HoleLayout layout)
    {
        // A slope's outline is left smooth, so that a putt breaks the way it looks.
        feature.Wobble ??= feature.Kind == FeatureKind.Slope ? 0f : 1f;
        kind = feature.Kind;
        contour = layout.Drafter.Draft(feature);
        seed = layout.Seed;
        float width = feature.Size is { } size ? Maths.Min(size.X, size.Y) : feature.Widths.DefaultIfEmpty(50f).Min();
        (float usualHeight, float usualEdge) = kind switch
        {
            FeatureKind.Cliff => (10f, 7f),
            FeatureKind.Dunes => (4f, Maths.Min(12f, width * 0.45f)),
            FeatureKind.Slope => (0.2f, width * 0.5f),
            _ => (3f, width * 0.45f),
        };
        height = feature.Height ?? usualHeight;
        edge = feature.Edge ?? usualEdge;
    }

    public Contour Contour => contour;
    public bool IsSteep => Maths.Abs(height) > edge * 0.6f;

    /// <summary>From 0 to 1: rounded humps with hollows between them.</summary>
    public static float Dunes(Vec2 point, int seed) =>
        Spline.Ramp(-0.5f, 0.65f, Noise.Fractal(point.X / 19f, point.Y / 24f, 2, seed + 9, 0.35f));

    public float RiseAt(Vec2 point)
    {
        float share = Spline.Ramp(0f, edge, -contour.Distance(point, edge));
        return share > 0f && kind == FeatureKind.Dunes ? height * share * Dunes(point, seed) : height * share;
    }
}
