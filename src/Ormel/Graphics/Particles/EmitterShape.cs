namespace Ormel.Graphics;

/// <summary>Where particles start and which way they set off, in the emitter's own space.</summary>
public record struct EmitterShape(EmitterKind Kind, float Radius = 0f, float Angle = 0f, Vec3 Size = default)
{
    /// <summary>The way that hemispheres, cones and boxes point, and circles face; forward when zero.</summary>
    public Vec3 Axis { get; set; }

    /// <summary>Starts particles on the rim or surface and not inside it.</summary>
    public bool FromEdge { get; set; }

    public static EmitterShape Sphere(float radius = 0f) => new(EmitterKind.Sphere, radius);

    public static EmitterShape Hemisphere(float radius = 0f, Vec3 axis = default) => new(EmitterKind.Hemisphere, radius) { Axis = axis };

    /// <summary>Spreads up to an angle, in degrees, from the axis.</summary>
    public static EmitterShape Cone(float angle, float radius = 0f, Vec3 axis = default) =>
        new(EmitterKind.Cone, radius, angle) { Axis = axis };

    /// <summary>Outwards in a plane; with the default axis, the plane of a canvas.</summary>
    public static EmitterShape Circle(float radius = 0f, Vec3 axis = default) => new(EmitterKind.Circle, radius) { Axis = axis };

    /// <summary>The box keeps to the emitter's axes, whichever way the particles go.</summary>
    public static EmitterShape Box(Vec3 size, Vec3 axis = default) => new(EmitterKind.Box, Size: size) { Axis = axis };

    public readonly (Vec3 Position, Vec3 Direction) Pick(RandomSource random)
    {
        Quat turn = Axis == Vec3.Zero ? Quat.Identity : Quat.FromTo(Vec3.Forward, Axis);
        if (Kind == EmitterKind.Box)
        {
            return (Size * (new Vec3(random.Value, random.Value, random.Value) - Vec3.One * 0.5f), turn.Forward);
        }

        bool flat = Kind is EmitterKind.Cone or EmitterKind.Circle;
        Vec3 outward = flat ? random.OnUnitCircle : random.OnUnitSphere;
        outward.Z = Kind == EmitterKind.Hemisphere ? MathF.Abs(outward.Z) : outward.Z;
        float reach = FromEdge ? 1f : Maths.Pow(random.Value, flat ? 1f / 2f : 1f / 3f);
        float tilt = Angle * reach * Maths.Deg2Rad;
        Vec3 direction = Kind == EmitterKind.Cone ? outward * Maths.Sin(tilt) + Vec3.Forward * Maths.Cos(tilt) : outward;
        return (turn * (outward * (Radius * reach)), turn * direction);
    }
}
