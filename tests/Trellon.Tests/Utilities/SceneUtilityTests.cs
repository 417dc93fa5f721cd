/*
 * Checks colour, curve, rotation and rectangle helpers on live engine objects. A headless host is
 * made for each test and disposed after it.
 */
using Ormel.UI;
using Trellon.Util;

namespace Trellon.Tests;

public sealed class SceneUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ColoursBlendByWeight()
    {
        // Red has zero alpha yet still counts fully in the blend: a dab of weight 1 gives the
        // plain average. A portion of 1.5 acts as 1.
        var red = new Color(1, 0, 0, 0);

        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), red.AddDab(Color.White, 1));
        Assert.Equal(Color.White, red.ReplacePortion(Color.White, 1.5f));
        Assert.Equal(0.25f, ColorUtilities.BlendColors([new(red, 2)], forceAlpha: 0.25f).A);
        Assert.Equal(Color.Black, ColorUtilities.BlendColors([]));
    }

    [Fact]
    public void TheStandardCurveScalesWithItsSlopes()
    {
        Curve curve = TweenUtil.StandardCurve(0, 0, 1, 10);

        // Tangents must grow with the values or the curve would change shape; here 1.5 becomes 3
        // and 22 becomes 44. A factor within a thousandth of 1 returns the same curve.
        Assert.Equal(new Keyframe(0.15f, 3, 44, 44), curve.MultipliedCurve(2)[1]);
        Assert.Same(curve, curve.MultipliedCurve(1.0005f));
        // Start and end time are equal here, and the end value wins.
        Assert.Equal(10, TweenUtil.StandardCurve(1, 0, 1, 10).Evaluate(1));
    }

    [Fact]
    public void ARotationSettlesOnItsTarget()
    {
        Quat target = Quat.Euler(0, 120, 0);
        float velocity = 0;
        // SmoothDamp is given no time step, so the host is stepped first to have a frame length to
        // offer.
        host.Step();

        Quat first = QuaternionUtilities.SmoothDamp(Quat.Identity, target, ref velocity, 0.2f);
        // The same velocity variable is carried through the 120 further calls; resetting it would
        // restart the motion at each one.
        Quat last =
            Enumerable.Range(0, 120).Aggregate(first, (now, _) => QuaternionUtilities.SmoothDamp(now, target, ref velocity, 0.2f));

        Assert.InRange(Quat.Angle(first, target), 100, 119.9f);
        Assert.Equal(target, last);
    }

    [Fact]
    public void AStretchedRectangleCopiesOneUnderAnotherParent()
    {
        UiRect source = Rectangle(Rectangle(null, new Vec2(400, 400), new Vec2(50, 0)), new Vec2(80, 30), new Vec2(10, 20));
        UiRect parent = Rectangle(null, new Vec2(200, 100), new Vec2(-70, 5));
        UiRect copy = Rectangle(parent, Vec2.Zero, Vec2.Zero);
        // Stretching ties the copy's size to a parent unlike the source's, so copying the raw
        // fields wouldn't be enough to match size and position.
        copy.StretchToParent();

        copy.CopyRectTransform(source);

        Assert.Equal((parent, source.Rect.Size, source.Position), (copy.Parent, copy.Rect.Size, copy.Position));
    }

    private static UiRect Rectangle(Transform? parent, Vec2 size, Vec2 position)
    {
        var rect = new UiRect();
        // The parent is set before size and position, since both are then read relative to it.
        new SceneObject("Rectangle", rect).Transform.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
