/*
 * Evaluate gives a curve's value at t, treating one point as a constant and using closed forms for
 * two and three points. Longer arrays go to BernsteinSum. The Channels overloads turn points into
 * the layout that Bezier actions take, one array for each component, which Evaluate then handles
 * separately.
 */
using Trellon.Util;

namespace Trellon.Ui;

/// <summary>One-dimensional Bezier curves, and the splitting of vectors into one such channel for each component.</summary>
internal static class Bezier
{
    public static float Evaluate(float[] points, float t)
    {
        float s = 1 - t;
        // At t = 1 the line returns its end exactly, since from + (to - from) can round to a
        // slightly different number.
        return points switch
        {
            [var only] => only,
            [var from, var to] => t == 1 ? to : from + (to - from) * t,
            [var from, var control, var to] => s * s * from + 2 * s * t * control + t * t * to,
            _ => BernsteinSum(points, s, t),
        };
    }

    public static float[][] Channels(params Vec2[] points) => Split(points, 2, (point, axis) => point[axis]);

    public static float[][] Channels(params Vec3[] points) => Split(points, 3, (point, axis) => point[axis]);

    public static float[][] Channels(params Color[] points) => Split(points, 4, (point, axis) => ((Vec4)point)[axis]);

    public static float[][] Channels(params Quat[] points) =>
        Split(points, 4, (point, axis) => new Vec4(point.X, point.Y, point.Z, point.W)[axis]);

    /// <summary>
    /// Turns rows into columns: the points (1, 2) and (3, 4) become [1, 3] and [2, 4].
    /// </summary>
    private static float[][] Split<T>(T[] points, int count, Func<T, int, float> component) =>
        [.. Enumerable.Range(0, count).Select(axis => Array.ConvertAll(points, point => component(point, axis)))];

    private static float BernsteinSum(float[] points, double s, double t)
    {
        int degree = points.Length - 1;
        float sum = 0;
        for (int j = 0; j <= degree; j++)
        {
            // With four points at t = 0.5, the weights are 1/8, 3/8, 3/8 and 1/8.
            sum += (float)(MathUtilities.Binomial(degree, j) * Maths.Pow(s, degree - j) * Maths.Pow(t, j) * points[j]);
        }

        return sum;
    }
}
