using GameEffects;
using Vessic.Scenes;

namespace Vessic.Tests.Effects;

public sealed class DirtyLensTests : CleanHostTest
{
    /// <summary>FadeSpeed is 4 a second: a quarter of a second takes the tint from clear to full, or back.</summary>
    [Theory]
    [InlineData("in", 0.1f, 0.4f, true)]
    [InlineData("in", 0.5f, 1f, true)]
    [InlineData("in out", 0.5f, 0f, true)]
    [InlineData("in out clear", 0.5f, 0f, false)]
    [InlineData("out", 0.5f, 0f, false)]
    public void The_lens_fades_at_its_speed_stops_at_its_ends_and_hides_only_when_cleared(
        string steps, float secondsEach, float alpha, bool shown)
    {
        DirtyLens lens = LensEffects.Dirt.Instantiate();
        foreach (string step in steps.Split(' '))
        {
            Act(lens, step);
            Host.Run(secondsEach);
        }

        Assert.Equal(alpha, lens.TintColor.A, 0.03f);
        Assert.Equal(shown, lens.DirtyPlane.ActiveSelf);
    }

    /// <summary>A fade that goes nowhere still holds the tint: it keeps the alpha that it started from.</summary>
    [Fact]
    public void A_fade_of_no_direction_holds_the_tint_where_it_began()
    {
        DirtyLens lens = LensEffects.Dirt.Instantiate();
        lens.FadeIn();
        Host.Run(0.1f);
        lens.StartFade(0);
        float held = lens.TintColor.A;
        lens.TintColor = lens.TintColor.WithAlpha(0.9f);
        Host.Run(0.5f);

        Assert.Equal(held, lens.TintColor.A);
    }

    private static void Act(DirtyLens lens, string step)
    {
        switch (step)
        {
            case "in":
                lens.FadeIn();
                break;
            case "out":
                lens.FadeOut();
                break;
            default:
                lens.Clear();
                break;
        }
    }
}
