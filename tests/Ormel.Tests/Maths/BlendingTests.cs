/*
 * Checks curves, colour conversion, damping and the seeded generator by properties that must hold,
 * such as staying in range, keeping order and repeating from a saved state.
 */
namespace Ormel.Tests;

public class BlendingTests
{
    [Fact]
    public void ASmoothCurvePassesThroughItsPointsWithoutOvershooting()
    {
        Curve curve = Curve.Through((0f, 0f), (0.1f, 0.9f), (0.5f, 1f), (1f, 0.2f));

        Assert.All(curve.Keys, key => Assert.Equal(key.Value, curve.Evaluate(key.Time)));
        // Times run from -0.1 to 1.09, so evaluation beyond both end keys is held to the range
        // too.
        Assert.All(Enumerable.Range(-10, 120), i => Assert.InRange(curve.Evaluate(i / 100f), 0f, 1f));
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, 1f)]
    [InlineData(CurveWrap.Loop, 0.25f)]
    [InlineData(CurveWrap.PingPong, 0.75f)]
    public void ACurveWraps(CurveWrap wrap, float expected)
    {
        Curve curve = Curve.Linear();
        curve.PostWrap = wrap;

        // A quarter past the end, Clamp holds the last value 1, Loop starts again at 0.25 and
        // PingPong comes back to 2 - 1.25 = 0.75.
        Assert.Equal(expected, curve.Evaluate(1.25f));
    }

    [Fact]
    public void EditedKeysStayInOrderAndDistinct()
    {
        Curve curve = Curve.Linear();

        // The new key lands between 0 and 1, at index 1. A second key at 0.5 is refused with -1,
        // and moving the first key to time 2 makes it last, at index 2.
        Assert.Equal([1, -1, 2], [curve.AddKey(0.5f, 3f), curve.AddKey(0.5f, 4f), curve.MoveKey(0, new Keyframe(2f, 7f))]);
        Assert.Equal([0.5f, 1f, 2f], curve.Keys.Select(key => key.Time));
    }

    [Theory]
    [InlineData("#3A7F10", "#3A7F10")]
    [InlineData("#ff008040", "#FF008040")]
    [InlineData("f80", "#FF8800")]
    public void ColoursSurviveHexAndHsv(string text, string expected)
    {
        Color color = Color.Hex(text);
        var (hue, saturation, value) = color.ToHsv();

        Assert.Equal(expected, Color.FromHsv(hue, saturation, value, color.A).ToHex());
    }

    [Fact]
    public void SmoothDampArrivesWithoutPassingItsTarget()
    {
        float value = 0f;
        // At this speed the ten units would be crossed in about three frames, so the value has to
        // be held back at its target.
        float velocity = 200f;
        for (int frame = 0; frame < 120; frame++)
        {
            value = Maths.SmoothDamp(value, 10f, ref velocity, 0.2f, Maths.Infinity, 1f / 60);
            Assert.InRange(value, 0f, 10f);
        }

        Assert.Equal(10f, value, 0.01f);
    }

    [Fact]
    public void TheGeneratorRepeatsFromItsStateAndCoversItsRange()
    {
        var random = new RandomSource(3);
        ulong state = random.State;
        int[] draws = [.. Enumerable.Range(0, 200).Select(_ => random.Range(-2, 3))];
        random.State = state;

        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => random.Range(-2, 3)));
        // The upper bound 3 is exclusive, and 200 draws must reach all five values.
        Assert.Equal([-2, -1, 0, 1, 2], draws.Distinct().Order());
    }
}
