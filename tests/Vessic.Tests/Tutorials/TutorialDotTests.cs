/*
 * Places tutorial dots on a lesson canvas and checks their size, the fit of their text and what
 * they report when parts are missing. Each test loads a scene whose factory hands out the canvas,
 * steps the host, and only then creates dots on it. InitToPoint sizes the dot and queues its text,
 * and DisplayText puts the text on show. AssertionsWhile gathers the assertion messages logged
 * meanwhile, since a dot reports its faults through the log and does not throw.
 */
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
        // Filled in by the scene's factory during loading, so it must not be used before the load
        // and the step below.
        UiRect canvas = null!;
        SceneLoader.Load(new SceneDefinition("Lesson", () => Kit.RootCanvas(0).Rect().Into(out canvas)));
        Host.Step();
        var dot = TutorialWidgets.Dot.Instantiate(canvas);

        var assertions = AssertionsWhile(() => dot.InitToPoint(new Vec2(0.5f, 0.5f), 0.2f, "Hello"));

        Assert.Empty(assertions);
        Assert.Equal(426.6f, dot.ResizeableRT.SizeDelta.X, 0.01f);
        Assert.Equal(426.6f, dot.ResizeableRT.SizeDelta.Y, 0.01f);
        // The text is only queued at this point; nothing has asked the dot to display it yet.
        Assert.Equal("Hello", dot.QueuedString);
    }

    /// <summary>
    /// A dot's text stands on a plate that stays inside the ring's band, however small the ring or long the text: its lines
    /// wrap narrower and then take smaller type, never below the least size, and every line stays whole.
    /// </summary>
    [Theory]
    [InlineData(0.09f, "And <style=action>release!</style>")]
    [InlineData(0.12f, "Now <style=action>Release!</style>")]
    [InlineData(0.13f, "<style=action>Pull</style> down farther.")]
    [InlineData(0.15f, "Where you grab the ball sets its <style=action>Spin</style>.")]
    [InlineData(0.2f, "<style=action>Release</style> when the arrow is <style=action>centered</style>.")]
    [InlineData(0.25f, "Nice work!")]
    [InlineData(0.2f, "Welcome to the <style=action>Tournament Page!</style>")]
    [InlineData(0.24f, "Tap a tournament in the <style=action>Active</style> section to get started.")]
    public void A_dots_text_plate_stays_inside_its_ring(float radius, string text)
    {
        UiRect canvas = null!;
        SceneLoader.Load(new SceneDefinition("Lesson", () => Kit.RootCanvas(0).Rect().Into(out canvas)));
        Host.Step();
        var dot = TutorialWidgets.Dot.Instantiate(canvas);
        dot.InitToPoint(new Vec2(0.5f, 0.5f), radius, text);
        dot.DisplayText();
        // The label and plate are measured only after the host has run, as their layout follows
        // from the text just shown.
        Host.Run(1);

        var ring = dot.CircleRT.Get<Ring>()!;
        var label = dot.TextController.Text;
        var plate = label.UiRect.Parent as UiRect;
        // The band takes its thickness from both sides, so this is the diameter of the clear space
        // within the ring.
        float inside = ring.UiRect.Width - (ring.Thickness * 2);
        // Compares the farthest reach of the plate's corner with the inner radius. This takes the
        // plate as centred in the ring and its four corners as equally rounded.
        Assert.True(Corner(plate!.Rect.Size, TutorialTexts.Plate.Radius.TopLeft) <= inside / 2, $"plate {plate.Rect.Size} in a ring {inside} wide inside");
        Assert.False(label.TextLayout.IsOverflowing, $"the text overflows its box {label.UiRect.Rect.Size}");
        // The least size is 12 for a design height of 960, scaled to the canvas's own design
        // height; the 0.01 allows for float rounding.
        Assert.True(label.TextLayout.FontSize >= (TutorialCanvas.DesignHeight * 12 / 960) - 0.01f, $"type of {label.TextLayout.FontSize}");
        // A line may begin only after white space, otherwise the break fell inside a word. The
        // first line is skipped because no character precedes it.
        Assert.All(label.TextLayout.Lines[1..].ToArray(), line => Assert.True(
            char.IsWhiteSpace((char)label.TextLayout.Characters[line.First - 1].CodePoint), $"a word is split at {line.First}"));
        float widest = label.TextLayout.Lines.ToArray().Max(line => line.Width);
        // Keeps the wrapping balanced: if the widest line is 200, each line but the last must
        // reach 100. The last may be short, and a text of one line has nothing to compare.
        Assert.All(label.TextLayout.Lines[..^1].ToArray(), line => Assert.True(line.Width >= widest / 2, $"a line of {line.Width} under one of {widest}"));
    }

    /// <summary>A dot whose template lacks a part, or that lies outside every canvas, says so and goes on, rather than throw.</summary>
    [Fact]
    public void A_dot_missing_its_parts_reports_each_and_goes_on()
    {
        UiRect canvas = null!;
        SceneLoader.Load(new SceneDefinition("Lesson", () => Kit.RootCanvas(0).Rect().Into(out canvas)));
        Host.Step();
        // The three broken dots each get one check further: the first has no parent, the second
        // has a parent but no canvas above it, and the third lies on the canvas but lacks its own
        // parts.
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
        // Unlike InitToPoint, which gives a single message in each case above, AnimateOut goes
        // past the first missing part, reports the second and still marks the dot as leaving.
        Assert.Equal(
            ["TutorialDot.AnimateOut: TextController is null!", "TutorialDot.AnimateOut: Animator is null!"],
            AssertionsWhile(dot.AnimateOut));
        Assert.True(dot.IsLeaving);
    }

    // How far from its centre a box's rounded corner reaches.
    private static float Corner(Vec2 size, float radius)
    {
        // The rounded corner is an arc about a point set in by the radius on both axes, so its
        // reach is the distance to that point plus the radius. A box of 80 by 100 with radius 10
        // gives (30, 40), so 50 + 10 = 60, where a square corner would reach about 64.
        var centre = (size / 2) - new Vec2(radius, radius);
        return MathF.Sqrt((centre.X * centre.X) + (centre.Y * centre.Y)) + radius;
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
            // The event is static and outlives the test, so the listener must come off even when
            // the action throws, or it would go on collecting from later tests.
            EngineLog.Written -= Listen;
        }

        return messages;
    }
}
