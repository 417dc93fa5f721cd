using System.Runtime.CompilerServices;

namespace Ormel.Physics;

/// <summary>A ray, or a sphere moved along one.</summary>
internal readonly struct Sweep
{
    /// <summary>
    /// A sphere this close to a shape touches it. Swept spheres stop at twice this gap, so that one which has just
    /// missed or hit a shape never begins its next sweep touching it, and so slipping through.
    /// </summary>
    public const float Skin = 1e-4f;

    public readonly Vec3 Origin;
    public readonly Vec3 Direction;
    public readonly float MaxDistance;
    public readonly float TouchRadius;
    public readonly float ContactRadius;

    public Sweep(Ray ray, float radius, float maxDistance)
    {
        Origin = ray.Origin;
        Direction = ray.Direction;
        MaxDistance = maxDistance;
        TouchRadius = radius > 0f ? radius + Skin : 0f;
        ContactRadius = radius > 0f ? radius + 2f * Skin : 0f;
    }

    public bool IsRay
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => ContactRadius == 0f;
    }

    public bool IsValid => Direction.LengthSquared > 0.5f && float.IsFinite(Origin.LengthSquared) && MaxDistance >= 0f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vec3 At(float distance) => Origin + Direction * distance;
}
