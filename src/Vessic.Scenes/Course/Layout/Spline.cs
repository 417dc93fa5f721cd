namespace Vessic.Scenes;

/// <summary>Smooth lines over the ground. Heights ease from one point's to the next.</summary>
internal static class Spline
{
    private const int MostStepsPerSection = 60;

    /// <summary>Points about <paramref name="step"/> apart on a line through the given ones.</summary>
    public static List<Vec3> Through(IReadOnlyList<Vec3> points, float step, bool closed = false)
    {
        var line = new List<Vec3>();
        for (int i = 0; i < points.Count - (closed ? 0 : 1); i++)
        {
            Vec3 from = At(i);
            Vec3 to = At(i + 1);
            float length = Vec2.Distance(from.XZ, to.XZ);
            Vec2 leaving = from.XZ + Heading(i) * (length / 3f);
            Vec2 arriving = to.XZ - Heading(i + 1) * (length / 3f);
            int steps = Maths.Clamp(Maths.CeilToInt(length / step), 1, MostStepsPerSection);
            for (int k = 0; k < steps; k++)
            {
                float t = (float)k / steps;
                line.Add(Bezier(from.XZ, leaving, arriving, to.XZ, t).ToGround(Maths.SmoothStep(from.Y, to.Y, t)));
            }
        }

        return closed ? line : [.. line, points[^1]];

        Vec3 At(int index) => points[closed ? (index + points.Count) % points.Count : Maths.Clamp(index, 0, points.Count - 1)];
        Vec2 Heading(int index) => ((At(index + 1) - At(index)).XZ.Normalized + (At(index) - At(index - 1)).XZ.Normalized).Normalized;
    }

    public static Vec2 RightOf(Vec2 forward) => new(forward.Y, -forward.X);

    /// <summary>Eases from 0 where the value is <paramref name="from"/> to 1 where it is <paramref name="to"/>.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float t = Maths.Clamp01((value - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    private static Vec2 Bezier(Vec2 a, Vec2 b, Vec2 c, Vec2 d, float t)
    {
        float u = 1f - t;
        return a * (u * u * u) + b * (3f * u * u * t) + c * (3f * u * t * t) + d * (t * t * t);
    }
}
