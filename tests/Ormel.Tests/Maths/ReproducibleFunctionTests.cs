// The system's functions are the reference that the engine's own are measured against.
#pragma warning disable RS0030

namespace Ormel.Tests;

/// <summary>
/// Holds each function to two standards: close to the reference within a tolerance, and identical
/// in its bits to a pinned digest, which catches changes far too small for the tolerance.
/// </summary>
public class ReproducibleFunctionTests
{
    /// <summary>
    /// Ranges keep to where the reference is finite: Tan stops at 1.5, short of its pole at half
    /// pi, and the logarithms begin just above zero. Atan2 is fed the sine and cosine of x, so the
    /// right answer is x itself as long as x stays within pi.
    /// </summary>
    private static readonly Dictionary<string, (Func<double, double> Ours, Func<double, double> Runtime, float From, float To)> Functions =
        new()
        {
            ["Sin"] = (Maths.Sin, Math.Sin, -1000f, 1000f),
            ["Cos"] = (Maths.Cos, Math.Cos, -1000f, 1000f),
            ["Tan"] = (Maths.Tan, Math.Tan, -1.5f, 1.5f),
            ["Asin"] = (Maths.Asin, Math.Asin, -1f, 1f),
            ["Acos"] = (Maths.Acos, Math.Acos, -1f, 1f),
            ["Atan"] = (Maths.Atan, Math.Atan, -20f, 20f),
            ["Atan2"] = (x => Maths.Atan2(Maths.Sin(x), Maths.Cos(x)), x => x, -3.14f, 3.14f),
            ["Exp"] = (Maths.Exp, Math.Exp, -80f, 80f),
            ["Log"] = (Maths.Log, Math.Log, 1e-6f, 50f),
            ["Log10"] = (Maths.Log10, Math.Log10, 1e-6f, 1e6f),
            ["Pow"] = (x => Maths.Pow(x, 2.310463), x => Math.Pow(x, 2.310463), 0f, 30f),
        };

    // Recorded games depend on these bits. If one changes, so does the physics model.
    [Theory]
    [InlineData("Sin", "AFB8A80B4CB553B4")]
    [InlineData("Cos", "2AA2D30886B7A135")]
    [InlineData("Tan", "FE9013ACD0A098BD")]
    [InlineData("Asin", "16CB5D5728E4BD0F")]
    [InlineData("Acos", "9B15CE43F8D30F6B")]
    [InlineData("Atan", "646CB7B778D1A5D8")]
    [InlineData("Atan2", "269F2F2553DA83CA")]
    [InlineData("Exp", "B1319738CFB3C4F4")]
    [InlineData("Log", "EB1584366EAF0A37")]
    [InlineData("Log10", "ACB30D2357BF1075")]
    [InlineData("Pow", "4CCEB073CE38D6B3")]
    public void AgreesWithTheRuntimeAndKeepsItsBits(string name, string pinned)
    {
        var (ours, runtime, from, to) = Functions[name];
        // The digest depends on this seed, on the number of draws and on the ranges above, so
        // changing one of them changes the pinned values.
        var random = new RandomSource(1);
        long digest = 0;
        for (int i = 0; i < 20_000; i++)
        {
            double x = random.Range(from, to);
            // The allowance is relative for results larger than one and a flat 1e-13 below that,
            // where a relative one would shrink to nothing near zero.
            Assert.Equal(runtime(x), ours(x), 1e-13 * Math.Max(1, Math.Abs(runtime(x))));
            // Multiplying before adding makes the order of results count; the product wraps round
            // at 64 bits.
            digest = digest * 1_000_003 + BitConverter.DoubleToInt64Bits(ours(x));
        }

        Assert.Equal($"{name} {pinned}", $"{name} {digest:X16}");
    }

    [Fact]
    public void SpecialArgumentsGiveTheUsualAnswers()
    {
        Assert.Equal(
            [0f, 1f, 0f, Maths.Pi, 0f, Maths.Pi / 2],
            [Maths.Sin(0f), Maths.Cos(0f), Maths.Acos(1f), Maths.Acos(-1f), Maths.Atan2(0f, 0f), Maths.Atan2(1f, 0f)]);
        // A negative base has an answer for a whole exponent, while the fractional exponent
        // further down gives NaN.
        Assert.Equal(
            [0f, 1f, -8f, 0.25f, 3f],
            [Maths.Pow(0f, 2.5f), Maths.Pow(0f, 0f), Maths.Pow(-2f, 3f), Maths.Pow(2f, -2f), Maths.Log10(1000f)]);
        Assert.Equal([float.NegativeInfinity, float.PositiveInfinity, 0f], [Maths.Log(0f), Maths.Exp(1e9f), Maths.Exp(-1e9f)]);
        Assert.All([Maths.Acos(1.1f), Maths.Log(-1f), Maths.Pow(-2f, 0.5f), Maths.Sin(Maths.Infinity)], x => Assert.True(float.IsNaN(x)));
    }
}
