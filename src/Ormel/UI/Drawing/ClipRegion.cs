namespace Ormel.UI;

/// <summary>A mask as it stands this frame, in a space whose origin is the mask's centre.</summary>
internal sealed class ClipRegion
{
    public const int UniformCount = 3;

    private const float Sharp = 10_000;

    private Affine fromCanvas;
    private Vec2 half;
    private Vec2 softness;
    private float radius;
    private float pixelsPerUnit;

    public enum Effect
    {
        None,
        Cuts,
        Hides,
    }

    public ClipRegion? Outer { get; private set; }

    /// <summary>A region that clips nothing, to fill an unused slot of the shader.</summary>
    public static ClipRegion Everywhere { get; } = new() { half = new Vec2(Sharp, Sharp), pixelsPerUnit = 1 };

    public ClipRegion Update(Mask mask, UiRect shape, in Affine toCanvas, ClipRegion? outer, float canvasScale)
    {
        Rect area = mask.Padding.Shrink(shape.Rect);
        Outer = outer;
        half = toCanvas.IsCollapsed ? Vec2.Zero : area.Size / 2;
        fromCanvas = toCanvas.IsCollapsed ? Affine.Identity : Affine.Translation(-area.Center) * toCanvas.Inverse;
        radius = Math.Min(mask.Radius, Math.Min(half.X, half.Y));
        softness = mask.Softness;
        pixelsPerUnit = canvasScale * MathF.Sqrt(Math.Abs(toCanvas.Determinant));
        return this;
    }

    /// <summary>Whether a point of the canvas is inside this region and all those round it.</summary>
    public bool Admits(Vec2 point) => Holds(Vec2.Abs(fromCanvas.Apply(point))) && (Outer?.Admits(point) ?? true);

    public Effect EffectOn(Rect bounds, in Affine toCanvas)
    {
        Rect area = (fromCanvas * toCanvas).Apply(bounds);
        Vec2 centre = Vec2.Abs(area.Center);
        Vec2 nearest = centre - area.Size / 2;
        return nearest.X >= half.X || nearest.Y >= half.Y || half.X <= 0 || half.Y <= 0 ? Effect.Hides
            : Holds(centre + area.Size / 2 + softness) ? Effect.None : Effect.Cuts;
    }

    public void WriteUniforms(Span<Vec4> into)
    {
        into[0] = new Vec4(fromCanvas.XX, fromCanvas.YX, fromCanvas.X, radius);
        into[1] = new Vec4(fromCanvas.XY, fromCanvas.YY, fromCanvas.Y, pixelsPerUnit);
        into[2] = new Vec4(half.X, half.Y, softness.X > 0 ? 1 / softness.X : Sharp, softness.Y > 0 ? 1 / softness.Y : Sharp);
    }

    private bool Holds(Vec2 fromCentre) =>
        Vec2.Max(fromCentre - half + new Vec2(radius, radius), Vec2.Zero).LengthSquared <= radius * radius;
}
