using Ormel.UI;
using Tutorials;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Tutorials;

/// <summary>A lesson's dot.</summary>
public sealed class TutorialDotTests : InterfaceTest
{
    [Fact]
    public void A_dot_is_its_radius_of_the_lesson_canvas_across()
    {
        UiRect canvas = null!;
        SceneLoader.Load(new SceneDefinition("Lesson", () => Kit.RootCanvas(0).Rect().Into(out canvas)));
        Host.Step();
        var dot = TutorialWidgets.Dot.Instantiate(canvas);

        var assertions = AssertionsWhile(() => dot.InitToPoint(new Vec2(0.5f, 0.5f), 0.2f, "Hello"));

        Assert.Empty(assertions);
        Assert.Equal(426.6f, dot.ResizeableRT.SizeDelta.X, 0.01f);
        Assert.Equal(426.6f, dot.ResizeableRT.SizeDelta.Y, 0.01f);
        Assert.Equal("Hello", dot.QueuedString);
    }

    /// <summary>A dot whose template lacks a part, or that lies outside every canvas, says so and goes on, rather than throw.</summary>
    [Fact]
    public void A_dot_missing_its_parts_reports_each_and_goes_on()
    {
        UiRect canvas = null!;
        SceneLoader.Load(new SceneDefinition("Lesson", () => Kit.RootCanvas(0).Rect().Into(out canvas)));
        Host.Step();
        var loose = new SceneObject("Loose");
        var outside = new SceneObject("Outside dot");
        outside.Transform.SetParent(loose.Transform);
        var bare = new SceneObject("Bare dot", new UiRect());
        bare.Transform.SetParent(canvas);

        Assert.Equal(
            ["TutorialDot.InitToPoint: overlayTransform is null!"],
            AssertionsWhile(() => new SceneObject("Unparented dot").Add<TutorialDot>().InitToPoint(Vec2.Zero, 0.2f, "")));
        Assert.Equal(
            ["TutorialDot.InitToPoint: overlayCanvas is null!"],
            AssertionsWhile(() => outside.Add<TutorialDot>().InitToPoint(Vec2.Zero, 0.2f, "")));
        var dot = bare.Add<TutorialDot>();
        Assert.Equal(["ResizeableRT.InitToPoint: ResizeableRT is null!"], AssertionsWhile(() => dot.InitToPoint(Vec2.Zero, 0.2f, "")));
        Assert.Equal(
            ["TutorialDot.AnimateOut: TextController is null!", "TutorialDot.AnimateOut: Animator is null!"],
            AssertionsWhile(dot.AnimateOut));
        Assert.True(dot.IsLeaving);
    }

    private static List<string> AssertionsWhile(Action action)
    {
        var messages = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Level == LogLevel.Assertion)
            {
                messages.Add(entry.Message);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        return messages;
    }
}
