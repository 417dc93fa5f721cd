/*
 * Checks the components that size interface elements: a list that stacks its children, an adjuster
 * for unsafe screen margins and a scaler tied to the main camera. The list tests build small trees
 * with Child and List, refresh them directly or by marking them dirty and running a frame, and
 * compare positions with sums done by hand. Positions below a list's top are negative.
 */
using Menu;
using Ormel.Graphics;
using Ormel.UI;

namespace Vessic.Tests.Interface.Fitting;

public sealed class FittingTests : CleanHostTest
{
    /// <summary>Tops of children, and the list's height, with a padding of 5 above and below and a spacing of 10.</summary>
    [Theory]
    [InlineData(new[] { 100f, 50f }, new[] { -5f, -115f }, 170f)]
    [InlineData(new[] { 0f, 0f }, new[] { -5f, -5f }, 0f)]
    [InlineData(new float[0], new float[0], 0f)]
    public void A_list_stacks_its_children_from_its_padding_and_takes_their_height(float[] heights, float[] tops, float height)
    {
        UiRect[] children = [.. heights.Select(Child)];
        UiRect list = List(children);

        list.Get<VerticalLayoutSizeFitter>()!.Refresh();

        Assert.Equal(tops, children.Select(child => child.AnchoredPosition.Y));
        Assert.Equal(height, list.SizeDelta.Y);
    }

    [Fact]
    public void A_nested_list_is_laid_out_before_it_is_stacked_and_hidden_or_plain_children_are_passed_over()
    {
        UiRect inner = List([Child(30), Child(20)]);
        UiRect hidden = Child(500);
        hidden.SceneObject.SetActive(false);
        var plain = new SceneObject("Plain");
        UiRect last = Child(40);
        UiRect outer = List([inner, hidden, last]);
        outer.SceneObject.With(plain);

        using var log = new LogCapture();
        // Only the outer list is marked, so the inner one has to be laid out on its way.
        outer.Get<VerticalLayoutSizeFitter>()!.MarkDirty();
        Host.StepFrames(1);

        // The inner list takes 5 + 30 + 10 + 20 + 5 = 70, so the last child starts at 5 + 70 + 10
        // = 85 and the outer list ends at 85 + 40 + 5 = 130. Had the inner list been measured
        // first, it would still have had no height.
        Assert.Equal((70f, -85f, 130f), (inner.SizeDelta.Y, last.AnchoredPosition.Y, outer.SizeDelta.Y));
        Assert.Contains("VerticalLayoutSizeFitter: ignoring a child that doesn't have a RectTransform", log.From(LogLevel.Warning));
    }

    /// <summary>A window has no unsafe margins: the adjuster goes at once, unless a multiplier below 1 keeps it.</summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void The_safe_area_adjuster_leaves_a_screen_without_margins_as_it_is(float multiplier, bool stays)
    {
        var rect = new UiRect { SizeDelta = new Vec2(200, 100), AnchoredPosition = new Vec2(3, 4) };
        var adjuster = new SceneObject("Safe", rect).Add<SafeZoneRectTransformAdjuster>();
        adjuster.Multiplier = multiplier;

        Host.StepFrames(2);

        // An adjuster that is done removes itself, so being destroyed is the expected end for a
        // multiplier of 1.
        Assert.Equal(stays, !adjuster.IsDestroyed);
        Assert.Equal((new Vec2(200, 100), new Vec2(3, 4)), (rect.SizeDelta, rect.AnchoredPosition));
    }

    /// <summary>The scale follows the shorter side of the main camera's picture, and waits for a camera.</summary>
    [Fact]
    public void A_scaler_to_a_reference_size_follows_the_main_cameras_shorter_side()
    {
        var scaler = new SceneObject("Scaled").Add(new ScaleToFit { ReferenceSize = 1080 });
        Host.StepFrames(1);
        Assert.Equal(Vec3.One, scaler.Transform.LocalScale);

        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true, Viewport = new Rect(0, 0, 1, 0.5f) });
        Host.StepFrames(1);
        // The viewport covers half the screen's height, which makes 480 the shorter side, and 480
        // / 1080 is about 0.44.
        Assert.Equal(Vec3.One * (480f / 1080), scaler.Transform.LocalScale);
        camera.SceneObject.Destroy();
    }

    /// <summary>
    /// The rect is put on an object of its own, through which a test can hide it or hang it under a
    /// list.
    /// </summary>
    private static UiRect Child(float height)
    {
        var rect = new UiRect { SizeDelta = new Vec2(10, height) };
        _ = new SceneObject("Child", rect);
        return rect;
    }

    private static UiRect List(UiRect[] children)
    {
        var list = new UiRect();
        var fitter = new SceneObject("List", list).Add<VerticalLayoutSizeFitter>();
        (fitter.Padding, fitter.Spacing) = (new Insets(0, 5, 0, 5), 10);
        // The list starts without any height, so whatever height a test reads was set by the
        // fitter.
        fitter.SceneObject.With([.. children]);
        return list;
    }
}
