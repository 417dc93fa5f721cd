/*
 * Rebuilds one mesh from the live particles on each Build call, with four vertices per particle.
 * AxesOf turns the quad, FrameOf picks its part of the texture and AddQuad writes it. The mesh is
 * reused, so a result holds only until the next Build. Its vertices are already in world space and
 * must be drawn without a further transform.
 */
namespace Ormel.Graphics;

/// <summary>Turns a system's particles into world-space quads for one viewpoint.</summary>
internal sealed class ParticleMesher
{
    private readonly Mesh mesh = new() { Name = "Particles" };

    public Mesh Build(ParticleSystem system, in Viewpoint view)
    {
        Mat4 toWorld = system.WorldSpace ? Mat4.Identity : system.Transform.LocalToWorld;
        float unit = system.UnitSize;
        mesh.Clear();
        foreach (ref readonly Particle particle in system.Particles)
        {
            Vec3 centre = toWorld.MultiplyPoint(particle.Position);
            // Half the width, as the axes reach both ways from the centre: size 0.4 at a unit of 2
            // gives 0.4.
            float half = 0.5f * unit * particle.Size * (system.SizeOverLife?.Evaluate(particle.Progress) ?? 1f);
            float halfHeight = half * system.Aspect;
            (Vec3 right, Vec3 up) = AxesOf(particle, system.Alignment, view);
            Vec3 velocity = toWorld.MultiplyVector(particle.Velocity);
            if (system.Alignment == ParticleAlignment.Stretched && velocity.Length > 1e-4f)
            {
                // Replaces the axes from AxesOf, so Rotation does not show while the particle
                // moves; one almost at rest has no direction and keeps them.
                up = velocity.Normalized;
                right = Vec3.Cross(up, view.DirectionTo(centre)).Normalized;
                // Half the stretch goes to each end: a speed of 4 and a Stretch of 0.05 lengthen
                // the quad by 0.2.
                halfHeight += 0.5f * velocity.Length * system.Stretch;
            }

            Color color = particle.Color * system.Tint * (system.ColorOverLife?.Evaluate(particle.Progress) ?? Color.White);
            AddQuad(centre, right * half, up * halfHeight, color, FrameOf(particle, system));
        }

        return mesh;
    }

    public void FreeDeviceCopy() => mesh.FreeDeviceCopy();

    private static (Vec3 Right, Vec3 Up) AxesOf(in Particle particle, ParticleAlignment alignment, in Viewpoint view)
    {
        (Vec3 right, Vec3 up) = alignment switch
        {
            ParticleAlignment.Flat => (Vec3.Right, Vec3.Forward),
            ParticleAlignment.Upright => (view.Right.WithY(0f).Normalized, Vec3.Up),
            _ => (view.Right, view.Up),
        };
        if (particle.Rotation != 0f)
        {
            float sin = Maths.Sin(particle.Rotation * Maths.Deg2Rad);
            float cos = Maths.Cos(particle.Rotation * Maths.Deg2Rad);
            (right, up) = (right * cos + up * sin, up * cos - right * sin);
        }

        if (alignment == ParticleAlignment.Tumbling)
        {
            // Squashing and mirroring the height looks like turning over. Seed sets both the phase
            // and the pace, from 5 to 11 radians a second.
            up *= Maths.Cos(particle.Seed * Maths.Tau + particle.Age * (5f + 6f * particle.Seed));
        }

        return (right, up);
    }

    private static Rect FrameOf(in Particle particle, ParticleSystem system)
    {
        int frames = system.SheetColumns * system.SheetRows;
        if (frames <= 1)
        {
            return Rect.Unit;
        }

        // With 4 frames and 2 cycles, a progress of 0.75 gives 1.5, then 6, which wraps to frame
        // 2.
        float position = system.SheetCycles > 0f ? particle.Progress * system.SheetCycles : particle.Seed;
        (int row, int column) = Math.DivRem((int)(position * frames) % frames, system.SheetColumns);
        var size = new Vec2(1f / system.SheetColumns, 1f / system.SheetRows);
        // Rows count from the top but v runs up, so the row is flipped.
        return new Rect(new Vec2(column, system.SheetRows - 1 - row) * size, size);
    }

    private void AddQuad(Vec3 centre, Vec3 right, Vec3 up, Color32 color, Rect uv)
    {
        int first = mesh.VertexCount;
        mesh.Positions.AddRange([centre - right - up, centre - right + up, centre + right + up, centre + right - up]);
        mesh.Uvs.AddRange([uv.Min, new Vec2(uv.XMin, uv.YMax), uv.Max, new Vec2(uv.XMax, uv.YMin)]);
        mesh.Colors.Append(4).Fill(color);
        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
