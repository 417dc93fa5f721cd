/*
 * Checks the numeric and vector helpers against values that can be worked out by hand. The tests
 * stand alone; only the normal draws rely on shared state, the seeded Rng.
 */
using Trellon.Util;

namespace Trellon.Tests;

public sealed class NumericsTests
{
    /// <summary>
    /// Dividing by the expected value makes the tolerance relative, which is needed for results
    /// from 1.77 up to 14!, about 87 billion.
    /// </summary>
    [Theory]
    [InlineData(0.0005, 1999.423278)]
    [InlineData(0.5, 1.772453851)]
    [InlineData(5, 24)]
    [InlineData(15, 87178291200)]
    public void GammaIsAccurateInEachOfItsRanges(double x, double expected) =>
        Assert.Equal(1, MathUtilities.Gamma(x) / expected, 6);

    [Fact]
    public void SumsAndBinomials()
    {
        // Sum takes 4 steps of 2 from 3: 3+5+7+9+11 = 35. NaturalSum is 3+4+5.
        Assert.Equal((35, 12), (MathUtilities.Sum(3, 4, 2), MathUtilities.NaturalSum(3, 5)));
        // 5 lies between the triangle numbers 3 and 6, so it gets the index of 3, which is 2.
        Assert.Equal([0, 1, 2, 2, 3], new[] { 0, 1, 3, 5, 6 }.Select(MathUtilities.TriangleNumberIndex));
        Assert.Equal(
            (10, 1, 184756), (MathUtilities.Binomial(5, 2), MathUtilities.Binomial(7, 7), MathUtilities.Binomial(20, 10)));
    }

    /// <summary>
    /// With a negative leading factor the plain formula gives the larger root first, so the order
    /// needs its own case. NaN matches here because Equals, unlike ==, treats two NaNs as equal.
    /// </summary>
    [Theory]
    [InlineData(1, -2, 1, 1, 1, 1)]
    [InlineData(-1, 0, 4, 2, -2, 2)]
    [InlineData(1, 0, 1, 0, float.NaN, float.NaN)]
    public void QuadraticRootsComeInOrder(float a, float b, float c, int count, float low, float high) =>
        Assert.Equal((count, low, high), (MathUtilities.FindQuadraticRoots(a, b, c, out float r1, out float r2), r1, r2));

    [Fact]
    public void NormalDrawsHaveUnitSpread()
    {
        // The fixed seed makes the result repeatable. The mean of 20,000 draws has a standard
        // error near 0.007, well inside 0.03.
        Rng.Seed(1);
        float[] draws = [.. Enumerable.Range(0, 20_000).Select(_ => MathUtilities.randomNormal)];

        Assert.Equal(0, draws.Average(), 0.03);
        Assert.Equal(1, draws.Average(draw => draw * draw), 0.05);
    }

    [Fact]
    public void LinesSegmentsAndParsedVectors()
    {
        // The point pairs define endless lines: y = x + 1 meets x = 2 at (2, 3), outside both
        // pairs. Parallel lines give null.
        Assert.Equal(new Vec2(2, 3), VectorUtilities.FindIntersection(new(0, 1), new(1, 2), new(2, 7), new(2, 9)));
        Assert.Null(VectorUtilities.FindIntersection(new(0, 0), new(1, 1), new(0, 1), new(1, 2)));
        // The nearest point is the segment's end (1, 0, 0), which leaves an offset of (3, 4, 0).
        Assert.Equal(5, VectorUtilities.DistanceFromPointToSegment(Vec3.Zero, Vec3.Right, new Vec3(4, 4, 0)));
        Assert.Equal((true, new Vec3(1, 2.5f, 3)), (VectorUtilities.TryParse("1, 2.5 3", out Vec3 whole), whole));
        Assert.Equal((false, Vec3.Zero), (VectorUtilities.TryParse("1, 2", out Vec3 partial), partial));
    }

    /// <summary>
    /// The turn of 90 degrees points the view along +x. At distance 10 a 90-degree angle gives a
    /// half height of 10, and the aspect of 2 a half width of 20, so z = 19 is inside and 21
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 19, true)]
    [InlineData(10, 11, 0, false)]
    [InlineData(10, 0, 21, false)]
    [InlineData(-10, 0, 0, false)]
    [InlineData(101, 0, 0, false)]
    public void AFrustumLooksAlongItsRotation(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, new Vec3(x, y, z).IsInFrustum(Vec3.Zero, Quat.Euler(0, 90, 0), Vec3.One, 90, 2, 1, 100));
}
