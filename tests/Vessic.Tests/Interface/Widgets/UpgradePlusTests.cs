/*
 * Checks the plus badge of an upgraded card through its whole life: hidden, popped in, animated,
 * given a new figure and popped out. NewPlus instantiates the badge in a holder on a canvas, and
 * the tests then advance the host and read its angle, scale, text and colour.
 */
using Cards;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class UpgradePlusTests : CleanHostTest
{
    [Fact]
    public void A_card_plus_pops_in_wiggles_and_pulses_in_a_colour_that_reads_on_its_pill()
    {
        var plus = NewPlus();
        Assert.Equal(Vec3.Zero, plus.RT.LocalScale);

        plus.PopIn(4);
        var poses = new List<(float Angle, float Scale, Color Colour)>();
        // Forty samples 0.05 seconds apart cover two seconds of movement.
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Run(0.05f);
            poses.Add((plus.RT.Angle, plus.RT.LocalScale.X, plus.Text.Color));
        }

        Assert.Equal("<b>+4</b>", plus.Text.Text);
        Assert.True(poses.Max(pose => pose.Angle) - poses.Min(pose => pose.Angle) > 3, "the plus should wiggle");
        Assert.True(poses.Max(pose => pose.Scale) - poses.Min(pose => pose.Scale) > 0.05f, "the plus should pulse");
        Assert.True(poses.Select(pose => pose.Colour).Distinct().Count() > 5, "its figure should change colour");
        var pill = Luminance(Theme.Go.Top);
        // The first half second is left out. After that, each colour must be brighter than the
        // pill by 0.2 to stay readable.
        Assert.All(poses.Skip(10), pose => Assert.True(Luminance(pose.Colour) - pill > 0.2f, $"{pose.Colour} on the pill"));
    }

    [Fact]
    public void A_card_plus_changes_only_its_figure_when_shown_again_and_is_gone_once_popped_out()
    {
        var plus = NewPlus();
        plus.PopOut();
        Host.Run(1);
        // Popping out a badge that was never shown must not destroy it.
        Assert.True(plus.Exists());

        plus.PopIn(2);
        Host.Run(0.5f);
        var shown = plus.RT.LocalScale;
        plus.PopIn(0);
        Host.StepFrames(1);
        Assert.Equal("<size=120>+</size>", plus.Text.Text);
        // A second PopIn must not start again from zero scale; the tolerance leaves room for the
        // pulse.
        Assert.Equal(shown.X, plus.RT.LocalScale.X, 0.2f);

        plus.PopOut();
        // Stops 0.05 seconds short of the end; the next run goes 0.05 past it, when the object
        // must be gone.
        Host.Run(plus.PopOutDuration - 0.05f);
        Assert.True(plus.Exists());
        Host.Run(0.1f);
        Assert.False(plus.Exists());
    }

    /// <summary>
    /// Weighs the channels by how bright they look, with green counting most.
    /// </summary>
    private static float Luminance(Color colour) => (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B);

    private UpgradePlusController NewPlus()
    {
        UiRect holder = Template.Build(() => Group().At(Anchor.Center).Size(120).Do(made => RootCanvas(0, made)));
        var plus = ClubCards.UpgradePlus.InstantiateObject(holder).Require<UpgradePlusController>();
        Host.StepFrames(2);
        return plus;
    }
}
