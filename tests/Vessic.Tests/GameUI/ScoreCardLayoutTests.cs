/*
 * Lays out the results panel with a score card of a given number of holes and measures where its
 * edges fall. The card's left edge is read from its header and its right edge from its total, both
 * in world units like the panel's own. A short card must have nearly equal gaps on both sides, and
 * a long one must start at the panel's left and run out past its right.
 */
using GamePlay;
using GameUI;
using Ormel.UI;
using RedaRuzaRavi;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.GameUI;

/// <summary>The results' score card sits in the middle of its panel while it fits, and scrolls once it does not.</summary>
public sealed class ScoreCardLayoutTests : InterfaceTest
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(18, false)]
    public void A_card_that_fits_is_centred_and_a_long_one_keeps_the_whole_width(int holes, bool fits)
    {
        var panel = new ChallengeUI();
        SceneLoader.Load(new SceneDefinition("Results", () => Kit.RootCanvas(0, Kit.Page(ChallengePanel.Build(panel)))));
        // One step lets the loaded scene set itself up before the card is filled, and the step
        // after SetText lays out the new cells before they are measured.
        Host.Step();
        var card = panel.MultiHoleContent;
        card.SetText(StrokeGame(holes));
        Host.Step();

        var (panelLeft, panelRight) = Across(card.Rect());
        var (cardLeft, _) = Across(card.Header.UiRect);
        var (_, cardRight) = Across(card.Total.UiRect);
        var (left, right) = (cardLeft - panelLeft, panelRight - cardRight);
        if (fits)
        {
            Assert.True(Math.Abs(left - right) < 2 + Space.S, $"{holes} holes: {left} to the left of the card, {right} to its right");
        }
        else
        {
            Assert.True(left < 1, $"{holes} holes: the card starts {left} from the panel's left");
            Assert.True(cardRight > panelRight, "the total of a long card lies beyond the panel until it is scrolled to");
        }
    }

    /// <summary>A stroke game over the first holes of Mossbend, with the first hole played.</summary>
    private static GameContext StrokeGame(int holes)
    {
        var course = VideDizora.Instance.VodiCourses["Mossbend"];
        // The index wraps round, so a game may have more holes than the course.
        HoleLocation[] locations = [.. Enumerable.Range(0, holes).Select(index => new HoleLocation(course.Holes[index % course.Holes.Length]))];
        var context = new GameContext(null!) { Locations = locations, ScoreMetric = ScoreMetricType.StrokeCount };
        context.ClearProgress();
        // The score goes in after the progress is cleared, so that it is still there when the card
        // is filled.
        context.GameProgress.SetSceneScore(0, 4);
        return context;
    }

    /// <summary>The element's extent from left to right, in world units.</summary>
    private static (float Left, float Right) Across(UiRect rect)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are taken as opposite ones, and Min and Max put them in order whichever
        // of them is on the left.
        return (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
    }
}
