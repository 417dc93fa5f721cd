/*
 * Marks a spot for BlowingLeavesControl and hands out random positions around it.
 */
namespace GameEffects;

/// <summary>A place that leaves blow from.</summary>
public sealed class BlowingLeavesPoint : Component
{
    public float Radius = 0.25f;

    /// <summary>
    /// The scale stretches the sphere along the world axes: a scale of 4 in x reaches 1 m with the
    /// default Radius.
    /// </summary>
    public Vec3 GetPosition() => Transform.Position + Transform.LossyScale * (Rng.InsideUnitSphere * Radius);

    protected override void OnStart() => BlowingLeavesControl.AddPoint(this);
}
