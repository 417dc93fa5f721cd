namespace Ormel.Physics;

/// <summary>Where a sweep first meets one shape.</summary>
internal readonly record struct Contact(float Distance, Vec3 Point, Vec3 Normal);
